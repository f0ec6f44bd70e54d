/*
 * Plays the survival mode with three players, once with a slow loader and once with a master who
 * leaves. Survivor brings each into the lobby, and in the arena the cars stay Kinematic until the
 * count is over. Since cars sink into the pits they dig, HoldUp freezes those that are to stay in,
 * and IntoTheLava drops the one that is to go out. HoldUp has to come after the match has freed
 * the cars, and IntoTheLava undoes it for its one car.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

public sealed class SurvivalTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_arena_gives_way_under_every_car_and_the_last_one_above_the_lava_is_paid_for_the_win()
    {
        var (ann, bob, cat) = (Survivor("Ann"), Survivor("Bob"), Survivor("Cat"));
        // Cat's machine is slow: the arena comes up for her five seconds after the others'.
        world.Until(() => ann.Scene == MapNames.SurvivalArena, seconds: 40);
        // Begins when Ann's game has reached the arena, so that the delay falls into Cat's
        // loading. The count that follows must still be the same for both.
        cat.Stall(5);
        foreach (var player in (TestPlayer[])[ann, bob, cat])
            player.WaitForMatch(MapNames.SurvivalArena);
        var start = ann.Room.Get(MatchKeys.StartTime, 0.0);

        world.Until(() => ann.Sees("survival_count"));
        Assert.Equal(ann.Read("survival_count"), cat.Read("survival_count"));
        Assert.True(cat.Car.m_rigidbody.Kinematic);
        // Cat is the slowest to load, so once her car is free Ann's must be free as well.
        world.Until(() => !cat.Car.m_rigidbody.Kinematic);
        Assert.False(ann.Car.m_rigidbody.Kinematic);
        // The cars may not be freed before StartWait and the count have passed since the room's
        // StartTime. The 99 is only a loose upper end.
        Assert.InRange(ann.Ask(() => Rooms.Time) - start, SurvivalMod.StartWait + SurvivalMod.time, 99);
        world.Pass(1);

        // Every game digs under every car: Ann sinks in Bob's game too.
        Assert.InRange(bob.Ask(() => GroundUnder(bob.CarOf(ann).Owner.Position)), 0, SurvivalArena.Floor - 0.3f);

        IntoTheLava(cat);
        ann.WaitToSee("survival_fell");
        bob.WaitToSee("survival_fell");
        world.Pass(4);
        Assert.True(cat.Sees("survival_out"));
        cat.WaitToSee("LittleTime");
        // Out of the match, she watches the others' cars in turn, and comes back to her results.
        cat.Click("survival_watch");
        var watched = cat.Read("survival_watched");
        // Either of the two may be shown first, and one tap of R must then go to the other.
        Assert.Contains(watched, new[] { "Ann", "Bob" });
        cat.Tap(Key.R);
        Assert.Equal(watched == "Ann" ? "Bob" : "Ann", cat.Read("survival_watched"));
        cat.Tap(Key.Home);
        Assert.True(cat.Sees("LittleTime"));
        Assert.False(cat.Sees("survival_watched"));

        HoldUp(ann, bob);
        // Lets the match last at least this long before it is decided, as the payout is checked at
        // the end.
        world.Pass(MatchPayouts.ShortestSurvival);
        // Taken just before the deciding fall. The check below uses "at least", so other money
        // earned with the win does no harm.
        var before = ann.OnServer.Balances[Currencies.Money];
        IntoTheLava(bob);
        world.Pass(4);

        ann.WaitToSee("survival_won");
        ann.WaitToSee("survival_pass_points");
        // The total stays at the three who began, though Cat went out long before.
        Assert.Equal("1/3", ann.Read("survival_place_value"));
        bob.WaitToSee("survival_pass_points");
        Assert.Equal("2/3", bob.Read("survival_place_value"));
        Assert.True(ann.OnServer.Balances[Currencies.Money] >= before + MatchPayouts.ForSurvival(1, 3));
    }

    [Fact]
    public void A_master_who_leaves_mid_match_hands_the_ball_on_and_the_match_goes_on_without_a_second_start()
    {
        var (ann, bob, cat) = (Survivor("Ann"), Survivor("Bob"), Survivor("Cat"));
        foreach (var player in (TestPlayer[])[ann, bob, cat])
            player.WaitForMatch(MapNames.SurvivalArena);
        world.Until(() => !bob.Car.m_rigidbody.Kinematic);
        HoldUp(ann, bob, cat);
        world.Pass(6);
        // Only the master's game shoves the ball: Ann has counted some by now, and Bob none.
        Assert.True(ann.Ask(() => SurvivalMod.instance!.ballController.Shoves) > 0);
        Assert.Equal(0, bob.Ask(() => SurvivalMod.instance!.ballController.Shoves));

        ann.LeaveToGarage();
        bob.WaitToSee("survival_left_room");
        // A second start would write a new time here, so it is compared with the room's value
        // eleven seconds later.
        var start = bob.Room.Get(MatchKeys.StartTime, 0.0);
        world.Pass(11);
        // Bob's counter stood at 0 under Ann, so these shoves are his own as the new master. Cat's
        // stays at 0, which shows that only one game took over.
        Assert.InRange(bob.Ask(() => SurvivalMod.instance!.ballController.Shoves), 2, 3);
        Assert.Equal(0, cat.Ask(() => SurvivalMod.instance!.ballController.Shoves));
        Assert.Equal(start, cat.Room.Get(MatchKeys.StartTime, 0.0));
        Assert.Equal(MapNames.SurvivalArena, bob.Scene);

        world.Pass(MatchPayouts.ShortestSurvival);
        IntoTheLava(cat);
        bob.WaitToSee("survival_won");
        bob.WaitToSee("survival_pass_points");
        cat.WaitToSee("survival_pass_points");
        // Ann's leaving has used up the third place, so Cat, the next to go, is second, still out
        // of three.
        Assert.Equal("2/3", cat.Read("survival_place_value"));
    }

    private TestPlayer Survivor(string name) =>
        world.PlayerInGarage(name).ChooseMode(SurvivalMode.Mode.Choice!.Number).QuickMatchToLobby();

    /// <summary>Holds the cars above the pits that they dig, so that only the lava decides.</summary>
    private static void HoldUp(params TestPlayer[] players)
    {
        foreach (var player in players)
            player.Do(() => player.Car.m_rigidbody.Kinematic = true);
    }

    private static void IntoTheLava(TestPlayer player) =>
        player.Do(() =>
        {
            var body = player.Car.m_rigidbody;
            // HoldUp may have frozen this car, and a kinematic body would not fall.
            body.Kinematic = false;
            // The lava's inner edge plus 20 along Z puts the car beyond the arena's floor and over
            // the lava.
            body.Teleport(new(0, 3, SurvivalArena.Lava.Inner + 20), Quaternion.Identity);
        });

    /// <summary>
    /// The point must lie over a terrain: elsewhere At gives null and this throws, so a car off the
    /// ground's edge cannot pass for one that has sunk.
    /// </summary>
    private static float GroundUnder(Vector3 point) => Terrain.At(point)!.HeightAt(point);
}
