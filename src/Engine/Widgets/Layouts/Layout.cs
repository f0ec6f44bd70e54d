namespace Krvl.Engine;

/// <summary>How a widget places its children. A layout holds no state, so widgets may share one.</summary>
public abstract record Layout
{
    /// <summary>One over another, each at its own dock.</summary>
    public static Layout Stack { get; } = new StackLayout();

    public static Layout Row { get; } = new LineLayout(IsRow: true);
    public static Layout Column { get; } = new LineLayout(IsRow: false);

    /// <summary>Rows that wrap like words.</summary>
    public static Layout Flow { get; } = new FlowLayout();

    /// <summary>The size that the children want when they may be at most so wide.</summary>
    internal abstract Vector2 Measure(Widget parent, float maxWidth);

    internal abstract void Arrange(Widget parent, Rect area);

    private sealed record StackLayout : Layout
    {
        internal override Vector2 Measure(Widget parent, float maxWidth)
        {
            var size = Vector2.Zero;
            foreach (var child in parent.Flowing)
                size = Vector2.Max(size, child.Measure(maxWidth));
            return size;
        }

        internal override void Arrange(Widget parent, Rect area)
        {
            foreach (var child in parent.Flowing)
                child.Place(area, Align.Stretch, Align.Stretch);
        }
    }

    private sealed record FlowLayout : Layout
    {
        internal override Vector2 Measure(Widget parent, float maxWidth) =>
            Run(parent, new(0, 0, maxWidth, 0), place: false);

        internal override void Arrange(Widget parent, Rect area) => Run(parent, area, place: true);

        private static Vector2 Run(Widget parent, Rect area, bool place)
        {
            var (pen, extent) = (Vector2.Zero, Vector2.Zero);
            foreach (var child in parent.Flowing)
            {
                var size = child.Measure(area.Width);
                if (pen.X > 0 && pen.X + size.X > area.Width + Widget.Tolerance)
                    pen = new(0, extent.Y + parent.Gap);
                if (place)
                    child.Place(new(area.Position + pen, size), Align.Stretch, Align.Stretch);
                extent = Vector2.Max(extent, pen + size);
                pen.X += size.X + parent.Gap;
            }
            return extent;
        }
    }
}
