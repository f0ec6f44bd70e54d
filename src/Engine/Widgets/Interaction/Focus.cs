namespace Krvl.Engine;

/// <summary>Which control has the keyboard and the gamepad, and how that moves.</summary>
public sealed class Focus(WidgetTree tree)
{
    /// <summary>How much worse a step sideways is than one in the direction asked for.</summary>
    private const float SidewaysPenalty = 4;

    /// <summary>Controls that lost the focus to a dialog, and get it back when the dialog closes.</summary>
    private readonly List<Control> covered = [];

    public Control? Holder { get; private set; }

    /// <summary>True once keys have moved the focus, until a pointer is used again.</summary>
    public bool IsVisible { get; private set; }

    public void Give(Control? control)
    {
        if (control == Holder)
            return;
        (var previous, Holder) = (Holder, control);
        previous?.OnFocusChanged(false);
        control?.OnFocusChanged(true);
    }

    /// <summary>Gives the focus as the keys do: with its ring, and scrolled into view.</summary>
    public void MoveTo(Control control)
    {
        IsVisible = true;
        Give(control);
        ScrollView.Reveal(control);
    }

    /// <summary>Every control that could be used now, from the top canvas down, each canvas in reading order.</summary>
    internal List<Control> UsableControls() =>
        [
            .. tree
                .Canvases.Reverse()
                .Where(tree.IsExposed)
                .SelectMany(ControlsIn)
                .Where(control => control.IsInteractable),
        ];

    internal void FollowPointer(Widget? pressed)
    {
        IsVisible = false;
        covered.Clear();
        Give(pressed is TextField { IsInteractable: true } field ? field : null);
    }

    /// <summary>Moves to the next or the previous control. False if there is none to move to.</summary>
    internal bool Step(int by)
    {
        var stops = Stops();
        if (Holder is null || stops.IndexOf(Holder) is not (>= 0 and var index))
            return Begin(stops);
        MoveTo(stops[(index + by + stops.Count) % stops.Count]);
        return true;
    }

    /// <summary>Moves to the nearest control in a direction of the window, in which y points down.</summary>
    internal bool Step(Vector2 direction)
    {
        var stops = Stops();
        if (Holder is null || !stops.Contains(Holder))
            return Begin(stops);
        var from = Holder.WindowArea;
        var next = stops.Where(stop => stop != Holder).MinBy(stop => Distance(from, stop.WindowArea, direction));
        MoveTo(next is not null && float.IsFinite(Distance(from, next.WindowArea, direction)) ? next : Holder);
        return true;
    }

    internal void Refresh()
    {
        if (Holder is { } holder && !(tree.IsExposed(holder) && holder.IsInteractable))
        {
            if (IsVisible && holder is { IsActive: true, IsInteractable: true })
                covered.Add(holder);
            Give(null);
        }
        covered.RemoveAll(static control => !control.IsActive);
        if (covered is [.., var last] && tree.IsExposed(last))
        {
            covered.Remove(last);
            Give(last);
        }
    }

    private static IEnumerable<Control> ControlsIn(Widget widget) =>
        widget
            .Children.ToArray()
            .SelectMany(child => child is Control control ? ControlsIn(child).Prepend(control) : ControlsIn(child));

    private static float Distance(Rect from, Rect to, Vector2 direction)
    {
        var between = to.Centre - from.Centre;
        var gap = Vector2.Abs(between) - (from.Size + to.Size) / 2;
        var (along, across) = direction.X != 0 ? (gap.X, gap.Y) : (gap.Y, gap.X);
        if (Vector2.Dot(between, direction) <= 0 || along < -1)
            return float.PositiveInfinity;
        return along + SidewaysPenalty * MathF.Max(across, 0) + between.Length() / 100;
    }

    private List<Control> Stops() =>
        UsableControls().FindAll(control => control is { TakesFocus: true, Canvas.IsNavigable: true });

    private bool Begin(List<Control> stops)
    {
        if (stops.Count > 0)
            MoveTo(stops.Find(stop => stop is Button { IsDefault: true }) ?? stops[0]);
        return stops.Count > 0;
    }
}
