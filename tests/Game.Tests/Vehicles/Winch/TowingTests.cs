/*
 * Runs several game clients against one TestWorld and checks that a cable between two players'
 * cars is agreed on, shown and released alike in their games. A client holds its own copy of the
 * other cars, so WinchOf(driver, game) names both whose winch is meant and in whose game it is
 * read, and the assertions compare such copies. Enter brings in a client with its truck, HookTree
 * ties a winch without asking, and Call sends a named network call without the usual keys. These
 * helpers end by advancing the world, because other games learn of a change only as it runs.
 */
namespace Krvl.Game.Tests;

/// <summary>Two drivers on open ground, Bob's truck standing ahead of Ann's.</summary>
public sealed class TowingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann,
        bob;

    /// <summary>
    /// Field initialisers run before this, so world is ready, and the tuple is evaluated left to
    /// right, so Ann enters the room first.
    /// </summary>
    public TowingTests() => (ann, bob) = (Enter("Ann", z: 0), Enter("Bob", z: 16));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looks at both winches in both games, four readings in all, so a link that lingers in a
    /// single copy still counts as hooked.
    /// </summary>
    private bool IsAnythingHooked =>
        new[] { ann, bob }.Any(game => WinchOf(ann, game).IsBusy || WinchOf(bob, game).IsBusy);

    [Fact]
    public void One_player_tows_another_who_has_accepted_and_both_see_the_same_cable()
    {
        ann.HookWhatIsProposed();
        Assert.True(bob.Sees("Ann") && bob.Sees("tros"));
        Assert.True(ann.Sees("winch_waiting"));
        bob.AssertTextFits();
        bob.Click("accept_request");
        world.Pass(0.2);

        // A tap of F starts the winding and the next tap stops it. The second after that gives the
        // final length time to reach Bob's game before the two are compared.
        ann.PressInTurn(Key.F);
        world.Pass(3);
        ann.PressInTurn(Key.F);
        world.Pass(1);
        var length = WinchOf(ann, ann).CableLength;
        Assert.InRange(length, 6.5f, 8);
        Assert.Equal(length, WinchOf(ann, bob).CableLength, 0.01f);

        var start = WinchOf(bob, bob).Owner.Position;
        ann.PressInTurn(Key.Digit1);
        // Ann stands behind Bob and faces his back, so she tows him by reversing and his Z has to
        // fall.
        ann.KeyDown(Key.S);
        world.Pass(10);
        Assert.InRange(start.Z - WinchOf(bob, bob).Owner.Position.Z, 20, 100);
        // Under tow the cable is taut, so its ends lie about one cable length apart in either
        // game.
        Assert.All([ann, bob], game => Assert.Equal(length, Vector3.Distance(Rope(game)[0], Rope(game)[^1]), 1f));
        Assert.All(Rope(ann).Zip(Rope(bob)), pair => Assert.InRange(Vector3.Distance(pair.First, pair.Second), 0, 1));

        // Bob is the one being held, not the holder, and his key still has to free both winches in
        // both games.
        bob.PressInTurn(Key.Q);
        Assert.False(IsAnythingHooked);

        static IReadOnlyList<Vector3> Rope(TestPlayer game) => game.Ask(() => Scenes.Find<WinchRope>()!.Points);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tow_gets_up_to_speed_and_runs_steadily(bool overPoorLink)
    {
        var link = world.Rooms.AddBadLink();
        var (towed, tractor) = (Enter("Cat", z: -190, link), Enter("Dan", z: -174));
        towed.HookTo(tractor);
        // The link turns poor only after the hooking, so the request and its answer are not at its
        // mercy and only the driving is put to the test.
        if (overPoorLink)
            link.MakePoor();
        tractor.PressInTurn(Key.Digit1);
        tractor.KeyDown(Key.W);
        world.Pass(8.5);

        // Ten samples spread over a second reveal surging or jerking that a single reading could
        // miss.
        for (var sample = 0; sample < 10; sample++)
        {
            world.Pass(0.1);
            Assert.InRange(SpeedOf(towed), 22, 60);
            Assert.Equal(SpeedOf(tractor), SpeedOf(towed), 5f);
        }

        static float SpeedOf(TestPlayer driver) => driver.Ask(() => OffroadCarController.instanse!.speed);
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("says nothing")]
    [InlineData("is on a tree")]
    [InlineData("accepts from afar")]
    public void Nothing_is_hooked_when_the_other(string answer)
    {
        // Hooked before Ann asks, so Bob's winch is already taken when her request arrives.
        if (answer == "is on a tree")
            HookTree(bob);
        ann.HookWhatIsProposed();
        if (answer == "accepts from afar")
            bob.Do(() => WinchOf(bob, bob).Owner.Require<Body>().Teleport(new(0, 0, 41), Quaternion.Identity));
        // In the two other cases Bob presses nothing, yet Ann is told the same thing in all four.
        if (answer is "refuses" or "accepts from afar")
            bob.PressInTurn(answer == "refuses" ? Key.N : Key.PadNorth);

        ann.WaitToSee("Bob declined the cable");
        // Bob's own winch is left out of this check, since in one case it rightly holds a tree.
        Assert.False(bob.Sees("accept_request") || WinchOf(ann, ann).IsBusy || WinchOf(ann, bob).IsBusy);

        // The request is spent.
        Call(bob, on: ann, "Lebed_Prinyt", IdOf(bob), true, false);
        Assert.False(WinchOf(ann, ann).IsBusy || WinchOf(ann, bob).IsBusy);
    }

    [Fact]
    public void A_newcomer_sees_a_slack_cable_at_its_length_and_nobody_is_asked_again()
    {
        ann.HookTo(bob);
        // Brings Bob from 16 to 10 on Z, so the cable hangs slack and a newcomer cannot work out
        // its length from the distance between the cars.
        bob.Do(() => WinchOf(bob, bob).Owner.Require<Body>().Teleport(new(0, 0, 10), Quaternion.Identity));
        world.Pass(1);

        var cat = Enter("Cat", z: -30);

        // Identity is compared within each game: there, Ann's winch must point at that game's own
        // copy of Bob's.
        Assert.All([ann, bob, cat], game => Assert.Same(WinchOf(bob, game), WinchOf(ann, game).LebedkaTO));
        Assert.Equal(WinchOf(ann, ann).CableLength, WinchOf(ann, cat).CableLength, 0.1f);
        Assert.False(bob.Sees("accept_request"));
    }

    [Fact]
    public void A_request_is_hard_to_miss_in_the_two_seconds_that_it_lasts()
    {
        var quiet = bob.Hears(WinchSounds.RequestHertz);
        ann.HookWhatIsProposed();
        var chime = bob.Hears(WinchSounds.RequestHertz);
        var (request, window) = bob.Ask(() => (bob.Find<Widget>("tros").WindowArea, Display.Current.Size));
        // If the bar is not up yet it counts as full. One second of the two then has to take about
        // half of it, hence the range of 0.3 to 0.7 below.
        var barAtFirst = bob.Sees("tow_time_left") ? TimeLeft() : 1;
        world.Pass(1);

        // The added 0.01 keeps the bar above zero when the background is silent and ten times
        // quiet would be nothing.
        Assert.True(chime > 10 * quiet + 0.01, $"The chime is {chime:F3} over {quiet:F3}.");
        Assert.InRange(request.Centre.X / window.X, 0.45f, 0.55f);
        Assert.InRange(request.Centre.Y / window.Y, 0.25f, 0.55f);
        // Splitting at spaces makes the key a word of its own, so a Y inside another word does not
        // pass.
        Assert.Contains("Y", bob.Read("tow_request").Split(' '));
        Assert.Contains("N", bob.Read("tow_request").Split(' '));
        Assert.InRange(TimeLeft(), barAtFirst - 0.7f, barAtFirst - 0.3f);

        // With the second already passed this makes 2.2 s, just beyond the life of the request,
        // which must then end as a refusal.
        world.Pass(1.2);
        Assert.True(ann.Sees("Bob declined the cable"));

        float TimeLeft() => bob.Ask(() => bob.Find<ProgressBar>("tow_time_left").Value);
    }

    [Fact]
    public void A_request_shows_the_askers_name_without_its_markup()
    {
        ann.Do(() => Rooms.Me.Rename("<color=yellow>[V.I.P]</color>Ann"));

        ann.HookWhatIsProposed();

        // The colour tags go while the square brackets stay, as they are part of the name and not
        // markup.
        Assert.True(bob.Sees("[V.I.P]Ann"));
    }

    [Fact]
    public void Forged_calls_neither_tie_nor_free_a_car()
    {
        var eve = Enter("Eve", z: -60);
        // Nothing has been asked yet, so neither Bob's acceptance nor Eve's call with Ann's id may
        // have any effect.
        Call(bob, on: ann, "Lebed_Prinyt", IdOf(bob), true, false);
        Call(eve, on: bob, "Lebed_Z", IdOf(ann), true, false);
        Assert.False(IsAnythingHooked || bob.Sees("accept_request"));

        ann.HookWhatIsProposed();
        // A real request is now open, and each call gets one thing wrong: Ann or Eve answers for
        // Bob, Eve answers for herself, Bob swaps the two flags, and Eve refuses in Bob's name.
        // Together they must fit in the two seconds of the request, or Bob's key below comes too
        // late.
        Call(ann, on: ann, "Lebed_Prinyt", IdOf(bob), true, false);
        Call(eve, on: ann, "Lebed_Prinyt", IdOf(bob), true, false);
        Call(eve, on: ann, "Lebed_Prinyt", IdOf(eve), true, false);
        Call(bob, on: ann, "Lebed_Prinyt", IdOf(bob), false, true);
        Call(eve, on: ann, "Lebed_OTKAZ", IdOf(bob));
        Assert.False(IsAnythingHooked);

        // That this still hooks shows that the forged refusal did not use up the request. Eve's
        // call after it must not undo the link either.
        bob.PressInTurn(Key.Y);
        Call(eve, on: ann, "otcep");
        Assert.All([ann, bob, eve], game => Assert.Same(WinchOf(bob, game), WinchOf(ann, game).LebedkaTO));
    }

    [Fact]
    public void A_copy_keeps_the_hooked_length_whatever_was_streamed_before_or_is_no_length()
    {
        // Streams the length of an earlier cable first, so that a copy which kept it would show
        // the wrong length for the cable to Bob.
        HookTree(ann);
        world.Pass(0.5);
        ann.PressInTurn(Key.Q);
        ann.HookTo(bob);
        var (own, copy) = (WinchOf(ann, ann), WinchOf(ann, bob));
        var length = own.CableLength;

        // The array is built once, so its first entry is the value that the property held before
        // any overwriting.
        foreach (var forged in new[] { own.dlina, 0, -3, float.NaN, float.PositiveInfinity })
        {
            // Sent by a game that has been tampered with; its own cable is beside the point.
            ann.Do(() =>
            {
                // Both trucks are frozen and the rope is switched off in Ann's game, so a length
                // of NaN or infinity has nothing there to move or draw.
                own.Owner.Require<Body>().Kinematic = true;
                WinchOf(bob, ann).Owner.Require<Body>().Kinematic = true;
                Scenes.Find<WinchRope>()?.Enabled = false;
                typeof(Lebedochka).GetProperty(nameof(own.dlina))!.SetValue(own, forged);
            });
            world.Pass(0.4);
            Assert.Equal(length, copy.CableLength, 0.15f);
        }
    }

    [Fact]
    public void A_car_that_is_held_and_holds_a_tree_keeps_each_link_until_that_one_is_undone()
    {
        ann.HookTo(bob);
        HookTree(bob);
        // Undoes only what Bob's winch holds, the tree; Ann's hold on him has to survive in both
        // games.
        bob.Do(WinchOf(bob, bob).Otcep_RPC);
        world.Pass(0.2);
        Assert.All([ann, bob], game => Assert.Same(WinchOf(ann, game), WinchOf(bob, game).LebedkaTO_no_my));

        HookTree(bob);
        // With two links on Bob's car, his first press ends Ann's hold and the second lets go of
        // the tree.
        bob.PressInTurn(Key.Q);
        Assert.False(WinchOf(ann, ann).IsBusy);
        Assert.NotNull(WinchOf(bob, bob).LebedkaTO);
        bob.PressInTurn(Key.Q);
        Assert.False(IsAnythingHooked);

        world.Pass(2.5);
        ann.HookTo(bob);
        HookTree(bob);
        Assert.True(WinchOf(ann, ann).IsBusy);
        // Putting the car back at its start drops both links at once.
        bob.Do(() => OffroadCarController.instanse!.BackToFirstPos());
        world.Pass(0.2);
        Assert.False(IsAnythingHooked);
    }

    /// <summary>Wound in to the shortest cable and let go by either end, the towed car is free to drive off, in both games.</summary>
    [Theory]
    [InlineData("Ann")]
    [InlineData("Bob")]
    public void A_car_wound_in_to_its_tower_drives_off_once_let_go(string releaser)
    {
        ann.HookTo(bob);
        ann.KeyDown(Key.F);
        // Winding takes in about a metre a second, so 14 s are ample for the distance between the
        // trucks.
        world.Pass(14);
        ann.KeyUp(Key.F);
        Assert.True(WinchOf(ann, ann).IsWoundIn);
        var wound = PositionOf(bob, bob);

        (releaser == "Ann" ? ann : bob).PressInTurn(Key.Q);
        Assert.False(IsAnythingHooked);
        bob.PressInTurn(Key.Digit1);
        bob.KeyDown(Key.W);
        world.Pass(5);
        Assert.InRange(PositionOf(bob, bob).Z - wound.Z, 8, 100);
        // If Ann's game still held the truck, her copy would stay behind while Bob's own drove
        // off.
        Assert.InRange(Vector3.Distance(PositionOf(bob, bob), PositionOf(bob, ann)), 0, 2);
    }

    private static Vector3 PositionOf(TestPlayer driver, TestPlayer game) => WinchOf(driver, game).Owner.Position;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cable_goes_when_either_player_leaves(bool holderLeaves)
    {
        ann.HookTo(bob);
        var (leaving, staying) = holderLeaves ? (ann, bob) : (bob, ann);
        // Holder and held both see the button, so its absence after the departure means something
        // in either case.
        Assert.True(staying.Sees("release_winch"));

        leaving.Do(() => Rooms.Leave());
        world.Pass(0.5);
        Assert.False(WinchOf(staying, staying).IsBusy || staying.Sees("release_winch"));
        Assert.Null(staying.Ask(Scenes.Find<WinchRope>));
    }

    /// <summary>
    /// Searches inside the given game for the car whose network owner bears the driver's name.
    /// Single throws on none or on two, so names must be unique in a test and the car must have
    /// arrived.
    /// </summary>
    private static Lebedochka WinchOf(TestPlayer driver, TestPlayer game) =>
        game.Ask(() => Scenes.Active<TowHandshake>().Single(car => car.View.Player.Name == driver.Name).Winch);

    private static int IdOf(TestPlayer driver) => WinchOf(driver, driver).My_pv!.Id;

    /// <summary>
    /// Calls the winch directly, past the scan and the choice of target, with a tree 2 m aside and
    /// 6 m ahead that is spawned in this driver's game.
    /// </summary>
    private void HookTree(TestPlayer driver)
    {
        var winch = WinchOf(driver, driver);
        var tree = new SceneObject("Tree") { Tag = WinchTags.Tree }.At(winch.Owner.Position + new Vector3(2, 0, 6));
        driver.Do(() => winch.zacep(Scenes.Spawn(tree), pered1: true, pered2: true));
        world.Step(2);
    }

    /// <summary>
    /// The call goes out from the sender's own copy of the other car, so the receivers see the true
    /// sender and a target that may belong to someone else.
    /// </summary>
    private void Call(TestPlayer sender, TestPlayer on, string name, params object[] arguments)
    {
        sender.Do(() => WinchOf(on, sender).My_pv!.CallAll(name, arguments));
        world.Step(3);
    }

    /// <summary>
    /// Ground, UI, winch manager and camera are spawned by each client for itself, while
    /// Rooms.Spawn shares the truck with the room.
    /// </summary>
    private TestPlayer Enter(string name, float z, BadLink? link = null)
    {
        var player = world.NewDevice(name).StartEmpty().ConnectAsGuest(through: link).EnterRoom();
        player.Do(() =>
        {
            Yard.Ground();
            Scenes.Spawn(UIManager.Build());
            Scenes.Spawn(LebedkaManager.Build());
            Scenes.Spawn(rotateonmouse.Build(new(0, 4, z - 9)));
            Rooms.Spawn("Mule", new(0, 0, z), Quaternion.Identity).Add(new Driver());
        });
        world.Pass(1);
        return player;
    }
}
