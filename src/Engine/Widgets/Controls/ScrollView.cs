namespace Krvl.Engine;

/// <summary>A window onto a larger <see cref="Content"/>, moved by dragging, by its bar and by the wheel.</summary>
public class ScrollView : Widget, IDragListener, IWheelListener
{
    private const float UnitsPerNotch = 72;

    /// <summary>The share of a glide's remaining way that is covered in each frame.</summary>
    private const float GlideRate = 0.22f;

    /// <summary>A flick goes on for as far as it would move in this time.</summary>
    private const float FlickSeconds = 0.2f;
    private const float BarWidth = 4;
    private const float BarGrip = 12;
    private const float ShortestBar = 28;

    private float distance;
    private float destination;
    private float reportedDistance;
    private float? wantedPosition;
    private float speed;
    private bool isDragged;
    private bool isDraggedByBar;

    public ScrollView(Widget content, bool isHorizontal = false)
    {
        (Content, IsHorizontal, Clips) = (Add(content), isHorizontal, true);
    }

    /// <summary>Raised with the <see cref="Position"/> after it has changed, at most once a frame.</summary>
    public event Action<float>? Scrolled;

    public Widget Content { get; }
    public bool IsHorizontal { get; }

    /// <summary>Whether the player may scroll.</summary>
    public bool Scrolls { get; set; } = true;

    /// <summary>Stays at the end while content is added, as a chat does, unless the player has scrolled away.</summary>
    public bool FollowsEnd { get; set; }

    /// <summary>1 at the top and 0 at the bottom; sideways, 0 at the left. A new value holds after the next layout too.</summary>
    public float Position
    {
        get => wantedPosition ?? Flipped(Range > 0 ? distance / Range : 0);
        set => wantedPosition = Scalar.Saturate(value);
    }

    /// <summary>How many units of the content do not fit.</summary>
    public float Range { get; private set; }

    public bool TakesDrags => Scrolls && Range > 0 && IsInteractable;

    internal override bool CanBeShorter => Height is null && !IsHorizontal;

    private float Length => Along(Area.Size);
    private float BarLength => MathF.Max(Length * Length / (Length + Range), ShortestBar);

    /// <summary>Scrolls every view around a widget just far enough to show it.</summary>
    public static void Reveal(Widget widget)
    {
        for (var outer = widget.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer is not ScrollView view || !Matrix3x2.Invert(view.ToWindow, out var toView))
                continue;
            var (area, room) = (widget.WindowArea.Transformed(toView), view.Area.Inset(view.Padding));
            var start = view.Along(area.Position - room.Position);
            var beyondEnd = start + view.Along(area.Size - room.Size);
            view.JumpTo(view.distance + (start < 0 ? start : Math.Clamp(beyondEnd, 0, start)));
        }
    }

    public void OnDragStart(Pointer pointer)
    {
        var fromFarEdge = Area.Size - FromScreen(pointer.Position - pointer.Movement);
        (isDragged, isDraggedByBar, speed) = (true, (IsHorizontal ? fromFarEdge.Y : fromFarEdge.X) < BarGrip, 0);
    }

    public void OnDrag(Pointer pointer)
    {
        var moved = Along(FromScreen(pointer.Position) - FromScreen(pointer.Position - pointer.Movement));
        JumpTo(distance + moved * (isDraggedByBar ? Range / MathF.Max(Length - BarLength, 1) : -1));
    }

    public void OnDragEnd(Pointer pointer)
    {
        isDragged = false;
        if (!isDraggedByBar)
            destination = Math.Clamp(distance + speed * FlickSeconds, 0, Range);
    }

    public bool OnWheel(float notches)
    {
        if (TakesDrags)
            destination = Math.Clamp(destination - notches * UnitsPerNotch, 0, Range);
        return TakesDrags;
    }

    protected internal override void PaintOverChildren(Sketch sketch)
    {
        if (!Scrolls || Range <= 0)
            return;
        var start = (Length - BarLength) * distance / Range;
        var bar = IsHorizontal
            ? new Rect(start, Area.Height - BarWidth, BarLength, BarWidth)
            : new Rect(Area.Width - BarWidth, start, BarWidth, BarLength);
        sketch.Box(bar, sketch.Skin.Ink.WithAlpha(isDragged ? 0.55f : 0.25f), BarWidth / 2);
    }

    protected override void Animate(float seconds)
    {
        if (wantedPosition is { } position)
            JumpTo(Flipped(position) * Range);
        wantedPosition = null;

        if (isDragged && seconds > 0)
            speed = Scalar.Mix(speed, (distance - reportedDistance) / seconds, Scalar.PerFrame(0.5f, seconds));
        var arrived = MathF.Abs(destination - distance) < 0.5f;
        MoveTo(arrived ? destination : Scalar.Mix(distance, destination, Scalar.PerFrame(GlideRate, seconds)));

        if (distance == reportedDistance)
            return;
        reportedDistance = distance;
        Scrolled?.Invoke(Position);
    }

    protected override void OnDeactivated() => isDragged = false;

    protected override Vector2 MeasureContent(float maxWidth) =>
        Vector2.Min(
            Content.Measure(IsHorizontal ? float.PositiveInfinity : maxWidth),
            new(maxWidth, float.PositiveInfinity)
        );

    protected override void ArrangeContent(Rect area)
    {
        var wasAtEnd = destination >= Range - 1;
        var wanted = Along(Content.Measure(IsHorizontal ? float.PositiveInfinity : area.Width));
        Range = wanted > Along(area.Size) + 0.5f ? wanted - Along(area.Size) : 0;
        Content.Place(
            new(area.Position, area.Size + (IsHorizontal ? new(Range, 0) : new Vector2(0, Range))),
            Align.Stretch,
            Align.Stretch
        );
        destination = MathF.Min(destination, Range);
        MoveTo(MathF.Min(distance, Range));
        if (FollowsEnd && wasAtEnd)
            JumpTo(Range);
    }

    private float Along(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    private float Flipped(float share) => IsHorizontal ? share : 1 - share;

    private void JumpTo(float wanted) => MoveTo(destination = Math.Clamp(wanted, 0, Range));

    private void MoveTo(float wanted)
    {
        distance = wanted;
        Content.Offset = IsHorizontal ? new(-distance, 0) : new(0, distance);
    }
}
