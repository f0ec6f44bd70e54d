namespace Krvl.Engine;

/// <summary>A rectangle of the UI. Like text, it is measured from the top left, with y growing downward.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => Position + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>Smaller by the insets; negative ones make it larger.</summary>
    public Rect Inset(Insets by) =>
        new(X + by.Left, Y + by.Top, MathF.Max(Width - by.Size.X, 0), MathF.Max(Height - by.Size.Y, 0));

    public Rect Moved(Vector2 by) => new(Position + by, Size);

    public Rect Intersect(Rect other)
    {
        var from = Vector2.Max(Position, other.Position);
        var to = Vector2.Min(Position + Size, other.Position + other.Size);
        return new(from, Vector2.Max(to - from, Vector2.Zero));
    }

    /// <summary>The upright box around the transformed rectangle.</summary>
    public Rect Transformed(in Matrix3x2 by) =>
        Around(
            Vector2.Transform(Centre, by),
            Vector2.Abs(new(by.M11, by.M12)) * Width + Vector2.Abs(new(by.M21, by.M22)) * Height
        );
}
