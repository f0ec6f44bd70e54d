/*
 * Runs the physics in a sandboxed game: bodies, terrain, triggers, casts, cables and joints. A
 * test sets up its scene through Yard, lets time pass and compares the outcome with figures worked
 * out by hand. Physics steps last 1/50 s and frames 1/60 s, which several expected numbers depend
 * on. A crate is 1 m high, so at rest its position is 0.5 m above what carries it.
 */
namespace Krvl.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly Sandbox game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("terrain")]
    [InlineData("box")]
    [InlineData("triangles")]
    public void A_dropped_crate_reports_its_landing_and_comes_to_rest(string floor)
    {
        if (floor == "terrain")
            Yard.Ground();
        else
            Yard.Fixture(
                floor == "box" ? Volume.Box(new(20, 2, 20)) : Volume.Triangles(Solid.Box(20, 2, 20).ToMesh()),
                new(0, -1, 0)
            );
        var crate = Yard.Crate(new(3, 5.5f, 1));
        var impacts = new List<Impact>();
        crate.Struck += impacts.Add;

        game.Pass(4);

        Assert.InRange(crate.Owner.Position.Y, 0.47f, 0.52f);
        Assert.InRange(crate.Velocity.Length(), 0, 0.02f);
        // A fall of 5 m ends at the square root of 2 * 9.81 * 5, about 9.9 m/s.
        Assert.InRange(impacts[0].Speed, 9, 10.5f);
        Assert.InRange(impacts[0].Normal.Y, 0.99f, 1.01f);
    }

    [Fact]
    public void A_force_acts_on_one_step_and_drag_takes_its_share_whatever_the_mass()
    {
        var crate = Yard.Crate(default, mass: 2000);
        crate.FeelsGravity = false;
        crate.Push(new(100_000, 0, 0));
        game.Pass(1);
        // 100,000 N on 2000 kg is 50 m/s², which over a single step of 0.02 s adds 1 m/s. A force
        // that lasted the whole second would give 50.
        Assert.Equal(1, crate.Velocity.X, 1e-3f);

        crate.Drag = 2;
        game.Pass(1);
        Assert.Equal(MathF.Exp(-2), crate.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_moving_body_is_drawn_evenly_although_frames_and_steps_differ()
    {
        var crate = Yard.Crate(default);
        (crate.FeelsGravity, crate.Velocity) = (false, new(6, 0, 0));
        game.Step(3);
        for (var frame = 0; frame < 20; frame++)
        {
            var before = crate.Owner.Position.X;
            game.Step();
            // At 6 m/s a frame covers 0.1 m but a physics step 0.12, so drawing the raw steps
            // would show jumps of 0.12 and now and then none.
            Assert.Equal(0.1f, crate.Owner.Position.X - before, 1e-3f);
        }
    }

    [Fact]
    public void Digging_wakes_and_drops_what_rests_on_the_ground()
    {
        var ground = Yard.Ground();
        var crate = Yard.Crate(new(0, 0.5f, 0));
        game.Pass(3);

        var pit = new float[5, 5];
        // Heights are shares of the terrain's height and 0.5 is the level at y 0, so this is 2 m
        // lower, and the crate ends at 0.5 - 2 = -1.5.
        foreach (var cell in Enumerable.Range(0, 25))
            pit[cell / 5, cell % 5] = 0.5f - 2 / ground.Size.Y;
        ground.WriteHeights(30, 30, pit);
        game.Pass(2);

        Assert.Equal(-1.5f, crate.Owner.Position.Y, 0.05f);
    }

    [Fact]
    public void A_kinematic_platform_carries_its_load()
    {
        var deck = new SceneObject("Deck").With(new Body { Kinematic = true }, new Collider(Volume.Box(new(8, 1, 8))));
        Scenes.Spawn(deck);
        var crate = Yard.Crate(new(0, 1, 0));
        game.Pass(2);

        for (var frame = 0; frame < 300; frame++)
        {
            // The deck is moved by its position alone, 1 m/s for 300 frames or 5 s, and the crate
            // has to be taken along by contact.
            deck.Position += Vectors.Right * Sandbox.Frame;
            game.Step();
        }

        Assert.Equal(5, deck.Position.X, 0.01f);
        Assert.InRange(crate.Owner.Position.X, 4.5f, 5.1f);
    }

    [Fact]
    public void A_trigger_reports_entry_stay_and_exit_also_of_what_is_destroyed_inside()
    {
        var trigger = Scenes
            .Spawn(new SceneObject("Zone").At(new(0, -5, 0)))
            .Add(new Trigger(Volume.Box(new(9, 2, 9))));
        var (entered, left, stays) = (new List<Body?>(), new List<Body?>(), 0);
        trigger.Entered += collider => entered.Add(collider.Body);
        trigger.Stayed += _ => stays++;
        trigger.Left += collider => left.Add(collider.Body);
        var (falling, hovering) = (Yard.Crate(default), Yard.Crate(new(3, -5, 0)));
        // Kinematic, so it hangs inside the zone from the start: it enters first, and leaves last,
        // when destroyed.
        hovering.Kinematic = true;

        game.Pass(2);
        hovering.Owner.Destroy();
        game.Pass(0.1);

        Assert.Equal([hovering, falling], entered);
        Assert.Equal([falling, hovering], left);
        // The hovering crate stays for about 100 steps in 2 s. The falling one touches the zone
        // from 3.5 m to 6.5 m of its fall, about 0.3 s or 15 steps more.
        Assert.InRange(stays, 110, 120);
    }

    [Fact]
    public void Casts_and_overlaps_find_the_nearest_on_their_layers_and_water_from_below()
    {
        Yard.Slope(45);
        var tree = Yard.Fixture(Volume.Capsule(0.5f, 8), new(0, 0, -5), Layer.Vegetation);
        var water = Yard.Fixture(Volume.Box(new(50, 0.1f, 50)), new(0, 10, 0), Layer.Water);
        var from = new Vector3(0, 2, -60);

        Assert.True(Physics.CastRay(from, Vectors.Forward, 100, Layer.All, out var hit));
        // The tree's near side is at z = -5.5, which is 54.5 m from -60.
        Assert.Equal((tree, 54.5f), (hit.Collider, MathF.Round(hit.Distance, 2)));
        Assert.True(Physics.CastRay(from, Vectors.Forward, 100, Layer.Terrain, out hit));
        // The slope rises as y = z, so a ray at height 2 meets it at z = 2.
        Assert.Equal(62, hit.Distance, 0.01f);
        Assert.True(Physics.CastSphere(from, Vectors.Forward, 1, 100, Layer.All, out hit, ignoring: tree.Owner));
        // A sphere of radius 1 touches a 45° slope when its middle is still the square root of 2
        // short of it along the ray.
        Assert.Equal(62 - MathF.Sqrt(2), hit.Distance, 0.01f);
        Assert.False(Physics.CastRay(from, Vectors.Forward, 50, Layer.All, out _));
        Assert.True(Physics.CastRay(new(5, 5, 0), Vectors.Up, 9, Layer.Water, out hit));
        Assert.Equal((water, -1), (hit.Collider, MathF.Round(hit.Normal.Y)));

        var found = new List<Collider>();
        // The trunk's surface is 1.5 m away, while slope and water are more than 4 m off.
        Physics.Within(new(2, 2, -5), 1.6f, Layer.All, found);
        Assert.Equal([tree], found);
    }

    [Fact]
    public void Ignored_pairs_and_water_stop_nothing()
    {
        Yard.Ground();
        Yard.Fixture(Volume.Box(new(9, 0.1f, 9)), new(0, 1.5f, 0), Layer.Water);
        var shelf = Yard.Fixture(Volume.Box(new(9, 1, 9)), new(0, 3, 0));
        var crate = Yard.Crate(new(0, 4, 0));
        game.Pass(3);
        Assert.Equal(4, crate.Owner.Position.Y, 0.03f);

        // The shelf's top at 3.5 held the crate at 4; now it must drop through shelf and water to
        // the ground.
        Physics.Ignore(crate.Owner, shelf.Owner);
        game.Pass(2);
        Assert.Equal(0.5f, crate.Owner.Position.Y, 0.03f);
    }

    [Fact]
    public void A_cable_hangs_slack_then_holds_tonnes_and_winds_them_in()
    {
        var crate = Yard.Crate(new(0, -1, 0), mass: 12_000);
        var cable = crate.Owner.Add(new Cable { Length = 5 });
        game.Pass(0.5);
        // After 0.5 s the crate has fallen about 1.2 m to -2.2, so the 5 m cable is still slack.
        Assert.Equal(0, cable.Tension);

        game.Pass(3);
        Assert.Equal(-5, crate.Owner.Position.Y, 0.01f);
        Assert.Equal(12_000 * 9.81f, cable.Tension, 2000f);

        // Wound in by 2 cm a frame, 1.2 m/s, because a sudden change of length would test a jerk
        // and not a winch.
        for (; cable.Length > 2; cable.Length -= 0.02f)
            game.Step();
        game.Pass(1);
        Assert.Equal(-2, crate.Owner.Position.Y, 0.03f);

        cable.Destroy();
        game.Pass(1);
        // Free again, it falls 4.9 m in a second, from -2 to about -6.9.
        Assert.True(crate.Owner.Position.Y < -6);
    }

    [Fact]
    public void A_nested_body_keeps_its_own_motion_but_joins_a_teleport()
    {
        Yard.Ground();
        var (leader, follower) = (Yard.Crate(new(0, 0.5f, 0)), new Body { Mass = 50 });
        var hitch = new BallJoint
        {
            Anchor = new(0, 0, 1),
            Other = leader,
            OtherAnchor = new(0, 0, -1),
        };
        leader.Owner.Add(
            new SceneObject("Follower").At(new(0, 0, -2)).With(follower, new Collider(Volume.Box(Vector3.One)), hitch)
        );
        leader.Velocity = new(0, 0, 9);
        game.Pass(3);
        // The joint keeps the two about 2 m apart, and the follower gets past z = 1 only by being
        // towed.
        Assert.InRange(follower.Owner.Position.Z, 1, leader.Owner.Position.Z - 1.9f);

        leader.Teleport(new(50, 0.5f, 50), Rotations.Yaw(90));
        game.Pass(1);
        // Its place 2 m behind the leader turns with the yaw of 90°, to 50 - 2 = 48 on X.
        Assert.InRange(Vector3.Distance(follower.Owner.Position, new(48, 0.5f, 50)), 0, 0.2f);
    }
}
