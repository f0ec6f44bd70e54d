namespace Krvl.Game;

/// <summary>
/// The driving school: a new player's first drive, alone and offline, in a lent truck. Its map pays for the first
/// delivery only, and the <see cref="TutorManager"/> leads the way.
/// </summary>
public static class TutorialMode
{
    private const int Car = 11;
    private const int Skin = 2;

    /// <summary>The truck burns fuel at twice the ordinary rate here.</summary>
    private const float Consumption = 2;

    public static ModeDefinition Mode { get; } =
        new("TutorMap")
        {
            NewRoom = new("TestMap_", Players: 2, DrivingSchool.Map, RoomSky.AlwaysDay),
            IsOffline = true,
            LentCar = () => (Car, Skin),
            MapOf = _ => DrivingSchool.Map,
            Cargo = GruzManager.TypeMap.Tutor,
            Adds = map => [TutorManager.Build(map)],
            Spawn = SpawnPlaces.First,
            Prepare = car => car.Rashod = Consumption,
        };
}
