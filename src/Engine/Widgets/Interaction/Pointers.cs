/*
 * Turns input events into hover, press, click, drag and wheel calls on the components of the
 * widget under a pointer or of its ancestors, and sums what falls outside widgets into WorldDrag
 * and WorldWheel. A Track holds what the mouse or one finger is doing; Handle brings it up to date
 * through MoveTo, then passes it to Move, Press or Lift. Nearest picks the widget that is to hear,
 * and Tell calls its listeners. BeginFrame clears the sums, so it has to come before the frame's
 * events. Refresh repeats the hit test for pointers that have not moved.
 */
namespace Krvl.Engine;

/// <summary>Follows the mouse and every finger, and tells widgets' listeners what each does.</summary>
internal sealed class Pointers(WidgetTree tree)
{
    /// <summary>How many units a press may wander before a scroll view around it takes it as a drag.</summary>
    private const float DragThreshold = 8;

    private readonly List<Track> tracks = [];

    public Vector2 WorldDrag { get; private set; }
    public float WorldWheel { get; private set; }

    /// <summary>
    /// While the button is down, the place where the press began decides, so a drag that starts on
    /// the world stays the world's as it crosses a widget. False until a mouse event has made a
    /// track.
    /// </summary>
    public bool HasMouse =>
        tracks.Find(static track => track.Pointer.Id == InputEvent.Mouse) is { } mouse
        && (mouse.IsDown ? mouse.BeganOnWidget : mouse.Pointer.Over is not null);

    public void BeginFrame() => (WorldDrag, WorldWheel) = (Vector2.Zero, 0);

    public void Handle(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.PointerMoved move:
                Move(MoveTo(move.Pointer, move.Position));
                break;
            case InputEvent.PointerChanged { Button: Key.MouseLeft, IsDown: true } down:
                Press(MoveTo(down.Pointer, down.Position));
                break;
            case InputEvent.PointerChanged { Button: Key.MouseLeft } up:
                Lift(MoveTo(up.Pointer, up.Position), clicks: true);
                break;
            case InputEvent.WheelTurned wheel:
                Scroll(wheel.Notches);
                break;
            case InputEvent.FocusChanged { HasFocus: false }:
                // Lift takes fingers out of the list, so the loop runs over a copy.
                foreach (var track in tracks.ToArray())
                    Lift(track, clicks: false);
                break;
        }
    }

    /// <summary>Widgets come and go under pointers that lie still.</summary>
    public void Refresh()
    {
        foreach (var track in tracks)
        {
            Hover(track, tree.WidgetAt(track.Pointer.Position));
            if (track.Pressed is { IsActive: false })
                Release(track);
        }
    }

    /// <summary>
    /// Climbs from the widget through its parents to the first that has an active listener which
    /// accepts, or returns null. The test may itself do the work, as it does in Scroll.
    /// </summary>
    private static Widget? Nearest<T>(Widget? widget, Func<T, bool> accepts)
    {
        for (; widget is not null; widget = widget.Parent)
        {
            for (var i = 0; i < widget.Owner.Components.Count; i++)
            {
                if (widget.Owner.Components[i] is { IsActive: true } and T listener && accepts(listener))
                    return widget;
            }
        }
        return null;
    }

    private static void Tell<T>(Widget? widget, Track track, Action<T, Pointer> hook)
    {
        foreach (var component in widget?.Owner.Components ?? [])
        {
            // Asks less than Nearest, which wants IsActive: Refresh releases a widget because it
            // is no longer active, and its listeners are still to hear OnPointerUp.
            if (component is { IsAlive: true, Enabled: true } and T listener)
                hook(listener, track.Pointer);
        }
    }

    private static void Hover(Track track, Widget? over)
    {
        // Set before the early return, since a move between two children of one button changes
        // Over but sends neither exit nor enter.
        track.Pointer = track.Pointer with { Over = over };
        var (left, entered) = (track.Hovered, Nearest<IPressListener>(over, static _ => true));
        if (left == entered)
            return;
        track.Hovered = entered;
        Tell<IPressListener>(left, track, static (listener, pointer) => listener.OnPointerExit(pointer));
        Tell<IPressListener>(entered, track, static (listener, pointer) => listener.OnPointerEnter(pointer));
    }

    /// <summary>
    /// Clears Pressed before telling anyone, so one press gives one OnPointerUp; with nothing
    /// pressed it does nothing.
    /// </summary>
    private static void Release(Track track)
    {
        (var pressed, track.Pressed) = (track.Pressed, null);
        Tell<IPressListener>(pressed, track, static (listener, pointer) => listener.OnPointerUp(pointer));
    }

    private static void Drag(Track track)
    {
        if (track.Dragged is not { IsActive: true } dragged)
            return;
        if (!track.IsDragging)
        {
            var wandered = Vector2.Distance(track.Pointer.Position, track.Origin) / Canvas.PixelsPerUnit;
            // A widget that is both pressed and dragged, such as a slider would be, starts at the
            // first move. For another one around it, at 2 pixels per unit, 15 pixels are 7.5 units
            // and still a press, while 16 make a drag.
            if (dragged != track.Pressed && wandered < DragThreshold)
                return;
            track.IsDragging = true;
            // Leaves Pressed null, so Lift sends no click at the end of the drag.
            if (dragged != track.Pressed)
                Release(track);
            Tell<IDragListener>(dragged, track, static (listener, pointer) => listener.OnDragStart(pointer));
        }
        Tell<IDragListener>(dragged, track, static (listener, pointer) => listener.OnDrag(pointer));
    }

    private Track MoveTo(long id, Vector2 position)
    {
        var track = tracks.Find(each => each.Pointer.Id == id);
        // Starts at the event's own position, which makes the first Movement zero.
        if (track is null)
            tracks.Add(track = new() { Pointer = new(id, position, Vector2.Zero, null) });
        track.Pointer = track.Pointer with { Position = position, Movement = position - track.Pointer.Position };
        Hover(track, tree.WidgetAt(position));
        return track;
    }

    private void Move(Track track)
    {
        var isLooking =
            track.Pointer.Id == InputEvent.Mouse && InputState.Current.IsHeld(Key.MouseRight) && !tree.HasModal;
        // A held pointer moves the world only if its press began off the widgets; otherwise only
        // the mouse does, with the right button held and no modal open. Several fingers add up.
        if (track.IsDown ? !track.BeganOnWidget : isLooking)
            WorldDrag += track.Pointer.Movement / Canvas.PixelsPerUnit;
        Drag(track);
    }

    private void Press(Track track)
    {
        Release(track);
        // The widget itself counts here, not the listener found for it, so a plain panel also
        // keeps a press from the world.
        var over = track.Pointer.Over;
        (track.IsDown, track.BeganOnWidget, track.Origin) = (true, over is not null, track.Pointer.Position);
        track.Pressed = track.Hovered;
        track.Dragged = Nearest<IDragListener>(over, static listener => listener.TakesDrags);
        tree.Focus.FollowPointer(track.Pressed);
        Tell<IPressListener>(track.Pressed, track, static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    private void Lift(Track track, bool clicks)
    {
        // Both are read before the state is cleared and Release empties Pressed. A click needs the
        // pointer to be back over the pressed widget.
        var clicked = clicks && track.Pressed == track.Hovered ? track.Pressed : null;
        var dragged = track.IsDragging ? track.Dragged : null;
        (track.IsDown, track.IsDragging, track.Dragged) = (false, false, null);
        Release(track);
        Tell<IPressListener>(clicked, track, static (listener, pointer) => listener.OnPointerClick(pointer));
        Tell<IDragListener>(dragged, track, static (listener, pointer) => listener.OnDragEnd(pointer));
        if (track.Pointer.Id == InputEvent.Mouse)
            return;
        // A lifted finger is nowhere, so what it hovered hears an exit; the mouse keeps its track
        // and its hover.
        Hover(track, null);
        tracks.Remove(track);
    }

    private void Scroll(float notches)
    {
        // Listeners are asked from the innermost outwards until one returns true. If all refuse,
        // the notches are dropped and do not reach the world.
        if (tree.WidgetAt(InputState.Current.MousePosition) is { } over)
            Nearest<IWheelListener>(over, listener => listener.OnWheel(notches));
        else
            WorldWheel += notches;
    }

    private sealed class Track
    {
        public Pointer Pointer { get; set; }
        public Vector2 Origin { get; set; }
        public bool IsDown { get; set; }
        public bool BeganOnWidget { get; set; }
        public bool IsDragging { get; set; }
        public Widget? Hovered { get; set; }
        public Widget? Pressed { get; set; }
        public Widget? Dragged { get; set; }
    }
}
