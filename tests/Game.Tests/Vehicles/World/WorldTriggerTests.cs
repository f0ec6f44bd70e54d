/*
 * Runs cars over built maps in simulated time and checks what ice, lava, water, boost strips,
 * doors and trains do to them. A test first makes a TestDrive or TestWorld, since Map and Scenes
 * look things up in the current application. It then places a car by spawning or teleporting it,
 * lets time pass or drives, and compares positions, car state and scene objects with the expected
 * ranges. Shore finds dry starting points beside water or lava, and DriveAshore steers a car along
 * a route until it is off the ice.
 */
namespace Krvl.Game.Tests;

/// <summary>What the maps do to the trucks that drive on them.</summary>
public sealed class WorldTriggerTests
{
    [Fact]
    public void A_frozen_lake_is_slippery_and_each_car_gets_its_own_grip_back_ashore()
    {
        using var drive = new TestDrive(WinterForest.Map);
        var (camp, lake) = (Map.Spawns[0], WinterForest.Lake.Centre.AtHeight(0.05f));
        var tank = drive.Spawn("Bastion", camp + Vectors.Right * 8);
        // Differs from the truck's own (2, 2.5), so putting one car's grip back on another would
        // show.
        Array.ForEach(tank.AllWheels, wheel => wheel.SetStiffness(1.5f, 1.75f));
        tank.m_rigidbody.Teleport(lake + Vectors.Right * 20, Quaternion.Identity);
        var truck = drive.Spawn("Mule");
        truck.ruchnik = true;

        // The tuple is evaluated from left to right, so the truck ends on the lake, where the
        // later check of its icy grip needs it.
        var (onLand, onIce) = (Skid(camp - Vectors.Forward * 40), Skid(lake));
        Assert.True(onIce > 2.5f * onLand, $"It slid {onIce} m on the ice and {onLand} m on land.");
        Assert.All(tank.AllWheels, wheel => Assert.Equal((0.6f, 0.3f), Grip(wheel)));

        // Only the tank leaves the ice. Its grip must return while the truck's stays low, which a
        // state shared between cars would break.
        tank.m_rigidbody.Teleport(camp + Vectors.Right * 8, Quaternion.Identity);
        drive.Pass(0.1f);
        Assert.All(tank.AllWheels, wheel => Assert.Equal((1.5f, 1.75f), Grip(wheel)));
        Assert.All(truck.AllWheels, wheel => Assert.Equal((0.6f, 0.3f), Grip(wheel)));

        (truck.ruchnik, truck.awd) = (false, true);
        DriveAshore(drive, Map.Roads.Route(new(60, 0, 75), new(265, 0, 145), shortest: true));
        Assert.All(truck.AllWheels, wheel => Assert.Equal((2, 2.5f), Grip(wheel)));

        // Waits a second for the body to settle, then pushes it sideways at 6, across its wheels,
        // so that the distance depends on their grip.
        float Skid(Vector3 start)
        {
            drive.Body.Teleport(start, Quaternion.Identity);
            drive.Pass(1);
            drive.Body.Velocity = Vectors.Right * -6;
            return drive.Drift(seconds: 6);
        }

        static (float, float) Grip(Wheel wheel) => (wheel.ForwardStiffness, wheel.SidewaysStiffness);
    }

    [Theory]
    [InlineData("Mule")]
    [InlineData("Brute")]
    public void Lava_kills_a_car_until_it_is_sent_home(string name)
    {
        using var drive = new TestDrive(VolcanicQuarry.Map);
        // Plan Y is world Z, so the car stands on the pool's -Z side and its default heading, +Z,
        // leads into the lava.
        var car = drive.Spawn(name, Shore(VolcanicQuarry.Pools[0].Centre, -Vector2.UnitY));
        var deaths = 0;
        // Counts instead of setting a flag, so that a second death during the six seconds of
        // driving fails the test.
        car.BurntInLava += () => deaths++;
        car.MySpawn = new SceneObject("Base").At(Map.Spawns[0]);
        drive.Pass(0.3f);
        Assert.Equal(0, deaths);

        drive.Drive(1, 0, seconds: 6);
        Assert.Equal(1, deaths);
        Assert.Equal(0, drive.Drift(seconds: 1));
        Assert.NotNull(car.Owner.Child("Blaze"));

        car.NaBazu(default, default, checkpoint: false);
        car.ruchnik = false;
        // The measure that gave 0 for the dead car must now exceed 2, which proves that it can
        // move again.
        Assert.True(drive.Drift(seconds: 2) > 2);
        Assert.Null(car.Owner.Child("Blaze"));
    }

    [Fact]
    public void The_river_carries_and_floods_each_car_whoever_else_comes_and_goes()
    {
        using var drive = new TestDrive(Marshes.Map);
        // Indices 0, 3 and 6 are used below, so at least seven points must remain, and they must
        // keep their order.
        var course = Marshes.River.Course.Points.Where(point => point.Y is < 250 and > 0).ToArray();
        var swimmer = drive.Spawn("Otter", course[0].AtHeight(-1));
        var truck = drive.Spawn("Mule", course[3].AtHeight(-1));
        var visitor = drive.Spawn("Ferret", course[6].AtHeight(-1));
        // Goes before any time has passed, so the river must keep working on the other two after a
        // car in it has vanished.
        visitor.Owner.Destroy();

        drive.Pass(15);

        // The current runs towards falling Z: a start at 200 and an end at 180 would give 20,
        // which is in range.
        Assert.InRange(course[0].Y - swimmer.Owner.Position.Z, 6, 30);
        Assert.InRange(swimmer.Owner.Position.Y, -1.6f, -0.3f);
        Assert.True(swimmer is { Swim: true, ruchnik: false, Seichas_benzina: > 0 });
        Assert.InRange(course[3].Y - truck.Owner.Position.Z, 6, 35);
        Assert.True(truck is { Swim: false, ruchnik: true, Seichas_benzina: 0 });
    }

    [Theory]
    [InlineData("Otter")]
    [InlineData("Mole")]
    [InlineData("Yeti")]
    public void A_swimmer_crosses_the_deep_river_and_drives_out_on_the_far_bank(string name)
    {
        using var drive = new TestDrive(Marshes.Map);
        // The crossing is made at the course point whose plan Y is nearest to 60, from the -X bank
        // with the car facing +X.
        var middle = Marshes.River.Course.Points.MinBy(point => MathF.Abs(point.Y - 60));
        var car = drive.Spawn(name, Shore(middle, -Vector2.UnitX, height: 0.1f), yaw: 90);
        car.awd = true;
        var (deepestBed, lowest) = (0f, 0f);

        // At most 600 turns of 0.1 s, or a minute. The loop also ends if the car is stuck, so the
        // assertion after it repeats the conditions for arrival.
        for (var i = 0; i < 600 && (car.Swim || drive.Position.X < middle.X || drive.Position.Y < 0); i++)
        {
            // Steers in proportion to the error and fully from 30 degrees on: a heading of 75
            // gives (90 - 75) / 30 = 0.5.
            drive.Drive(1, Math.Clamp((90 - drive.Heading) / 30, -1, 1), seconds: 0.1f);
            deepestBed = MathF.Min(deepestBed, Map.OnGround(drive.Position.Plan()).Y);
            lowest = MathF.Min(lowest, drive.Position.Y);
        }

        Assert.True(drive.Position.X > middle.X && drive.Position.Y >= 0 && !car.Swim, $"At {drive.Position:F1}");
        // A deep bed under a car that stayed near the surface shows that it swam and did not drive
        // along the bottom.
        Assert.True(deepestBed < -3.5f && lowest > -1.8f, $"Down to {lowest} over a bed at {deepestBed}");
        Assert.True(car.Seichas_benzina > 0);
    }

    [Fact]
    public void A_truck_wades_into_a_still_lake_until_its_intake_goes_under()
    {
        using var drive = new TestDrive(ProvingGround.Map);
        var car = drive.Spawn("Mule", Shore(ProvingGround.Pond.Centre, -Vector2.UnitY));
        var deepestRunning = 0f;

        // Depth counts only while Seichas_benzina is above 0. At a height of -1.4 it records 1.4,
        // and sinking further after the cut-off changes nothing.
        drive.Drive(1, 0, seconds: 12, () =>
            deepestRunning = car.Seichas_benzina > 0 ? MathF.Max(deepestRunning, -drive.Position.Y) : deepestRunning
        );

        Assert.InRange(deepestRunning, 1, 2.2f);
        Assert.True(car is { ruchnik: true, Seichas_benzina: 0 });
    }

    [Fact]
    public void A_strip_boosts_once_and_the_pad_beyond_the_ramp_sends_the_car_home()
    {
        using var drive = new TestDrive(RedCanyon.Map);
        var car = drive.Spawn("Mule", Scenes.Named("Boost strip")!.Position - Vectors.Forward * 14);
        car.MySpawn = new SceneObject("Base").At(Map.Spawns[0]);
        var (kicks, before) = (new List<float>(), 0f);

        while (drive.Position.Z < Scenes.Named("Ramp")!.Position.Z - 20 && drive.Tilt < 20 && Clock.Seconds < 30)
        {
            // A single physics step per turn, so that a kick appears as one jump in speed. A gain
            // of 0.3 is ordinary driving and is ignored; only gains above 1 are kept.
            drive.Drive(1, 0, Clock.PhysicsStep);
            if (drive.Body.Velocity.Z - before > 1)
                kicks.Add(drive.Body.Velocity.Z - before);
            before = drive.Body.Velocity.Z;
        }
        // A strip that pushed on every step while the car was over it would give more than three.
        Assert.Equal(3, kicks.Count);
        Assert.All(kicks, kick => Assert.Equal(Stunts.Boost, kick, tolerance: 0.3f));

        // Over the edge of the disc, not its middle.
        var pad = Scenes.Named("Way home")!.Position;
        drive.Body.Teleport(pad - Vectors.Forward * 9 + Vectors.Right * 2.6f, Quaternion.Identity);
        drive.Drive(1, 0, seconds: 3);
        // The car may have driven on after it was sent home, hence the wide margin.
        Assert.True(Vector3.Distance(drive.Position, Map.Spawns[0]) < 15);
    }

    [Fact]
    public void The_shed_lets_a_truck_and_its_trailer_through_and_shuts_behind_them()
    {
        using var drive = new TestDrive(LakesideTown.Map);
        var shed = Scenes.Named("Shed")!;
        Assert.True(IsShut());
        var car = drive.Spawn("Drover", Map.OnGround(shed.ToWorld(new(0, 0, -19)).Plan()) + Vectors.Up * 0.1f, yaw: 90);
        drive.TakeOn(LoadKind.Logs);

        drive.Pass(1.1f);
        Assert.False(IsShut());
        // Up to 20 s of driving; local Z runs through the shed, from -19 at the start to 14 beyond
        // it.
        for (var i = 0; i < 200 && shed.ToLocal(drive.Position).Z < 14; i++)
            drive.Drive(0.6f, 0, seconds: 0.1f);
        Assert.True(shed.ToLocal(drive.Position).Z >= 14, $"Stuck at {shed.ToLocal(drive.Position)}");

        car.m_rigidbody.Teleport(Map.Spawns[0], Quaternion.Identity);
        drive.Drive(0, 0, seconds: 1.2f);
        Assert.True(IsShut());

        // The ray starts inside the shed, 4.5 up, and runs 12 forward. A hit means that the way
        // out is blocked.
        bool IsShut() => Physics.CastRay(shed.ToWorld(new(1, 4.5f, 0)), shed.Forward, 12, Layer.Default, out _);
    }

    [Fact]
    public void The_train_runs_through_the_town_and_back_and_the_crossings_warn_of_it()
    {
        using var drive = new TestDrive(LakesideTown.Map);
        var train = Scenes.Named("Train")!;
        var warning = Scenes.Find<CrossingSignal>()!.Owner.Child("Warning")!;
        var (eastmost, warnings, wasWarning) = (float.MinValue, 0, false);
        Assert.True(train.Position.X < -LakesideTown.TunnelX);

        for (var second = 0; second < train.Require<TrainMovement>().curveDuration; second++)
        {
            drive.Pass(1);
            eastmost = MathF.Max(eastmost, train.Position.X);
            // Counts only changes from hidden to shown: off, on, on, off, on makes 2. Sampling is
            // once a second, so wasWarning must be updated after this line.
            warnings += warning.Shown && !wasWarning ? 1 : 0;
            wasWarning = warning.Shown;
            if (MathF.Abs(train.Position.X) < LakesideTown.TunnelX)
                Assert.Equal(Map.OnGround(train.Position.Plan()).Y, train.Position.Y, tolerance: 0.3f);
        }

        Assert.True(eastmost > LakesideTown.TunnelX && train.Position.X < -LakesideTown.TunnelX);
        // One warning for the way out and one for the way back.
        Assert.Equal(2, warnings);
        Assert.True(train.Require<SoundSource>().IsPlaying);
    }

    [Fact]
    public void The_train_shoves_a_truck_on_the_line_and_its_tunnel_sends_one_home()
    {
        using var drive = new TestDrive(LakesideTown.Map);
        var line = Map.OnGround(new(-LakesideTown.TunnelX + 30, LakesideTown.RailwayZ));
        var car = drive.Spawn("Mule", line);
        (car.ruchnik, car.MySpawn) = (true, new SceneObject("Base").At(Map.Spawns[0]));
        var fastest = 0f;

        drive.Pass(10, () => fastest = MathF.Max(fastest, car.speed));
        Assert.True(drive.Position.X > line.X + 8);
        Assert.InRange(fastest, 30, 110);

        drive.Body.Teleport(line with { X = LakesideTown.TunnelX - 4 }, Rotations.Yaw(90));
        // Too short for the car to roll far, so it must still be within 1 of the spawn.
        drive.Pass(0.1f);
        Assert.True(Vector3.Distance(drive.Position, Map.Spawns[0]) < 1);
    }

    [Fact]
    public void A_late_joiner_sees_the_train_where_the_others_do_and_the_barrier_obeys_the_operator()
    {
        using var world = new TestWorld();
        var ann = world.PlayerOn("MAP6");
        // Gives Ann's train a head start; one that began its run only when Bob joined would lag
        // behind hers.
        world.Pass(5);
        var bob = world.PlayerInGarage("Bob");
        bob.Join(ann);
        Assert.Equal(ann.Ask(TrainX), bob.Ask(TrainX), tolerance: 8);

        // Makes Scenes and GameManager below refer to Ann's game.
        using var scope = ann.App.Enter();
        var (barrier, arm) = (Scenes.Named("Barrier")!, Scenes.Named("Barrier arm")!);
        foreach (var (gatesAreOn, rise) in new[] { (false, 0f), (true, 1) })
        {
            GameManager.instance.Flags.gateStatus = gatesAreOn;
            Visit(barrier.ToWorld(new(0, 0.3f, -8)));
            // The arm's right axis points straight down when it is raised, so its Y of -1 reads as
            // a rise of 1.
            Assert.Equal(rise, -arm.Right.Y, tolerance: 0.01f);
            Visit(Map.Spawns[0]);
            Assert.Equal(0, arm.Right.Y, tolerance: 0.01f);
        }

        void Visit(Vector3 place)
        {
            OffroadCarController.instanse!.m_rigidbody.Teleport(place, barrier.Rotation);
            // Leaves the arm time to finish moving before its angle is read.
            world.Pass(1.3);
        }

        static float TrainX() => Scenes.Named("Train")!.Position.X;
    }

    [Fact]
    public void A_muddy_road_drags_and_throws_spray_between_its_holes_but_less_than_they_do()
    {
        using var drive = new TestDrive(RiverValley.Map);
        var road = Map
            .Roads.Points.Where(point => point is { Kind.Surface: Ground.Mud, AtJunction: false, Height: > 1 })
            .MaxBy(point => Map.Wallows.Min(wallow => MathF.Min(60, Vector3.Distance(wallow, point.Position))))!;
        var car = drive.Spawn("Mule", road.Position + Vectors.Up * 0.3f, yaw: Bearing.YawOf(road.Heading));
        car.awd = true;

        drive.Drive(1, 0, seconds: 2.5f);

        // With a DragPerWheel of 0.2, a drag from 0.2 to 0.4 would pass.
        Assert.InRange(drive.Body.Drag / car.Owner.Require<def>().DragPerWheel, 1, 2);
        Assert.All(car.dirts, spray => Assert.False(spray.Particles.IsEmpty));
    }

    private static BuiltMap Map => CurrentMap.Find()!;

    /// <summary>The first ground of that height on the way out from the water.</summary>
    private static Vector3 Shore(Vector2 middle, Vector2 outward, float height = 0.9f) =>
        Enumerable.Range(0, 200).Select(metres => Map.OnGround(middle + outward * metres)).First(at => at.Y > height)
        + Vectors.Up * 0.3f;

    private static void DriveAshore(TestDrive drive, IReadOnlyList<Vector3> route)
    {
        // Needs a route of at least two points, since the second sets the heading.
        drive.Body.Teleport(route[0], Rotations.Facing(route[1] - route[0]));
        var driver = new RouteDriver(route, drive.Car);
        // Stops at a height of 3 or after 150 s, so the check below tells arrival from being
        // stuck.
        for (var step = 0; step < 1500 && drive.Position.Y < 3; step++)
        {
            var (throttle, steering) = driver.Decide();
            drive.Drive(throttle, steering, seconds: 0.1f);
        }
        Assert.True(drive.Position.Y >= 3, $"Stuck at {drive.Position:F0}");
    }
}
