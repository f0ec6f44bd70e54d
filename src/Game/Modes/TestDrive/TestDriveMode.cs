namespace Krvl.Game;

/// <summary>
/// A car from the shop, lent for a drive round the proving ground, alone and offline. A borrowed truck earns nothing,
/// so the ground has no cargo points.
/// </summary>
public static class TestDriveMode
{
    public static ModeDefinition Mode { get; } =
        new("TestMap")
        {
            NewRoom = new("TestMap_", Players: 2, ProvingGround.Map, RoomSky.AlwaysDay),
            IsOffline = true,
            LentCar = () => (Stored.TestCar.Value, Stored.TestSkin.Value),
            MapOf = _ => ProvingGround.Map,
            Cargo = null,
            Spawn = SpawnPlaces.First,
            Joined = () =>
                AnalyticsManager.instance.ReportEvent(
                    "JoinedRoom",
                    "TestMap",
                    $"{Stored.TestCar.Value}_{Stored.TestSkin.Value}"
                ),
        };
}
