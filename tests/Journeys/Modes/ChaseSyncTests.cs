/*
 * Sets up a tag chase by hand, without a lobby: three players enter one room, and Ann writes the
 * match's properties, starts it and loads the arena for the room. Cat plays through a link that is
 * made poor once she is in. Agreement then samples who is "it", first in all three games and,
 * after Ann has left and Bob is master, in the other two. The share asked for is below 1, since
 * news of a change does not reach every game at the same moment.
 */
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

/// <summary>Who is "it", and the budgets, on every game of the tag chase: over a poor link and after the master has gone.</summary>
public sealed class ChaseSyncTests : IDisposable
{
    private static readonly RoomSetup Room = RoomSetups.Of(
        "Chase",
        10,
        TagChaseMode.Mode,
        ChaseArena.Map,
        RoomSky.AlwaysDay
    );

    private readonly TestWorld world = new() { Frame = 1 / 30f };

    public void Dispose() => world.Dispose();

    [Fact]
    public void Over_a_poor_link_and_after_the_master_leaves_every_game_agrees_who_is_it_and_sees_the_budget_run_down()
    {
        var link = world.Rooms.AddBadLink();
        var ann = world.NewDevice("Ann").StartEmpty().EnterRoom(Room);
        var bob = world.NewDevice("Bob").StartEmpty().EnterRoom(Room);
        var cat = world.NewDevice("Cat").StartEmpty().ConnectAsGuest(through: link).EnterRoom(Room);
        link.MakePoor();
        ann.Do(() =>
        {
            var room = Rooms.Current!;
            room.Set(MatchKeys.Length, 90);
            // Index counts from 0 and so gives each player a slot of their own. Nobody is "it"
            // yet, so the mode has to choose somebody itself.
            foreach (var (slot, player) in room.Players.Index())
                player.Set(
                    new Properties
                    {
                        [PlayerKeys.Slot] = slot,
                        [ChaseKeys.IsIt] = false,
                        [ChaseKeys.Budget] = 90,
                    }
                );
            room.StartMatch();
            Rooms.LoadScene(MapNames.ChaseArena);
        });
        TestPlayer[] all = [ann, bob, cat];
        // The code below uses ModD.instanse without a null check, so every game must have it, and
        // its car, first.
        foreach (var player in all)
            world.Until(() => player.Ask(() => ModD.instanse?.Car) is not null, seconds: 30);

        // Thirty seconds give 60 samples, and a share above 0.85 needs 52 of them to agree.
        Assert.True(Agreement(all, seconds: 30) > 0.85, "every game names the same 'it'");
        var it = all.Single(player => player.Ask(() => ModD.instanse!.It?.IsMe == true));
        var own = it.Ask(() => ModD.instanse!.time);
        // The budget began at 90, so at most 89 shows that it is running down.
        Assert.InRange(own, 55, 89);
        var actor = it.Ask(() => Rooms.Me.Actor);
        // Each game reads the budget from the player's properties, which may be slightly off the
        // clock of the one who is "it". A missing budget reads 0 and fails, as own is at least 55.
        Assert.All(all, player =>
            Assert.InRange(player.Ask(() => Rooms.Current!.Player(actor)!.Get(ChaseKeys.Budget, 0)), own - 2, own + 1)
        );

        ann.Do(() => Rooms.Leave());
        TestPlayer[] left = [bob, cat];
        world.Until(() => bob.Ask(() => Rooms.IsMaster));
        Assert.True(Agreement(left, seconds: 20) > 0.85, "the new master keeps one 'it'");
        Assert.NotNull(bob.Ask(() => ModD.instanse!.It));
    }

    /// <summary>The share of half seconds in which every game names the same player as "it".</summary>
    private double Agreement(TestPlayer[] players, double seconds)
    {
        var (agreed, samples) = (0, (int)(seconds * 2));
        for (var sample = 0; sample < samples; sample++)
        {
            world.Pass(0.5);
            var named = players.Select(player => player.Ask(() => ModD.instanse!.It?.Id)).ToList();
            // Without the null check, games that all name nobody would count as agreeing.
            agreed += named[0] is not null && named.Distinct().Count() == 1 ? 1 : 0;
        }
        return agreed / (double)samples;
    }
}
