namespace Krvl.Game;

/// <summary>What happens in the garage once a room has been entered, by the room's kind.</summary>
public static class JoinRouting
{
    /// <summary>False if the player stays in the garage.</summary>
    public static bool Route(Room room)
    {
        Log.Info("On Joined Room");
        return RoomKinds.Current switch
        {
            RoomKinds.FreeRide => EnterFreeRide(room),
            RoomKinds.Tutorial => Load(DrivingSchool.Map),
            _ => false,
        };
    }

    /// <summary>The room's scene is the master's word, who must not be able to send everybody to the ban's screen.</summary>
    public static bool MayLoad(string scene) => MapCatalogue.Find(scene) is not null;

    private static bool EnterFreeRide(Room room)
    {
        // The map's name is the creator's word.
        if (MapCatalogue.Find(room.Get(RoomKeys.Map, "")) is not { } map)
        {
            Rooms.Leave();
            Ui.ErrorToast("room_not_joined");
            return false;
        }
        Log.Info("NoMods");
        AnalyticsManager.instance.ReportEvent("Joined Room With Cargo");
        AnalyticsManager.instance.ReportEvent("JoinedRoom", "CargoMap", $"{Stored.Car.Value}_{Stored.Skin.Value}");
        return Load(map);
    }

    private static bool Load(MapDefinition map)
    {
        Rooms.LoadScene(map.Scene);
        return true;
    }
}
