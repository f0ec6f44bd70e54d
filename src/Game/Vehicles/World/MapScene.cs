namespace Krvl.Game;

/// <summary>
/// The scene of any map: its scenery, and everything that makes a drive out of it, with what the room's mode adds.
/// </summary>
public sealed class MapScene(MapDefinition definition) : SceneDefinition
{
    /// <summary>Where the camera waits for a car, from the first spawn.</summary>
    private static readonly Vector3 CameraStart = new(0, 4, -9);

    private BuiltMap map = null!;

    public static void RegisterAll()
    {
        foreach (var definition in MapCatalogue.All)
            Scenes.Register(definition.Scene, () => new MapScene(definition));
    }

    public override void Prepare(IProgress<float> progress)
    {
        map = MapCatalogue.Built(definition, progress);
        // Both are made on first use, which must not fall on the game's thread.
        Parallel.Invoke(() => _ = map.Chart, definition.Sounds.Prepare);
    }

    public override IEnumerable<SceneObject> Build()
    {
        var mode = ModeCatalogue.Current;
        yield return MapScenery.Build(map);
        yield return UIManager.Build();
        yield return LebedkaManager.Build();
        yield return rotateonmouse.Build(map.Spawns[0] + CameraStart);
        yield return PhotoMode.Build();
        yield return MapAmbience.Build(map.Definition);
        yield return DayNight.Build();
        yield return CargoSites.Build(map, mode.Cargo);
        yield return HudNavigation.Build(map);
        yield return MultiplayerInGame.Build(map);
        foreach (var added in mode.Adds(map))
            yield return added;
        yield return InRoomChat.Build();
        yield return PlayerListUI.Build();
    }
}
