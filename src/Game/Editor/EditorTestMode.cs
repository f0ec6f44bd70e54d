namespace Krvl.Game;

/// <summary>
/// A test drive of a map saved in the editor: alone and offline, in a car that the player owns, on the map loaded
/// from its file in the scene "ModTest". Leaving the room goes back to the editor, with the same map and view.
/// </summary>
public static class EditorTestMode
{
    public const string Scene = "ModTest";

    /// <summary>The room's "id": an offline test has no map of the catalogue.</summary>
    public const int MapId = 0;

    private const int Players = 5;

    public static ModeDefinition Mode { get; } =
        new("FreeRideMods")
        {
            NewRoom = new("Room_", Players, ProvingGround.Map, RoomSky.AlwaysDay),
            IsOffline = true,
            LentCar = () => (EditorReturn.Current.Car, EditorReturn.Current.Skin),
            MapOf = _ => null,
            PlaysIn = Scene,
            Scenes = new Dictionary<string, Func<SceneDefinition>> { [Scene] = TestScene },
            ReturnsTo = SceneNames.Editor,
            LeaveText = "editor_back_to_editor",
            BaseText = "editor_back_to_spawn",
            Cargo = null,
            Spawn = SpawnPlaces.First,
        };

    /// <summary>The room's "map": the test drive's own, which no catalogue lists.</summary>
    public const string RoomMap = "Tutor";

    /// <summary>Leaves any online connection, and opens the offline room in which the map is driven.</summary>
    public static void Start(string mapFile, int car, int skin)
    {
        Stored.TestMapName.Value = mapFile;
        (EditorReturn.Current.Car, EditorReturn.Current.Skin) = (car, skin);
        if (Rooms.IsConnected)
            Rooms.Disconnect();
        Stored.OfflineMode.Value = 1;
        PublishedPlayer.Publish(car, skin);
        var setup = RoomSetups.New(Mode);
        setup.Properties[RoomKeys.Map] = RoomMap;
        setup.Properties[RoomKeys.MapId] = MapId;
        Rooms.CreateOffline(setup);
    }

    /// <summary>
    /// The map under test, from the data folder. A stored name that is not a saved map's is refused as a missing file,
    /// so that it can never reach outside the folder.
    /// </summary>
    private static SceneDefinition TestScene()
    {
        var file = Stored.TestMapName.Value;
        var name = file.EndsWith(SavedMaps.Extension, StringComparison.Ordinal)
            ? file[..^SavedMaps.Extension.Length]
            : "";
        var path = SavedMaps.IsValid(name) ? SavedMaps.PathOf(name) : SavedMaps.PathOf("select load");
        return new ModsScene(path, SavedMaps.IsValid(name) ? name : file);
    }
}
