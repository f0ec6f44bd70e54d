using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the boards on, eleven drivers have delivered timber for the village, and a real program in a real window joins
/// a room on the ice field by Play: its timber board heads the ten best under everybody's total, and tells the window's
/// player their own score, as the game without a window in the room shows too.
/// </summary>
[Collection(nameof(CommunityWindows))]
public sealed class BoardsWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    /// <summary>Metres from the middle board at which its rows can be read on the screen.</summary>
    private const float Reading = 13;

    [LinuxFact]
    public void The_ice_fields_boards_show_the_top_ten_under_the_total_and_the_players_own_score()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.DeliveryGoal, "on", "--no-season");
        Operator.Administer(screen, "event", FlagNames.MapBoards, "on", "--no-season");
        var loads = Enumerable.Range(0, 11).Select(i => 120 - i * 7).ToArray();
        using (var drivers = new TestWorld())
        {
            for (var i = 0; i < loads.Length; i++)
            {
                var name = $"Driver{i + 1}";
                var driver = drivers.NewDevice(name, server: server).ReachNamePanel().EnterName(name, true);
                Operator.DeliverTimber(driver, loads[i]);
            }
        }
        var bob = Guest(server, "Bob");
        Operator.DeliverTimber(bob, 30);
        var car = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.IceField, output.WriteLine);
        var board = $"board {StatisticNames.GoalTimber}: ";
        car.KeepPaceUntil(
            () => ann.Output.Any(line => line.StartsWith(board, StringComparison.Ordinal)),
            "Ann's board"
        );
        Assert.Contains($"{board}10 places, Your Score: 0", ann.Output);

        // The game without a window reads the same board, with Bob in it under the ten who delivered more.
        var total = loads.Sum() + 30;
        var lines = bob.Ask(() =>
        {
            var block = Scenes
                .Active<MAP11LeaderboardUI>()
                .Single()
                .Blocks.Single(block => block.statisticName == StatisticNames.GoalTimber);
            return (block.title.Text, block.topPlayers.Select(line => line.Text).ToList(), block.yourStats.Text);
        });
        Assert.EndsWith($"Together: {total}", lines.Item1);
        Assert.Equal($"1. Driver1 - {loads[0]}", lines.Item2[0]);
        Assert.Equal($"10. Driver10 - {loads[9]}", lines.Item2[9]);
        Assert.Equal("Your Score: 30", lines.Item3);

        // Ann drives round to the front of the boards, which face the camp's first spawn, and up to read them.
        var boards = bob.Ask(() => Scenes.Active<MAP11LeaderboardUI>().Single().Owner.Children[1].Position);
        var front = boards + Vector3.Normalize((bob.Map.Spawns[0] - boards) with { Y = 0 }) * (Reading + 8);
        car.DriveTo(front, () => Vector3.Distance(car.Position, front) < 4);
        car.DriveTo(boards, () => Vector3.Distance(car.Position, boards) < Reading);
        car.KeepPace(2);
        ann.AssertNoErrors();
    }
}
