namespace Krvl.Game;

/// <summary>
/// Driving together on a map that a player built: the room names the map by its catalogue id, and each game builds it
/// from the file that it downloaded (<see cref="ModsScene"/>). A player without the file is kept out and offered it.
/// </summary>
public static class PlayerMapsMode
{
    public const int Players = 10;

    /// <summary>Its stored "SelectedMode".</summary>
    public const int Number = 1;

    public static ModeDefinition Mode { get; } =
        new("FreeRideMods")
        {
            Choice = new(Number, "mode_player_maps", Icons.Map, ProvingGround.Map)
            {
                Cover = "picture-mode-player-maps.jpg",
            },
            // Play opens the catalogue: a room is made on a map that the player has chosen and downloaded.
            Play = multiplayer => new LoadListMaps(multiplayer).Root.ShowOnce(),
            // Its rooms are opened from the catalogue, on a map that the player has; the plan only fills the form.
            NewRoom = new("Room_", Players, FreeRideMode.QuickMatchMap, RoomSky.Cycle),
            IsListed = true,
            MapOf = _ => null,
            PlaysIn = ModsScene.Name,
            Scenes = new Dictionary<string, Func<SceneDefinition>> { [ModsScene.Name] = ModsScene.OfRoom },
            MayEnter = HasMap,
            Cargo = null,
            Joined = ReportJoin,
        };

    /// <summary>A room on a community map: open to all, with weather, without voice, in the day's cycle.</summary>
    public static RoomSetup Room(string roomName, int mapId, string mapName)
    {
        var setup = RoomSetups.Of(roomName, Players, Mode, mapName, RoomSky.Cycle);
        setup.Properties[RoomKeys.MapId] = mapId;
        return setup;
    }

    /// <summary>Whether this device has the room's map; if not, the player leaves and is offered the download.</summary>
    private static bool HasMap(Room room)
    {
        var id = room.Get(RoomKeys.MapId, 0);
        if (MapStorage.Has(id))
            return true;
        Log.Info($"The room's map {id} is not on this device.");
        MissingMapOffer.Open(id);
        return false;
    }

    private static void ReportJoin()
    {
        AnalyticsManager.instance.ReportEvent("Joined Room Mod");
        AnalyticsManager.instance.ReportEvent("JoinedRoom", "PlayerMod", $"{Stored.Car.Value}_{Stored.Skin.Value}");
    }
}
