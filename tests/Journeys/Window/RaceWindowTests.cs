using System.Diagnostics;
using System.Text.Json.Nodes;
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
public sealed class RaceWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(9);

    private readonly TestWorld world = new();
    private readonly VirtualScreen annScreen = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double stepped;

    public void Dispose()
    {
        world.Dispose();
        annScreen.Dispose();
    }

    [LinuxFact]
    public void A_player_in_a_window_and_two_others_meet_in_the_lobby_start_together_and_the_racers_are_paid_by_the_server()
    {
        using var ann = RealProgram.Plain(annScreen, mode: 3);
        var server = ann.OwnServer();
        TestPlayer[] others =
        [
            .. new[] { "Bob", "Cat" }.Select(name =>
                world.NewDevice(name, server: server).ReachNamePanel().EnterName(name, true)
            ),
        ];
        var bob = others[0];

        ann.ReachGarage();
        var play = bob.Reach(bob.Find<Widget>("play"));
        ann.WaitUntil(
            () => ann.Output.Any(line => line.Contains("On Joined Room")),
            "Ann's room",
            () => Patiently(() => annScreen.Click(play))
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

    /// <summary>Steps the games without a window in real time until the condition holds.</summary>
    private void Live(Func<bool> condition, string what, double seconds = 60, Action? each = null)
    {
        var until = clock.Elapsed.TotalSeconds + seconds;
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < until && clock.Elapsed < Patience, $"Waited in vain for {what}");
            var behind = clock.Elapsed.TotalSeconds - stepped;
            if (behind < world.Frame)
            {
                Thread.Sleep(5);
                continue;
            }
            var frames = Math.Min((int)(behind / world.Frame), 6);
            world.Step(frames);
            stepped = Math.Max(stepped + frames * world.Frame, clock.Elapsed.TotalSeconds - 0.5);
            each?.Invoke();
        }
    }

    private string AnnsId() => Setting("BackendId");

    private string Setting(string key) =>
        annScreen.Home.Locate("KRVL/account.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";
}
