/*
 * Drives the fleet under the real physics, bare and with trailers, and checks that it settles,
 * steers, floats, stops and returns to base. RigsOf supplies the pairs of car and load for the
 * broad tests, while the narrower ones name their car. A test makes its own TestDrive, has the
 * ground in place before it spawns the car, and only then couples a trailer with TakeOn. Most
 * results are held to ranges rather than exact values, and AssertComesToRest is the shared check
 * for a stopped rig.
 */
namespace Krvl.Game.Tests;

/// <summary>Every car of the fleet, and every trailer, under the real physics.</summary>
public sealed class FleetDrivingTests
{
    /// <summary>Each car empty, and with each different way of carrying a load.</summary>
    public static TheoryData<string, LoadKind?> Rigs => RigsOf(Fleet.All);

    /// <summary>
    /// Picked by the number of axles in the definition, so a new three-axle car joins the test by
    /// itself. MemberData finds this member by name and needs it public and static.
    /// </summary>
    public static TheoryData<string, LoadKind?> SixWheelers => RigsOf(Fleet.All.Where(car => car.Axles.Length == 3));

    public static TheoryData<string, LoadKind?> Swimmers => RigsOf(Fleet.All.Where(car => car.Swims));

    [Theory, MemberData(nameof(Rigs))]
    public void Settles_laps_the_proving_ground_reverses_stops_and_returns_to_base(string name, LoadKind? load)
    {
        using var drive = new TestDrive(ProvingGround.Map);
        var map = CurrentMap.Find()!;
        // The car drops from half a unit above the ground, while its base below lies on the spawn
        // point itself, which the last distance check measures from.
        var car = drive.Spawn(name, map.Spawns[0] + Vectors.Up / 2);
        car.MySpawn = new SceneObject("Base").At(map.Spawns[0]);
        var trailer = load is null ? null : drive.TakeOn(load.Value);
        AssertComesToRest(drive, trailer);

        var lap = map.Roads.Lines[0].Select(point => point.Position).Skip(12).SkipLast(20);
        var pilot = car.Owner.Add(new Autopilot([.. lap]));
        // Measured on the trailer when there is one, otherwise on the car.
        var shake = new ShakeMeter(trailer ?? drive.Body);
        // Each turn passes one second. The limits on time and tilt make a stuck or toppled car
        // fail with its position instead of looping forever.
        for (var seconds = 0; !pilot.HasArrived; seconds++)
        {
            Assert.True(
                seconds < 400 && drive.Tilt < 25,
                $"At {drive.Position} after {seconds} s, tilted {drive.Tilt}."
            );
            drive.Pass(1, shake.Sample);
        }
        Assert.InRange(shake.Mean, 0, 0.02f);
        drive.Pass(4);

        (pilot.Enabled, car.ruchnik) = (false, false);
        // The autopilot is off and ruchnik released by now; otherwise they would work against this
        // reverse throttle.
        drive.Drive(-1, 0, seconds: 2);
        Assert.InRange(drive.Body.LocalVelocity.Z, -12, -2);
        AssertComesToRest(drive, trailer);

        // Moves the rig off the spot, so that the return to base has a distance to cover.
        drive.Drive(1, 1, seconds: 1);
        car.NaBazu(default, default, checkpoint: false);
        AssertComesToRest(drive, trailer);
        Assert.InRange(Vector3.Distance(drive.Position, car.MySpawn.Position), 0, 1);
    }

    [Theory, MemberData(nameof(SixWheelers))]
    public void A_six_wheeler_turns_willingly_without_spinning(string name, LoadKind? load)
    {
        const float Speed = 25;
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn(name);
        var trailer = load is null ? null : drive.TakeOn(load.Value);

        drive.Drive(1, 0, seconds: 5, HoldSpeed);
        drive.Drive(1, 1, seconds: 5, HoldSpeed);

        // Speed divided by turning rate is the radius of the turn: 7 units a second at 1 radian a
        // second gives 7. A spinning car turns too fast for its speed and falls below 5.
        Assert.InRange(drive.Body.Velocity.Length() / drive.Body.AngularVelocity.Y, 5, 10);
        Assert.InRange(Vectors.Angle((trailer ?? drive.Body).Owner.Up, Vectors.Up), 0, 12);

        // Runs during the drive and overrides the throttle given to Drive. Above the speed it
        // keeps 0.01 rather than 0, because at zero throttle the controller would start to brake
        // by itself.
        void HoldSpeed() => car.gaz = car.speed < Speed ? 1 : 0.01f;
    }

    [Theory, MemberData(nameof(Swimmers))]
    public void A_swimmer_floats_level_makes_way_and_steers(string name, LoadKind? load)
    {
        using var drive = new TestDrive();
        // The bed lies at -10 and the water is set to 0 below, so the car can't stand on the
        // ground and has to float.
        Yard.Ground((_, _) => -10);
        var car = drive.Spawn(name);
        var trailer = load is null ? null : drive.TakeOn(load.Value);
        (car.Swim, car.Y_Water) = (true, 0);
        drive.Pass(8);
        Assert.InRange(drive.Position.Y, -1.7f, -0.6f);
        // The flood point must stay above the water level of 0 although the car's own origin sits
        // below it.
        Assert.True(car.floodPoint!.Position.Y > 0);

        drive.Drive(1, 0, seconds: 10);
        Assert.InRange(drive.Position.Z, 20, 65);
        Assert.InRange(drive.Tilt, 0, 5);
        Assert.InRange((trailer ?? drive.Body).Pose.Position.Y, -2, -0.6f);

        drive.Drive(1, 1, seconds: 3);
        Assert.InRange(drive.Heading, 25, 150);
    }

    [Theory]
    [InlineData("Bastion", false)]
    [InlineData("Bastion", true)]
    [InlineData("Mole", false)]
    [InlineData("Yeti", true)]
    public void Tracks_and_screws_turn_on_the_spot(string name, bool withButtons)
    {
        const float ButtonLock = 0.046f;
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn(name);
        car.Owner.Require<SkidDrive>().buttons_controller = withButtons;
        drive.Pass(1);

        // Both kinds of input must give a similar turn, the buttons with a far smaller steering
        // value. At the permitted 1 radian a second, 2.5 seconds make about 143 degrees, just
        // inside the upper bound of 145.
        drive.Drive(0, withButtons ? ButtonLock : 1, seconds: 2.5f, () =>
            Assert.InRange(drive.Body.AngularVelocity.Y, 0, 1)
        );

        Assert.InRange(drive.Heading, 70, 145);
        Assert.InRange(drive.Position.Length(), 0, 0.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_tractor_crabs_aslant_without_turning(int side)
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn("Badger");
        (car.awd, car.Owner.Require<CrabSteering>().IsOn) = (true, true);
        // The wheels get a second to swing over at zero throttle, so that the drive starts aslant.
        drive.Drive(0, side, seconds: 1);

        drive.Drive(1, side, seconds: 3);
        // Multiplying by side lets both rows share one range. A ratio of 1 is a course of 45
        // degrees, and 0.7 to 1.3 allows about 35 to 52.
        Assert.InRange(drive.Position.X * side / drive.Position.Z, 0.7f, 1.3f);
        Assert.InRange(drive.Heading, -10, 10);

        drive.Drive(1, 0, seconds: 6);
        // After gathering speed straight ahead, a swing to the other side must not tip the tractor
        // over.
        drive.Drive(1, -side, seconds: 3, () => Assert.InRange(drive.Tilt, 0, 20));
    }

    [Fact]
    public void The_turret_follows_the_camera()
    {
        using var drive = new TestDrive();
        Yard.Ground();
        // The body starts at a yaw of 40, so the turret has to turn to pass. With the camera on
        // its right-hand side in the world, it must end up pointing left, away from the camera.
        var turret = drive.Spawn("Bastion", yaw: 40).tankController!.towerTank!;
        Scenes.Spawn(new SceneObject("Camera").At(turret.Position + new Vector3(10, 4, 0)).With(new Camera()));
        drive.Pass(8);

        Assert.InRange(Vectors.Angle(turret.Forward, -Vectors.Right), 0, 2);
    }

    [Fact]
    public void A_tracked_body_bends_with_the_steering_and_straightens_again()
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var (car, front) = (drive.Spawn("Yeti"), new SceneObject("Front"));
        car.rotateBody = car.Owner.Add(new RotateBody(car, front, new("Back")) { axisRotate = Axis.Y });

        foreach (var steering in new[] { 0.5f, -1, 0 })
        {
            drive.Drive(0, steering, seconds: 0.1f);
            // The turn is measured from zero with a sign, so left and right can be compared with
            // the steering directly. The last value, 0, checks the straightening.
            Assert.Equal(steering * car.SteeringAngle, Scalar.TurnBetween(0, front.LocalRotation.ToEuler().Y), 0.1f);
        }
    }

    [Fact]
    public void A_powered_tracked_trailer_releases_its_brakes_on_landing()
    {
        using var drive = new TestDrive();
        Yard.Ground();
        // A fall of 2 units takes about 0.64 seconds, so at 0.2 the wheels are still in the air
        // with brakes on, and at 3.2 they have landed.
        drive.Spawn("Yeti", new(0, 2, 0));
        var wheels = drive.TakeOn(LoadKind.Fuel)!.Owner.Require<TrackedTrailer3>().Wheels.SelectMany(axle => axle.Both);

        drive.Pass(0.2f);
        Assert.All(wheels, wheel => Assert.True(wheel.Brake > 0));
        drive.Pass(3);
        Assert.All(wheels, wheel => Assert.Equal(0, wheel.Brake));
    }

    private static TheoryData<string, LoadKind?> RigsOf(IEnumerable<CarDefinition> cars)
    {
        var rigs = new TheoryData<string, LoadKind?>();
        foreach (var car in cars)
        {
            rigs.Add(car.Name, null);
            // Load kinds that get the same trailer are tried once, under the first of them.
            foreach (var load in Enum.GetValues<LoadKind>().DistinctBy(car.TrailerFor))
                rigs.Add(car.Name, load);
        }
        return rigs;
    }

    /// <summary>
    /// Brakes with ruchnik for 7 seconds, then checks drift and tilt. It releases ruchnik again,
    /// before the trailer checks too, so that the caller can drive on.
    /// </summary>
    private static void AssertComesToRest(TestDrive drive, Body? trailer)
    {
        drive.Car.ruchnik = true;
        drive.Drive(0, 0, seconds: 7);
        Assert.InRange(drive.Drift(1), 0, 0.005f);
        Assert.InRange(drive.Tilt, 0, 8);
        drive.Car.ruchnik = false;
        if (trailer is null)
            return;
        Assert.InRange(trailer.Velocity.Length(), 0, 0.01f);
        // The hitch is moved to the truck's own height before measuring, so the trailer's origin
        // is expected at that level, within 0.4 of the coupling.
        Assert.InRange(
            Vector3.Distance(
                trailer.Owner.Position,
                drive.Car.Owner.Require<CarModel>().Hitch!.Position.WithY(drive.Position.Y)
            ),
            0,
            0.4f
        );
    }

    /// <summary>How much a body's turning jerks from step to step, in radians a second: next to nothing in a smooth ride.</summary>
    private sealed class ShakeMeter(Body body)
    {
        private Vector3 spin;
        private Vector3 change;
        private float sum;
        private int samples;

        /// <summary>
        /// Needs at least one sample; with none, 0 / 0 gives NaN.
        /// </summary>
        public float Mean => sum / samples;

        /// <summary>
        /// Adds how far the latest change of spin differs from the one before. Spins of 0.1, 0.2
        /// and 0.3 change by 0.1 each time, so after the first sample they add nothing; only uneven
        /// turning counts.
        /// </summary>
        public void Sample()
        {
            var newChange = body.AngularVelocity - spin;
            sum += Vector3.Distance(newChange, change);
            (spin, change, samples) = (body.AngularVelocity, newChange, samples + 1);
        }
    }
}
