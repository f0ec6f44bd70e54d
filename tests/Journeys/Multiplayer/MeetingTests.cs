/*
 * Checks how players get into rooms and what they find there: quick match, late joining, a master
 * who leaves, lost connections, an unreachable server, VIP and cars that are not owned. A test
 * moves players between garage and room with the TestPlayer helpers and then compares the player's
 * own room properties with the cars that others see. Waiting for RoomsState.Browsing matters, as
 * it marks the point from which a garage can look for rooms. Slot and Model, at the end, read one
 * value each from a player's game.
 */
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class MeetingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Play_starts_a_room_in_the_river_valley_and_brings_the_next_player_there_but_not_one_who_was_kicked()
    {
        var ann = world.PlayerInGarage("Ann").QuickMatch();
        var bob = world.PlayerInGarage("Bob").QuickMatch();
        world.Pass(0.5);

        Assert.Equal(("MAP8", "MAP8", ann.RoomName), (ann.Scene, bob.Scene, bob.RoomName));
        Assert.Contains("Bob", ann.Ask(() => ann.CarOf(bob).DisplayName));
        Assert.Contains("Ann", bob.Ask(() => bob.CarOf(ann).DisplayName));

        // The marker is stored under the time and the room's name, so writing it by hand gives the
        // same outcome as a kick, and quick match has to choose another room.
        bob.Do(() => Stored.KickMarker(Clock.Now, ann.RoomName).Value = "1");
        Assert.NotEqual(ann.RoomName, bob.LeaveToGarage().QuickMatch().RoomName);
    }

    [Fact]
    public void A_late_joiner_sees_exactly_the_cars_present_and_play_goes_on_without_the_master()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        // Ann came first and was the master, so her leaving hands the room to Bob and frees her
        // slot before Cat arrives.
        ann.LeaveToGarage();
        var cat = world.PlayerInGarage("Cat").Join(bob);

        Assert.True(bob.Ask(() => Rooms.IsMaster));
        // The strict comparison ignores order but rejects extra entries, so a car left behind by
        // Ann would fail it.
        Assert.Equivalent(
            new[] { bob.Id, cat.Id },
            cat.Ask(() => cat.CarsInSight.Select(car => car.PV.Player.Id).ToArray()),
            strict: true
        );
        // Bob keeps slot 1 although he is now the master, and Cat gets slot 0, which Ann gave up.
        Assert.Equal((1, 0), (Slot(bob), Slot(cat)));

        var start = bob.Car.Owner.Position;
        bob.Hold(Key.W, seconds: 2);
        // The lower bound proves that the car drove and the upper one that it did not jump; the
        // next line allows Cat's copy to lag by at most 2.
        Assert.InRange(Vector3.Distance(start, bob.Car.Owner.Position), 3, 50);
        Assert.InRange(Vector3.Distance(cat.CarOf(bob).Owner.Position, bob.Car.Owner.Position), 0, 2);
    }

    [Fact]
    public void What_a_late_joiner_is_told_while_the_map_loads_reaches_the_cars()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        bob.ParkAt(ann.Car.Owner.Position.Plan() + new Vector2(0, 10));
        // The hook and the lights are set before Cat joins, so she cannot have seen either happen
        // and must be told of both on arrival.
        ann.HookTo(bob);
        ann.Press(Key.L);

        var cat = world.PlayerInGarage("Cat").Join(ann);
        world.Pass(2);

        var copy = cat.CarOf(ann).Owner;
        Assert.True(copy.Below<LightSystem>()!.HeadON);
        // The winch has to point at Cat's own copy of Bob's truck, the very same object, not
        // merely at one with equal values.
        Assert.Same(cat.CarOf(bob).Owner, copy.Require<Lebedochka>().LebedkaTO?.Owner);
        Assert.Equal(ann.Winch.CableLength, copy.Require<Lebedochka>().CableLength, 0.3f);
    }

    [Fact]
    public void Players_who_load_the_map_together_start_at_different_places()
    {
        var ann = world.PlayerInGarage("Ann").QuickMatch();
        TestPlayer[] late = [world.PlayerInGarage("Bob"), world.PlayerInGarage("Cat")];
        // Both are made ready first and then sent off with no wait in between, so that their
        // loading overlaps. Matching them one after the other to the end would let the second see
        // the first one's slot already taken.
        foreach (var player in late)
            player.WaitFor(RoomsState.Browsing);
        foreach (var player in late)
            player.Do(() => MultiplayerManager.MPM!.QuickMatchAll());

        Assert.Equal([0, 1, 2], late.Select(player => player.WaitForCar()).Append(ann).Select(Slot).Order());
    }

    [Theory]
    [InlineData("leaving")]
    [InlineData("the tutorial")]
    [InlineData("a lost connection")]
    public void The_garage_comes_online_unaided_and_the_next_room_gets_the_car_now_selected(string after)
    {
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantItem(ann.Id, "Ferret_skin1"));
        if (after == "the tutorial")
            ann.Do(() => MultiplayerManager.MPM!.CreateTutorMap());
        else
            ann.Click("play");
        ann.WaitForCar();
        // The tutorial puts Ann in a Bison whatever she has selected; the end of the test shows
        // that this does not carry over to the next room.
        Assert.Equal(after == "the tutorial" ? ("MapTutor(New)", "Bison") : ("MAP8", "Mule"), (ann.Scene, Model(ann)));

        if (after == "a lost connection")
        {
            world.Rooms.Server.Expel(ann.Id);
            ann.WaitToSee("connection_lost_text");
            ann.Click("ok");
        }
        else
            ann.LeaveToGarage();
        ann.WaitFor(RoomsState.Browsing);
        // The notice of a lost connection must be gone in all three cases, whether it was
        // confirmed or never had cause to appear.
        Assert.False(ann.Sees("connection_lost_text"));

        ann.Click("Ferret");
        ann.ClickWhenShown("vybrat");
        ann.WaitToSee("play");
        Assert.Equal("Ferret", Model(ann.QuickMatch()));
    }

    [Fact]
    public void An_unreachable_server_is_reported_and_a_retry_brings_Play_back()
    {
        var ann = world.PlayerInGarage("Ann").WaitFor(RoomsState.Browsing);
        world.StopServer();
        ann.Click("play");
        ann.WaitToSee("rooms_unreachable");
        // Stopping the server makes the attempt to play fail, but the panel with the retry button
        // is awaited only after Ann's existing connection is cut as well.
        world.Rooms.Server.Expel(ann.Id);
        ann.WaitToSee("TryChangingServer");
        Assert.False(ann.Sees("play"));
        ann.AssertTextFits();

        world.StartServer();
        ann.Click("retry");
        Assert.Equal("MAP8", ann.QuickMatch().Scene);
    }

    [Fact]
    public void VIP_that_was_just_gained_is_kept_and_VIP_that_has_run_out_takes_its_hat_along()
    {
        var ann = world.PlayerInGarage("Ann").WaitFor(RoomsState.Browsing);
        world.Step(3);
        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        ann.Do(() => Stored.Hat.Value = 4);
        ann.QuickMatch();
        // Looks reads the hat with -1 as the default, so a property that was never set cannot pass
        // for hat 0.
        Assert.Equal((true, 4), Looks());

        ann.LeaveToGarage().Quit();
        // Two days outlast the one day granted. They pass while Ann has quit, so it is the next
        // login that must drop both the VIP and the hat.
        world.Time.Advance(TimeSpan.FromDays(2));
        ann.LogInAgain().QuickMatch();
        Assert.Equal((false, 0), Looks());

        (bool, int) Looks() => ann.Ask(() => (Rooms.Me.Name.Contains("V.I.P"), Rooms.Me.Get(PlayerKeys.Hat, -1)));
    }

    [Fact]
    public void A_car_that_the_player_does_not_own_is_never_shown_to_others_and_the_player_is_told()
    {
        var ann = world.PlayerInGarage("Ann");
        // Writes the choice straight into the store, past the garage, which gives a selected car
        // that Ann does not own.
        ann.Do(() => Stored.Car.Value = 5);
        ann.Click("play");
        ann.WaitToSee("car_not_owned");

        // The room is told of car 0 instead of 5, so the others never get to see the car she
        // lacks.
        Assert.Equal(0, ann.Ask(() => Rooms.Me.Get(PlayerKeys.Car, -1)));
        ann.ArriveInGarage().WaitFor(RoomsState.Browsing);
    }

    /// <summary>
    /// Rooms.Me belongs to whichever game is running, so it must be read through Ask; -1 means that
    /// no slot was given.
    /// </summary>
    private static int Slot(TestPlayer player) => player.Ask(() => Rooms.Me.Get(PlayerKeys.Slot, -1));

    private static string Model(TestPlayer player) => player.Car.Owner.Require<CarModel>().Definition.Name;
}
