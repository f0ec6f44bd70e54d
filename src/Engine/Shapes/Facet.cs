namespace Krvl.Engine;

/// <summary>A corner of a facet. Shade is kept apart from colour, so shading and painting may come in any order.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Colour Colour, float Shade)
{
    public static Corner Mix(in Corner from, in Corner to, float factor) =>
        new(
            Vectors.Mix(from.Position, to.Position, factor),
            Vectors.Mix(from.Normal, to.Normal, factor).Unit(),
            Colour.Mix(from.Colour, to.Colour, factor),
            Scalar.Mix(from.Shade, to.Shade, factor)
        );
}

/// <summary>One triangle of a shape.</summary>
internal readonly record struct Facet(Corner A, Corner B, Corner C, bool IsPainted = false, Material? Material = null)
{
    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;

    /// <summary>Points out of the front, and is twice the area long.</summary>
    public Vector3 Span => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Corner this[int index] =>
        index switch
        {
            0 => A,
            1 => B,
            _ => C,
        };

    public Facet Map(Func<Corner, Corner> change) => this with { A = change(A), B = change(B), C = change(C) };

    public Facet Reversed() => this with { B = C, C = B };

    /// <summary>Adds the triangles of a flat or nearly flat polygon, which may be concave.</summary>
    public static void AddPolygon(List<Facet> facets, ReadOnlySpan<Vector3> points)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < points.Length; i++)
            normal += Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]);
        if (normal.LengthSquared() < 1e-16f)
            return;
        normal = Vector3.Normalize(normal);

        var ring = new List<Vector3>(points.Length);
        foreach (var point in points)
            if (ring.Count == 0 || point != ring[^1] && point != ring[0])
                ring.Add(point);
        while (ring.Count >= 3)
        {
            var ear = FindEar(ring, normal);
            var (before, after) = (ring[(ear + ring.Count - 1) % ring.Count], ring[(ear + 1) % ring.Count]);
            var facet = new Facet(Plain(before), Plain(ring[ear]), Plain(after));
            if (facet.Span.LengthSquared() > 1e-16f)
                facets.Add(facet);
            ring.RemoveAt(ear);
        }

        Corner Plain(Vector3 position) => new(position, normal, Colour.White, 1);
    }

    /// <summary>A corner whose triangle can be cut off without covering any other corner.</summary>
    private static int FindEar(List<Vector3> ring, Vector3 normal)
    {
        for (var i = 0; ring.Count > 3 && i < ring.Count; i++)
        {
            var (a, b, c) = (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);
            var isEar = Turn(a, b, c) > 0;
            foreach (var p in ring)
                isEar &= p == a || p == b || p == c || Turn(a, b, p) < 0 || Turn(b, c, p) < 0 || Turn(c, a, p) < 0;
            if (isEar)
                return i;
        }
        return 0;

        float Turn(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(b - a, c - a), normal);
    }
}
