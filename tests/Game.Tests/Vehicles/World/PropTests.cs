/*
 * Checks map props and small scripted components by running them in a simulated scene. Each test
 * makes its own TestDrive or Sandbox, loading a map where the prop belongs to one, and disposes of
 * it at the end, so nothing is shared between tests. It finds or spawns its subject, lets time
 * pass or drives a truck at it, and then reads the resulting state.
 */
namespace Krvl.Game.Tests;

public sealed class PropTests
{
    [Fact]
    public void A_pumpkin_bursts_under_a_truck_without_stopping_it()
    {
        using var drive = new TestDrive(Farmland.Map);
        var pumpkin = Scenes.Named("Pumpkin")!;
        // Two seconds alone come first: merely settling on the ground must not burst it.
        drive.Pass(2);
        Assert.True(pumpkin.Require<MeshView>().Enabled);
        Assert.DoesNotContain(pumpkin.Children, fragment => fragment.Shown);
        var place = pumpkin.Position;

        drive.Spawn("Mule", place - new Vector3(0, 0.8f, 9));
        drive.Drive(1, 0, seconds: 4);

        Assert.False(pumpkin.Require<MeshView>().Enabled);
        // More than 3 m past the spot, so the truck went through and was not held up.
        Assert.True(drive.Position.Z > place.Z + 3);
        Assert.All(pumpkin.Children, fragment => Assert.InRange(Vector3.Distance(fragment.Position, place), 1, 60));
    }

    [Fact]
    public void Skittles_fall_to_a_truck_and_stand_up_for_its_next_run()
    {
        using var drive = new TestDrive(ProvingGround.Map);
        var (skittles, start) = (Scenes.Named("Skittles")!, Scenes.Named("Pin setter")!.Position - Vectors.Forward * 6);
        var places = skittles.Children.Select(skittle => skittle.Position).ToArray();
        drive.Spawn("Bison", start);

        drive.Drive(1, 0, seconds: 7);
        Assert.InRange(Standing(), 0, 7);

        drive.Body.Teleport(start, Quaternion.Identity);
        // Much shorter than the first run of 7 s, so the skittles are counted after they are set
        // up again and before the truck gets back to them.
        drive.Drive(1, 0, seconds: 2.5f);
        Assert.Equal(places.Length, Standing());

        // Standing means upright to within about 8 degrees and less than 0.2 m from its first
        // place, so one that slid away on its base counts as fallen.
        int Standing() =>
            skittles
                .Children.Zip(places)
                .Count(each => each.First.Up.Y > 0.99f && Vector3.Distance(each.First.Position, each.Second) < 0.2f);
    }

    [Fact]
    public void The_plane_gets_round_its_circuit_and_the_balloon_keeps_to_its_heights()
    {
        using var drive = new TestDrive(Farmland.Map);
        var (plane, balloon) = (Scenes.Find<PlaneController>()!, Scenes.Find<PointRandomPos>()!);
        var (corners, moored) = (new HashSet<int>(), balloon.Owner.Position);

        // The callback collects each waypoint the plane heads for, and the set drops repeats, so 8
        // means that the whole circuit was flown.
        drive.Pass(65, () => corners.Add(plane.currentWaypoint));

        Assert.Equal(8, corners.Count);
        // The balloon may change only its height, so its plan position has to match exactly.
        Assert.Equal(moored.Plan(), balloon.Owner.Position.Plan());
        Assert.NotEqual(moored.Y, balloon.Owner.Position.Y);
        Assert.InRange(balloon.Owner.Position.Y, balloon.minValue, balloon.maxValue);
    }

    [Fact]
    public void A_drop_matches_only_the_rolls_between_its_bounds_and_every_third_fire_is_cleared()
    {
        using var sandbox = new Sandbox();
        // Both bounds are exclusive and rolls are whole numbers: none lies between 0 and 1 or
        // between 1 and 2, so no prize can drop. Below, 0 and 1 both lie between -1 and 2, while 1
        // to 1 admits nothing.
        var never = Spawn("Never", new RandomDrop([new(() => new("Prize"), 0, 1), new(() => new("Prize"), 1, 2)]));
        var always = Spawn("Always", new RandomDrop([new(() => new("Crate"), -1, 2), new(null, 1, 1)]));
        var fires = Enumerable.Range(0, 7).Select(_ => Scenes.Spawn(new("Fire") { Tag = clear.FireTag })).ToArray();
        Spawn("Clear", new clear());

        sandbox.Step();

        Assert.True(never.Shown && Scenes.Named("Prize") is null);
        // An object that has dropped something hides itself; one whose roll matched nothing stays
        // in view.
        Assert.True(!always.Shown && Scenes.Named("Crate") is not null);
        // The third and sixth of the seven are gone, and the seventh stays because its group of
        // three is not full.
        Assert.Equal([true, true, false, true, true, false, true], fires.Select(fire => fire.IsAlive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animated_material_changes_its_neighbours_only_if_it_is_shared(bool isUnique)
    {
        using var drive = new TestDrive();
        var (mesh, material) = (Solid.Box(1, 1, 1).ToMesh(), new Material { Glow = 1 });
        var (animated, neighbour) = (new MeshView(mesh, material), new MeshView(mesh, material));
        MaterialAnimation.FrameData[] frames = [new(Colour.Black), new(Colour.White, offsetY: 0.5f)];
        Spawn(
            "Lamps",
            animated,
            neighbour,
            new MaterialAnimation(animated, frames) { useUniqueMaterial = isUnique, frameDelay = 0.09f }
        );

        // Long enough for two delays of 0.09 s but not for a third, so the second frame, with its
        // offset of 0.5, is showing.
        drive.Pass(0.24f);

        Assert.Equal(new(0, 0.5f), animated.Material.TextureOffset);
        // A unique material is a copy made for the animated view, so the neighbour keeps the first
        // one; otherwise both still hold the same object.
        Assert.Same(isUnique ? material : animated.Material, neighbour.Material);
    }

    [Fact]
    public void A_drift_scores_each_sliding_step_and_survives_three_seconds_of_grip()
    {
        using var drive = new TestDrive();
        // Without gravity the body keeps exactly the sideways velocity that each row gives it.
        var (body, text) = (new Body { FeelsGravity = false }, Ui.Heading());
        var drift = new DriftSocers(body, text);
        Spawn("Car", body, drift);

        // The rows run in turn on one counter, so their order matters. A slide at 2 does not start
        // a drift, but it adds to one under way. At 3, one second brings 50 points, one for each
        // step of 0.02 s, with the text a point behind. Grip for 2.9 s keeps the score, and 3.1 s
        // wipes it.
        foreach (
            var (sideways, seconds, score, shown) in new[]
            {
                (2f, 1f, 0, "+2.0"),
                (-3, 1, 50, "Drift: 49"),
                (1, 2.9f, 50, "Drift: 50"),
                (2, 0.02f, 51, "Drift: 50"),
                (-1, 3.1f, 0, "-1.0"),
            }
        )
        {
            body.Velocity = Vectors.Right * sideways;
            drive.Pass(seconds);
            Assert.Equal((score, shown), (drift.Score, text.Text));
        }
    }

    [Fact]
    public void The_needle_in_the_cab_rises_with_speed_and_stops_at_its_pin()
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var gauge = drive.Spawn("Ferret").Owner.Below<Speedometer>()!;

        // At rest the needle is at its lowest angle, at half the top speed it is upright at 0, and
        // at twice the top speed it must stay at the highest angle.
        foreach (
            var (share, roll) in new[] { (0f, gauge.minSpeedArrowAngle), (0.5f, 0f), (2f, gauge.maxSpeedArrowAngle) }
        )
        {
            drive.Body.Velocity = Vectors.Forward * gauge.maxSpeed * share / OffroadCarController.KilometresAnHour;
            // A single step, so that the truck has no time to slow down before the needle is read.
            drive.Pass(Clock.PhysicsStep);
            // Taken as a turn from 0, so that an Euler angle of 350 counts the same as -10.
            Assert.Equal(roll, Scalar.TurnBetween(0, gauge.Owner.LocalRotation.ToEuler().Z), tolerance: 1);
        }
    }

    private static SceneObject Spawn(string name, params Component[] components) =>
        Scenes.Spawn(new SceneObject(name).With(components));
}
