namespace Krvl.Game;

/// <summary>
/// The scene "Mods": a room's community map, built from its file on this device, with everything that makes a drive of
/// it. A file that is missing, damaged or has no spawn point is refused: the player leaves the room and is told why.
/// </summary>
/// <param name="file">The map file's path, and its name as the room shows it.</param>
/// <param name="id">Its catalogue id, which a map moderator's verdict names; 0 for one that is not in the catalogue.</param>
public sealed class ModsScene(string file, string name, int id = 0) : SceneDefinition
{
    public const string Name = "Mods";

    /// <summary>Where the camera waits for a car, from the spawn point.</summary>
    private static readonly Vector3 CameraStart = new(0, 4, -9);

    private CommunityMap? map;
    private string? refusal;

    /// <summary>The map of the room that the player is in.</summary>
    public static ModsScene OfRoom()
    {
        var room = Rooms.Current;
        var id = room?.Get(RoomKeys.MapId, 0) ?? 0;
        return new(MapStorage.FileOf(id), room?.Get(RoomKeys.Map, "") ?? "", id);
    }

    public override void Prepare(IProgress<float> progress)
    {
        try
        {
            var text = File.ReadAllText(file);
            progress.Report(0.3f);
            map = CommunityMap.Read(name, text);
            progress.Report(0.6f);
            _ = (map.Chart, map.Surroundings);
            progress.Report(0.8f);
            foreach (var model in map.File.Objects.Select(each => PaletteModels.Of(each.Resource)).Distinct())
                model.Prepare();
            progress.Report(1);
        }
        catch (Exception error) when (error is BadMapFile or IOException or UnauthorizedAccessException)
        {
            refusal = error is BadMapFile ? error.Message : "The map's file could not be read from this device.";
        }
    }

    public override IEnumerable<SceneObject> Build()
    {
        if (map is null)
        {
            yield return MapRefusal.Build(file, refusal ?? "The map was not prepared.");
            yield break;
        }
        yield return CommunityScenery.Build(map).With(new LevelLoad(map));
        yield return WorldArea.Build(map.Bounds);
        yield return UIManager.Build();
        yield return LebedkaManager.Build();
        yield return rotateonmouse.Build(map.Spawns[0] + CameraStart);
        yield return PhotoMode.Build();
        yield return MapAmbience.Build(Soundscape.Woods);
        yield return DayNight.Build();
        yield return new SceneObject("Cargo").With(new GruzManager(GruzManager.TypeMap.Cargo));
        yield return HudNavigation.Build(map.Chart, Phrase.Literal(name), map.Spawns[0].Plan());
        yield return MultiplayerInGame.Build(map.Spawns);
        yield return CheckpointButtons.Build();
        yield return new ProverkaONS(id, name).Root;
        yield return InRoomChat.Build();
        yield return PlayerListUI.Build();
    }
}
