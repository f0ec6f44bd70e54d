using Krvl.Contracts;

namespace Krvl.Game;

/// <summary>
/// The editor's screen: the saved maps, saving and opening them, the check that a map can be played, the car window
/// and the start of a test drive. The editing itself is the tools' and <see cref="EditorLevel"/>'s.
/// </summary>
public sealed class ExampleGame_Editor(EditorLevel level, FlyCamera camera) : Component
{
    /// <summary>Given to the editor's own maps in place of a name until they are first saved.</summary>
    public const string Unnamed = "";

    /// <summary>The car and skin of a test drive started from a saved map's row.</summary>
    public const int RowCar = 11,
        RowSkin = 2;

    private const long NeverSaved = -100;

    /// <summary>The map came from a download, and has no saved file yet.</summary>
    private bool isForeign;

    public static ExampleGame_Editor? instance => Shared<ExampleGame_Editor>.Value;

    /// <summary>The frame of the last save or load; before either, the map counts as unsaved.</summary>
    public long m_lastSaveFrame { get; private set; } = NeverSaved;

    /// <summary>The name of the map being edited, without ".txt"; empty until it has been saved or opened.</summary>
    public string SelectedMap { get; private set; } = Unnamed;

    /// <summary>The saved maps found in the data folder when the list was last read.</summary>
    public List<MYMapsInfo> map { get; } = [];

    /// <summary>Raised when the name or the saved state changes.</summary>
    public event Action? StateChanged;

    public EditorLevel Level => level;

    /// <summary>Whether it was changed since it was made, saved or opened; or it came from elsewhere and is not yet saved.</summary>
    public bool HasUnsavedChanges =>
        level.Undo.LastChangeFrame >= 0 && m_lastSaveFrame <= level.Undo.LastChangeFrame || isForeign;

    /// <summary>Whether it must be saved before it is driven or sent: the saved file is what goes.</summary>
    public bool NeedsSaving => m_lastSaveFrame <= level.Undo.LastChangeFrame || isForeign || SelectedMap == Unnamed;

    /// <summary>Saves under a name, which must be valid; the overwrite question is the dialog's to ask.</summary>
    public void OnSave(string name)
    {
        (m_lastSaveFrame, isForeign) = (Clock.Frame, false);
        var picture = LevelPicture.Png(level);
        SavedMaps.Save(name, level.ToFile(Meta(name, picture)), picture);
        SelectedMap = name;
        StateChanged?.Invoke();
    }

    /// <summary>Opens a saved map; a damaged one is refused with the reason and the map on screen stays.</summary>
    public bool Open(string name)
    {
        try
        {
            Show(SavedMaps.Load(name), name);
            return true;
        }
        catch (Exception problem) when (problem is BadMapFile or IOException)
        {
            Log.Warning($"The saved map '{name}' could not be opened: {problem.Message}");
            Ui.Alert("editor_open_failed", Phrase.Literal(problem.Message));
            return false;
        }
    }

    /// <summary>Opens any map file, such as a downloaded one or an example, under the name that it will be saved as.</summary>
    public void Show(MapFile file, string name)
    {
        level.Load(file);
        (m_lastSaveFrame, isForeign) = (Clock.Frame, false);
        SelectedMap = name;
        FrameMap();
        StateChanged?.Invoke();
    }

    /// <summary>Opens a map that is not among the saved ones, such as a download, to be saved under the name suggested.</summary>
    public void ShowUnsaved(MapFile file, string suggestedName)
    {
        Show(file, suggestedName);
        (m_lastSaveFrame, isForeign) = (NeverSaved, true);
        StateChanged?.Invoke();
    }

    /// <summary>Level ground of a size, without a name.</summary>
    public void StartNew(GroundSize size)
    {
        level.Start(size);
        (SelectedMap, m_lastSaveFrame, isForeign) = (Unnamed, NeverSaved, false);
        FrameMap();
        StateChanged?.Invoke();
    }

    /// <summary>Runs <paramref name="go"/> at once, or after the player agrees to lose the unsaved changes.</summary>
    public void UnlessUnsaved(Action go)
    {
        if (!HasUnsavedChanges)
            go();
        else
            Ui.Confirm("editor_unsaved_title", "editor_unsaved_leave", "editor_discard", go, isDangerous: true);
    }

    /// <summary>The test-drive control.</summary>
    public void ZapuskTesta(Action<string> chooseCar)
    {
        if (NeedsSaving)
        {
            Ui.Alert("editor_unsaved_title", "editor_unsaved_test");
            return;
        }
        if (!IsLevelPlayable(out var message))
        {
            Ui.Alert("editor_check_title", message);
            return;
        }
        RefreshSavedMaps();
        OpenCarsWindow(SelectedMap + SavedMaps.Extension, chooseCar);
    }

    /// <summary>True when the map can be driven; otherwise false, and what stops it.</summary>
    public bool IsLevelPlayable(out Phrase message)
    {
        var problems = MapCheck.Problems(level);
        message = problems.Count == 0 ? default : problems[0];
        return problems.Count == 0;
    }

    /// <summary>Without the game's state, the row's car is taken at once; otherwise the player picks one they own.</summary>
    public void OpenCarsWindow(string mapFile, Action<string> chooseCar)
    {
        if (GameManager.instance is null)
            ZapuskMapTest(mapFile, RowCar, RowSkin);
        else
            chooseCar(mapFile);
    }

    /// <summary>Starts the test drive of a saved map in a car, alone and offline.</summary>
    public void ZapuskMapTest(string mapFile, int car, int skin)
    {
        KeepForReturn();
        EditorTestMode.Start(mapFile, car, skin);
    }

    /// <summary>Leaves the map and the view for the editor to open again when the player comes back from a drive or the upload.</summary>
    public void KeepForReturn()
    {
        EditorReturn.Current.Map = SelectedMap;
        (EditorReturn.Current.CameraPosition, EditorReturn.Current.CameraYaw, EditorReturn.Current.CameraPitch) = (
            camera.Owner.Position,
            camera.Yaw,
            camera.Pitch
        );
    }

    /// <summary>Reads which maps are saved: every ".txt" of the data folder but the list of names.</summary>
    public void RefreshSavedMaps()
    {
        map.Clear();
        foreach (var path in Directory.EnumerateFiles(Application.Current.DataFolder))
        {
            if (!path.ToLowerInvariant().Contains(SavedMaps.Extension) || path.Contains(SavedMaps.NamesFile))
                continue;
            var name = Path.GetFileName(path);
            map.Add(new(name[..^SavedMaps.Extension.Length], path, SavedMaps.Extension));
        }
    }

    public void ReturnToGarage() => UnlessUnsaved(() => Scenes.Load(SceneNames.Garage));

    protected override void OnCreated() => Shared<ExampleGame_Editor>.Value = this;

    protected override void OnStarted()
    {
        level.Undo.Changed += () => StateChanged?.Invoke();
        var back = EditorReturn.Current;
        if (back.Map is { } name && Open(name))
        {
            camera.Owner.Position = back.CameraPosition;
            (camera.Yaw, camera.Pitch) = (back.CameraYaw, back.CameraPitch);
            camera.LookAt(
                back.CameraPosition + Rotations.Euler(back.CameraPitch, back.CameraYaw, 0).Rotate(Vectors.Forward),
                1,
                back.CameraYaw,
                back.CameraPitch
            );
        }
        else
            StartNew(GroundSize.Default);
        back.Map = null;
    }

    private void FrameMap()
    {
        var side = level.Ground?.Size.X ?? 256;
        camera.LookAt(level.Middle, MathF.Min(side * 0.3f, 130), yaw: 0, pitch: 40);
    }

    private static MapMeta Meta(string name, byte[] picture) =>
        new([KeyValuePair.Create("name", name), KeyValuePair.Create("author", Stored.PlayerName.Value)], picture);
}

/// <summary>A saved map found in the data folder.</summary>
/// <param name="name">The file's name without ".txt".</param>
/// <param name="Patch">The file's full path.</param>
public sealed record MYMapsInfo(string name, string Patch, string format);
