using System.Buffers;

namespace Krvl.Engine.Desktop;

/// <summary>
/// Spares a software driver most of its triangles. It would work through every corner on our own thread, only to find
/// that they face away or fall between pixels. We find that out on all cores, and hand it the rest in a few long runs.
/// </summary>
internal sealed unsafe class TriangleSieve : IDisposable
{
    private readonly Geometry geometry;
    private readonly List<SiftedBatch> batches = [];

    /// <summary>For each batch, whether it has a place in <see cref="Runs"/> yet; and the batches of one run.</summary>
    private readonly List<bool> lined = [];
    private readonly List<int> members = [];
    private readonly Action<int> sift;
    private readonly Action<int> place;
    private Viewpoint view;
    private PlacedVertex* corners;

    public TriangleSieve(Device device)
    {
        (sift, place) = (SiftBatch, PlaceBatch);
        geometry = new(device, []);
        geometry.FeedVertices(sizeof(PlacedVertex));
        geometry.Vertices.FeedColour(7, sizeof(PlacedVertex), sizeof(Vertex));
    }

    /// <summary>What the last <see cref="Sift"/> let through.</summary>
    public List<Run> Runs { get; } = [];

    /// <param name="keepsOrder">
    /// Whether the batches must be drawn in their order, as what can be seen through must: a run then takes only
    /// batches that follow one another.
    /// </param>
    public void Sift(List<MeshBatch> queued, in Viewpoint seenFrom, bool keepsOrder = false)
    {
        view = seenFrom;
        while (batches.Count < queued.Count)
            batches.Add(new());
        for (var i = 0; i < queued.Count; i++)
            batches[i].Source = queued[i];
        Parallel.For(0, queued.Count, sift);
        if (GatherRuns(queued.Count, keepsOrder) is > 0 and var triangles)
        {
            corners = geometry.Vertices.Open<PlacedVertex>(triangles * 3);
            Parallel.For(0, queued.Count, place);
            geometry.Vertices.Close();
        }
    }

    public void Bind() => geometry.Bind();

    /// <summary>Forgets the batches, which would otherwise hold the meshes of a scene that has gone.</summary>
    public void LetGo()
    {
        batches.Clear();
        Runs.Clear();
    }

    public void Dispose() => geometry.Dispose();

    private void SiftBatch(int index)
    {
        var vertices = batches[index].Source!.Mesh.Vertices.Length;
        var spots = ArrayPool<Vector2>.Shared.Rent(vertices);
        var sides = ArrayPool<SiftedBatch.Beyond>.Shared.Rent(vertices);
        batches[index].Sift(view, spots, sides);
        ArrayPool<Vector2>.Shared.Return(spots);
        ArrayPool<SiftedBatch.Beyond>.Shared.Return(sides);
    }

    private void PlaceBatch(int index) => batches[index].Place(corners);

    /// <summary>
    /// Lines up the batches that are drawn alike, in their order: first the triangles that are cut by the picture's
    /// edge, which are mostly the nearest and hide others, then the whole ones. Returns how many there are in all.
    /// </summary>
    private int GatherRuns(int count, bool keepsOrder)
    {
        Runs.Clear();
        lined.Clear();
        for (var i = 0; i < count; i++)
            lined.Add(batches[i].WholeTriangles + batches[i].CutTriangles == 0);
        var total = 0;
        for (var leader = 0; leader < count; leader++)
        {
            if (lined[leader])
                continue;
            var (material, start) = (batches[leader].Source!.Material, total);
            members.Clear();
            for (var i = leader; i < count; i++)
            {
                if (lined[i] || !IsDrawnAs(batches[i].Source!, material))
                {
                    if (keepsOrder && !lined[i])
                        break;
                    continue;
                }
                lined[i] = true;
                members.Add(i);
            }
            foreach (var i in members)
                (batches[i].CutStart, total) = (total, total + batches[i].CutTriangles);
            var cut = total - start;
            foreach (var i in members)
                (batches[i].WholeStart, total) = (total, total + batches[i].WholeTriangles);
            Runs.Add(new(material, start, cut, total - start - cut));
        }
        return total;
    }

    private bool IsDrawnAs(MeshBatch batch, Material material) =>
        view.NeedsOutlineOnly(material) && view.NeedsOutlineOnly(batch.Material)
        || batch.Accepts(material, batch.IsMirrored);

    /// <summary>So many triangles of one material, after so many others: first those cut by the picture's edge, then those inside it.</summary>
    public readonly record struct Run(Material Material, int Start, int Cut, int Whole);
}
