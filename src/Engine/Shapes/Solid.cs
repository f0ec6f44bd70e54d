namespace Krvl.Engine;

/// <summary>
/// The shapes that everything else is put together from. Sizes are metres. All are faceted until made
/// <see cref="ShapeShading.Smooth"/>. Boxes and balls are centred on the origin; round things stand on it.
/// </summary>
public static class Solid
{
    public static Shape Box(float width, float height, float length, float bevel = 0)
    {
        bevel = MathF.Min(bevel, MathF.Min(width, MathF.Min(height, length)) * 0.45f);
        var outline = Outline.Rectangle(width, height);
        if (bevel <= 0)
            return Extrude(outline, length);
        var waist = outline.Rounded(bevel);
        var end = new Outline(outline.Inset(bevel).Points.SelectMany(point => new[] { point, point }));
        var half = length / 2;
        return Loft(end.AtDepth(-half), waist.AtDepth(bevel - half), waist.AtDepth(half - bevel), end.AtDepth(half));
    }

    /// <summary>A box given by the range that it covers on each axis.</summary>
    public static Shape Box(
        (float From, float To) x,
        (float From, float To) y,
        (float From, float To) z,
        float bevel = 0
    ) =>
        Box(MathF.Abs(x.To - x.From), MathF.Abs(y.To - y.From), MathF.Abs(z.To - z.From), bevel)
            .At((x.From + x.To) / 2, (y.From + y.To) / 2, (z.From + z.To) / 2);

    /// <summary>A front view (x, y) drawn out along Z, centred. The far end is scaled by <paramref name="taper"/>.</summary>
    public static Shape Extrude(Outline outline, float length, float bevel = 0, float taper = 1)
    {
        var (far, half) = (outline.Scaled(taper, taper), length / 2);
        return bevel <= 0
            ? Loft(outline.AtDepth(-half), far.AtDepth(half))
            : Loft(
                outline.Inset(bevel).AtDepth(-half),
                outline.AtDepth(bevel - half),
                far.AtDepth(half - bevel),
                far.Inset(bevel).AtDepth(half)
            );
    }

    /// <summary>A side view (z, y) drawn out along X, centred.</summary>
    public static Shape Profile(Outline side, float width, float bevel = 0) =>
        Extrude(side, width, bevel).Turned(yaw: -90);

    /// <summary>A plan (x, z) raised from the ground.</summary>
    public static Shape Slab(Outline plan, float height, float bevel = 0) =>
        Extrude(plan, height, bevel).Turned(pitch: 90).At(y: height / 2);

    /// <summary>A closed skin over rings that all have the same number of points.</summary>
    public static Shape Loft(params IReadOnlyList<Vector3[]> rings)
    {
        var facets = Skin(rings);
        Facet.AddPolygon(facets, [.. Enumerable.Reverse(rings[0])]);
        Facet.AddPolygon(facets, rings[^1]);
        var origin = rings[0][0];
        var volume = facets.Sum(facet => Vector3.Dot(facet.A.Position - origin, facet.Span));
        var shape = new Shape([.. facets]);
        return volume < 0 ? shape.InsideOut() : shape;
    }

    /// <summary>One flat face. Its front is the side from which the points run clockwise.</summary>
    public static Shape Face(params ReadOnlySpan<Vector3> points)
    {
        var facets = new List<Facet>();
        Facet.AddPolygon(facets, points);
        return new([.. facets]);
    }

    /// <summary>
    /// A profile spun round the Y axis. Give it from the bottom up over the outside; an end is closed only where its
    /// radius is 0.
    /// </summary>
    public static Shape Lathe(int sides, params IEnumerable<(float Radius, float Y)> profile)
    {
        var circle = Outline.Circle(1, sides);
        return new([
            .. Skin([.. profile.Select(point => circle.Scaled(point.Radius, -point.Radius).AtHeight(point.Y))]),
        ]);
    }

    public static Shape Cylinder(float radius, float height, int sides = 12, float bevel = 0) =>
        Lathe(
            sides,
            (0, 0),
            (radius - bevel, 0),
            (radius, bevel),
            (radius, height - bevel),
            (radius - bevel, height),
            (0, height)
        );

    public static Shape Cone(float radius, float height, int sides = 8, float topRadius = 0) =>
        Lathe(sides, (0, 0), (radius, 0), (topRadius, height), (0, height));

    public static Shape Sphere(float radius, int sides = 10) =>
        Lathe(sides, Outline.Arc(radius, -90, 90, Math.Max(sides / 2, 2)).Select(p => (p.X < 1e-5f ? 0 : p.X, p.Y)));

    /// <summary>A lumpy ball, for rocks and foliage: 20 facets at detail 0, and four times as many at each further one.</summary>
    public static Shape Blob(float radius, int seed, float roughness = 0.25f, int detail = 1)
    {
        var ball = Icosahedron();
        for (var level = 0; level < detail; level++)
            ball = ball.Quartered();
        return ball.Warped(point => point.Unit() * radius).Roughened(radius * roughness, seed);
    }

    /// <summary>A round bar between two points.</summary>
    public static Shape Rod(Vector3 from, Vector3 to, float radius, int sides = 6, float bevel = 0) =>
        Cylinder(radius, Vector3.Distance(from, to), sides, bevel)
            .Turned(pitch: 90)
            .Turned(Rotations.Facing(to - from))
            .At(from);

    /// <summary>A square bar between two points, kept as upright as it can be.</summary>
    public static Shape Beam(Vector3 from, Vector3 to, float width, float height, float bevel = 0) =>
        Box(width, height, Vector3.Distance(from, to), bevel).Turned(Rotations.Facing(to - from)).At((from + to) / 2);

    /// <summary>A pipe along a path. It narrows to <paramref name="taper"/> times its radius.</summary>
    public static Shape Tube(IReadOnlyList<Vector3> path, float radius, int sides = 6, float taper = 1) =>
        Sweep(path, Outline.Circle(radius, sides), taper);

    /// <summary>A cross-section (x to the right, y up, at the start) carried along a path without twisting.</summary>
    public static Shape Sweep(IReadOnlyList<Vector3> path, Outline section, float taper = 1)
    {
        var rings = new Vector3[path.Count][];
        var heading = (path[1] - path[0]).Unit();
        var frame = Rotations.Facing(heading);
        for (var i = 0; i < path.Count; i++)
        {
            var next = i + 1 < path.Count ? (path[i + 1] - path[i]).Unit() : heading;
            var mitre = (heading + next).Unit();
            var size = Scalar.Mix(1, taper, i / (path.Count - 1f));
            rings[i] = section.Scaled(size, size).AtDepth(0);
            foreach (ref var point in rings[i].AsSpan())
            {
                var offset = frame.Rotate(point);
                point = path[i] + offset - heading * Vector3.Dot(offset, mitre) / Vector3.Dot(heading, mitre);
            }
            (frame, heading) = (Rotations.Between(heading, next) * frame, next);
        }
        return Loft(rings);
    }

    /// <summary>A path with each of its corners eased into a bend, for <see cref="Tube"/>.</summary>
    public static Vector3[] Bent(float radius, params Vector3[] path)
    {
        List<Vector3> bent = [path[0]];
        for (var i = 1; i < path.Length - 1; i++)
        {
            var entry = path[i] + ((path[i - 1] - path[i]) * 0.45f).LimitedTo(radius);
            var exit = path[i] + ((path[i + 1] - path[i]) * 0.45f).LimitedTo(radius);
            bent.AddRange(entry, (entry + exit) / 4 + path[i] / 2, exit);
        }
        return [.. bent, path[^1]];
    }

    private static List<Facet> Skin(IReadOnlyList<Vector3[]> rings)
    {
        var facets = new List<Facet>();
        for (var r = 1; r < rings.Count; r++)
        {
            var (near, far) = (rings[r - 1], rings[r]);
            if (near.Length != far.Length)
                throw new ArgumentException("Every ring needs the same number of points.", nameof(rings));
            for (var i = 0; i < near.Length; i++)
            {
                var next = (i + 1) % near.Length;
                Facet.AddPolygon(facets, [near[i], near[next], far[next], far[i]]);
            }
        }
        return facets;
    }

    private static Shape Icosahedron()
    {
        var lower = Outline.Circle(0.894f, 5).AtHeight(-0.447f);
        var upper = lower.Select(point => Rotations.Yaw(-36).Rotate(point).WithY(0.447f)).ToArray();
        return Shape.Of(
            from i in Enumerable.Range(0, 5)
            let next = (i + 1) % 5
            select Shape.Of(
                Face(-Vectors.Up, lower[i], lower[next]),
                Face(lower[i], upper[i], lower[next]),
                Face(lower[next], upper[i], upper[next]),
                Face(Vectors.Up, upper[next], upper[i])
            )
        );
    }
}
