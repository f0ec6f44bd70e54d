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
    private readonly Func<int, bool> joinsRun;
    private Material runMaterial = Material.Matt;
    private Viewpoint view;
    private PlacedVertex* corners;

    public TriangleSieve(Device device)
    {
        (sift, place) = (SiftBatch, PlaceBatch);
        joinsRun = index => IsDrawnAs(batches[index].Source!, runMaterial);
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
            (runMaterial, var start) = (batches[leader].Source!.Material, total);
            FillRun(leader, lined, members, keepsOrder, joinsRun);
            foreach (var i in members)
                (batches[i].CutStart, total) = (total, total + batches[i].CutTriangles);
            var cut = total - start;
            foreach (var i in members)
                (batches[i].WholeStart, total) = (total, total + batches[i].WholeTriangles);
            Runs.Add(new(runMaterial, start, cut, total - start - cut));
        }
        return total;
    }

    /// <summary>
    /// Takes into the run that <paramref name="leader"/> begins the batches from it on that join it, and marks them
    /// lined. Those lined already, or with nothing to draw, are passed over; where the order must be kept, the run
    /// ends at the first that is drawn otherwise.
    /// </summary>
    internal static void FillRun(
        int leader,
        List<bool> lined,
        List<int> members,
        bool keepsOrder,
        Func<int, bool> joins
    )
    {
        members.Clear();
        for (var i = leader; i < lined.Count; i++)
        {
            if (lined[i])
                continue;
            if (!joins(i))
            {
                if (keepsOrder)
                    break;
                continue;
            }
            lined[i] = true;
            members.Add(i);
        }
    }

    private bool IsDrawnAs(MeshBatch batch, Material material) =>
        view.NeedsOutlineOnly(material) && view.NeedsOutlineOnly(batch.Material)
        || batch.Accepts(material, batch.IsMirrored);

    /// <summary>So many triangles of one material, after so many others: first those cut by the picture's edge, then those inside it.</summary>
    public readonly record struct Run(Material Material, int Start, int Cut, int Whole);
}
