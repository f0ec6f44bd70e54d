namespace Krvl.Engine;

/// <summary>
/// Geometry on its way to becoming a mesh. A shape never changes: each call returns a new one, so a part can be made
/// once and placed many times. Start from <see cref="Solid"/>, join with <c>+</c> or <see cref="Of"/>, and finish with
/// <see cref="ShapeMeshes.ToMesh"/>.
/// </summary>
/// <example><code>
/// var pine = Solid.Cone(0.3f, 3).Painted(bark) + Solid.Cone(2, 3).Repeated(3, y: 1.4f).At(y: 2).Painted(needles);
/// var mesh = pine.DarkenedBelow(4).ToMesh();
/// </code></example>
public sealed class Shape
{
    internal Shape(Facet[] facets) => Facets = facets;

    public static Shape Empty { get; } = new([]);

    public int TriangleCount => Facets.Length;

    public Bounds Bounds => Bounds.Around([.. Corners.Select(corner => corner.Position)]);

    internal Facet[] Facets { get; }

    internal IEnumerable<Corner> Corners => Facets.SelectMany(facet => new[] { facet.A, facet.B, facet.C });

    public static Shape Of(params IEnumerable<Shape> parts)
    {
        var facets = new List<Facet>();
        foreach (var part in parts)
            facets.AddRange(part.Facets);
        return new([.. facets]);
    }

    public static Shape operator +(Shape a, Shape b) => new([.. a.Facets, .. b.Facets]);

    /// <summary>Moved by the given offset.</summary>
    public Shape At(float x = 0, float y = 0, float z = 0) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => MapCorners(corner => corner with { Position = corner.Position + offset });

    /// <summary>Turned about the origin, in degrees.</summary>
    public Shape Turned(float pitch = 0, float yaw = 0, float roll = 0) => Turned(Rotations.Euler(pitch, yaw, roll));

    public Shape Turned(Quaternion rotation) =>
        MapCorners(c => c with { Position = rotation.Rotate(c.Position), Normal = rotation.Rotate(c.Normal) });

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Stretched about the origin. A negative factor reflects.</summary>
    public Shape Scaled(float x, float y, float z)
    {
        var scale = new Vector3(x, y, z);
        var scaled = MapCorners(c => c with { Position = c.Position * scale, Normal = (c.Normal / scale).Unit() });
        return x * y * z < 0 ? scaled.Map(facet => facet.Reversed()) : scaled;
    }

    /// <summary>This shape and its reflection on the other side of x = 0.</summary>
    public Shape Mirrored() => this + Scaled(-1, 1, 1);

    /// <summary>A row of copies, each one step on from the last.</summary>
    public Shape Repeated(int count, float x = 0, float y = 0, float z = 0) =>
        Of(Enumerable.Range(0, count).Select(i => At(x * i, y * i, z * i)));

    /// <summary>Copies spaced evenly round an axis through the origin: the Y axis, unless another is given.</summary>
    public Shape Ringed(int count, Vector3? axis = null) =>
        Of(Enumerable.Range(0, count).Select(i => Turned(Rotations.Around(axis ?? Vectors.Up, 360f * i / count))));

    public Shape InsideOut() => Map(facet => facet.Map(corner => corner with { Normal = -corner.Normal }).Reversed());

    /// <summary>With every point moved by a rule. The result is faceted.</summary>
    public Shape Warped(Func<Vector3, Vector3> move) =>
        MapCorners(corner => corner with { Position = move(corner.Position) })
            .Map(facet =>
            {
                var span = facet.Span;
                return span == Vector3.Zero ? facet : facet.Map(c => c with { Normal = Vector3.Normalize(span) });
            });

    /// <summary>With every point shaken by up to <paramref name="distance"/> on each axis. Faces stay joined.</summary>
    public Shape Roughened(float distance, int seed)
    {
        var noise = new Noise(seed);
        return Warped(point =>
        {
            var (x, y, z) = Weld(point);
            var key = x * 7919 + y;
            var shake = new Vector3(noise.Cell(key, z), noise.Cell(z, key), noise.Cell(key + 1, ~z));
            return point + (shake * 2 - Vector3.One) * distance;
        });
    }

    /// <summary>Colours what has no colour yet, so a group can be painted after its details.</summary>
    public Shape Painted(Colour colour) => Painted((_, _) => colour);

    /// <summary>Colours what has no colour yet by a rule of each corner's position and normal.</summary>
    public Shape Painted(Func<Vector3, Vector3, Colour> colourAt) =>
        Map(facet =>
            facet.IsPainted
                ? facet
                : facet.Map(c => c with { Colour = colourAt(c.Position, c.Normal) }) with
                {
                    IsPainted = true,
                }
        );

    /// <summary>Ready to be painted over.</summary>
    public Shape Unpainted() => Map(facet => facet with { IsPainted = false });

    /// <summary>Gives a material to what has none yet. What never gets one is matt.</summary>
    public Shape Made(Material material) => Map(facet => facet with { Material = facet.Material ?? material });

    /// <summary>Gives everything the material, whatever it had.</summary>
    public Shape Remade(Material material) => Map(facet => facet with { Material = material });

    /// <summary>Only the facets whose centre and normal pass the test.</summary>
    public Shape Where(Func<Vector3, Vector3, bool> keep) =>
        new(Array.FindAll(Facets, facet => keep(facet.Centre, facet.A.Normal)));

    /// <summary>The same key for points that differ only by rounding.</summary>
    internal static (int X, int Y, int Z) Weld(Vector3 point)
    {
        // The odd offset keeps round numbers away from the borders between keys.
        var cell = Vector3.Round(point * 500 + new Vector3(0.137f));
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }

    internal Shape Map(Converter<Facet, Facet> change) => new(Array.ConvertAll(Facets, change));

    internal Shape MapCorners(Func<Corner, Corner> change) => Map(facet => facet.Map(change));
}
