/*
 * Sets driven boxes afloat over a flat slab dotted with static capsules. The constructor places
 * everything once; each Step then pushes the boxes through their rays and advances the world by
 * one Clock.PhysicsStep. The impulses come first, so the solver already works with them in that
 * same step.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Krvl.Dev;

/// <summary>The yardstick of the physics: the solver alone, with boxes that circle on six sprung rays among capsules.</summary>
internal sealed class BareWorld : IDisposable
{
    private const int Trees = 2000;
    private const float RayLength = 1.2f;

    private static readonly Vector3[] Mounts =
    [
        new(-1, 0, 2),
        new(1, 0, 2),
        new(-1, 0, 0),
        new(1, 0, 0),
        new(-1, 0, -2),
        new(1, 0, -2),
    ];

    /// <summary>
    /// Bodies at rest would otherwise fall asleep and drop out of the measured work.
    /// </summary>
    private readonly World world = new() { AllowDeactivation = false };
    private readonly List<RigidBody> boxes = [];
    /// <summary>
    /// The rays start inside their own box, which they could hit without this filter.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre isScenery = proxy =>
        ((RigidBodyShape)proxy).RigidBody.MotionType == MotionType.Static;

    public BareWorld()
    {
        // The fixed seed repeats the same layout in each run, as long as the order of the draws
        // stays.
        var random = new Random(1);
        Add(new BoxShape(1000, 2, 1000), new(0, -1, 0)).MotionType = MotionType.Static;
        for (var i = 0; i < Trees; i++)
            Add(new CapsuleShape(0.3f, 6), new(Anywhere(), 3.4f, Anywhere())).MotionType = MotionType.Static;
        for (var i = 0; i < PhysicsBenchmark.Trucks; i++)
            boxes.Add(Add(new BoxShape(2.4f, 1, 6), new(Anywhere(), 1, Anywhere())));

        float Anywhere() => (random.NextSingle() - 0.5f) * 900;
    }

    public void Step()
    {
        foreach (var box in boxes)
        {
            var pose = new Pose(box.Position, box.Orientation);
            var up = pose.Rotation.Rotate(Vectors.Up);
            foreach (var mount in Mounts)
            {
                var origin = pose.ToWorld(mount);
                if (!world.DynamicTree.RayCast(origin, -up, RayLength, isScenery, null, out _, out _, out var distance))
                    continue;
                var velocity = (Vector3)box.Velocity + Vector3.Cross(box.AngularVelocity, origin - pose.Position);
                // Front mounts push 0.2 sideways and rear ones -0.2, which turns the box as it
                // drives.
                var drive = pose.Rotation.Rotate(new(mount.Z * 0.1f, 0, 2));
                // Mass and step turn an acceleration into an impulse. At a distance of 1 m the six
                // springs give 6 * 8 * 0.2 = 9.6 m/s², about gravity, so boxes ride near the
                // height they start at.
                box.ApplyImpulse(
                    (up * 8 * (RayLength - distance) + drive - velocity * 0.3f) * box.Mass * Clock.PhysicsStep,
                    origin
                );
            }
        }
        world.Step(Clock.PhysicsStep, multiThread: false);
    }

    public void Dispose() => world.Dispose();

    private RigidBody Add(RigidBodyShape shape, JVector position)
    {
        var body = world.CreateRigidBody();
        body.Position = position;
        body.AddShape(shape);
        return body;
    }
}
