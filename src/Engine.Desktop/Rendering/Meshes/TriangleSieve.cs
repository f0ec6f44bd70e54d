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

    public void Sift(List<MeshBatch> queued, in Viewpoint seenFrom)
    {
        view = seenFrom;
        while (batches.Count < queued.Count)
            batches.Add(new());
        for (var i = 0; i < queued.Count; i++)
            batches[i].Source = queued[i];
        Parallel.For(0, queued.Count, sift);
        if (GatherRuns(queued.Count) is > 0 and var triangles)
        {
            corners = geometry.Vertices.Open<PlacedVertex>(triangles * 3);
            Parallel.For(0, queued.Count, place);
            geometry.Vertices.Close();
        }
    }

    public void Bind() => geometry.Bind();

    public void Dispose() => geometry.Dispose();

    private void SiftBatch(int index)
    {
        var spots = ArrayPool<Vector2>.Shared.Rent(batches[index].Source!.Mesh.Vertices.Length);
        batches[index].Sift(view, spots);
        ArrayPool<Vector2>.Shared.Return(spots);
    }

    private void PlaceBatch(int index) =>
        batches[index].Place(new(corners + batches[index].Start * 3, batches[index].Triangles * 3));

    /// <summary>Lines up the batches that are drawn alike, in their order. Returns how many triangles there are in all.</summary>
    private int GatherRuns(int count)
    {
        const int Waiting = -1;
        Runs.Clear();
        for (var i = 0; i < count; i++)
            batches[i].Start = batches[i].Triangles > 0 ? Waiting : 0;
        var total = 0;
        for (var leader = 0; leader < count; leader++)
        {
            if (batches[leader].Start != Waiting)
                continue;
            var (material, start) = (batches[leader].Source!.Material, total);
            for (var i = leader; i < count; i++)
            {
                if (batches[i].Start == Waiting && IsDrawnAs(batches[i].Source!, material))
                    (batches[i].Start, total) = (total, total + batches[i].Triangles);
            }
            Runs.Add(new(material, start, total - start));
        }
        return total;
    }

    private bool IsDrawnAs(MeshBatch batch, Material material) =>
        view.NeedsOutlineOnly(material) && view.NeedsOutlineOnly(batch.Material)
        || batch.Accepts(material, batch.IsMirrored);

    /// <summary>So many triangles of one material, after so many others.</summary>
    public readonly record struct Run(Material Material, int Start, int Triangles);
}
