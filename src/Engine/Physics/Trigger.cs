using Jitter2.Collision;

namespace Krvl.Engine;

/// <summary>
/// A volume that notices the colliders of bodies, each one by itself, after every physics step. It follows its object
/// and stops nothing. A collider that is hidden or destroyed while inside is reported as having left.
/// </summary>
public sealed class Trigger(Volume volume) : Component
{
    private ConvexPiece[] pieces = [];
    private Bounds localBounds;
    private List<Collider> inside = [];
    private List<Collider> wereInside = [];

    public event Action<Collider>? Entered;

    /// <summary>Raised on every step for each collider inside, the step of its entry included.</summary>
    public event Action<Collider>? Stayed;

    public event Action<Collider>? Left;

    public IReadOnlyList<Collider> Inside => inside;

    internal void Sense(List<Body> bodies)
    {
        (inside, wereInside) = (wereInside, inside);
        inside.Clear();
        var pose = Pose.Of(Owner);
        var bounds = localBounds.Transformed(pose.Matrix);
        foreach (var body in bodies)
        {
            if (!body.Bounds.Overlaps(bounds) || Owner.IsWithin(body.Owner))
                continue;
            foreach (var collider in body.Colliders)
            {
                if (Holds(collider, pose))
                    inside.Add(collider);
            }
        }
        Announce();
    }

    protected override void OnActivated()
    {
        _ = PhysicsWorld.Current;
        Matrix4x4.Decompose(Owner.WorldMatrix, out var scale, out _, out _);
        pieces = ConvexPiece.Of(volume, Matrix4x4.CreateScale(scale), collider: null);
        localBounds = pieces.Select(piece => piece.LocalBounds).Aggregate((all, next) => all.Including(next));
        (inside, wereInside) = ([], []);
    }

    private bool Holds(Collider collider, Pose pose)
    {
        foreach (var theirs in collider.Pieces)
        foreach (var ours in pieces)
        {
            var rigid = theirs.RigidBody;
            if (NarrowPhase.Overlap(ours, theirs, pose.Rotation, rigid.Orientation, pose.Position, rigid.Position))
                return true;
        }
        return false;
    }

    private void Announce()
    {
        foreach (var collider in wereInside)
        {
            if (IsActive && !inside.Contains(collider))
                Left?.Invoke(collider);
        }
        foreach (var collider in inside)
        {
            if (IsActive && collider.IsActive && !wereInside.Contains(collider))
                Entered?.Invoke(collider);
            if (IsActive && collider.IsActive)
                Stayed?.Invoke(collider);
        }
    }
}
