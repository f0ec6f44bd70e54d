namespace Krvl.Engine;

/// <summary>Splitting facets, for crisp painted edges and for shading that needs more corners.</summary>
public static class ShapeCutting
{
    /// <summary>What lies behind a plane, and what lies on the side that its normal points to. The cut is left open.</summary>
    public static (Shape Behind, Shape Ahead) Cut(this Shape shape, Vector3 point, Vector3 normal)
    {
        List<Facet> behind = [],
            ahead = [];
        foreach (var facet in shape.Facets)
        {
            var heights = new Vector3(Height(facet.A), Height(facet.B), Height(facet.C));
            if (Vector3.LessThanOrEqualAll(heights, Vector3.Zero))
                behind.Add(facet);
            else if (Vector3.GreaterThanOrEqualAll(heights, Vector3.Zero))
                ahead.Add(facet);
            else
            {
                AddPartAbove(behind, facet, -heights);
                AddPartAbove(ahead, facet, heights);
            }
        }
        return (new([.. behind]), new([.. ahead]));

        float Height(Corner corner) => Vector3.Dot(corner.Position - point, normal);
    }

    /// <summary>Paints what lies between two distances along a direction, with crisp edges: a stripe.</summary>
    public static Shape Banded(this Shape shape, Vector3 direction, float from, float to, Colour colour)
    {
        direction = direction.Unit();
        var (before, rest) = shape.Cut(direction * from, direction);
        var (band, after) = rest.Cut(direction * to, direction);
        return Shape.Of(before, band.Painted(colour), after);
    }

    /// <summary>With every facet split into four.</summary>
    public static Shape Quartered(this Shape shape) =>
        new([
            .. shape.Facets.SelectMany(facet =>
            {
                var ab = Corner.Mix(facet.A, facet.B, 0.5f);
                var bc = Corner.Mix(facet.B, facet.C, 0.5f);
                var ca = Corner.Mix(facet.C, facet.A, 0.5f);
                return new[] { Part(facet.A, ab, ca), Part(ab, facet.B, bc), Part(ca, bc, facet.C), Part(ab, bc, ca) };

                Facet Part(Corner a, Corner b, Corner c) => facet with { A = a, B = b, C = c };
            }),
        ]);

    private static void AddPartAbove(List<Facet> facets, in Facet facet, Vector3 heights)
    {
        Span<Corner> kept = stackalloc Corner[4];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var next = (i + 1) % 3;
            if (heights[i] >= 0)
                kept[count++] = facet[i];
            if (heights[i] * heights[next] < 0)
                kept[count++] = Corner.Mix(facet[i], facet[next], heights[i] / (heights[i] - heights[next]));
        }
        for (var i = 2; i < count; i++)
            facets.Add(facet with { A = kept[0], B = kept[i - 1], C = kept[i] });
    }
}
