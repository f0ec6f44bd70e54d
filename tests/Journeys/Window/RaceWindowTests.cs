using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// The red-light race with the real program in a real window and two games without one, on the server that the window
/// runs: they meet in the race's lobby, its count takes them to the stadium, and two race to the line while the window's
/// driver waits on the grid.
/// </summary>
[Collection(nameof(MatchWindows))]
public sealed class RaceWindowTests : OneWindowJourney
{
    [LinuxFact]
    public void A_player_in_a_window_and_two_others_meet_in_the_lobby_start_together_and_the_racers_are_paid_by_the_server()
    {
        using var ann = RealProgram.Plain(screen, mode: 3);
        var server = ann.OwnServer();
        var others = Guests(server, "Bob", "Cat");
        var bob = others[0];

        ann.ReachGarage();
        var play = bob.Reach(bob.Find<Widget>("play"));
        ann.WaitUntil(
            () => ann.Output.Any(line => line.Contains("On Joined Room")),
            "Ann's room",
            () => Patiently(() => screen.Click(play))
        );

        foreach (var player in others)
        {
            player.ChooseMode(3);
            Live(() => player.Ask(() => Rooms.State) == RoomsState.Browsing, "the lobby");
            player.Click("play");
            Live(() => player.Sees("lobby_leave"), $"{player.Name} in the race's lobby");
        }
        Live(
            () => others.All(player => player.Ask(() => SquidGame.instance?.Car) is not null),
            "the stadium",
            seconds: 90
        );
        ann.WaitForLine($"scene: {MapNames.RaceTrack}");
        Live(() => bob.CarsInSight.Count == 3, "Bob sees all three trucks on the grid");

        // Ann waits on the grid, behind the line, where no light can touch her, and watches the others race.
        var money = others.Select(player => player.Ask(() => Stored.Money.Value)).ToArray();
        Live(
            () => others.All(player => player.Sees("race_finished")),
            "Bob and Cat over the line",
            seconds: 400,
            each: () =>
            {
                foreach (var player in others)
                    player.RaceByTheLight();
            }
        );
        Live(
            () => others.Select((player, i) => player.Ask(() => Stored.Money.Value) > money[i]).All(paid => paid),
            "their pay",
            seconds: 30
        );
        Assert.Equal(
            0,
            bob.Ask(() => bob.Room.Players.Single(player => player.Id == AnnsId()).Get(RaceKeys.Deaths, -1))
        );
        ann.AssertNoErrors();
    }

    private string AnnsId() => new WindowAccount(screen).Account("BackendId");
}
