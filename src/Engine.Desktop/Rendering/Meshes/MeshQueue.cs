using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>Copies of one mesh that are drawn with one call.</summary>
internal sealed class MeshBatch
{
    public Mesh Mesh { get; private set; } = null!;

    /// <summary>All but its tint, which each copy carries for itself.</summary>
    public Material Material { get; private set; } = Material.Matt;
    public bool IsMirrored { get; private set; }
    public List<MeshCopy> Copies { get; } = [];

    /// <summary>Metres from the camera to the nearest copy.</summary>
    public float Distance { get; private set; }

    /// <summary>Another batch of the same mesh.</summary>
    public MeshBatch? Sibling { get; private set; }

    public void Open(Mesh mesh, Material material, bool isMirrored, MeshBatch? sibling)
    {
        (Mesh, Material, IsMirrored, Sibling, Distance) = (mesh, material, isMirrored, sibling, float.MaxValue);
        Copies.Clear();
    }

    public void Add(in MeshCopy copy, float distance)
    {
        Copies.Add(copy);
        Distance = MathF.Min(Distance, distance);
    }

    /// <param name="calm">What stands still: its copies whose origin lies within it lean not at all.</param>
    public void Sway(float wind, float time, in StillColumn calm)
    {
        if (Material.Sway == 0)
            return;
        var lean = Material.Sway * (0.5f + 2 * wind);
        foreach (ref var copy in CollectionsMarshal.AsSpan(Copies))
        {
            var share = calm.Share(copy.Place);
            if (share > 0)
                copy = copy.Swayed(lean * share, time);
        }
    }

    public bool Accepts(Material other, bool isMirrored) =>
        isMirrored == IsMirrored && (ReferenceEquals(other, Material) || Look(other).Equals(Look(Material)));

    private static (Texture?, Vector2, Vector2, Vector4, Blending, bool, bool) Look(Material material) =>
        (
            material.Texture,
            material.TextureOffset,
            material.Scroll,
            new(material.Gloss, material.Metal, material.Glow, material.Sway),
            material.Blending,
            material.TwoSided,
            material.Unlit
        );
}

/// <summary>Sorts the meshes of one viewpoint into batches. It reuses them, so it allocates nothing once warm.</summary>
internal sealed class MeshQueue
{
    private readonly Dictionary<Mesh, MeshBatch> byMesh = [];
    private readonly Stack<MeshBatch> spare = [];

    public List<MeshBatch> Batches { get; } = [];

    /// <summary>The copies that the batches have room for, in this frame's and in the spare ones.</summary>
    public int Room => Batches.Concat(spare).Sum(batch => batch.Copies.Capacity);

    public void Clear()
    {
        foreach (var batch in Batches)
        {
            batch.Open(null!, Material.Matt, false, null);
            spare.Push(batch);
        }
        Batches.Clear();
        byMesh.Clear();
    }

    /// <summary>
    /// Drops the batches, spare ones too. Each keeps the room that the largest mesh it ever held needed, and as batches
    /// change hands from frame to frame, scene after scene would leave every one with the room of the largest.
    /// </summary>
    public void LetGo()
    {
        Clear();
        spare.Clear();
    }

    public MeshBatch BatchFor(Mesh mesh, Material material, bool isMirrored = false)
    {
        var first = byMesh.GetValueOrDefault(mesh);
        for (var known = first; known is not null; known = known.Sibling)
        {
            if (known.Accepts(material, isMirrored))
                return known;
        }
        var batch = spare.TryPop(out var used) ? used : new();
        batch.Open(mesh, material, isMirrored, first);
        Batches.Add(batch);
        return byMesh[mesh] = batch;
    }

    /// <summary>
    /// Leans what sways with the wind. Where the finest shadow map keeps what stands still, what it holds stands still
    /// too: a crown that leant away from the depth that it left in the map would shade itself in stripes.
    /// </summary>
    public void Sway(Framing framing)
    {
        var calm = StillColumn.Of(framing);
        foreach (var batch in Batches)
            batch.Sway(framing.Air.Wind, framing.Time, calm);
    }

    /// <summary>Solid things go nearest first, so that what they hide is never shaded.</summary>
    public void SortNearestFirst() => Batches.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

    public void SortFarthestFirst()
    {
        SortNearestFirst();
        Batches.Reverse();
    }
}

/// <summary>
/// The column toward the sun that the finest shadow map covers, and more, where it keeps what stands still. What stands
/// in it stays upright; what stands farther out leans more and more, fully from half as far again.
/// </summary>
internal readonly record struct StillColumn(Vector3 Centre, Vector3 ToLight, float Radius)
{
    /// <summary>Metres that the kept map may have been left behind by before it is drawn anew, and a crown's width.</summary>
    private const float Margin = 8;

    public static StillColumn Of(Framing framing)
    {
        if (!framing.Profile.KeepsStillShadows || framing.Lighting.Cascades == 0 || !framing.ShowsWorld)
            return default;
        // As the shadow pass places it: ahead of the eye by most of its radius, and square across the sunlight.
        var radius = framing.Profile.ShadowRadii[0];
        var centre = framing.View.Eye + framing.Camera.Owner.Forward * radius * 0.75f;
        return new(centre, framing.Air.LightDirection, radius * MathF.Sqrt(2) + Margin);
    }

    /// <summary>From 0 within the column to 1 beyond it.</summary>
    public float Share(Vector3 place)
    {
        if (Radius == 0)
            return 1;
        var off = place - Centre;
        var across = (off - Vector3.Dot(off, ToLight) * ToLight).Length();
        return Scalar.Progress(Radius, Radius * 1.5f, across);
    }
}
