using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Krvl.Engine;

/// <summary>
/// Ties a point of the body on or above its object to a point of another body, or of the world. It holds while it and
/// both bodies are active, and its ends may be changed at any time.
/// </summary>
public abstract class Joint : Component
{
    private readonly List<Constraint> constraints = [];

    private protected Joint() { }

    /// <summary>The near end, in the frame of this component's object.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The body at the far end; none ties to the world.</summary>
    public Body? Other { get; set; }

    /// <summary>The far end, in the frame of <see cref="Other"/>'s object, or else in the world.</summary>
    public Vector3 OtherAnchor { get; set; }

    internal void Maintain(World solver)
    {
        var body = Owner.Above<Body>();
        var (near, far) = (body?.Rigid, Other is null ? solver.NullBody : Other.Rigid);
        if (constraints is [var made, ..] && (!made.IsValid || made.Body1 != near || made.Body2 != far))
            Release();
        if (near is null || far is null || near == far)
            return;

        var nearEnd = InWorld(near, Vector3.Transform(Anchor, body!.PlacementOf(Owner)));
        var farEnd = Other is null
            ? OtherAnchor
            : InWorld(far, Vector3.Transform(OtherAnchor, Other.PlacementOf(Other.Owner)));
        if (constraints.Count == 0)
            Connect(near, far);
        Adjust(nearEnd, farEnd);

        static Vector3 InWorld(RigidBody rigid, Vector3 point) =>
            new Pose(rigid.Position, rigid.Orientation).ToWorld(point);
    }

    protected override void OnDeactivated() => Release();

    private protected abstract void Connect(RigidBody near, RigidBody far);

    /// <summary>Brings the constraints up to date before a step, given both ends in the world.</summary>
    private protected abstract void Adjust(Vector3 nearEnd, Vector3 farEnd);

    private protected T Constrain<T>(RigidBody near, RigidBody far)
        where T : Constraint, new()
    {
        var constraint = near.World.CreateConstraint<T>(near, far);
        constraints.Add(constraint);
        return constraint;
    }

    private void Release()
    {
        foreach (var constraint in constraints.Where(constraint => constraint.IsValid))
            PhysicsWorld.Current.Solver.Remove(constraint);
        constraints.Clear();
    }
}
