namespace Krvl.Game;

/// <summary>
/// The scene "Otpravka": the map that the editor last opened for a test drive, "TestMapName", shown from above beside
/// the form that sends it to the moderators. A map that cannot be read, or has no spawn point, cannot be sent.
/// </summary>
public sealed class UploadScene : SceneDefinition
{
    public const string Name = "Otpravka";

    private readonly string mapName;
    private readonly string file;
    private CommunityMap? map;
    private Phrase? refusal;

    public UploadScene()
    {
        var stored = Stored.TestMapName.Value;
        mapName = stored.EndsWith(SavedMaps.Extension, StringComparison.Ordinal)
            ? stored[..^SavedMaps.Extension.Length]
            : "";
        // A stored name that is not a saved map's never reaches outside the data folder.
        file = SavedMaps.IsValid(mapName) ? SavedMaps.PathOf(mapName) : "";
    }

    public override void Prepare(IProgress<float> progress)
    {
        try
        {
            map = CommunityMap.Read(mapName, File.ReadAllText(file));
            _ = (map.Chart, map.Surroundings);
        }
        catch (BadMapFile bad)
        {
            refusal = bad.Message.Contains("spawn", StringComparison.Ordinal)
                ? "maps_no_spawn"
                : Phrase.Of("maps_upload_unreadable", bad.Message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            refusal = "maps_upload_no_map";
        }
        progress.Report(1);
    }

    public override IEnumerable<SceneObject> Build()
    {
        yield return DayNight.Build();
        if (map is not null)
        {
            yield return CommunityScenery.Build(map);
            yield return PreviewCamera.Build(map);
        }
        else
            yield return new SceneObject("Camera").With(new Camera(), new CameraPicture(), new SoundListener());
        yield return Ui.Screen(new unload(map, mapName, file, refusal).Root);
    }
}
