namespace Krvl.Engine;

/// <summary>A shape's surfaces as coarse cells, to ask how much of the sky a point on it cannot see.</summary>
internal sealed class CoverGrid
{
    private const int CellsInReach = 5;

    /// <summary>A fan round the Z axis, low and steep in turn.</summary>
    private static readonly Vector3[] Rays =
    [
        .. Outline.Circle(1, 8).Points.Select((round, i) => new Vector3(round, i % 2 == 0 ? 0.4f : 1.3f).Unit()),
    ];

    private readonly HashSet<long> filled = [];
    private readonly Dictionary<(Vector3, Vector3), float> known = [];
    private readonly float cell;

    public CoverGrid(Shape shape, float reach)
    {
        cell = reach / CellsInReach;
        foreach (var facet in shape.Facets)
        {
            var origin = facet.A.Position;
            var (u, v) = (facet.B.Position - origin, facet.C.Position - origin);
            var (stepU, stepV) = (
                1 / MathF.Ceiling(u.Length() / cell + 0.5f),
                1 / MathF.Ceiling(v.Length() / cell + 0.5f)
            );
            for (var a = 0f; a <= 1.001f; a += stepU)
            for (var b = 0f; a + b <= 1.001f; b += stepV)
                filled.Add(CellOf(origin + u * a + v * b));
        }
    }

    /// <summary>From 0 (open) to 1 (shut in).</summary>
    public float At(Vector3 point, Vector3 normal)
    {
        if (known.TryGetValue((point, normal), out var cover))
            return cover;
        var frame = Rotations.Facing(normal);
        // Rays start clear of the cells that the point's own surface fills.
        var start = point + normal * cell * Vector3.Dot(Vector3.Abs(normal), new Vector3(1.01f));
        foreach (var ray in Rays)
        {
            var step = frame.Rotate(ray) * cell;
            for (var i = 1; i <= CellsInReach; i++)
                if (filled.Contains(CellOf(start + step * i)))
                {
                    cover += 1f / Rays.Length;
                    break;
                }
        }
        return known[(point, normal)] = cover;
    }

    /// <summary>Three cell numbers in one key, spread so that its two halves do not cancel when it is hashed.</summary>
    private long CellOf(Vector3 point)
    {
        var index = Vector3.Round(point / cell);
        return (long)index.X * 0x9E3779B97F4 + (long)index.Y * 0x1F123BB5 + (long)index.Z;
    }
}
