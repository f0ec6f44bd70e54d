using Jitter2.Dynamics;

namespace Krvl.Engine;

/// <summary>A working copy of a body's motion, for its wheels to push on.</summary>
internal struct Chassis
{
    public readonly Pose Centre;
    public Vector3 Velocity;
    public Vector3 Spin;

    private readonly float inverseMass;
    private readonly Matrix4x4 inverseInertia;

    public Chassis(Body body)
    {
        ref RigidBodyData data = ref body.Rigid!.Data;
        Centre = new(data.Position, data.Orientation);
        (Velocity, Spin) = (data.Velocity, data.AngularVelocity);
        inverseMass = 1 / body.Mass;
        var i = data.InverseInertiaWorld;
        inverseInertia = new(i.M11, i.M12, i.M13, 0, i.M12, i.M22, i.M23, 0, i.M13, i.M23, i.M33, 0, 0, 0, 0, 1);
    }

    /// <summary>The line of a force through a world point, against ground that moves at the given velocity.</summary>
    public readonly Line LineThrough(Vector3 point, Vector3 direction, Vector3 groundVelocity)
    {
        var lever = Vector3.Cross(point - Centre.Position, direction);
        var turn = Vector3.TransformNormal(lever, inverseInertia);
        return new(
            direction,
            lever,
            turn,
            inverseMass + Vector3.Dot(lever, turn),
            Vector3.Dot(groundVelocity, direction)
        );
    }

    public readonly float SpeedAlong(in Line line) =>
        Vector3.Dot(Velocity, line.Direction) + Vector3.Dot(Spin, line.Lever) - line.GroundSpeed;

    public void Apply(in Line line, float impulse)
    {
        Velocity += line.Direction * (impulse * inverseMass);
        Spin += line.Turn * impulse;
    }

    /// <param name="Turn">The spin that a unit impulse gives.</param>
    /// <param name="Yield">The speed along the line that a unit impulse gives.</param>
    public readonly record struct Line(Vector3 Direction, Vector3 Lever, Vector3 Turn, float Yield, float GroundSpeed);
}
