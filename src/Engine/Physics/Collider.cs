using Jitter2.Dynamics;

namespace Krvl.Engine;

/// <summary>
/// Makes its object solid. It belongs to the nearest <see cref="Engine.Body"/> on or above the object; with none it is
/// scenery, which stays where it was when it appeared. On <see cref="Layer.Water"/> it stops casts and nothing else.
/// </summary>
public class Collider : Component
{
    private readonly Volume? volume;
    private HashSet<Component>? ignored;
    private RigidBody? holder;

    public Collider(Volume volume) => this.volume = volume;

    private protected Collider() { }

    /// <summary>Raised after the step in which something began to touch this collider.</summary>
    public event Action<Impact>? Struck;

    public Body? Body { get; private set; }

    internal ConvexPiece[] Pieces { get; private set; } = [];

    /// <summary>The points that feel for terrain, from the body's centre of mass.</summary>
    internal Vector3[] Feelers { get; private set; } = [];

    internal bool Blocks => Owner.Layer != Layer.Water;

    /// <summary>Takes up a change of the object's parent, scale or pose within its body, or a move of scenery.</summary>
    public void Refit()
    {
        Release();
        if (!IsActive || volume is null)
            return;
        Body = Owner.Above<Body>();
        if (Body is null)
            BecomeScenery(volume);
        else if (Body.Rigid is { } rigid)
            JoinBody(volume, Body, rigid);
    }

    internal bool Ignores(Component other) => ignored?.Contains(other) ?? false;

    internal void Ignore(IEnumerable<Component> others)
    {
        ignored ??= [];
        ignored.RemoveWhere(static other => !other.IsAlive);
        ignored.UnionWith(others);
    }

    internal void Report(Impact impact)
    {
        Struck?.Invoke(impact);
        Body?.Report(impact);
    }

    internal void Release()
    {
        if (holder is null)
            return;
        var world = PhysicsWorld.Current;
        foreach (var piece in Pieces)
            world.Impacts.Forget(piece.ShapeId);
        if (Body is null)
            world.Solver.Remove(holder);
        else
        {
            holder.RemoveShapes(Pieces, MassInertiaUpdateMode.Preserve);
            Body.Remove(this);
        }
        (holder, Pieces) = (null, []);
    }

    protected override void OnActivated() => Refit();

    protected override void OnDeactivated() => Release();

    private void BecomeScenery(Volume form)
    {
        // Centred on the volume itself, so that its points stay small numbers however far out it lies.
        var origin = Owner.ToWorld(form.Pieces is [var first, ..] ? first[0] : default);
        var rigid = PhysicsWorld.Current.Solver.CreateRigidBody();
        rigid.MotionType = MotionType.Static;
        rigid.Position = origin;
        Attach(form, rigid, Owner.WorldMatrix with { Translation = Owner.Position - origin });
    }

    private void JoinBody(Volume form, Body body, RigidBody rigid)
    {
        var placement = body.PlacementOf(Owner);
        Feelers = ConvexPiece.Place(form.Feelers(), placement);
        Attach(form, rigid, placement);
        body.Add(this);
    }

    private void Attach(Volume form, RigidBody rigid, Matrix4x4 placement)
    {
        holder = rigid;
        Pieces = ConvexPiece.Of(form, placement, this);
        foreach (var piece in Pieces)
        {
            rigid.AddShape(piece, MassInertiaUpdateMode.Preserve);
            PhysicsWorld.Current.Impacts.Know(piece.ShapeId, this);
        }
    }
}
