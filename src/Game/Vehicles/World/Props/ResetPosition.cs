namespace Krvl.Game;

/// <summary>Puts a loose part back where it first stood each time it is shown, and holds it there for a moment.</summary>
public sealed class ResetPosition(SceneObject Position) : Component
{
    private const float HoldSeconds = 0.2f;

    private Vector3 StartPos;
    private Quaternion StartRot;
    private Body rr = null!;

    protected override void OnCreated() =>
        (StartPos, StartRot, rr) = (Position.LocalPosition, Position.LocalRotation, Owner.Require<Body>());

    protected override void OnActivated()
    {
        rr.Kinematic = true;
        Position.At(StartPos, StartRot);
        // A kinematic body that is merely moved sweeps along whatever lies on its way.
        rr.Teleport(Owner.Position, Owner.Rotation);
        After(HoldSeconds, () => rr.Kinematic = false);
    }
}
