/*
 * Puts each of two trucks through the physics simulation on ground built for the purpose and
 * checks where it ends up, how far it tilts and how fast it goes. A test creates its TestDrive
 * first, then lays ground through Yard, then spawns the truck, and the drive is disposed when the
 * test ends. Drive applies a throttle and a steering value for some simulated seconds, and Pass
 * only lets time go by. Both accept a callback that samples the truck while they run, which is how
 * peaks and lows between start and finish are caught.
 */
namespace Krvl.Game.Tests;

/// <summary>The starter and the tutorial's truck under the real physics.</summary>
public sealed class TruckTests
{
    public static TheoryData<string> Trucks => ["Mule", "Bison"];

    [Theory, MemberData(nameof(Trucks))]
    public void Stands_level_and_still_at_its_designed_height(string truck)
    {
        using var drive = new TestDrive();
        Yard.Ground(size: 1000);
        drive.Spawn(truck, new(400, 0.5f, -400));
        // The truck is released half a metre up, so five seconds go to the fall and the springs
        // before the drift over the next ten is held to a millimetre.
        drive.Pass(5);

        Assert.InRange(drive.Drift(10), 0, 0.001f);
        Assert.Equal(0, drive.Position.Y, 0.01f);
        Assert.InRange(drive.Tilt, 0, 0.2f);
    }

    [Theory]
    [InlineData("Mule", 20)]
    [InlineData("Mule", -20)]
    [InlineData("Bison", 20)]
    [InlineData("Bison", -20)]
    public void The_hand_brake_holds_on_a_slope(string truck, float degrees)
    {
        using var drive = new TestDrive();
        Yard.Slope(degrees);
        // The brake goes on before any simulated time passes, so the truck cannot gather speed
        // first. Slopes of both signs make it hold nose up and nose down.
        drive.Spawn(truck, slope: degrees).ruchnik = true;
        drive.Pass(3);

        Assert.InRange(drive.Drift(10), 0, 0.02f);
        drive.Car.ruchnik = false;
        // Rolling off once the brake is released proves that the brake, not the slope or the
        // tyres, was holding the truck.
        Assert.True(drive.Drift(3) > 0.5f);
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Climbs_thirty_degrees_when_dry_and_spins_its_wheels_on_hard_ice(string truck)
    {
        using var drive = new TestDrive("MAP11");
        var slope = Yard.Slope(30);
        drive.Spawn(truck, slope: 30);
        drive.EngageLowRangeAndAllWheels();
        drive.Drive(1, 0, seconds: 8);
        Assert.True(drive.Position.Z > 10, $"It got to {drive.Position}.");

        // The same slope is retagged rather than rebuilt, so the surface changes and the angle
        // does not.
        slope.Owner.Tag = "ICE";
        // Back at the origin with a pitch that matches the slope, so the sign of Z afterwards
        // tells whether the truck climbed or slid back.
        drive.Car.NaBazu(default, Rotations.Euler(-30, 0, 0), checkpoint: true);
        var fastestRpm = 0f;
        // Takes the slowest wheel at each sample and keeps the highest such value. Wheels at 150,
        // 140, 130 and 20 rpm count as 20, so passing 100 needs all of them spinning at the same
        // moment.
        drive.Drive(1, 0, seconds: 4, () =>
            fastestRpm = MathF.Max(fastestRpm, drive.Car.AllWheels.Min(wheel => wheel.Rpm))
        );
        Assert.True(drive.Position.Z < 0, $"It got to {drive.Position}.");
        Assert.True(fastestRpm > 100, $"The wheels made {fastestRpm} rpm.");
    }

    [Theory, MemberData(nameof(Trucks))]
    public void The_differential_lock_evens_an_axle_with_one_wheel_on_ice(string truck)
    {
        // Each call builds and disposes a drive of its own, so the locked run starts from the same
        // state as the open one. With an open gap of 120 rpm, the locked gap has to stay below 40.
        var (open, locked) = (RpmGap(isLocked: false), RpmGap(isLocked: true));
        Assert.True(open > 100 && locked < open / 3, $"{open} rpm apart when open, {locked} when locked.");

        float RpmGap(bool isLocked)
        {
            using var drive = new TestDrive();
            Yard.Ground();
            var axle = drive.Spawn(truck).Wheels[^1];
            // Only the left wheel loses grip. The gap is left minus right, so it is positive while
            // the slippery wheel runs ahead.
            axle.wheelColliderL.SetStiffness(0.2f, 0.1f);
            if (isLocked)
                drive.Car.ToggleDifferentialLock();
            var gaps = new List<float>();
            drive.Drive(1, 0, seconds: 3, () => gaps.Add(axle.wheelColliderL.Rpm - axle.wheelColliderR.Rpm));
            return gaps.Average();
        }
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Gets_to_forty_in_ten_seconds_and_runs_straight(string truck)
    {
        using var drive = new TestDrive();
        Yard.Ground(size: 1000);
        drive.Spawn(truck);
        drive.Drive(1, 0, seconds: 10);
        Assert.InRange(drive.Car.speed, 40, 80);

        // Ten more seconds let a slight pull to one side add up to a sideways offset that can be
        // measured.
        drive.Pass(10);
        Assert.InRange(drive.Position.X, -0.3f, 0.3f);
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Leans_but_stays_upright_at_full_lock(string truck)
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn(truck);
        // Short slices keep the overshoot past 25 down to what the truck gains in a tenth of a
        // second.
        while (car.speed < 25)
            drive.Drive(1, 0, seconds: 0.1f);

        var mostTilt = 0f;
        // The callback replaces the full throttle passed to Drive, switching between 1 and 0.01
        // around a speed of 25. Otherwise the truck would go on accelerating, and the tilt would
        // belong to a higher speed.
        drive.Drive(1, 1, seconds: 10, () =>
            (car.gaz, mostTilt) = (car.speed < 25 ? 1 : 0.01f, MathF.Max(mostTilt, drive.Tilt))
        );

        // The lower bound matters as well: a body that stayed flat in the turn would fail.
        Assert.InRange(mostTilt, 2, 12);
        Assert.InRange(drive.Body.AngularVelocity.Y, 0.5f, 1.6f);
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Takes_nitro_at_speed_in_a_swerve_without_spinning_or_tipping(string truck)
    {
        using var drive = new TestDrive();
        var bumps = new Noise(3);
        Yard.Ground((x, z) => 0.15f * bumps.Layered(x / 9, z / 9, 2), size: 500, resolution: 257);
        var car = drive.Spawn(truck, new(0, 0.3f, -200));
        drive.Drive(1, 0, seconds: 10);
        var cruising = car.speed;

        car.Owner.Require<NitroBoost>().ActivateNitro();
        // A tenth of a second is too short for the engine to add 15 km/h, so the gain has to come
        // from the nitro.
        drive.Drive(1, 0.5f, seconds: 0.1f);
        Assert.True(car.speed > cruising + 15, $"From {cruising} to {car.speed} km/h.");

        foreach (var steering in new[] { 0.5f, -0.5f })
        {
            var heading = drive.Heading;
            drive.Drive(1, steering, seconds: 2, () =>
            {
                Assert.InRange(drive.Tilt, 0, 15);
                // The angle between the direction of travel and the nose shows a spin beginning
                // before the heading alone would.
                Assert.InRange(Vectors.Angle(drive.Body.Velocity, car.Owner.Forward), 0, 20);
            });
            // Multiplying by the steering's sign lets one range serve both turns: a change of -30
            // degrees under steering of -0.5 counts as 30.
            Assert.InRange((drive.Heading - heading) * MathF.Sign(steering), 10, 90);
        }
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Lands_a_five_metre_drop(string truck)
    {
        using var drive = new TestDrive();
        Yard.Ground();
        drive.Spawn(truck, new(0, 5, 0));
        var heights = new List<float>();
        drive.Pass(5, () => heights.Add(drive.Position.Y));

        Assert.InRange(heights.Min(), -0.45f, -0.1f);
        // Skipping the samples above zero drops the fall itself, so the maximum is the rebound.
        // Heights of 5, 2, -0.3, 0.2 and 0 give 0.2, not 5.
        Assert.InRange(heights.SkipWhile(height => height > 0).Max(), 0, 0.4f);
        Assert.InRange(drive.Position.Length(), 0, 0.3f);
    }

    [Theory]
    [InlineData("Mule", 0)]
    [InlineData("Mule", 0.8f)]
    [InlineData("Bison", 0)]
    [InlineData("Bison", 0.8f)]
    public void A_tree_stops_it_at_top_speed(string truck, float offCentre)
    {
        using var drive = new TestDrive();
        Yard.Ground(size: 1000);
        drive.Spawn(truck, new(0, 0, -400)).awd = true;
        drive.Drive(1, 0, seconds: 25);
        // The tree is placed only now, ten metres ahead of wherever the truck has got to, so the
        // run-up needs no known length. Raising its centre by 5 leaves the foot of the 12 metre
        // trunk below ground.
        var tree = drive.Position + new Vector3(offCentre, 0, 10);
        Yard.Fixture(Volume.Capsule(0.25f, 12), tree + Vectors.Up * 5);

        var highest = 0f;
        drive.Drive(0, 0, seconds: 4, () => highest = MathF.Max(highest, drive.Position.Y));

        // A central hit has to stop the truck's origin at least 2 metres short of the trunk. An
        // off-centre hit may glance past it by up to 5.
        Assert.InRange(drive.Position.Z - tree.Z, -7, offCentre == 0 ? -2 : 5);
        Assert.InRange(highest, 0, 1.2f);
        Assert.InRange(drive.Tilt, 0, 10);
    }

    [Theory, MemberData(nameof(Trucks))]
    public void A_wheel_rolls_up_a_sharp_step_smoothly_while_the_others_stay_down(string truck)
    {
        const float Step = 0.3f;
        using var drive = new TestDrive();
        Yard.Ground();
        var car = drive.Spawn(truck);
        var wheel = car.Wheels[0].wheelColliderR;
        // The box is twice the step's height and centred on ground level, so just its upper 0.3
        // metres stand out. It lies in the path of the front right wheel only.
        Yard.Fixture(Volume.Box(new(1, 2 * Step, 1)), wheel.Owner.Position.WithY(0) + Vectors.Forward * 1.5f);
        drive.EngageLowRangeAndAllWheels();

        var hubs = new List<float>();
        drive.Drive(0.5f, 0, seconds: 8, () =>
        {
            car.gaz = car.speed < 3 ? 0.6f : 0.01f;
            hubs.Add(car.Wheels[0].WheelMeshR.Position.Y - wheel.Radius);
        });

        Assert.Equal(Step, hubs.Max(), 0.03f);
        // Pairs each sample with the next to find the largest single rise. It may be 0.06 metres
        // at most, so a wheel that jumped the whole 0.3 at once would fail.
        Assert.InRange(hubs.Zip(hubs.Skip(1), (a, b) => b - a).Max(), 0, Step / 5);
        Assert.True(drive.Position.Z > 5);
    }

    [Theory, MemberData(nameof(Trucks))]
    public void Ten_minutes_of_random_driving_keep_it_finite_and_above_the_ground(string truck)
    {
        using var drive = new TestDrive();
        var noise = new Noise(7);
        // The quadratic term makes a bowl that keeps the truck in: 120 metres out it adds 14400 /
        // 400 = 36 metres of height.
        var bowl = Yard.Ground((x, z) => 5 * noise.Layered(x / 40, z / 40, 4) + (x * x + z * z) / 400, resolution: 257);
        for (var i = 0; i < 300; i++)
        {
            var place = Chance.InBall() * 120;
            Yard.Fixture(
                i % 2 == 0 ? Volume.Capsule(0.3f, 10) : Volume.Box(new(1.2f)),
                place.WithY(bowl.HeightAt(place))
            );
        }
        var car = drive.Spawn(truck, Vectors.Up * (bowl.HeightAt(default) + 1));

        // 300 turns of two seconds make the ten minutes.
        for (var turn = 0; turn < 300; turn++)
        {
            (car.awd, car.ruchnik) = (Chance.Of(0.7f), Chance.Of(0.1f));
            if (Chance.Of(0.1f))
                car.ToggleDifferentialLock();
            if (Chance.Of(0.1f))
                car.Low_speed_on();
            // Listing 1 three times out of five weights the choice towards driving forwards.
            drive.Drive(Chance.Pick([1, 1, 1, 0, -1]), Chance.Between(-1f, 1f), seconds: 2, () =>
            {
                var centre = drive.Body.Pose.ToWorld(drive.Body.CentreOfMass);
                // The check covers broken numbers too, because .NET orders NaN below every other
                // value and it therefore fails the lower bound.
                Assert.InRange(centre.Y - bowl.HeightAt(centre), 0, 15);
                Assert.InRange(car.speed, 0, 130);
            });
        }
    }
}
