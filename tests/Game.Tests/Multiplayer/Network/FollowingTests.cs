/*
 * Checks how a remote copy of a truck follows the one its owner simulates, driving over poor links
 * and parked over good ones. Both tests begin with TruckAndCopy, which puts two players in one
 * room, spawns the truck in the first game and waits for its copy in the second. Slalom is added
 * to the owner's truck alone, so the copy learns of the course through the network. The tests then
 * compare the two bodies while the shared TestWorld moves simulated time on.
 */
namespace Krvl.Game.Tests;

public sealed class FollowingTests : IDisposable
{
    /// <summary>
    /// 40 km/h in metres per second, about 11.1.
    /// </summary>
    private const float Speed = 40 / 3.6f;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_poor_link_a_truck_at_40_kmh_never_snaps_and_keeps_to_its_owners_path(bool copyIsKinematic)
    {
        var (truck, copy) = TruckAndCopy(overPoorLinks: true);
        world.Pass(1);
        truck.Player.Do(() => truck.Body.Owner.Add(new Slalom()));
        // Following has to work whether the copy is pushed by physics or moved as a kinematic
        // body, so both cases run the same course under the same limits.
        copy.Player.Do(() => copy.Body.Kinematic = copyIsKinematic);

        List<Vector3> path = [];
        var (before, stride) = (copy.Body.Owner.Position, Vector3.Zero);
        var (farthest, longestStride, sharpestChange, topSpeed, lag) = (0f, 0f, 0f, 0f, 0f);
        // Twenty simulated seconds cover the 16 seconds of weaving and about four of hard braking.
        for (var frame = 0; frame < 20 / world.Frame; frame++)
        {
            world.Step();
            path.Add(truck.Body.Owner.Position);
            var now = copy.Body.Owner.Position;
            // Measures to the nearest of the owner's last 120 positions, not to its present one,
            // so being late on the right path doesn't count as straying. The delay has its own
            // limit in lag.
            farthest = MathF.Max(farthest, path.TakeLast(120).Min(point => Vector3.Distance(point, now)));
            // Compares this frame's movement with the previous one, so it has to come before
            // stride is overwritten. A copy that jerks or stops for a frame shows up here even if
            // it stays on the path.
            sharpestChange = MathF.Max(sharpestChange, Vector3.Distance(now - before, stride));
            (stride, before) = (now - before, now);
            longestStride = MathF.Max(longestStride, stride.Length());
            topSpeed = MathF.Max(topSpeed, truck.Body.Velocity.Length());
            lag = MathF.Max(lag, Vector3.Distance(now, path[^1]));
        }

        // The lower bound proves that the truck really got up to speed. A truck that stood still
        // would pass the other limits without testing anything.
        Assert.InRange(topSpeed, Speed, Speed * 1.2);
        Assert.InRange(farthest, 0, 1.5);
        Assert.InRange(lag, 0, 5);
        // A snap would cover more in one frame than twice the way driven at 40 km/h.
        Assert.InRange(longestStride, 0, 2 * Speed * world.Frame);
        Assert.InRange(sharpestChange, 0, 0.15);
    }

    [Fact]
    public void A_parked_copy_stands_still_on_its_springs_and_jumps_when_its_owner_is_put_far_away()
    {
        var (truck, copy) = TruckAndCopy(overPoorLinks: false);
        // The truck is spawned above the ground, so both bodies need time to drop and settle on
        // their springs.
        world.Pass(5);
        Assert.InRange(copy.Body.Velocity.Length(), 0, 0.05);
        Assert.InRange(Vector3.Distance(copy.Body.Pose.Position, truck.Body.Pose.Position), 0, 0.15);

        // About 180 m from the spawn point. To be there 0.2 seconds later by driving, the copy
        // would need some 900 m/s, so it has to jump.
        truck.Player.Do(() => truck.Body.Teleport(new(100, 2, 0), Rotations.Yaw(90)));
        world.Pass(0.2);

        Assert.InRange(Vector3.Distance(copy.Body.Pose.Position, truck.Body.Pose.Position), 0, 0.5);
        // The last argument is a tolerance of three degrees.
        Assert.Equal(90, copy.Body.Pose.Rotation.ToEuler().Y, 3f);
    }

    private static SceneObject BuildTruck()
    {
        // One instance is both a component of the truck and the view given to the controller, so
        // it's made before either.
        var pose = new OptimizedTransformView();
        var wheels = new Vector3[] { new(-1, 0, 2), new(1, 0, 2), new(-1, 0, -2), new(1, 0, -2) }.Select(place =>
            new SceneObject("Wheel")
                .At(place)
                .With(
                    new Wheel
                    {
                        Spring = 60_000,
                        Damper = 6_000,
                        Brake = 20_000,
                    }
                )
        );
        return new SceneObject("Truck")
            .With(new Body { Mass = 4000 }, new Collider(Volume.Box(new(2, 1, 5), new(0, 0.5f, 0))))
            .With(new RoomView(), pose, new NetworkDataController(pose))
            .Holding(wheels);
    }

    private (Truck Own, Truck Copy) TruckAndCopy(bool overPoorLinks)
    {
        var (ann, bob) = (Driver("Ann"), Driver("Bob"));
        var own = ann.Ask(() => Rooms.Spawn("Truck", new(0, 1, -150), Quaternion.Identity));
        // The spawn reaches Bob's game over the network, so his truck isn't there yet when Ann's
        // call returns.
        world.Until(() => bob.Ask(() => Scenes.Named("Truck")) is not null);
        return (new(ann, own.Require<Body>()), new(bob, bob.Ask(() => Scenes.Named("Truck")!.Require<Body>())));

        TestPlayer Driver(string name)
        {
            var link = overPoorLinks ? world.Rooms.AddBadLink() : null;
            var player = world.NewDevice(name).StartEmpty().ConnectAsGuest(through: link).EnterRoom();
            // Spoiled only after the room is entered, so the test measures following and not
            // joining.
            link?.MakePoor();
            player.Do(() =>
            {
                // The sine is zero at z = -150, so the ground under the spawn point is at height
                // 0. Elsewhere it rises and falls by up to 0.4. Both games build the same ground,
                // or the copy's wheels would meet other bumps than the owner's.
                Yard.Ground((x, z) => 0.4f * MathF.Sin((z + 150) / 7) * MathF.Cos(x / 9), resolution: 129);
                Templates.Register("Truck", BuildTruck);
            });
            return player;
        }
    }

    private sealed record Truck(TestPlayer Player, Body Body);

    /// <summary>Weaves along at speed and then brakes hard. The copy is told nothing of the controls.</summary>
    private sealed class Slalom : Component
    {
        private float seconds;

        protected override void OnPhysicsStep()
        {
            seconds += Clock.PhysicsStep;
            // Drive goes on below the target speed and off above it, which holds the truck close
            // to 40 km/h until braking starts after 16 seconds.
            var (brakes, isSlow) = (seconds > 16, Owner.Require<Body>().Velocity.Length() < Speed);
            foreach (var wheel in Owner.AllBelow<Wheel>())
            {
                (wheel.Drive, wheel.Brake) = (isSlow && !brakes ? 2500 : 0, brakes ? 20_000 : 0);
                // The front wheels, those with positive z, swing between -9 and 9 with a period of
                // about 4.8 seconds (2π / 1.3). The rear ones stay straight.
                wheel.Steering = wheel.Owner.LocalPosition.Z > 0 ? 9 * MathF.Cos(seconds * 1.3f) : 0;
            }
        }
    }
}
