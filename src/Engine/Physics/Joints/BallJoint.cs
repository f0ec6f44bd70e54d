using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Krvl.Engine;

/// <summary>Keeps its two ends together and lets the bodies turn about them, as a tow ball does.</summary>
public sealed class BallJoint : Joint
{
    private const float Unlimited = 180;

    private BallSocket socket = null!;

    /// <summary>The most degrees between the two bodies' forward directions.</summary>
    public float SwingLimit { get; init; } = Unlimited;

    /// <summary>The most degrees between the two bodies' up directions.</summary>
    public float TiltLimit { get; init; } = Unlimited;

    private protected override void Connect(RigidBody near, RigidBody far)
    {
        socket = Constrain<BallSocket>(near, far);
        socket.Initialize(near.Position);
        socket.Softness = 0;
        Limit(near, far, Vectors.Forward, SwingLimit);
        Limit(near, far, Vectors.Up, TiltLimit);
    }

    private protected override void Adjust(Vector3 nearEnd, Vector3 farEnd) =>
        (socket.Anchor1, socket.Anchor2) = (nearEnd, farEnd);

    private void Limit(RigidBody near, RigidBody far, Vector3 axis, float degrees)
    {
        if (degrees >= Unlimited)
            return;
        var cone = Constrain<ConeLimit>(near, far);
        cone.Initialize(
            ((Quaternion)near.Orientation).Rotate(axis),
            ((Quaternion)far.Orientation).Rotate(axis),
            AngularLimit.FromDegree(0, degrees)
        );
        cone.Softness = 0;
    }
}
