namespace Krvl.Game;

/// <summary>
/// Driving and hauling on any map with whoever is there: the game's own mode, and the example to copy. Its rooms are
/// made in the garage's form (<see cref="RoomDraft"/>) or by a quick match, and its jobs are the cargo of
/// <see cref="GruzManager"/>.
/// </summary>
public static class FreeRideMode
{
    private const int QuickMatchPlayers = 10;

    /// <summary>The map of the rooms that a quick match opens.</summary>
    public static MapDefinition QuickMatchMap => RiverValley.Map;

    public static ModeDefinition Mode { get; } =
        new("FreeRide")
        {
            Choice = new(0, "FreeMode", Icons.Mountain, QuickMatchMap),
            NewRoom = new("Room_", QuickMatchPlayers, QuickMatchMap, RoomSky.Cycle),
            QuickMatch = new Dictionary<string, object?>(),
            IsListed = true,
            MapOf = MapNamedBy,
            Joined = ReportJoin,
            Adds = EventCatalogue.Adds,
        };

    /// <summary>The map's name is the creator's word.</summary>
    private static MapDefinition? MapNamedBy(Room room) => MapCatalogue.Find(room.Get(RoomKeys.Map, ""));

    private static void ReportJoin()
    {
        Log.Info("NoMods");
        AnalyticsManager.instance.ReportEvent("Joined Room With Cargo");
        AnalyticsManager.instance.ReportEvent("JoinedRoom", "CargoMap", $"{Stored.Car.Value}_{Stored.Skin.Value}");
    }
}
