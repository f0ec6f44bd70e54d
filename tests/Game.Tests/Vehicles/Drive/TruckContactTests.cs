/*
 * Checks trucks against moving platforms, cables, trailers, water and each other. The test class
 * holds one TestDrive, which xUnit makes anew for each test and disposes after it. A surface is
 * laid first and the trucks are spawned on it. Where there are two trucks, the one spawned last is
 * the one that the drive steers and measures, so the order of the Spawn calls matters.
 */
namespace Krvl.Game.Tests;

/// <summary>Trucks together with the other things that move: platforms, cables and each other.</summary>
public sealed class TruckContactTests : IDisposable
{
    private readonly TestDrive drive = new();

    public void Dispose() => drive.Dispose();

    [Fact]
    public void A_moving_deck_carries_a_braked_truck()
    {
        // The box is 2 high with its centre at -1, which puts its top at 0, where the truck is
        // spawned.
        var deck = new SceneObject("Deck").With(
            new Body { Kinematic = true },
            new Collider(Volume.Box(new(12, 2, 20), new(0, -1, 0)))
        );
        Scenes.Spawn(deck);
        drive.Spawn("Bison").ruchnik = true;

        var seconds = 0f;
        drive.Pass(20, () =>
        {
            seconds += Clock.PhysicsStep;
            // The speed eases in over the first 3 seconds, so the deck doesn't start with a jolt
            // that the tyres couldn't follow.
            deck.Position += new Vector3(1, 0.2f, 2) * Scalar.Ease(0, 3, seconds) * Clock.PhysicsStep;
            deck.Rotation = Rotations.Yaw(seconds * 2);
        });

        // Measured in the deck's own space, where the truck began at the origin. The deck yaws 2
        // degrees a second, which makes the heading of 40 after 20 seconds.
        Assert.InRange(deck.ToLocal(drive.Position).Length(), 0, 0.25f);
        Assert.Equal(40, drive.Heading, 1f);
    }

    [Fact]
    public void A_cable_holds_the_heaviest_truck_still_on_a_slope_and_winds_it_up()
    {
        var slope = Yard.Slope(35);
        // Chosen by mass from the fleet, so a heavier car added later takes over this test.
        var car = drive.Spawn(Fleet.All.MaxBy(each => each.Mass)!.Name, slope: 35);
        var tree = new Vector3(0, slope.HeightAt(new(0, 0, 20)) + 1, 20);
        var cable = car.Owner.Add(
            new Cable
            {
                Anchor = new(0, 1, 3),
                OtherAnchor = tree,
                Length = 23,
            }
        );
        drive.Pass(8);
        Assert.InRange(drive.Drift(3), 0, 0.002f);
        // On a slope of 35 degrees the share of the weight that pulls downhill is sin 35, about
        // 0.57, and the cable should carry roughly that.
        Assert.InRange(cable.Tension / (drive.Body.Mass * 9.81f), 0.5f, 0.65f);

        var start = drive.Position;
        // Winds in one unit a second, so 8 seconds should bring the truck 8 units up.
        drive.Pass(8, () => cable.Length -= Clock.PhysicsStep);
        Assert.Equal(8, Vector3.Distance(start, drive.Position), 0.3f);
    }

    [Fact]
    public void A_heavy_truck_tows_a_light_one()
    {
        Yard.Ground();
        var towed = drive.Spawn("Mule", new(0, 0, -12));
        var cable = new Cable
        {
            Anchor = new(0, 1, -4),
            Other = towed.m_rigidbody,
            OtherAnchor = new(0, 0.8f, 2.7f),
            Length = 8,
        };
        drive.Spawn("Bison").Owner.Add(cable);
        drive.EngageLowRangeAndAllWheels();
        drive.Drive(1, 0, seconds: 10);

        Assert.True(towed.Owner.Position.Z > 30);
        // A taut cable adds up to this gap: 4 from the Bison's origin back to its anchor, 8 of
        // cable and 2.7 from the other anchor to the Mule's origin.
        Assert.Equal(14.7f, drive.Position.Z - towed.Owner.Position.Z, 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trucks_crash_head_on_unless_they_ignore_each_other(bool ignoring)
    {
        Yard.Ground();
        var other = drive.Spawn("Brute", new(0, 0, 60), yaw: 180);
        var car = drive.Spawn("Ferret");
        if (ignoring)
            Physics.Ignore(car.Owner, other.Owner);
        var (hardest, highest) = (0f, 0f);
        drive.Body.Struck += impact => hardest = MathF.Max(hardest, impact.Speed);

        // Drive works only the Ferret, so the oncoming truck gets its throttle by hand.
        other.gaz = 1;
        drive.Drive(1, 0, seconds: 5, () =>
            highest = MathF.Max(highest, MathF.Max(drive.Position.Y, other.Owner.Position.Y))
        );

        // Checks both ways: a blow of 15 or more must come when the trucks collide and must not
        // come when they ignore each other.
        Assert.Equal(ignoring, hardest < 15);
        Assert.InRange(highest, -0.1f, ignoring ? 0.1f : 3);
    }

    [Fact]
    public void A_trailer_that_appears_between_steps_behind_a_moving_car_does_not_jerk_it()
    {
        Yard.Ground(size: 1000);
        var car = drive.Spawn("Ferret");
        drive.Drive(1, 0, seconds: 8);
        // A quarter of a step leaves the clock between two physics steps, which is the moment this
        // test is about. The trailer must then line up with the body's physical pose, or the
        // coupling would jerk the car.
        Application.Current.Step(Clock.PhysicsStep / 4);

        var trailer = drive.TakeOn(LoadKind.Logs)!;

        Assert.Equal(trailer.Owner.LocalPosition.Z, drive.Body.Pose.ToLocal(trailer.Pose.Position).Z, 0.01f);
        drive.Pass(1, () => Assert.InRange(drive.Tilt, 0, 3));
    }

    [Theory]
    [InlineData("Otter")]
    [InlineData("Mole")]
    [InlineData("Yeti")]
    public void A_swimmer_drives_into_deep_water_and_out_at_the_far_bank(string name)
    {
        const float WaterLevel = -0.5f;
        // The ground is level beyond 45 units from the middle and sinks to -6 within 25, leaving a
        // channel with a bank on each side.
        Yard.Ground((_, z) => -6 * Scalar.Progress(45, 25, MathF.Abs(z)));
        var car = drive.Spawn(name, new(0, 0, -60));
        car.awd = true;

        var deepest = 0f;
        // The callback switches swimming by the truck's height on each step and cuts the throttle
        // once it passes 60.
        drive.Drive(1, 0, seconds: 36, () =>
        {
            (car.Swim, car.Y_Water) = (drive.Position.Y < WaterLevel, WaterLevel);
            (car.gaz, deepest) = (drive.Position.Z < 60 ? 1 : 0, MathF.Min(deepest, drive.Position.Y));
        });

        Assert.True(drive.Position.Z > 55, $"It got to {drive.Position}.");
        // The bed is at -6, so a lowest point no deeper than -2.6 shows that the truck floated
        // across instead of driving along the bottom.
        Assert.InRange(deepest, -2.6f, -1.3f);
    }
}
