namespace Krvl.Engine;

/// <summary>All the canvases of an application: it hands them the input, animates them and lays them out.</summary>
public sealed class WidgetTree : EngineSystem
{
    private readonly InputState input = InputState.Current;
    private readonly List<Canvas> canvases = [];
    private readonly Pointers pointers;
    private readonly Keyboard keyboard;
    private long raises;

    public WidgetTree()
    {
        Focus = new(this);
        pointers = new(this);
        keyboard = new(this);
    }

    public static WidgetTree Current => Application.Current.Service<WidgetTree>();

    /// <summary>From the bottom one to the top one.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public Focus Focus { get; }

    /// <summary>True while the mouse is over the UI, or holds something that it pressed there.</summary>
    public bool HasMouse => pointers.HasMouse;

    /// <summary>How far, in units with y up, pointers that went down beside the UI have moved in this frame.</summary>
    public Vector2 WorldDrag => pointers.WorldDrag;

    /// <summary>The notches that the wheel turned in this frame with the mouse beside the UI.</summary>
    public float WorldWheel => pointers.WorldWheel;

    public bool HasModal => canvases.Exists(static canvas => canvas.IsModal);

    /// <summary>The widget that a pointer at these screen pixels would touch.</summary>
    public Widget? WidgetAt(Vector2 position)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Hit(canvases[i], Canvas.FlipY(position) / canvases[i].UnitPixels) is { } widget)
                return widget;
        }
        return null;
    }

    /// <summary>Whether the widget is shown, and no modal canvas lies over its own.</summary>
    public bool IsExposed(Widget widget) =>
        widget is { IsActive: true, Canvas: { } canvas }
        && canvases.IndexOf(canvas) >= Math.Max(canvases.FindLastIndex(static each => each.IsModal), 0);

    /// <summary>The control that Enter would press now: the focused one, or else the default of what is shown.</summary>
    public Control? EnterPresses()
    {
        Focus.Refresh();
        return keyboard.Confirming(Key.Enter);
    }

    /// <summary>Brings the layout up to date now, for code that needs sizes before the frame ends.</summary>
    public void Settle()
    {
        canvases.Clear();
        foreach (var canvas in Scenes.Active<Canvas>())
        {
            var index = canvases.Count;
            while (index > 0 && LiesAbove(canvases[index - 1], canvas))
                index--;
            canvases.Insert(index, canvas);
            canvas.FindChildren();
            canvas.Place(new(Vector2.Zero, canvas.Extent), Align.Stretch, Align.Stretch);
        }
    }

    /// <summary>Replaces the sketch's marks with those of the UI as it stands.</summary>
    public void Paint(Sketch sketch)
    {
        sketch.Clear();
        foreach (var canvas in canvases)
            sketch.AddCanvas(canvas);
    }

    internal long NextRaise() => ++raises;

    protected internal override void BeginFrame()
    {
        pointers.BeginFrame();
        for (var i = 0; i < input.Events.Count; i++)
        {
            // An earlier event of this frame may have opened or closed a panel.
            if (input.Events[i] is InputEvent.PointerChanged or InputEvent.KeyChanged)
                Settle();
            Log.Guard(input.Events[i], Handle);
        }
        keyboard.FollowStick(Clock.RealDelta);
    }

    protected internal override void EndFrame()
    {
        Settle();
        for (var i = 0; i < canvases.Count; i++)
            Log.Guard(canvases[i], static canvas => canvas.Advance(Clock.RealDelta));
        Settle();
        pointers.Refresh();
        Focus.Refresh();
    }

    private void Handle(InputEvent happened)
    {
        pointers.Handle(happened);
        keyboard.Handle(happened);
    }

    private static bool LiesAbove(Canvas upper, Canvas lower) =>
        upper.Depth != lower.Depth ? upper.Depth > lower.Depth : upper.Raised > lower.Raised;

    private static Widget? Hit(Widget widget, Vector2 pointInParent)
    {
        if (!widget.IsActive || widget.IgnoresPointer || !Matrix3x2.Invert(widget.ToParent, out var inverse))
            return null;
        var point = Vector2.Transform(pointInParent, inverse);
        var inside = widget.Area.Contains(point);
        for (var i = widget.Children.Length - 1; i >= 0 && (inside || !widget.Clips); i--)
        {
            if (Hit(widget.Children[i], point) is { } hit)
                return hit;
        }
        return inside && widget.CatchesPointer ? widget : null;
    }
}
