/*
 * Works one driver's winch and checks what it can hook, how the cable winds, sags and snaps, and
 * how a load behaves on it. The tests of play go through world: they put Ann on a map, park her
 * truck at a known spot, press keys and read ann.Winch or the screen. The tests of the scan and of
 * the slope need only physics, so they build a TestDrive and call the scan or the winch directly.
 * Expected places come from constants of the map classes, so moving a bank, pine or lift there
 * moves these tests too.
 */
namespace Krvl.Game.Tests;

/// <summary>One driver, and what can be hooked without asking.</summary>
public sealed class WinchTests : IDisposable
{
    /// <summary>
    /// A plan position, whose second coordinate is world Z: 4 m short of the bank.
    /// </summary>
    private static readonly Vector2 BelowTheBank = ProvingGround.MuddyBank - new Vector2(0, 4);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_truck_that_cannot_climb_the_muddy_bank_winches_itself_up_from_a_tree()
    {
        const float Top = ProvingGround.Level + 6.8f;
        var ann = OnProvingGround(TestDriveMode.Mode);
        ann.ParkAt(BelowTheBank);
        ann.PressInTurn(Key.Digit1, Key.Digit2, Key.Digit3);
        ann.Hold(Key.W, seconds: 10);
        // Ten seconds of throttle must fail first, or the climb below would prove nothing about
        // the winch.
        Assert.InRange(ann.Car.Owner.Position.Y, 0, ProvingGround.Level + 2);

        ann.PressInTurn(Key.E, Key.E);
        ann.AssertTextFits();
        // Picks the marker by the place of its tree, so the test does not hang on which target the
        // game proposes.
        ann.Click(
            ann.Ask(() =>
                Scenes.Active<PositionsTree>().Single(it => it.lookAt!.Position.Plan() == ProvingGround.BankPine)
            )
        );
        ann.Click("pull_winch");
        var length = ann.Winch.CableLength;
        world.Pass(5);
        // The motor winds in one metre a second, so five seconds take off five metres.
        Assert.Equal(length - 5, ann.Winch.CableLength, 0.1f);
        Assert.True(MotorRuns(ann));

        ann.WaitToSee("The cable is wound in");
        // Winding ends by itself at 4 m, the shortest cable, and the motor falls silent with it.
        Assert.Equal(4, ann.Winch.CableLength);
        Assert.False(MotorRuns(ann));
        ann.PressInTurn(Key.Space, Key.Q);
        world.Pass(2);
        Assert.False(ann.Winch.IsBusy);
        // Read two seconds after the release, so the truck has to stay on top without the cable's
        // help.
        Assert.True(ann.Car.Owner.Position.Y > Top);
    }

    [Theory]
    [InlineData(Key.E, Key.F, Key.Q)]
    [InlineData(Key.PadNorth, Key.PadRightShoulder, Key.PadLeftShoulder)]
    public void Three_keys_work_a_new_players_winch(Key hook, Key pull, Key release)
    {
        var ann = OnProvingGround(FreeRideMode.Mode);
        // A no-break space joins number and unit, so an ordinary space here would not match.
        Assert.Equal("3\u00A0m", ann.Read("dlina_l"));
        // Another 12 m back, where nothing is in reach and the key can only open an empty choice.
        ann.ParkAt(BelowTheBank - new Vector2(0, 12));
        ann.HookWhatIsProposed(hook);
        Assert.True(ann.Sees("no_objects_nearby"));

        // The scan goes on while the choice is open.
        ann.ParkAt(BelowTheBank);
        Assert.True(ann.Sees("viberi"));
        ann.PressInTurn(release);
        Assert.False(ann.Sees("viberi") || ann.Sees("Winch target"));

        ann.ParkAt(BelowTheBank + new Vector2(-1, -2));
        ann.HookWhatIsProposed(hook);
        var (start, length) = (ann.Car.Owner.Position, ann.Winch.CableLength);
        ann.PressInTurn(pull);
        world.Pass(0.8);
        // The second press stops the motor. Had it run on through the next second, the cable would
        // be about 1.8 m shorter instead of 0.85.
        ann.PressInTurn(pull);
        world.Pass(1);
        Assert.Equal(length - 0.85f, ann.Winch.CableLength, 0.1f);
        Assert.InRange(Vector3.Distance(start, ann.Car.Owner.Position), 0.3f, 2);

        ann.PressInTurn(release);
        ann.ParkAt(BelowTheBank + new Vector2(0, 2), yaw: 90);
        ann.PressInTurn(hook);
        var proposed = ann.Find<PositionsLebedka>("winch_front").IsProposed;
        // While the choice is open the pull key switches between front and rear, so the cable must
        // end up on the end that was not proposed.
        ann.PressInTurn(pull, hook, hook);
        Assert.Same(ann.Winch.HookPoint(front: !proposed), ann.Winch.MyTransformLebedka);
    }

    [Fact]
    public void The_cable_sags_when_slack_and_snaps_beyond_four_times_its_level()
    {
        var (ann, wreck) = WithWreck(new(0, 20), yaw: 180);
        SceneObject? hooked = null;
        ann.Do(() => LebedkaManager.Instance!.Hooked += target => hooked = target);
        world.Pass(1);
        ann.HookWhatIsProposed();
        Assert.Same(wreck, hooked);
        Assert.Equal(0, Sag(), 0.02f);

        // Driving 2 m nearer without winding leaves spare cable, which shows as sag; 9 m nearer,
        // it reaches the ground and must lie there without sinking in.
        ann.ParkAt(Field + new Vector2(0, 2));
        Assert.Equal(0.4f, Sag(), 0.05f);
        ann.ParkAt(Field + new Vector2(0, 9));
        Assert.InRange(Rope().Min(point => point.Y) - ProvingGround.Level, 0, 0.1f);

        // The two spans bracket a breaking length of 60 m: at 59 the cable holds, at 61 it is
        // gone.
        foreach (var (span, holds) in new[] { (59f, true), (61f, false) })
        {
            // Measured anew on each pass, since the last one moved the wreck. With a gap of 10 m,
            // for instance, it is shifted by 49 to make 59.
            var gap = Vector3.Distance(Rope()[0], ann.Winch.OtherTransformLebedka!.Position);
            ann.Do(() =>
                wreck.Require<Body>().Teleport(wreck.Position + Vectors.Forward * (span - gap), wreck.Rotation)
            );
            world.Step(3);
            Assert.Equal(holds, ann.Winch.IsBusy);
        }
        Assert.True(ann.Sees("The cable snapped!"));
        Assert.Null(ann.Ask(Scenes.Find<WinchRope>));

        IReadOnlyList<Vector3> Rope() => ann.Ask(() => Scenes.Find<WinchRope>()!.Points);
        // Mean height of the two ends less the height of the middle point: ends at 2 and 1 with
        // the middle at 1.1 give 0.4.
        float Sag() => (Rope()[0].Y + Rope()[^1].Y) / 2 - Rope()[Rope().Count / 2].Y;
    }

    /// <summary>Whether it stood behind the truck or off to one side, a wreck on the cable trails behind, never alongside.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_towed_wreck_follows_its_tower_instead_of_sticking_beside_it(float aside)
    {
        var (ann, wreck) = WithWreck(new(aside, -9), yaw: 0);
        world.Pass(1);
        ann.HookWhatIsProposed();
        Assert.True(ann.Winch.IsBusy);
        var start = ann.Ask(() => wreck.Position);
        ann.PressInTurn(Key.Digit1);
        ann.KeyDown(Key.W);
        for (var second = 0; second < 8; second++)
        {
            world.Pass(1);
            var (tower, towed) = (ann.Car.Owner.Position, ann.Ask(() => wreck.Position));
            // The distance that the wreck trails along the truck's own heading. Alongside it would
            // be near 0, so 4 is the least allowed, and the extra 8 covers the car bodies, as
            // positions are not taken at the hooks.
            Assert.InRange(Vector3.Dot(tower - towed, ann.Car.Owner.Forward), 4, ann.Winch.CableLength + 8);
        }
        Assert.InRange(Vector3.Distance(start, ann.Ask(() => wreck.Position)), 30, 80);
    }

    [Fact]
    public void A_tree_behind_another_trunk_is_not_offered_for_the_cable_would_run_through_that_trunk()
    {
        using var drive = new TestDrive();
        Yard.Ground();
        var winch = drive.Spawn(Fleet.All[0].Name).Owner.Require<Lebedochka>();
        var hook = winch.HookPoint(front: true).Position.Plan();
        // The second trunk stands straight behind the first. The line to the third passes the
        // first at 3 * 5 / 8, about 1.9 m aside, well clear of its radius of 0.3.
        SceneObject[] trees =
        [
            Tree(hook + new Vector2(0, 5)),
            Tree(hook + new Vector2(0, 9)),
            Tree(hook + new Vector2(3, 8)),
        ];
        drive.Pass(0.5f);
        var scan = new WinchScan();

        scan.getOverlapTrees(winch, front: true);

        // Sorted by X because the order of the scan's results does not matter here; the tree 3 m
        // aside comes last.
        Assert.Equal(
            [trees[0].Position, trees[2].Position],
            scan.Fixtures.Select(tree => tree.Position).OrderBy(at => at.X)
        );

        static SceneObject Tree(Vector2 at) =>
            Scenes.Spawn(
                new SceneObject("Tree") { Tag = WinchTags.Tree, Layer = Layer.Vegetation }
                    .At(at.AtHeight(0))
                    .With(new Collider(Volume.Capsule(0.3f, 7, new(0, 2.5f, 0))))
            );
    }

    [Fact]
    public void The_cable_holds_the_heaviest_truck_still_on_a_slope()
    {
        using var drive = new TestDrive();
        var slope = Yard.Slope(35);
        var winch = drive.Spawn(Fleet.All.MaxBy(car => car.Mass)!.Name, slope: 35).Owner.Require<Lebedochka>();
        var tree = new SceneObject("Tree") { Tag = WinchTags.Tree }.At(new(0, slope.HeightAt(new(0, 0, 20)), 20));
        winch.zacep(Scenes.Spawn(tree), pered1: true, pered2: true);
        drive.Pass(8);

        Assert.InRange(drive.Drift(3), 0, 0.005f);
        // The cable must be taut from hook to tree, or the truck might be standing still by its
        // own grip.
        Assert.Equal(
            winch.CableLength,
            Vector3.Distance(winch.HookPoint(true).Position, WinchScan.PointOn(tree)),
            0.05f
        );
    }

    [Fact]
    public void The_hill_lift_hauls_a_truck_to_the_top_and_comes_back_for_the_next()
    {
        var ann = world.PlayerOn("MAP5");
        var lift = ann.Ask(Scenes.Find<upHillLebedka>)!;
        ann.ParkAt(MountainPass.LiftFoot - new Vector2(0, 8));
        var (foot, steepestLean) = (ann.Car.Owner.Position.Y, 0f);
        ann.HookWhatIsProposed();
        // Stops as soon as the lift arrives. If it never does, the loop ends after 70 s and the
        // checks on place and height fail.
        for (var second = 0; second < 70 && !lift.HasArrived; second++)
        {
            world.Pass(1);
            // The height of the unit vector to the right is the sine of the sideways lean, so the
            // limit of 0.4 is about 24 degrees.
            steepestLean = MathF.Max(steepestLean, MathF.Abs(ann.Car.Owner.Right.Y));
        }
        world.Pass(2);

        Assert.InRange(Vector2.Distance(ann.Car.Owner.Position.Plan(), MountainPass.LiftHead), 0, 11);
        Assert.True(ann.Car.Owner.Position.Y > foot + 40);
        Assert.InRange(steepestLean, 0, 0.4f);

        ann.PressInTurn(Key.Q);
        // No further time is passed after the key, so the carriage has to be back at the foot at
        // once and not travel down.
        Assert.InRange(Vector2.Distance(lift.ObjMove.Position.Plan(), MountainPass.LiftFoot), 0, 0.1f);

        ann.ParkAt(MountainPass.LiftFoot - new Vector2(0, 8));
        ann.HookWhatIsProposed();
        Assert.True(ann.Winch.IsBusy);
        // Leaves with the lift still hooked, which must not raise an error.
        ann.LeaveToGarage();
    }

    /// <summary>
    /// Goes by the sound on the winch manager's object, which plays only while the cable is being
    /// wound.
    /// </summary>
    private static bool MotorRuns(TestPlayer player) =>
        player.Ask(() => LebedkaManager.Instance!.Owner.Require<SoundSource>().IsPlaying);

    /// <summary>Open ground on the proving ground.</summary>
    private static readonly Vector2 Field = new(120, -20);

    /// <summary>Ann parked on the <see cref="Field"/>, and a wreck standing so far from her.</summary>
    private (TestPlayer Ann, SceneObject Wreck) WithWreck(Vector2 offset, float yaw)
    {
        var ann = OnProvingGround(TestDriveMode.Mode);
        ann.ParkAt(Field);
        var wreck = ann.Ask(() =>
            Scenes.Spawn(
                CarBuilder
                    .BuildParked(Fleet.All[1])
                    .At((Field + offset).AtHeight(ProvingGround.Level), Rotations.Yaw(yaw))
            )
        );
        return (ann, wreck);
    }

    private TestPlayer OnProvingGround(ModeDefinition mode) => world.PlayerInGarage("Ann").OnProvingGround(mode);
}
