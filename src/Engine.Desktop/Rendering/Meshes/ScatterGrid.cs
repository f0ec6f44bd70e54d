namespace Krvl.Engine.Desktop;

/// <summary>A scatter's copies, sorted into square plots so that most can be dismissed a plot at a time.</summary>
internal sealed class ScatterGrid
{
    private const float PlotSize = 40;

    /// <summary>The last share of its reach, over which a copy shrinks away rather than vanishing at once.</summary>
    private const float FadeShare = 0.15f;

    private readonly Toolkit toolkit;
    private readonly ScatterView scatter;
    private readonly Plot[] plots;
    private readonly MeshBatch?[] batches;
    private readonly float largestRadius;

    public ScatterGrid(Toolkit toolkit, ScatterView scatter)
    {
        (this.toolkit, this.scatter) = (toolkit, scatter);
        batches = new MeshBatch?[scatter.Levels.Count];
        var shape = scatter.Levels[0].Mesh.Bounds;
        plots =
        [
            .. scatter
                .Placements.GroupBy(placement => Vector2.Round(placement.Position.Plan() / PlotSize))
                .Select(group => Plot.Of([.. group.Select(placement => Place(placement, shape))])),
        ];
        largestRadius = plots.SelectMany(plot => plot.Items).Select(item => item.Radius).DefaultIfEmpty().Max();
    }

    public void Enqueue(MeshQueue queue, Framing framing, in Viewpoint view)
    {
        var smallest = view.IsFlat ? view.Pixel * 2 : 0;
        var share = scatter.IsDressing ? framing.Profile.DressingShare : 1;
        if (largestRadius < smallest || share == 0)
            return;
        Array.Clear(batches);
        var reach = Reach(framing);
        var frustum = view.Frustum;
        var coarseness = Coarseness(framing, view);
        foreach (var plot in plots)
        {
            if (plot.Bounds.DistanceTo(view.Eye) > reach || !frustum.Touches(plot.Bounds))
                continue;
            foreach (ref readonly var item in plot.Items.AsSpan(0, (int)MathF.Ceiling(plot.Items.Length * share)))
            {
                var distance = Vector3.Distance(item.Centre, view.Eye);
                if (distance >= reach || !frustum.Touches(item.Centre, item.Radius))
                    continue;
                var size = (1 - distance / reach) / FadeShare;
                BatchAt(distance * coarseness, queue, view)
                    .Add(size < 1 ? item.Copy.Scaled(size) : item.Copy, distance);
            }
        }
    }

    private float Reach(Framing framing)
    {
        var (own, profile) = (scatter.Levels[^1].Reach, framing.Profile);
        if (scatter.IsDressing)
            return own / MathF.Sqrt(profile.Coarseness);
        if (framing.View.IsFlat)
            return float.MaxValue;
        var lostInHaze = framing.Air.Visibility * 4;
        return MathF.Min(MathF.Min(own, lostInHaze), framing.Camera.Far * profile.ForestReach);
    }

    private static float Coarseness(Framing framing, in Viewpoint view) =>
        view.Onlooker == Onlooker.FarShadow ? float.MaxValue
        : framing.View.IsFlat ? 0
        : framing.Profile.Coarseness;

    private MeshBatch BatchAt(float distance, MeshQueue queue, in Viewpoint view)
    {
        var level = 0;
        while (level < batches.Length - 1 && distance > scatter.Levels[level].Reach)
            level++;
        return batches[level] ??= queue.BatchFor(FormOf(scatter.Levels[level].Mesh, view), scatter.Material);
    }

    private Mesh FormOf(Mesh mesh, in Viewpoint view)
    {
        var isOutline = view.NeedsOutlineOnly(scatter.Material);
        return isOutline ? toolkit.Ladders[mesh].Within(view.Pixel, outlineOnly: true) : mesh;
    }

    private Item Place(Placement placement, Bounds shape)
    {
        var pose = Matrix4x4.CreateScale(placement.Scale) * Matrix4x4.CreateFromQuaternion(placement.Rotation);
        pose.Translation = placement.Position;
        return new(
            MeshCopy.At(pose, placement.Tint * scatter.Material.Tint),
            Vector3.Transform(shape.Centre, pose),
            shape.Size.Length() / 2 * placement.Scale
        );
    }

    private readonly record struct Item(MeshCopy Copy, Vector3 Centre, float Radius);

    private sealed record Plot(Bounds Bounds, Item[] Items)
    {
        public static Plot Of(Item[] items)
        {
            // Shuffled, so that drawing only the first few thins the plot evenly.
            new Random(items.Length).Shuffle(items);
            var boxes = items.Select(item => new Bounds(
                item.Centre - new Vector3(item.Radius),
                item.Centre + new Vector3(item.Radius)
            ));
            return new(boxes.Aggregate((a, b) => a.Including(b)), items);
        }
    }
}
