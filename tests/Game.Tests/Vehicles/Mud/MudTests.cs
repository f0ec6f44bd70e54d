/*
 * Drives trucks through mud and checks that they slow down, leave ruts and fall back into them.
 * Wallow builds a mud tile in a hollow and waits until it accepts ruts, so it has to come before
 * any driving or digging. DriveTo then steers a truck along the line X = 0 up to a given Z and can
 * sample it on the way. The painted ground test uses no tile: there, the scene and the terrain
 * layer decide whether the wheels sink.
 */
namespace Krvl.Game.Tests;

public sealed class MudTests
{
    private const float Half = MudTile.Side / 2;

    [Theory]
    [InlineData("Mule")]
    [InlineData("Bison")]
    public void Mud_halves_the_speed_throws_spray_and_keeps_unbroken_ruts(string truck)
    {
        using var drive = new TestDrive();
        var mud = Wallow(drive);
        var car = drive.Spawn(truck, new(0, 0, -60));
        car.awd = true;
        // Stops just short of the tile, so the dry speed is taken at the last moment and no spray
        // may have appeared yet.
        DriveTo(drive, z: -Half - 4);
        var drySpeed = car.speed;
        Assert.All(car.dirts, spray => Assert.True(spray.Particles.IsEmpty));

        DriveTo(drive, z: 6);
        Assert.InRange(car.speed, 5, drySpeed / 2);
        Assert.All(car.dirts, spray => Assert.InRange(spray.Particles.Length, 10, 200));

        DriveTo(drive, z: Half + 10);
        Assert.Equal(0, drive.Body.Drag);
        foreach (var wheel in car.Wheels[^1].Both)
        {
            // Walks along the rear wheel's track at 10 centimetre intervals. A single spot
            // shallower than 0.1 metres would be a break in the rut.
            for (var z = -8f; z < 8; z += 0.1f)
                Assert.InRange(mud.HeightAt(new(wheel.Owner.LocalPosition.X, 0, z)), -MudTile.Depth, -0.1f);
        }
    }

    [Theory]
    [InlineData("Mule")]
    [InlineData("Bison")]
    public void On_a_second_pass_the_wheels_drop_into_the_old_ruts(string truck)
    {
        using var drive = new TestDrive();
        Wallow(drive);
        var car = drive.Spawn(truck);

        // The order matters: the first run cuts the ruts that the second one drops into.
        var (first, second) = (FrontWheelHeight(), FrontWheelHeight());
        Assert.InRange(first - second, 0.04f, MudTile.Depth);

        float FrontWheelHeight()
        {
            drive.Body.Teleport(new(0, 0, -20), Quaternion.Identity);
            // Sampling starts at -6, well inside the tile, so the dip at its edge stays out of the
            // average.
            DriveTo(drive, z: -6);
            var heights = new List<float>();
            DriveTo(drive, z: 4, () => heights.Add(car.Wheels[0].WheelMeshL.Position.Y));
            DriveTo(drive, z: Half + 5);
            return heights.Average();
        }
    }

    [Theory]
    [InlineData("Mule")]
    [InlineData("Bison")]
    public void A_wheel_that_crosses_an_old_rut_drops_into_it_where_it_lies(string truck)
    {
        using var drive = new TestDrive();
        var deformer = Wallow(drive).Owner.Require<TerrainDeformer2>();
        // Craters 2 metres wide placed every 0.2 metres overlap into one trench across the truck's
        // path, reaching about a metre to either side of Z = 0.
        for (var x = -4f; x < 4; x += 0.2f)
            deformer.DestroyTerrain(new(x, 0, 0), 2);
        var wheel = drive.Spawn(truck, new(0, 0, -20)).Wheels[0].WheelMeshL;
        drive.EngageLowRangeAndAllWheels();

        DriveTo(drive, z: -7);
        var hubs = new List<Vector3>();
        DriveTo(drive, z: 2, () => hubs.Add(wheel.Position));

        var lowest = hubs.MinBy(hub => hub.Y);
        // Hubs short of Z = -1 have not reached the trench yet, so their average is the height
        // that the drop is measured from.
        Assert.InRange(hubs.Where(hub => hub.Z < -1).Average(hub => hub.Y) - lowest.Y, 0.13f, MudTile.Depth);
        Assert.InRange(lowest.Z, -0.4f, 0.5f);
    }

    [Fact]
    public void A_tile_takes_no_rut_before_it_has_started_and_clips_one_at_its_edge()
    {
        using var drive = new TestDrive();
        var tile = Scenes.Spawn(MudTile.At(default));
        var (mud, deformer) = (tile.Require<Terrain>(), tile.Require<TerrainDeformer2>());

        // The tile has only just been spawned, so this has to leave no mark. The same call after
        // 0.8 seconds must dig.
        deformer.DestroyTerrain(default, 2);
        Assert.InRange(mud.HeightAt(default), -0.05f, 0.05f);

        drive.Pass(0.8f);
        deformer.DestroyTerrain(default, 2);
        Assert.InRange(mud.HeightAt(default), -MudTile.Depth, -0.3f);
    }

    [Theory]
    [InlineData("MAP4", 3, false, true)]
    [InlineData("MAP4", 2, false, false)]
    [InlineData("MAP4", 3, true, false)]
    [InlineData("MAP9", 1, false, true)]
    [InlineData("MAP9", 2, false, false)]
    [InlineData("MAP9", 0, true, false)]
    [InlineData("MAP8", 3, false, false)]
    public void Painted_ground_sinks_the_wheels_on_its_own_map_only(
        string scene,
        int layer,
        bool offTheMap,
        bool isSoft
    )
    {
        using var drive = new TestDrive(scene);
        var splat = new float[8, 8, 4];
        foreach (var cell in Enumerable.Range(0, 64))
            splat[cell / 8, cell % 8, layer] = 1;
        var ground = new TerrainLayer(GroundPattern.Dirt, Colour.White, Colour.White);
        var terrain = new Terrain(new(200, 1, 200), new float[2, 2], [ground, ground, ground, ground], splat);
        Scenes.Spawn(new SceneObject("Ground").With(terrain, new TerrainTextureDetector(terrain)));
        // The terrain is given no collider, so this box carries the truck. Its top lies at height
        // 0 both on the terrain and beside it, so only the paint can make a difference.
        Yard.Fixture(Volume.Box(new(600, 2, 600)), new(0, -1, 0));

        var car = drive.Spawn("Bison", new(offTheMap ? -50 : 50, 0, 50));
        drive.Drive(1, 0, seconds: 2);

        Assert.Equal(isSoft, drive.Body.Drag > 0);
        Assert.All(car.AllWheels, wheel => Assert.Equal(Bison.Car.Tyre.Radius * (isSoft ? 0.7f : 1), wheel.Radius));
    }

    /// <summary>A tile around the origin, in a hollow of level ground.</summary>
    private static Terrain Wallow(TestDrive drive)
    {
        // The larger of the two distances gives the hollow a square outline. It falls half a metre
        // over the last two metres inside the tile's edge: one metre in, the ground is at -0.25.
        Yard.Ground(
            (x, z) => -0.5f * Scalar.Progress(Half, Half - 2, MathF.Max(MathF.Abs(x), MathF.Abs(z))),
            size: 160,
            resolution: 161
        );
        var tile = Scenes.Spawn(MudTile.At(new(-Half, 0, -Half)));
        // A tile ignores ruts until it has started, so callers get it only after a second has
        // passed.
        drive.Pass(1);
        return tile.Require<Terrain>();
    }

    private static void DriveTo(TestDrive drive, float z, Action? eachStep = null)
    {
        for (var steps = 0; drive.Position.Z < z; steps++)
        {
            // Ends the test with the position when a truck is bogged down, where the loop would
            // otherwise not finish.
            Assert.True(steps < 1500, $"Stuck at {drive.Position}.");
            // Steers against both the sideways offset and the heading, where 1 metre weighs as
            // much as 5 degrees. Driving one physics step at a time lets the correction be worked
            // out afresh at each step.
            drive.Drive(1, -drive.Position.X / 4 - drive.Heading / 20, Clock.PhysicsStep, eachStep);
        }
    }
}
