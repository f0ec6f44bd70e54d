/*
 * Divides the length of a row or column among the parent's flowing children, for measuring and for
 * placing. Measure and Arrange both rely on Divide, which asks Wish for what a child wants and the
 * least it takes, then has Level cut or raise the lengths to the room; only a column's Measure
 * just adds up heights. The lengths live in a span that the caller owns and Divide overwrites.
 */
namespace Krvl.Engine;

/// <summary>
/// A row or a column. Spare room goes to the children that grow. When room is short the largest give way first, so a
/// long label wraps while the button beside it keeps its size.
/// </summary>
internal sealed record LineLayout(bool IsRow) : Layout
{
    private const int MostChildrenOnStack = 128;
    /// <summary>
    /// Halvings of the search range: from 1000 units, 26 of them leave an error of about 0.000015.
    /// </summary>
    private const int SearchSteps = 26;

    internal override Vector2 Measure(Widget parent, float maxWidth)
    {
        var children = parent.Flowing;
        var size = Vector2.Zero;
        if (!IsRow)
        {
            foreach (var child in children)
                size = new(MathF.Max(size.X, child.Measure(maxWidth).X), size.Y + child.Measure(maxWidth).Y);
            return size + new Vector2(0, Gaps(parent));
        }

        var shares =
            children.Length <= MostChildrenOnStack ? stackalloc Share[children.Length] : new Share[children.Length];
        // Growth is left out, so the row reports the width it wants and not all that it could
        // fill. The heights are then measured at the cut widths, where a wrapped label is taller.
        Divide(parent, maxWidth, maxWidth, shares, fill: false);
        for (var i = 0; i < children.Length; i++)
            size = new(size.X + shares[i].Length, MathF.Max(size.Y, children[i].Measure(shares[i].Length).Y));
        return size + new Vector2(Gaps(parent), 0);
    }

    internal override void Arrange(Widget parent, Rect area)
    {
        var children = parent.Flowing;
        var shares =
            children.Length <= MostChildrenOnStack ? stackalloc Share[children.Length] : new Share[children.Length];
        var spare = Divide(parent, IsRow ? area.Width : area.Height, area.Width, shares, fill: true);
        // Spare is negative when even the least lengths are too long; the children then start at
        // the edge and run over the end. With 60 to spare, centred packing starts at 30.
        var pen = MathF.Max(spare, 0) * Dock.Share(parent.Packing);
        for (var i = 0; i < children.Length; i++)
        {
            var length = shares[i].Length;
            if (IsRow)
                children[i].Place(new(area.X + pen, area.Y, length, area.Height), Align.Stretch, Align.Centre);
            else
                children[i].Place(new(area.X, area.Y + pen, area.Width, length), Align.Stretch, Align.Stretch);
            pen += length + parent.Gap;
        }
    }

    private static float Gaps(Widget parent) => Math.Max(parent.Flowing.Length - 1, 0) * parent.Gap;

    /// <summary>Gives each child its length, and returns what is left over.</summary>
    private float Divide(Widget parent, float length, float width, Span<Share> shares, bool fill)
    {
        var room = length - Gaps(parent);
        var (wanted, leastGrowth) = (0f, float.PositiveInfinity);
        for (var i = 0; i < shares.Length; i++)
        {
            shares[i] = Wish(parent.Flowing[i], width);
            wanted += shares[i].Length;
            leastGrowth = shares[i].Growth > 0 ? MathF.Min(leastGrowth, shares[i].Growth) : leastGrowth;
        }
        // With room for 100, wishes of 30 and 120 and no minimum, the level comes to 70: the first
        // keeps its 30 and the second is cut to 70.
        if (wanted > room + Widget.Tolerance)
            return room - Level(shares, room, length, growing: false);
        return room
            - (fill && float.IsFinite(leastGrowth) ? Level(shares, room, length / leastGrowth, growing: true) : wanted);
    }

    private Share Wish(Widget child, float width)
    {
        var size = child.Measure(width);
        // A child with a fixed width has its full size as its least, so it is never cut.
        if (IsRow)
            return new(size.X, child.Width is null ? child.MinWidth + child.Margin.Size.X : size.X, child.Growth);
        return new(size.Y, child.CanBeShorter ? child.MinHeight + child.Margin.Size.Y : size.Y, child.Growth);
    }

    /// <summary>Finds the level to which the lengths must be cut or raised to fill the room, and returns their sum.</summary>
    private static float Level(Span<Share> shares, float room, float highest, bool growing)
    {
        // The total rises with the level, so halving closes in on the room. Lowest moves up only
        // to levels whose total fits; it stays 0 if the least lengths alone are too much.
        var lowest = 0f;
        for (var step = 0; step < SearchSteps; step++)
        {
            var (middle, total) = ((lowest + highest) / 2, 0f);
            foreach (var share in shares)
                total += share.At(middle, growing);
            (lowest, highest) = total > room ? (lowest, middle) : (middle, highest);
        }
        var sum = 0f;
        // By reference, so that the new lengths land in the caller's span.
        foreach (ref var share in shares)
            sum += (share = share with { Length = share.At(lowest, growing) }).Length;
        return sum;
    }

    private readonly record struct Share(float Length, float Least, float Growth)
    {
        /// <summary>
        /// Growing never takes a child below its wish: in 300, wishes of 150 and 20 with growths 1
        /// and 2 meet at level 75, and both get 150.
        /// </summary>
        public float At(float level, bool growing) =>
            growing ? MathF.Max(Length, level * Growth) : MathF.Min(Length, MathF.Max(level, Least));
    }
}
