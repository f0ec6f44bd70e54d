namespace Krvl.Engine;

/// <summary>The pieces of a mesh that share no corner with one another, numbered from 0.</summary>
internal sealed class MeshParts
{
    private readonly Mesh mesh;
    private readonly int[] partOfVertex;
    private readonly List<Bounds> boxes = [];

    /// <param name="places">For each vertex, the first one at the same place.</param>
    public MeshParts(Mesh mesh, int[] places)
    {
        this.mesh = mesh;
        int[] links = [.. places];
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            var (one, other) = (Root(mesh.Indices[i]), Root(mesh.Indices[i - i % 3]));
            links[Math.Max(one, other)] = Math.Min(one, other);
        }
        partOfVertex = new int[links.Length];
        for (var vertex = 0; vertex < links.Length; vertex++)
        {
            var point = new Bounds(mesh.Vertices[vertex].Position, mesh.Vertices[vertex].Position);
            var isFirst = Root(vertex) == vertex;
            if (isFirst)
                boxes.Add(point);
            var part = partOfVertex[vertex] = isFirst ? boxes.Count - 1 : partOfVertex[Root(vertex)];
            boxes[part] = boxes[part].Including(point);
        }

        int Root(int vertex)
        {
            while (links[vertex] != vertex)
                vertex = links[vertex] = links[links[vertex]];
            return vertex;
        }
    }

    public int Of(int vertex) => partOfVertex[vertex];

    public float Length(int part) => boxes[part].Size.Length();

    /// <summary>Each part's square metres, when every vertex takes the position of its leader.</summary>
    public float[] Surfaces(int[] leaders)
    {
        var surfaces = new float[boxes.Count];
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            surfaces[Of(mesh.Indices[i])] += Vector3.Cross(At(i + 1) - At(i), At(i + 2) - At(i)).Length() / 2;
        return surfaces;

        Vector3 At(int index) => mesh.Vertices[leaders[mesh.Indices[index]]].Position;
    }
}
