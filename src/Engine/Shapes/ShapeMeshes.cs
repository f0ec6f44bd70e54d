namespace Krvl.Engine;

/// <summary>All of a shape that has one material.</summary>
public sealed record MeshPart(Mesh Mesh, Material Material);

/// <summary>Turns shapes into meshes. Texture coordinates are metres, projected along each facet's main axis.</summary>
public static class ShapeMeshes
{
    /// <summary>One mesh of the whole shape, whatever its materials.</summary>
    /// <param name="textureSize">Metres after which a texture repeats.</param>
    public static Mesh ToMesh(this Shape shape, float textureSize = 1) => Merge(shape.Facets, textureSize);

    /// <summary>One mesh for each material.</summary>
    public static MeshPart[] ToParts(this Shape shape) =>
        [.. shape.ByMaterial().Select(part => new MeshPart(part.Shape.ToMesh(), part.Material))];

    public static IEnumerable<(Material Material, Shape Shape)> ByMaterial(this Shape shape) =>
        shape.Facets.GroupBy(facet => facet.Material ?? Material.Matt).Select(same => (same.Key, new Shape([.. same])));

    private static Mesh Merge(Facet[] facets, float textureSize)
    {
        var vertices = new List<Vertex>();
        var places = new Dictionary<Vertex, int>();
        var indices = new int[facets.Length * 3];
        for (var i = 0; i < indices.Length; i++)
        {
            var corner = facets[i / 3][i % 3];
            var uv = Project(corner.Position / textureSize, Vector3.Abs(facets[i / 3].Span));
            var vertex = new Vertex(corner.Position, corner.Normal, uv, corner.Colour.Shaded(corner.Shade).ToRgba());
            if (places.TryAdd(vertex, vertices.Count))
                vertices.Add(vertex);
            indices[i] = places[vertex];
        }
        return new([.. vertices], indices);
    }

    private static Vector2 Project(Vector3 point, Vector3 facing) =>
        facing.Y >= facing.X && facing.Y >= facing.Z ? point.Plan()
        : facing.X >= facing.Z ? new(point.Z, -point.Y)
        : new(point.X, -point.Y);
}
