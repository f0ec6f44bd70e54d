namespace Krvl.Engine;

/// <summary>
/// Makes a lighter mesh for a distance, by pulling the ends of every short edge together: bevels close, and bolts
/// vanish. Parts that don't touch never merge and no corner is invented, so a stripe or a pane stays on its panel.
/// </summary>
public static class MeshSimplifier
{
    /// <summary>A part this many tolerances long is missed if it goes, however thin it is: a post, a rail, an axle.</summary>
    private const float LongPart = 4;

    /// <summary>The share of its surface that a long part must keep.</summary>
    private const float LeastSurface = 0.6f;

    /// <summary>How often a long part is tried again, each time with a third of the tolerance.</summary>
    private const int Retries = 3;

    /// <summary>Keeps normals, colours and texture places. No corner moves by more than the tolerance, in metres.</summary>
    public static Mesh Simplify(Mesh mesh, float tolerance)
    {
        var places = FirstAtSamePlace(mesh);
        var edges = ShortEdges(mesh, tolerance);
        var parts = new MeshParts(mesh, places);
        var whole = parts.Surfaces(places);
        var tolerances = Array.ConvertAll(whole, _ => tolerance);
        for (var retry = 0; ; retry++)
        {
            var leaders = Gather(mesh, places, edges, vertex => tolerances[parts.Of(vertex)]);
            var left = parts.Surfaces(leaders);
            var withered = Enumerable
                .Range(0, whole.Length)
                .Where(part => left[part] < whole[part] * LeastSurface && parts.Length(part) > tolerance * LongPart)
                .ToList();
            if (withered.Count == 0 || retry == Retries)
                return Rebuild(mesh, leaders, outlineOnly: false);
            withered.ForEach(part => tolerances[part] /= 3);
        }
    }

    /// <summary>Keeps only positions, so that neighbouring triangles share their corners: enough to cast a shadow.</summary>
    public static Mesh Outline(Mesh mesh, float tolerance) =>
        Rebuild(
            mesh,
            Gather(mesh, FirstAtSamePlace(mesh), ShortEdges(mesh, tolerance), _ => tolerance),
            outlineOnly: true
        );

    /// <summary>For each vertex, the vertex whose position it takes.</summary>
    private static int[] Gather(Mesh mesh, int[] places, (int, int)[] edges, Func<int, float> toleranceAt)
    {
        int[] leaders = [.. places];
        var spreads = new float[leaders.Length];
        foreach (var (one, other) in edges)
        {
            // The outer end stays put, so that thin things keep their outer faces.
            var (kept, moved) = (Leader(one), Leader(other));
            if (Reach(moved) > Reach(kept))
                (kept, moved) = (moved, kept);
            var spread = spreads[moved] + Vector3.Distance(mesh.Vertices[kept].Position, mesh.Vertices[moved].Position);
            if (kept != moved && spread <= toleranceAt(one))
                (leaders[moved], spreads[kept]) = (kept, MathF.Max(spreads[kept], spread));
        }
        return [.. leaders.Select(Leader)];

        int Leader(int vertex) => leaders[vertex] == vertex ? vertex : Leader(leaders[vertex]);

        float Reach(int vertex) => Vector3.DistanceSquared(mesh.Vertices[vertex].Position, mesh.Bounds.Centre);
    }

    private static int[] FirstAtSamePlace(Mesh mesh)
    {
        const float StepsPerMetre = 4096;
        var known = new Dictionary<Vector3, int>();
        var firsts = new int[mesh.Vertices.Length];
        for (var i = 0; i < firsts.Length; i++)
        {
            var place = Vector3.Round(mesh.Vertices[i].Position * StepsPerMetre);
            firsts[i] = known.TryAdd(place, i) ? i : known[place];
        }
        return firsts;
    }

    /// <summary>Shortest first.</summary>
    private static (int, int)[] ShortEdges(Mesh mesh, float longest)
    {
        var edges = new List<(int From, int To, float Length)>();
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            var (from, to) = (mesh.Indices[i], mesh.Indices[i % 3 == 2 ? i - 2 : i + 1]);
            var length = Vector3.Distance(mesh.Vertices[from].Position, mesh.Vertices[to].Position);
            if (length <= longest)
                edges.Add((from, to, length));
        }
        return [.. edges.OrderBy(edge => edge.Length).Select(edge => (edge.From, edge.To))];
    }

    private static Mesh Rebuild(Mesh mesh, int[] leaders, bool outlineOnly)
    {
        var (vertices, indices) = (new List<Vertex>(), new List<int>());
        var renumbered = new Dictionary<int, int>();
        for (var first = 0; first < mesh.Indices.Length; first += 3)
        {
            var corners = mesh.Indices.Slice(first, 3);
            var (a, b, c) = (leaders[corners[0]], leaders[corners[1]], leaders[corners[2]]);
            if (a == b || b == c || c == a)
                continue;
            foreach (var corner in corners)
            {
                var source = outlineOnly ? leaders[corner] : corner;
                if (renumbered.TryAdd(source, vertices.Count))
                    vertices.Add(mesh.Vertices[source] with { Position = mesh.Vertices[leaders[corner]].Position });
                indices.Add(renumbered[source]);
            }
        }
        return new([.. vertices], [.. indices]);
    }
}
