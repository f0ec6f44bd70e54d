using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Krvl.Engine;

/// <summary>Lets its ends come together freely, but part no farther than its length.</summary>
public sealed class Cable : Joint
{
    /// <summary>The most overstretch, in metres, that is taken up at once, so that a sudden shortening hauls, not yanks.</summary>
    private const float LongestHaul = 0.15f;

    private DistanceLimit? limit;

    /// <summary>Metres. Shortening it winds the ends together.</summary>
    public float Length { get; set; }

    /// <summary>The pull in the latest step, in newtons; 0 while slack.</summary>
    public float Tension => limit is { IsValid: true } ? MathF.Abs(limit.Impulse) / PhysicsWorld.Substep : 0;

    private protected override void Connect(RigidBody near, RigidBody far)
    {
        limit = Constrain<DistanceLimit>(near, far);
        limit.Initialize(near.Position, far.Position, new LinearLimit(-1e6f, 0));
        limit.Softness = 0;
    }

    private protected override void Adjust(Vector3 nearEnd, Vector3 farEnd)
    {
        (limit!.Anchor1, limit.Anchor2) = (nearEnd, farEnd);
        var allowed = MathF.Max(Length, Vector3.Distance(nearEnd, farEnd) - LongestHaul);
        if (allowed != limit.TargetDistance)
            Owner.Above<Body>()!.Wake();
        limit.TargetDistance = allowed;
    }
}
