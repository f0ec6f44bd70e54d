using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the boards on, eleven drivers have delivered timber for the village. A real program in a real window joins a
/// room on the winter forest by Play, hauls a load of timber to the mill, leaves by the menu, and joins a room on the ice
/// field: its timber board heads the ten best under everybody's total, and tells the window's player their own score,
/// the load that the server added to that total.
/// </summary>
[Collection(nameof(WinterWindows))]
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
        var before = loads.Sum() + 30;

        // Ann hauls a load for the village on the winter forest, of what its open stage still wants, and leaves by the menu.
        var haul = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.WinterForest, output.WriteLine);
        haul.KeepPace(3);
        var (from, to) = CargoJobs.Nearest(bob, haul.Position);
        var hauled = GoalCargo.Types[from.TypePointGruz.ToString()].Goal;
        var earlier = Together(bob, from.TypePointGruz);
        haul.DriveTo(from.Site.Position, () => Vector3.Distance(haul.Position, from.Site.Position) < 4);
        for (var tries = 0; !Loaded(bob, haul); tries++)
        {
            Assert.True(tries < 10, "The load is not taken on.");
            haul.Screen.Press("r");
            haul.KeepPace(1.5);
        }
        haul.DriveTo(to.Site.Position, () => !Loaded(bob, haul));
        haul.KeepPaceUntil(() => Together(bob, from.TypePointGruz) > earlier, "Ann's load in the community's total");
        FreeRideRoom.LeaveByMenu(ann, screen, bob, haul);
        bob.LeaveToGarage();

        var car = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.IceField, output.WriteLine);
        string Board(string statistic) => $"board {statistic}: ";
        car.KeepPaceUntil(
            () =>
                new[] { StatisticNames.GoalTimber, hauled }.All(statistic =>
                    ann.Output.Any(line => line.StartsWith(Board(statistic), StringComparison.Ordinal))
                ),
            "Ann's boards"
        );

        // The game without a window reads the same boards: Bob is on the timber board under the ten who delivered
        // more, and Ann's own score on the board of her load is what the server added to its total.
        var (title, places, bobs) = Read(bob, StatisticNames.GoalTimber);
        var share = Together(Read(bob, hauled).Title) - earlier;
        Assert.InRange(share, 1, GoalCargo.LargestLoad);
        Assert.EndsWith($"Together: {before + (hauled == StatisticNames.GoalTimber ? share : 0)}", title);
        Assert.Equal($"1. Driver1 - {loads[0]}", places[0]);
        Assert.Equal($"10. Driver10 - {loads[9]}", places[9]);
        Assert.Equal("Your Score: 30", bobs);
        var timberScore = hauled == StatisticNames.GoalTimber ? share : 0;
        Assert.Contains($"{Board(StatisticNames.GoalTimber)}10 places, Your Score: {timberScore}", ann.Output);
        Assert.Contains(ann.Output, line =>
            line.StartsWith(Board(hauled), StringComparison.Ordinal)
            && line.EndsWith($"Your Score: {share}", StringComparison.Ordinal)
        );

        // Ann drives out of the camp to the road in front of the boards, which face it, and up to read them.
        var (boards, facing) = bob.Ask(() =>
        {
            var middle = Scenes.Active<MAP11LeaderboardUI>().Single().Owner.Children[1];
            return (middle.Position, Vector3.Normalize(middle.Forward with { Y = 0 }));
        });
        var front = boards + facing * (Reading + 4);
        car.DriveTo(front, () => Vector3.Distance(car.Position, front) < 4);
        car.DriveTo(boards, () => Vector3.Distance(car.Position, boards) < Reading);
        car.KeepPace(2);
        JourneyPhotos.Take(screen, output, "ice-field-boards");
        ann.AssertNoErrors();
    }

    /// <summary>A board as the player's game shows it: its title with the total, its places, and the player's score.</summary>
    private static (string Title, List<string> Places, string Yours) Read(TestPlayer player, string statistic) =>
        player.Ask(() =>
        {
            var block = Scenes
                .Active<MAP11LeaderboardUI>()
                .Single()
                .Blocks.Single(block => block.statisticName == statistic);
            return (block.title.Text, block.topPlayers.Select(line => line.Text).ToList(), block.yourStats.Text);
        });

    /// <summary>The community's total that a board's title ends with.</summary>
    private static int Together(string title) =>
        int.Parse(title[(title.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    private static bool Loaded(TestPlayer watcher, KeyboardDriver car) =>
        watcher.Ask(() => car.Car.Owner.Require<CarGruzManager>().Gruz);

    /// <summary>The community's total of the cargo as the server counts it, which the winter forest's goal reads.</summary>
    private static int Together(TestPlayer player, TypeGruz cargo) =>
        player.Ask(() => Scenes.Active<NewYearMapDelivery>().SingleOrDefault()?.Totals.GetValueOrDefault(cargo) ?? -1);
}
