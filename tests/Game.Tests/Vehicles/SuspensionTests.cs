/*
 * Spawns vehicles and moving props in one simulated scene and checks where their parts come to
 * rest. The constructor lays ground and a camera once the TestDrive field exists, so a test only
 * adds its subject, lets time pass through drive and reads positions. xUnit makes a new instance
 * for each test, so Dispose ends that test's drive alone.
 */
namespace Krvl.Game.Tests;

public sealed class SuspensionTests : IDisposable
{
    private readonly TestDrive drive = new();

    public SuspensionTests()
    {
        Yard.Ground();
        Scenes.Spawn(new SceneObject("Camera").With(new Camera()));
    }

    public void Dispose() => drive.Dispose();

    [Fact]
    public void An_axle_tilts_over_a_rock_and_stays_between_its_wheels()
    {
        var front = Bison.Car.WheelCentre(Bison.Car.Axles[0]);
        // The rock sits under one front wheel only and is there before the car drops from 0.3 m,
        // so just that side of the axle is raised.
        Scenes.Spawn(new SceneObject("Rock").At(front.WithY(0)).With(new Collider(Volume.Box(new(0.7f, 0.6f, 0.7f)))));
        var car = drive.Spawn("Bison", Vectors.Up * 0.3f);
        car.ruchnik = true;
        drive.Pass(3);

        var (beam, wheels) = (car.Owner.Child("Axle")!, car.Owner.Require<CarModel>().Axles[0]);
        Assert.InRange(Vectors.Angle(beam.Right, car.Owner.Right), 2, 15);
        Assert.InRange(Vector3.Distance(beam.ToWorld(Vectors.Right * front.X), wheels.Right.Position), 0, 0.02f);
    }

    [Fact]
    public void A_track_lies_on_the_ground_and_stands_still_there_as_the_tank_rolls()
    {
        var belt = drive.Spawn("Bastion").Owner.Require<CarModel>().Tracks!.Value.Left;
        drive.Drive(0.3f, 0, 2);
        var before = OnGround();
        var start = drive.Position.Z;
        drive.Pass(0.04f);

        Assert.InRange(before.Count, 15, 30);
        Assert.True(drive.Position.Z - start > 0.03f);
        var middle = before[before.Count / 2];
        // The tank has moved over 3 cm, twice this tolerance of 1.5 cm, so a link carried along
        // with the hull would miss its old place.
        Assert.Contains(OnGround(), z => MathF.Abs(z - middle) < 0.015f);

        List<float> OnGround() =>
            [.. belt.Owner.Children.Where(link => link.Position.Y is > 0 and < 0.07f).Select(link => link.Position.Z)];
    }

    [Fact]
    public void A_lift_finishes_one_move_before_it_takes_another()
    {
        var lift = Scenes.Spawn(new SceneObject("Lift")).Add(new Lift { LiftHeight = 2 });
        drive.Pass(0.1f);

        lift.LiftUp();
        drive.Pass(0.8f);
        // Asked for in mid-move and therefore dropped, not queued: the lift still ends at its full
        // 2 and comes down only on the second call.
        lift.LiftDown();
        Assert.InRange(lift.Owner.Position.Y, 0.8f, 1.2f);
        drive.Pass(1);
        Assert.Equal(2, lift.Owner.Position.Y);

        lift.LiftDown();
        drive.Pass(1.8f);
        Assert.Equal(0, lift.Owner.Position.Y);
    }

    [Fact]
    public void A_platform_bobs_until_it_is_stopped_and_then_settles()
    {
        var platform = Scenes.Spawn(new SceneObject("Pad")).Add(new ShakingPlatform { ShakingHeight = 0.5f });
        drive.Pass(0.1f);
        var heights = new List<float>();

        platform.StartShaking();
        drive.Pass(2.5f, () => heights.Add(platform.Owner.Position.Y));
        // The pad starts at 0, so the first ten samples are left out and the minimum proves that
        // it came back down.
        Assert.Equal((0, 0.5f), (heights.Skip(10).Min(), heights.Max()));

        platform.StopShaking();
        drive.Pass(1);
        Assert.Equal(0, platform.Owner.Position.Y);
    }
}
