using Jitter2;
using Jitter2.Dynamics;

namespace Krvl.Engine;

/// <summary>Makes a terrain solid. All that lies under its surface is pushed up, so nothing can fall through.</summary>
public sealed class GroundCollider(Terrain terrain) : Collider
{
    /// <summary>Points this near, in metres, are handed to the solver already, so that resting contact is steady.</summary>
    private const float Skin = 0.01f;

    /// <summary>The most depth, in metres, that is corrected at once; more would throw a buried body into the air.</summary>
    private const float DeepestCorrection = 0.15f;

    /// <summary>Metres that a body sinks into soft ground before it is held.</summary>
    private const float SoftGive = 0.3f;

    private readonly ulong id = World.RequestId();

    public Terrain Terrain => terrain;

    /// <summary>Soft ground lets bodies sink in, and carries a wheel on the mean under it, not on the highest lump.</summary>
    public bool IsSoft { get; init; }

    /// <summary>The share of their grip that tyres keep at a point in the world, for ground that is slippery in places.</summary>
    public Func<Vector3, float>? GripAt { get; init; }

    internal HeightField Field { get; private set; } = null!;

    /// <summary>Hands the solver the points at which a body's collider has met the ground.</summary>
    internal void Touch(World solver, Collider collider, RigidBody rigid)
    {
        if (collider.Pieces is not [var piece, ..] || !Blocks || Ignores(collider))
            return;
        var frame = new Pose(rigid.Position, rigid.Orientation).Matrix;
        foreach (var feeler in collider.Feelers)
        {
            var centre = Vector3.Transform(feeler, frame);
            var gap = Field.Gap(centre, piece.Rounding) + (IsSoft ? SoftGive : 0);
            if (gap > Skin || !Field.TrySurface(centre, out _, out var normal))
                continue;
            var onBody = centre - normal * piece.Rounding;
            var onGround = onBody + normal * MathF.Min(-gap, DeepestCorrection);
            solver.RegisterContact(id, piece.ShapeId, solver.NullBody, rigid, onGround, onBody, normal);
        }
    }

    protected override void OnActivated()
    {
        Field = new(terrain);
        PhysicsWorld.Current.Grounds.Add(this);
        PhysicsWorld.Current.Impacts.Know(id, this);
        terrain.HeightsChanged += Disturb;
    }

    protected override void OnDeactivated()
    {
        terrain.HeightsChanged -= Disturb;
        PhysicsWorld.Current.Grounds.Remove(this);
        PhysicsWorld.Current.Impacts.Forget(id);
        PhysicsWorld.Current.Disturb(Field.Bounds);
    }

    private void Disturb(TerrainBlock block) => PhysicsWorld.Current.Disturb(Field.BoundsOf(block));
}
