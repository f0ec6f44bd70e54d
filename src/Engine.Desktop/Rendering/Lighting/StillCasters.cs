namespace Krvl.Engine.Desktop;

/// <summary>Which casters a shadow map is drawn with.</summary>
/// <param name="Takes">Asked of each mesh view that would be drawn; null takes all.</param>
/// <param name="Scatters">Whether trees, rocks and the like are drawn.</param>
/// <param name="Sways">Whether what sways in the wind is drawn leaning as it does now.</param>
internal readonly record struct CasterChoice(Func<MeshView, bool>? Takes, bool Scatters, bool Sways)
{
    public static CasterChoice All => new(null, Scatters: true, Sways: true);
}

/// <summary>
/// What a shadow map that is kept while it serves was drawn with, as it stood then, and what has moved since. The
/// ground, the scatters and every mesh that stood still are drawn into it once; what moves is drawn over a copy of it
/// every frame. Anything in it that moves, goes or changes its shape makes it stale, and it is drawn anew at once
/// without that.
/// </summary>
internal sealed class StillCasters
{
    /// <summary>A mesh that has moved is drawn every frame until it has stood for this long.</summary>
    private const double SettlingSeconds = 1;

    private readonly Dictionary<MeshView, Pose> kept = [];
    private readonly Dictionary<MeshView, Pose> moving = [];
    private readonly List<ScatterView> scatters = [];
    private int ground;
    private float slack;
    private Bounds? moved;

    public StillCasters()
    {
        Still = new(TakeStill, Scatters: true, Sways: false);
        Moving = new(TakeMoving, Scatters: false, Sways: true);
    }

    /// <summary>What the kept map is drawn with: the ground and scatters too, standing as if there were no wind.</summary>
    public CasterChoice Still { get; }

    /// <summary>What is drawn over it every frame.</summary>
    public CasterChoice Moving { get; }

    /// <summary>The box around what moves, as it was drawn over the kept map last time; null if nothing was.</summary>
    public Bounds? Overdrawn { get; private set; }

    /// <summary>Whether anything that the map was drawn with has moved, gone or changed since.</summary>
    /// <param name="groundShape">Tells the ground that casts into the map, and its shape.</param>
    public bool HasChanged(Framing framing, int groundShape)
    {
        var hasChanged = groundShape != ground || scatters.Count != CastingScatters();
        foreach (var scatter in scatters)
            hasChanged |= !scatter.IsActive;
        foreach (var (view, pose) in kept)
        {
            if (pose.Fits(view, slack) && framing.Shows(view))
                continue;
            hasChanged = true;
            moving[view] = Pose.Of(view);
        }
        return hasChanged;
    }

    /// <summary>Before the map is drawn anew. What has stood still for long enough is drawn into it again.</summary>
    /// <param name="texel">Metres that a texel of the map spans. A car at rest is never quite still.</param>
    public void Begin(int groundShape, float texel)
    {
        slack = texel * 0.25f;
        kept.Clear();
        foreach (var (view, pose) in moving)
        {
            if (!view.IsActive || Clock.RealSeconds - pose.Since >= SettlingSeconds)
                moving.Remove(view);
        }
        scatters.Clear();
        foreach (var scatter in Scenes.Active<ScatterView>())
        {
            if (scatter.CastsShadow)
                scatters.Add(scatter);
        }
        ground = groundShape;
    }

    /// <summary>After what moves has been drawn over the kept map.</summary>
    public void EndFrame() => (Overdrawn, moved) = (moved, null);

    /// <summary>For a new camera, whose map is drawn anew.</summary>
    public void Forget()
    {
        kept.Clear();
        moving.Clear();
        scatters.Clear();
        (Overdrawn, moved) = (null, null);
    }

    private static int CastingScatters()
    {
        var count = 0;
        foreach (var scatter in Scenes.Active<ScatterView>())
            count += scatter.CastsShadow ? 1 : 0;
        return count;
    }

    private bool TakeStill(MeshView view)
    {
        if (moving.ContainsKey(view))
            return false;
        kept[view] = Pose.Of(view);
        return true;
    }

    private bool TakeMoving(MeshView view)
    {
        if (kept.ContainsKey(view))
            return false;
        if (!moving.TryGetValue(view, out var known) || !known.Fits(view, slack))
            moving[view] = Pose.Of(view);
        var bounds = view.Mesh.Bounds.Transformed(view.Owner.WorldMatrix);
        moved = moved?.Including(bounds) ?? bounds;
        return true;
    }

    /// <param name="Since">When it was first seen standing so, in real seconds.</param>
    private readonly record struct Pose(Matrix4x4 Place, Mesh Mesh, double Since)
    {
        public static Pose Of(MeshView view) => new(view.Owner.WorldMatrix, view.Mesh, Clock.RealSeconds);

        /// <summary>Whether the view still casts, with the same mesh, none of it more than so many metres off.</summary>
        public bool Fits(MeshView view, float slack)
        {
            if (view is not { IsActive: true, CastsShadow: true } || !ReferenceEquals(view.Mesh, Mesh))
                return false;
            ref readonly var now = ref view.Owner.WorldMatrix;
            var reach = Mesh.Bounds.Centre.Length() + Mesh.Bounds.Size.Length() / 2;
            var turned = 0f;
            for (var axis = 0; axis < 3; axis++)
                turned += Vector4.Distance(now[axis], Place[axis]);
            return Vector3.Distance(now.Translation, Place.Translation) + reach * turned <= slack;
        }
    }
}
