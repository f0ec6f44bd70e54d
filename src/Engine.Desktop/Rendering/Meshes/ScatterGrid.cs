namespace Krvl.Engine.Desktop;

/// <summary>A scatter's copies, sorted into square plots so that most can be dismissed a plot at a time.</summary>
internal sealed class ScatterGrid
{
    private const float PlotSize = 40;

    /// <summary>The last share of its reach, over which a copy shrinks away rather than vanishing at once.</summary>
    private const float FadeShare = 0.15f;

    /// <summary>The share of the camera's far distance beyond which a forest may thin out.</summary>
    private const float ThinningFrom = 1 / 3f;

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
        var thinning = scatter.IsDressing
            ? Thinning.None(reach)
            : new(framing.Camera.Far * ThinningFrom, reach, framing.Profile.FarForestShare);
        var frustum = view.Frustum;
        var coarseness = Coarseness(framing, view);
        var flatFrom = FlatFrom(framing, view);
        MeshBatch? flat = null;
        foreach (var plot in plots)
        {
            var nearest = plot.Bounds.DistanceTo(view.Eye);
            if (nearest > reach || !frustum.Touches(plot.Bounds))
                continue;
            var count = plot.Items.Length;
            var items = plot.Items.AsSpan(0, (int)MathF.Ceiling(count * share * thinning.ShareAt(nearest)));
            for (var i = 0; i < items.Length; i++)
            {
                ref readonly var item = ref items[i];
                var distance = Vector3.Distance(item.Centre, view.Eye);
                var size = thinning.SizeOf((i + 0.5f) / count, distance);
                if (size <= 0 || !frustum.Touches(item.Centre, item.Radius))
                    continue;
                if (distance > flatFrom)
                    (flat ??= FlatBatch(queue, flatFrom * coarseness)).Add(
                        FarForm.Facing(item.Copy, view.Eye, size),
                        distance
                    );
                else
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

    /// <summary>The shadows of far trees keep their solid form, which the sun sees from its own side.</summary>
    private float FlatFrom(Framing framing, in Viewpoint view) =>
        scatter.IsTree && !view.IsShadow && !view.IsFlat ? framing.Profile.FlatTreesFrom : float.PositiveInfinity;

    private static float Coarseness(Framing framing, in Viewpoint view) =>
        view.Onlooker == Onlooker.FarShadow ? float.MaxValue
        : framing.View.IsFlat ? 0
        : framing.Profile.Coarseness;

    private MeshBatch BatchAt(float distance, MeshQueue queue, in Viewpoint view)
    {
        var level = LevelIndexAt(distance);
        return batches[level] ??= queue.BatchFor(FormOf(scatter.Levels[level].Mesh, view), scatter.Material);
    }

    private int LevelIndexAt(float distance)
    {
        var level = 0;
        while (level < batches.Length - 1 && distance > scatter.Levels[level].Reach)
            level++;
        return level;
    }

    /// <summary>For the far forms of trees, made to look like the level that they would be drawn at where they begin.</summary>
    private MeshBatch FlatBatch(MeshQueue queue, float distance) =>
        queue.BatchFor(
            toolkit.FarForms[(scatter.Levels[LevelIndexAt(distance)].Mesh, scatter.Levels[0].Mesh)],
            scatter.Material
        );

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

    /// <summary>
    /// How a forest thins out beyond a distance, toward a share of its trees at its reach. Each tree has a reach of its
    /// own, by its place in its plot's shuffled order, and shrinks away as it nears it, so that none vanishes at once.
    /// </summary>
    internal readonly record struct Thinning(float From, float Reach, float FarShare)
    {
        public static Thinning None(float reach) => new(reach, reach, 1);

        /// <summary>The share of trees that reach beyond so many metres.</summary>
        public float ShareAt(float distance) =>
            FarShare >= 1 || distance <= From
                ? 1
                : FarShare + (1 - FarShare) * MathF.Max(1 - (distance - From) / (Reach - From), 0);

        /// <summary>
        /// The share of its size that a tree is drawn at, so far from the viewer, that has this place, 0 to 1, in its
        /// plot's order; 0 beyond its reach.
        /// </summary>
        public float SizeOf(float rank, float distance)
        {
            var own = rank <= FarShare || From >= Reach ? Reach : From + (Reach - From) * (1 - rank) / (1 - FarShare);
            return distance < own ? MathF.Min((1 - distance / own) / FadeShare, 1) : 0;
        }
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
