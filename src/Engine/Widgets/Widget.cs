using System.Runtime.InteropServices;

namespace Krvl.Engine;

/// <summary>
/// A box of the UI. It comes with a scene object of its own, which it converts to; the widgets below that object are
/// its children, laid out and drawn in sibling order. Lengths are in UI units, see <see cref="Canvas"/>.
/// </summary>
public class Widget : Component
{
    /// <summary>Lengths closer than this are the same length.</summary>
    internal const float Tolerance = 0.05f;

    private const float EntranceSeconds = 0.18f;

    private readonly List<Widget> children = [];
    private readonly List<Widget> flowing = [];
    private (float MaxWidth, Vector2 Size)? widestMeasure;
    private (float MaxWidth, Vector2 Size)? latestMeasure;
    private bool needsArranging = true;
    private float entrance = 1;
    private long shownInFrame = long.MinValue;

    public Widget() => new SceneObject(GetType().Name).Add(this);

    public Layout Layout
    {
        get;
        set => Change(ref field, value);
    } = Layout.Stack;

    /// <summary>The room between the children of a row, column or grid.</summary>
    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where the children of a row or column gather when there is room to spare.</summary>
    public Align Packing
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }
    public Dock Dock
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed width; without one the widget takes what its content and its parent call for.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>This widget's share of the spare room in its row or column.</summary>
    public float Growth
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes no room, and lies at its dock over its parent, as a badge does.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A shift from where the layout put the widget; y points up, as on the screen.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Scales the widget about its centre, without a say in the layout.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise about the centre.</summary>
    public float Angle { get; set; }

    public Look Look { get; set; }

    /// <summary>Applies to everything inside as well, and has no say in what can be clicked.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When off, the controls here and inside look disabled and do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When on, the pointer goes through this widget and everything inside it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Hides whatever of the children lies outside the widget.</summary>
    public bool Clips { get; set; }

    /// <summary>If set, the widget fades in each time it is shown, while rising by so many units.</summary>
    public float? EntranceRise { get; set; }

    public bool Shown
    {
        get => Owner.Shown;
        set => Owner.Shown = value;
    }

    /// <summary>The widget that laid this one out; a canvas has none.</summary>
    public Widget? Parent { get; private set; }

    /// <summary>The children that were shown at the last layout.</summary>
    public ReadOnlySpan<Widget> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>Where the last layout put the widget, inside its parent.</summary>
    public Rect Frame { get; private set; }

    /// <summary>The widget's own rectangle, in which it paints.</summary>
    public Rect Area => new(Vector2.Zero, Frame.Size);

    public Canvas? Canvas => this as Canvas ?? Parent?.Canvas;
    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    /// <summary>From the widget's own units to pixels from the top left of the window.</summary>
    public Matrix3x2 ToWindow => ToParent * (Parent?.ToWindow ?? Matrix3x2.CreateScale(UnitPixels));

    /// <summary>Pixels to one of the units that the widget is laid out in, as its canvas scales them.</summary>
    public virtual float UnitPixels => Parent?.UnitPixels ?? Krvl.Engine.Canvas.PixelsPerUnit;

    /// <summary>In pixels from the top left of the window.</summary>
    public Rect WindowArea => Area.Transformed(ToWindow);

    internal ReadOnlySpan<Widget> Flowing => CollectionsMarshal.AsSpan(flowing);

    /// <summary>Whether a column that is short of room may take some from this widget.</summary>
    internal virtual bool CanBeShorter =>
        Height is null && (Growth > 0 || flowing.Exists(static child => child.CanBeShorter));

    internal virtual float ShownOpacity => Opacity * (1 - EntranceLeft);

    internal Matrix3x2 ToParent
    {
        get
        {
            var shift = Frame.Position + new Vector2(Offset.X, (EntranceRise ?? 0) * EntranceLeft - Offset.Y);
            if (Angle == 0 && Scale == Vector2.One)
                return Matrix3x2.CreateTranslation(shift);
            return Matrix3x2.CreateScale(Scale, Area.Centre)
                * Matrix3x2.CreateRotation(Angle * Scalar.DegreesToRadians, Area.Centre)
                * Matrix3x2.CreateTranslation(shift);
        }
    }

    /// <summary>The look as it is painted now.</summary>
    protected internal virtual Look ShownLook => Look;

    /// <summary>A widget stops the pointer if it has a background or anything on its object listens.</summary>
    protected internal virtual bool CatchesPointer => Look.Fill.A > 0 || Owner.Get<IPointerListener>() is not null;

    private float EntranceLeft => (1 - entrance) * (1 - entrance) * (1 - entrance);

    public static implicit operator SceneObject(Widget widget) => widget.Owner;

    public void Show() => Owner.Show();

    public void Hide() => Owner.Hide();

    /// <summary>Adds a last child and returns it.</summary>
    public T Add<T>(T child)
        where T : Widget
    {
        Owner.Add(child.Owner);
        return child;
    }

    /// <summary>Destroys all children.</summary>
    public void Clear() => Owner.DestroyChildren();

    /// <summary>A point of the widget in screen pixels, which like pointer positions count from the bottom left.</summary>
    public Vector2 ToScreen(Vector2 point) => Canvas.FlipY(Vector2.Transform(point, ToWindow));

    public Vector2 FromScreen(Vector2 position) =>
        Matrix3x2.Invert(ToWindow, out var inverse) ? Vector2.Transform(Canvas.FlipY(position), inverse) : Vector2.Zero;

    /// <summary>The size that the widget wants, margins included, when it may be at most so wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        // Less room changes nothing as long as what was wanted still fits.
        if (widestMeasure is { } widest && maxWidth <= widest.MaxWidth && maxWidth >= widest.Size.X - Tolerance)
            return widest.Size;
        if (latestMeasure is { } latest && maxWidth == latest.MaxWidth)
            return latest.Size;

        var room = Width ?? MathF.Max(MathF.Min(maxWidth - Margin.Size.X, MaxWidth), MinWidth);
        var content = MeasureContent(MathF.Max(room - Padding.Size.X, 0)) + Padding.Size;
        var size = Limited(content) + Margin.Size;
        latestMeasure = (maxWidth, size);
        if (widestMeasure is null || maxWidth > widestMeasure.Value.MaxWidth)
            widestMeasure = latestMeasure;
        return size;
    }

    /// <summary>Takes its place in a slot of its parent, aligned as given unless its own dock says otherwise.</summary>
    internal void Place(Rect slot, Align alongX, Align alongY)
    {
        var (x, y, room) = (Dock.X ?? alongX, Dock.Y ?? alongY, slot.Inset(Margin));
        var limit = Floats ? new Vector2(float.PositiveInfinity) : slot.Size;
        var width = x == Align.Stretch ? slot.Width : MathF.Min(Measure(limit.X).X, limit.X);
        var height = y == Align.Stretch ? slot.Height : MathF.Min(Measure(width).Y, limit.Y);
        var size = Limited(new Vector2(width, height) - Margin.Size);

        needsArranging |= size != Frame.Size;
        Frame = new(room.Position + (room.Size - size) * new Vector2(Dock.Share(x), Dock.Share(y)), size);
        if (!needsArranging)
            return;
        needsArranging = false;
        ArrangeContent(Area.Inset(Padding));
        foreach (var child in children)
        {
            if (child.Floats)
                child.Place(Area, Align.Stretch, Align.Stretch);
        }
    }

    /// <summary>Catches up with the scene tree, in which objects are shown, hidden and moved without telling us.</summary>
    internal void FindChildren()
    {
        var count = 0;
        FindChildrenOf(Owner, ref count);
        DropChildrenFrom(count);
        if (needsArranging)
        {
            flowing.Clear();
            foreach (var child in children)
            {
                if (!child.Floats)
                    flowing.Add(child);
            }
        }
    }

    internal void Advance(float seconds)
    {
        entrance = MathF.Min(entrance + seconds / EntranceSeconds, 1);
        Animate(seconds);
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                children[i].Advance(seconds);
        }
    }

    /// <summary>Draws the widget's own content, over its look and under its children.</summary>
    /// <summary>
    /// Whether the widget was on screen when the key went down. A key pressed while a load held up the frame that
    /// showed it was meant for what stood there before: an Enter for the last window would confirm this one unseen.
    /// </summary>
    internal bool Saw(InputEvent.KeyChanged key) => Clock.Frame - (key.BeforeLastPicture ? 2 : 1) >= shownInFrame;

    protected internal virtual void Paint(Sketch sketch) { }

    protected internal virtual void PaintOverChildren(Sketch sketch) { }

    /// <summary>Once a frame while shown, before the layout, with real time: the UI moves in a paused game too.</summary>
    protected virtual void Animate(float seconds) { }

    protected virtual Vector2 MeasureContent(float maxWidth) => Layout.Measure(this, maxWidth);

    protected virtual void ArrangeContent(Rect area) => Layout.Arrange(this, area);

    protected override void OnActivated()
    {
        entrance = EntranceRise is null ? 1 : 0;
        shownInFrame = Clock.Frame;
    }

    /// <summary>Sets something that has a say in the layout.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        InvalidateLayout();
        return true;
    }

    protected void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.Parent)
            (widget.widestMeasure, widget.latestMeasure, widget.needsArranging) = (null, null, true);
    }

    private Vector2 Limited(Vector2 size) =>
        new(
            Width ?? MathF.Max(MathF.Min(size.X, MaxWidth), MinWidth),
            Height ?? MathF.Max(MathF.Min(size.Y, MaxHeight), MinHeight)
        );

    /// <summary>Looks through plain objects, so that one can group widgets without a say in their layout.</summary>
    private void FindChildrenOf(SceneObject holder, ref int count)
    {
        foreach (var each in holder.ChildSpan)
        {
            if (!each.IsActive)
                continue;
            var child = each.Get<Widget>();
            if (child is null)
                FindChildrenOf(each, ref count);
            if (child is null or Engine.Canvas or { IsActive: false })
                continue;
            if (count == children.Count || children[count] != child)
            {
                DropChildrenFrom(count);
                children.Add(child);
                InvalidateLayout();
            }
            count++;
            child.Parent = this;
            child.FindChildren();
        }
    }

    private void DropChildrenFrom(int index)
    {
        if (index == children.Count)
            return;
        children.RemoveRange(index, children.Count - index);
        InvalidateLayout();
    }
}
