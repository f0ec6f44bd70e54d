namespace Krvl.Engine;

public enum MarkKind
{
    Box,
    Outline,
    Shadow,
    Line,
    Arc,
    Icon,
    Text,
    TextShadow,
    Picture,

    /// <summary>A part of a texture: the span is its middle and the thickness its width, both as shares of the whole.</summary>
    Detail,
}

/// <summary>One thing to draw. Two frames' marks are compared to find what must be painted again.</summary>
public readonly record struct Mark(MarkKind Kind, Rect Area, Colour Colour)
{
    /// <summary>The colour at the bottom of a box.</summary>
    public Colour ColourBelow { get; init; }
    public float Radius { get; init; }

    /// <summary>The width of a stroke, or the reach of a shadow.</summary>
    public float Thickness { get; init; }

    /// <summary>
    /// A line's start (it ends across the area), an arc's start and sweep in degrees, or the share of a text line's
    /// spare room that comes before it.
    /// </summary>
    public Vector2 Span { get; init; }

    /// <summary>The icon, text layout, texture or camera target.</summary>
    public object? Source { get; init; }

    /// <summary>Tells one drawing of a camera target from the next.</summary>
    public int Version { get; init; }

    /// <summary>From the area's units to window pixels.</summary>
    public Matrix3x2 Transform { get; init; }

    /// <summary>In window pixels.</summary>
    public Rect Clip { get; init; }

    /// <summary>The window pixels that the mark may touch.</summary>
    public Rect Reach => Area.Inset(-Thickness).Transformed(Transform).Inset(-2).Intersect(Clip);

    /// <summary>Whether nothing that lies below the mark can show in those window pixels.</summary>
    public bool Hides(Rect pixels) =>
        this is { Kind: MarkKind.Box, Colour.A: >= 1, ColourBelow.A: >= 1, Transform.M12: 0 }
        && Area.Inset(Radius / 2).Transformed(Transform).Intersect(Clip).Inset(1).Intersect(pixels) == pixels;
}
