namespace Krvl.Game;

/// <summary>
/// Survival on lava: up to six players in the arena, where every wheel and the rolling ball dig the ground away. The
/// last one out of the lava wins, and the server pays by the order of the falls.
/// </summary>
public static class SurvivalMode
{
    public static ModeDefinition Mode { get; } =
        new(MatchKinds.Survival)
        {
            Choice = new(4, "survival_mode", Icons.Flame, SurvivalArena.Map),
            NewRoom = new("Room_", MatchPayouts.FullSurvival, SurvivalArena.Map, RoomSky.AlwaysDay),
            RoomProperties = MatchKeys.NewRoom,
            // A room that has started is shut, so any open one will do.
            QuickMatch = new Dictionary<string, object?>(),
            IsListed = true,
            Lobby = new(MapNames.SurvivalArena, MatchPayouts.FewestRacers)
            {
                StartsWhenFull = MatchPayouts.FullSurvival,
            },
            MapOf = _ => SurvivalArena.Map,
            Joined = () =>
                AnalyticsManager.instance.ReportEvent(
                    "JoinedRoom",
                    "Survival",
                    $"{Stored.Car.Value}_{Stored.Skin.Value}"
                ),
            Cargo = null,
            Spawn = SpawnPlaces.Assigned,
            Adds = Arena,
            Equip = Dig,
            CarsCollide = true,
            OffersRecovery = false,
        };

    private static IEnumerable<SceneObject> Arena(BuiltMap map)
    {
        var ball = SurvivalBall.Build(map.OnGround(Vector2.Zero));
        var terrain = new SceneObject("Craters").At(map.OnGround(Vector2.Zero)).With(new TerrainDeformer());
        return
        [
            terrain,
            ball,
            new SceneObject("Survival").With(
                new SurvivalMod(ball.Require<RandomForce>(), ball.Require<Car_DeformTerrian>())
            ),
        ];
    }

    /// <summary>Every car digs its crater in every game.</summary>
    private static void Dig(CarNetwork car)
    {
        if (SurvivalMod.instance is not { } match)
            return;
        var digger = car.Owner.Add(Car_DeformTerrian.ForCar(car.Owner.Require<def>()));
        match.Enlist(digger);
    }
}
