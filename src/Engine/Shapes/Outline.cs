namespace Krvl.Engine;

/// <summary>A closed, flat figure to extrude or loft. It may be concave, and its points may run either way round.</summary>
public sealed class Outline
{
    private readonly Vector2[] points;

    public Outline(params IEnumerable<(float X, float Y)> points)
        : this(points.Select(point => new Vector2(point.X, point.Y))) { }

    public Outline(IEnumerable<Vector2> points)
    {
        this.points = [.. points];
        ArgumentOutOfRangeException.ThrowIfLessThan(this.points.Length, 3, nameof(points));
    }

    public IReadOnlyList<Vector2> Points => points;

    public static Outline Rectangle(float width, float height) =>
        Between(-width / 2, -height / 2, width / 2, height / 2);

    public static Outline Between(float left, float bottom, float right, float top) =>
        new((left, bottom), (right, bottom), (right, top), (left, top));

    public static Outline Circle(float radius, int sides = 12) =>
        new(Arc(radius, 180f / sides, 360 - 180f / sides, sides - 1));

    /// <summary>The given right half, and its reflection on the left.</summary>
    public static Outline Symmetric(params (float X, float Y)[] half) =>
        new([.. half, .. half.Where(point => point.X != 0).Select(point => (-point.X, point.Y)).Reverse()]);

    /// <summary>Points on a circle round the origin, ends included. Degrees run from +X toward +Y.</summary>
    public static IEnumerable<(float X, float Y)> Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        from step in Enumerable.Range(0, steps + 1)
        let angle = (fromDegrees + (toDegrees - fromDegrees) * step / steps) * Scalar.DegreesToRadians
        select (radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    public Outline At(float x, float y) => new(points.Select(point => point + new Vector2(x, y)));

    public Outline Scaled(float x, float y) => new(points.Select(point => point * new Vector2(x, y)));

    /// <summary>Cuts every corner back by <paramref name="radius"/>: one step is a chamfer, more make a curve.</summary>
    public Outline Rounded(float radius, int steps = 1) =>
        radius <= 0
            ? this
            : new(
                from i in Enumerable.Range(0, points.Length)
                from step in Enumerable.Range(0, steps + 1)
                let t = (float)step / steps
                select Vector2.Lerp(
                    Vector2.Lerp(Toward(i, -1, radius), points[i], t),
                    Vector2.Lerp(points[i], Toward(i, 1, radius), t),
                    t
                )
            );

    /// <summary>Moves every edge inward; a negative distance moves it outward.</summary>
    public Outline Inset(float distance)
    {
        var area = points.Select((point, i) => Vector2.Cross(point, Neighbour(i, 1))).Sum();
        return new(
            points.Select(
                (point, i) =>
                {
                    var (before, after) = (Left(point - Neighbour(i, -1)), Left(Neighbour(i, 1) - point));
                    var mitre = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
                    return point + mitre * distance * MathF.Sign(area);
                }
            )
        );

        static Vector2 Left(Vector2 edge) => new Vector2(-edge.Y, edge.X) / MathF.Max(edge.Length(), 1e-6f);
    }

    /// <summary>The outline stood across the Z axis, as a ring for <see cref="Solid.Loft"/>.</summary>
    public Vector3[] AtDepth(float z) => [.. points.Select(point => new Vector3(point, z))];

    /// <summary>The outline read as (x, z) and laid level, as a ring for <see cref="Solid.Loft"/>.</summary>
    public Vector3[] AtHeight(float y) => [.. points.Select(point => point.AtHeight(y))];

    /// <summary>The outline read as (z, y) and stood across the X axis, as a ring for <see cref="Solid.Loft"/>.</summary>
    public Vector3[] AtSide(float x) => [.. points.Select(point => new Vector3(x, point.Y, point.X))];

    private Vector2 Neighbour(int index, int step) => points[(index + step + points.Length) % points.Length];

    private Vector2 Toward(int index, int step, float distance)
    {
        var edge = Neighbour(index, step) - points[index];
        return points[index] + edge * MathF.Min(distance / edge.Length(), 0.45f);
    }
}
