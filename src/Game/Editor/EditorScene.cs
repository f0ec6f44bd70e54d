namespace Krvl.Game;

/// <summary>
/// The scene "Editor", where players build community maps: ground to shape and paint, props to place, and from here a
/// test drive and the upload. It opens on the map that a test drive left, with the tool that was in hand, or on new
/// level ground.
/// </summary>
public sealed class EditorScene : SceneDefinition
{
    private const float FieldOfView = 55;
    private const float Far = 2500;

    public override IEnumerable<SceneObject> Build()
    {
        SettingsAdd.SetQ();
        var (brush, grid) = (new BrushSettings(), new GridSnap());
        var level = new EditorLevel(EditorProps.Build);
        var selection = new Selection(level);
        var camera = new FlyCamera();
        var editor = new ExampleGame_Editor(level, camera);
        var hands = new EditorHands(level, brush, grid, selection);
        var place = new PropTool(level, grid, selection);
        IReadOnlyList<EditorTool> tools =
        [
            new RaiseBrush(level, brush),
            new LowerBrush(level, brush),
            new SmoothBrush(level, brush),
            new FlattenBrush(level, brush),
            new PaintBrush(level, brush),
            place,
            new SelectTool(level, grid, selection),
        ];
        var screen = new EditorScreen(
            editor,
            hands,
            brush,
            tools,
            new PalettePage(place, level).Root,
            new SelectionPage(selection).Root
        );
        var back = EditorReturn.Current;
        hands.Choose(back.Map is null ? tools[0] : tools.FirstOrDefault(tool => tool.Name == back.Tool) ?? tools[0]);
        hands.ToolChanged += tool => back.Tool = tool.Name;

        yield return new SceneObject("Camera").With(
            new Camera { FieldOfView = FieldOfView, Far = Far },
            camera,
            new CameraPicture(),
            new SoundListener()
        );
        yield return new SceneObject("Sky").With(new Sky(Daylight.LateAfternoon));
        yield return new SceneObject("Editor").With(
            editor,
            hands,
            new EditorKeys(screen, editor, hands, brush, grid, selection, tools),
            new TestRoomEntry()
        );
        yield return level.Crowds.Object();
        yield return hands.Marks();
        yield return screen.Root;
    }

    /// <summary>Loads the test drive's scene once its offline room has been entered.</summary>
    private sealed class TestRoomEntry : Component, IRoomListener
    {
        public void OnRoomEntered(Room room)
        {
            Log.Info("On Joined Room");
            Rooms.LoadScene(EditorTestMode.Scene);
        }
    }
}
