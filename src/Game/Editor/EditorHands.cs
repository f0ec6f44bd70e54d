namespace Krvl.Game;

/// <summary>
/// Puts the pointer to work: each frame it finds the ground and the prop under the mouse (or under the middle of the
/// view, on a gamepad), shows the brush there, and presses, holds and lets go the current tool with the left button or
/// A. Drags that start on a panel are the panel's.
/// </summary>
public sealed class EditorHands(EditorLevel level, BrushSettings brush, GridSnap grid, Selection selection) : Component
{
    /// <summary>Lines of the grid to each side of the pointer.</summary>
    private const int GridReach = 6;

    private const int RingPoints = 48;
    private const float RingLift = 0.25f;
    private const float Reach = 4000;

    private readonly InputState input = InputState.Current;
    private readonly LineView ring = new()
    {
        Width = 0.18f,
        Colour = Theme.Accent,
        Unlit = true,
    };
    private readonly LineView core = new()
    {
        Width = 0.12f,
        Colour = Theme.Accent.WithAlpha(0.6f),
        Unlit = true,
    };
    private readonly LineView chosen = new()
    {
        Width = 0.16f,
        Colour = Theme.Info,
        Unlit = true,
        OnTop = true,
    };
    private readonly LineView handle = new()
    {
        Width = 0.3f,
        Colour = Theme.Accent,
        Unlit = true,
        OnTop = true,
    };
    private readonly List<LineView> gridLines =
    [
        .. Enumerable
            .Range(0, 4 * GridReach + 2)
            .Select(_ => new LineView
            {
                Width = 0.05f,
                Colour = Colour.White.WithAlpha(0.45f),
                Unlit = true,
            }),
    ];
    private bool pressed;

    /// <summary>Raised when a tool is picked, by a key or by the screen.</summary>
    public event Action<EditorTool>? ToolChanged;

    public EditorTool? Tool { get; private set; }

    /// <summary>The pointer as it was this frame.</summary>
    public EditorPointer Pointer { get; private set; }

    /// <summary>The ring and its middle, to add to the scene.</summary>
    public SceneObject Marks() =>
        new SceneObject("Marks").Holding([
            new SceneObject("Ring").With(ring),
            new SceneObject("Middle").With(core),
            new SceneObject("Chosen").With(chosen),
            new SceneObject("Handle").With(handle),
            .. gridLines.Select(line => new SceneObject("Grid").With(line)),
        ]);

    public void Choose(EditorTool tool)
    {
        if (tool == Tool)
            return;
        Tool?.Leave();
        pressed = false;
        Tool = tool;
        ToolChanged?.Invoke(tool);
    }

    protected override void OnFrame()
    {
        var widgets = WidgetTree.Current;
        Pointer = Aim();
        var busy = widgets.HasModal;
        var onWorld = !busy && (input.UsesGamepad || !widgets.HasMouse);
        if (Tool is { } tool)
            Work(tool, onWorld, busy);
        var radius = Tool?.RingRadius(brush);
        DrawBrush(radius is not null && (onWorld || pressed) ? Pointer.Ground : null, radius ?? 0);
        DrawSelection();
        // The grid shows where a prop will go: at the pointer to place one, and under one that is being dragged.
        var showsGrid = Tool is PropTool ? onWorld : Tool is { Snaps: true } && pressed;
        DrawGrid(showsGrid && grid.IsOn ? Pointer.Ground : null);
    }

    private void Work(EditorTool tool, bool onWorld, bool busy)
    {
        var down = input.WasPressed(Key.MouseLeft) || input.WasPressed(Key.PadSouth);
        var held = input.IsHeld(Key.MouseLeft) || input.IsHeld(Key.PadSouth);
        if (!pressed && down && onWorld)
        {
            pressed = true;
            tool.Press(Pointer);
        }
        if (pressed && held && !busy)
            tool.Hold(Pointer, Clock.RealDelta);
        else if (pressed)
        {
            pressed = false;
            tool.Release();
        }
    }

    private EditorPointer Aim()
    {
        if (Camera.Main is not { } camera)
            return default;
        var screen = input.UsesGamepad ? camera.ScreenSize / 2 : input.MousePosition;
        var (origin, direction) = camera.RayThrough(screen);
        Vector3? ground = Physics.CastRay(origin, direction, Reach, Layer.Terrain, out var hit) ? hit.Point : null;
        var prop =
            Physics.CastRay(origin, direction, Reach, Layer.Default, out var touched)
            && (ground is null || touched.Distance <= Vector3.Distance(origin, ground.Value) + 0.1f)
                ? level.PropOf(touched.Collider.Owner)
                : null;
        return new(ground, prop, origin, direction);
    }

    private void DrawBrush(Vector3? at, float radius)
    {
        ring.Points.Clear();
        core.Points.Clear();
        if (at is not { } centre)
            return;
        Circle(ring, centre, radius, RingPoints, onGround: true);
        if (Tool is { UsesBrush: true })
            Circle(core, centre, radius * brush.Strength, RingPoints / 2, onGround: true);
    }

    /// <summary>The chosen prop's ring, and the handle that turns it.</summary>
    private void DrawSelection()
    {
        chosen.Points.Clear();
        handle.Points.Clear();
        if (selection.Prop is not { } prop || Tool is not SelectTool and not PropTool)
            return;
        Circle(chosen, prop.Pose.Position, SelectTool.RingOf(prop), RingPoints);
        if (Tool is SelectTool)
            Circle(handle, SelectTool.HandleOf(prop), 0.6f, 12);
    }

    private void DrawGrid(Vector3? at)
    {
        foreach (var line in gridLines)
            line.Points.Clear();
        if (at is not { } point || level.Ground is not { } ground)
            return;
        var middle = grid.Place(point);
        var reach = GridReach * GridSnap.Step;
        for (var index = 0; index <= 2 * GridReach; index++)
        {
            var across = (index - GridReach) * GridSnap.Step;
            Line(gridLines[2 * index], middle + new Vector3(across, 0, -reach), middle + new Vector3(across, 0, reach));
            Line(
                gridLines[2 * index + 1],
                middle + new Vector3(-reach, 0, across),
                middle + new Vector3(reach, 0, across)
            );
        }

        void Line(LineView line, Vector3 from, Vector3 to)
        {
            const int Pieces = 8;
            for (var piece = 0; piece <= Pieces; piece++)
            {
                var on = Vector3.Lerp(from, to, piece / (float)Pieces);
                line.Points.Add(on.WithY(ground.HeightAt(on) + RingLift));
            }
        }
    }

    /// <summary>A circle laid over the ground, or at the height of its middle where the ground is lower.</summary>
    private void Circle(LineView line, Vector3 centre, float radius, int points, bool onGround = false)
    {
        if (level.Ground is not { } ground)
            return;
        for (var index = 0; index <= points; index++)
        {
            var angle = index * MathF.Tau / points;
            var point = centre + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
            var height = onGround ? ground.HeightAt(point) : MathF.Max(ground.HeightAt(point), centre.Y);
            line.Points.Add(point.WithY(height + RingLift));
        }
    }
}
