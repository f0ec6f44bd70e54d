namespace Krvl.Engine;

/// <summary>
/// The form of a <see cref="Collider"/> or <see cref="Trigger"/>, in its object's frame. It never changes, so one volume
/// may be shared by any number of them.
/// </summary>
public sealed class Volume
{
    /// <summary>The greatest gap, in metres, between the points of a box that feel for the ground.</summary>
    private const float FeelerSpacing = 0.9f;

    private const int MostHullPoints = 64;

    private Volume(Vector3[][] pieces, float rounding = 0, Func<Vector3[]>? feelers = null)
    {
        Pieces = pieces;
        Rounding = rounding;
        Feelers = feelers ?? (() => [.. pieces.SelectMany(piece => piece).Distinct()]);
    }

    /// <summary>Convex pieces, each the hull of its points grown by <see cref="Rounding"/>.</summary>
    internal Vector3[][] Pieces { get; }

    internal float Rounding { get; }

    /// <summary>Makes the points at which a moving volume is tested against terrain.</summary>
    internal Func<Vector3[]> Feelers { get; }

    public static Volume Box(Vector3 size, Vector3 centre = default) =>
        new([Lattice(size, centre, float.PositiveInfinity)], feelers: () => Lattice(size, centre, FeelerSpacing));

    public static Volume Sphere(float radius, Vector3 centre = default) =>
        new(
            [
                [centre],
            ],
            radius
        );

    /// <summary>An upright capsule; its height includes both caps.</summary>
    public static Volume Capsule(float radius, float height, Vector3 centre = default)
    {
        var half = Vectors.Up * MathF.Max(height / 2 - radius, 0);
        return new(
            [
                [centre - half, centre + half],
            ],
            radius
        );
    }

    /// <summary>The mesh as if wrapped in film: the form for rocks and for anything that moves.</summary>
    public static Volume Hull(Mesh mesh) => Hull(mesh.Vertices.ToArray().Select(vertex => vertex.Position));

    public static Volume Hull(IEnumerable<Vector3> points)
    {
        Vector3[] distinct = [.. points.Distinct()];
        if (distinct.Length == 0)
            throw new ArgumentException("A hull needs at least one point.", nameof(points));
        return new([distinct.Length <= MostHullPoints ? distinct : Outermost(distinct)]);
    }

    /// <summary>Every triangle of the mesh, solid from both sides. Costly: prefer a few boxes or hulls.</summary>
    public static Volume Triangles(Mesh mesh)
    {
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position);
        return new([.. corners.Chunk(3).Where(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]) != Vector3.Zero)]);
    }

    /// <summary>Several boxes and hulls as one volume.</summary>
    public static Volume Joined(params Volume[] parts)
    {
        if (parts.Any(part => part.Rounding > 0))
            throw new ArgumentException("Spheres and capsules can't be joined.", nameof(parts));
        return new([.. parts.SelectMany(part => part.Pieces)], feelers: () =>
            [.. parts.SelectMany(part => part.Feelers())]
        );
    }

    /// <summary>Points on the faces of a box, corners included.</summary>
    private static Vector3[] Lattice(Vector3 size, Vector3 centre, float spacing)
    {
        var (nx, ny, nz) = (Gaps(size.X), Gaps(size.Y), Gaps(size.Z));
        var points = new List<Vector3>(8);
        for (var x = 0; x <= nx; x++)
        for (var y = 0; y <= ny; y++)
        for (var z = 0; z <= nz; z++)
        {
            if (x % nx == 0 || y % ny == 0 || z % nz == 0)
                points.Add(centre + size * (new Vector3(x, y, z) / new Vector3(nx, ny, nz) - new Vector3(0.5f)));
        }
        return [.. points];

        int Gaps(float length) => Math.Clamp((int)MathF.Ceiling(length / spacing), 1, 12);
    }

    /// <summary>The farthest point in each of a spiral of evenly spread directions.</summary>
    private static Vector3[] Outermost(Vector3[] points)
    {
        const float GoldenAngle = 2.39996f;
        const int Directions = 2 * MostHullPoints;
        var size = Vector3.Max(Bounds.Around(points).Size, new(0.01f));
        return [.. Enumerable.Range(0, Directions).Select(Farthest).Distinct()];

        Vector3 Farthest(int i)
        {
            var y = 1 - 2f * i / (Directions - 1);
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var direction = (new Vector2(cos, sin) * MathF.Sqrt(1 - y * y)).AtHeight(y) / size;
            return points.MaxBy(point => Vector3.Dot(point, direction));
        }
    }
}
