using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// The tag chase with the real program in a real window and two games without one, on the server that the window runs:
/// the window's player joins Bob's lobby by Play, Bob starts, and each is out in turn when their time as "it" is spent.
/// </summary>
[Collection(nameof(MatchWindows))]
public sealed class ChaseWindowTests : OneWindowJourney
{
    [LinuxFact]
    public void A_player_in_a_window_joins_a_chase_by_play_and_everybody_is_paid_by_the_outs_before()
    {
        using var ann = RealProgram.Plain(screen, mode: 2);
        var server = ann.OwnServer();
        // First, so that the games without a window, which stand still meanwhile, keep their link to the rooms.
        ann.ReachGarage();
        var others = Guests(server, "Bob", "Cat");
        var (bob, cat) = (others[0], others[1]);
        var money = others.Select(player => player.Ask(() => Stored.Money.Value)).ToArray();

        bob.ChooseMode(2);
        Live(() => bob.Ask(() => Rooms.State) == RoomsState.Browsing, "Bob's lobby");
        bob.Click("play");
        Live(() => bob.Sees("lobby_leave"), "Bob in the chase's lobby");

        var play = cat.Reach(cat.Find<Widget>("play"));
        Live(
            () => bob.Room.Players.Count == 2,
            "Ann in Bob's room",
            seconds: 60,
            each: () => Patiently(() => screen.Click(play)),
            every: 3
        );
        cat.ChooseMode(2);
        Live(() => cat.Ask(() => Rooms.State) == RoomsState.Browsing, "Cat's lobby");
        cat.Click("play");
        Live(() => bob.Room.Players.Count == 3, "Cat in Bob's room");

        bob.Click("lobby_start");
        Live(() => others.All(player => player.Ask(() => ModD.instanse?.Car) is not null), "the arena", seconds: 60);
        ann.WaitForLine($"scene: {MapNames.ChaseArena}");

        // Nobody passes it on, so each is out in turn when their minute as "it" is spent, and the last one wins.
        Live(() => others.All(player => player.Scene == SceneNames.Garage), "the end of the chase", seconds: 300);
        Live(
            () => others.Select((player, i) => player.Ask(() => Stored.Money.Value) > money[i]).All(paid => paid),
            "their pay",
            seconds: 30
        );
        ann.WaitForLine($"scene: {SceneNames.Garage}");
        ann.AssertNoErrors();
    }
}
