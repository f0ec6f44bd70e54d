using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Krvl.Server;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// A fresh account in the real window, on the server that it runs, through the backend's windows after its first load.
/// A game without a window plays the same steps just ahead of it, to show where each button is, and watches its car on
/// the road. Each step waits for the window's own word that it has happened, and the balances that the window stores
/// are checked against the server's after each.
/// </summary>
public sealed class ProgressWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestWorld world = new();
    private readonly VirtualScreen screen = new();
    private TestPlayer guide = null!;
    private RealProgram game = null!;

    public void Dispose()
    {
        world.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public void A_new_driver_delivers_a_load_and_collects_a_task_an_achievement_and_the_bonus_then_queues_and_joins_a_tournament()
    {
        Directory.CreateDirectory(screen.Home.Locate("KRVL"));
        File.WriteAllText(screen.Home.Locate("KRVL/settings.json"), """{ "Grap": 0, "Screen": 2 }""");
        using (game = new RealProgram(screen))
        {
            var server = new Uri(game.WaitForLine("server: running at ")["server: running at ".Length..]);
            guide = world.NewDevice("Guide", server: server).ReachNamePanel().EnterName("Guide", true);
            ReachGarage();
            DeliverALoad();
            BackToTheGarage();

            var money = Money();
            Open(nameof(DailyTasksPrefabs.DailyTasksWindow), "tasks: ", $"{TaskIds.OneDelivery} 1/1");
            Collect($"task_{TaskIds.OneDelivery}", money += 800);
            Close();

            Open(nameof(AchievementsPrefabs.AchievementsWindow), "achievements: ", "first_delivery 1/1");
            Collect("task_first_delivery", money += 1_000);
            Close();

            Open(nameof(DailyBonusPrefabs.DailyBonusWindow), "bonus: ", "day 1");
            Click("bonus_collect");
            WaitForLine("bonus: day 1 collected");
            game.WaitUntil(() => Money() == money + 500, "the bonus on the balance");
            AssertBalancesAreTheServers();
            Click("ok", nameof(SimplePopup));
            Close();

            // The guide joins the queue just before the window does, and the two are matched with each other.
            Open(
                nameof(MatchmakingPrefabs.MatchmalingWindow),
                "window: ",
                nameof(MatchmakingPrefabs.MatchmalingWindow)
            );
            Click("queue_join", "queue_Duel");
            WaitForLine("match: 2 players in Duel");
            game.WaitUntil(
                () => game.Output.Count(line => line.StartsWith("Player profile ", StringComparison.Ordinal)) >= 2,
                "both players drawn"
            );
            Click("match_ok");

            Open(nameof(TournamentPrefabs.TournamentWindow), "tournament: ", "not joined");
            Click("tournament_join");
            var board = WaitForLine("tournament: ", " on the board, ");
            Note(board);
            Assert.Matches(@"^tournament: .+, [12] on the board, (\d+ Days )?\d\d:\d\d:\d\d left$", board);
            AssertBalancesAreTheServers();
            game.AssertNoErrors();
        }
    }

    /// <summary>Enter answers the consent question, chooses this computer and takes the suggested name.</summary>
    private void ReachGarage()
    {
        game.WaitForScene(SceneNames.Garage, () =>
            Patiently(() => screen.Work("mousemove", "900", "100", "key", "Return"))
        );
        game.WaitForLine("shown: Garage");
        // The offer of the tutorial waits for later.
        Patiently(() => screen.Press("Escape"));
    }

    /// <summary>The window drives to the load nearest to it and hands it in; the guide, in the same room, then does the same.</summary>
    private void DeliverALoad()
    {
        var play = guide.Reach(guide.Find<Widget>("play"));
        game.WaitForScene(RiverValley.Map.Scene, () =>
        {
            Patiently(() => screen.Press("Escape"));
            Patiently(() => screen.Click(play));
        });
        var car = new KeyboardDriver(screen, guide, OwnCar, Note);
        guide.LogInAgain();
        car.KeepPaceUntil(() => guide.Ask(() => Rooms.State) == RoomsState.Browsing, "the guide's lobby");
        guide.Click("play");
        car.KeepPaceUntil(() => guide.CarsInSight.Count == 2, "the guide sees the window's car");
        car.KeepPace(3);
        car.KeepPaceUntil(
            () => CargoJobs.Points(guide, load: true).Count > 0 && CargoJobs.Points(guide, load: false).Count > 0,
            "the cargo points"
        );

        var money = Money();
        var (from, to) = CargoJobs.Nearest(guide, car.Position);
        car.DriveTo(from.Site.Position, () => Vector3.Distance(car.Position, from.Site.Position) < 4);
        for (var tries = 0; !Cargo(car).Gruz; tries++)
        {
            Assert.True(tries < 10, "The load is not taken on.");
            car.Screen.Press("r");
            car.KeepPace(1.5);
        }
        car.DriveTo(to.Site.Position, () => !Cargo(car).Gruz);
        car.KeepPaceUntil(() => Money() > money, "the pay");
        Note($"Paid {Money() - money} for {from.TypePointGruz}");
        car.Screen.Press("Return");
        // The task points go out one after another, a little later.
        car.KeepPace(10);
        AssertBalancesAreTheServers();

        guide.DeliverTimber();
        guide.Tap(Key.Enter);
        world.Pass(15);
    }

    private void BackToTheGarage()
    {
        guide.Tap(Key.Escape);
        if (!guide.Sees("menu_garage"))
            guide.Tap(Key.Escape);
        var garage = Clicking("menu_garage");
        game.WaitUntil(
            () => game.Output.Count(line => line == $"scene: {SceneNames.Garage}") == 2,
            "the garage",
            () =>
            {
                Patiently(() => screen.Press("Escape"));
                garage();
            }
        );
        guide.ArriveInGarage();
        game.WaitUntil(() => game.Output.Count(line => line == $"shown: {SceneNames.Garage}") == 2, "the garage shown");
        // The news or the tutorial's offer may greet the driver again.
        Patiently(() => screen.Press("Escape"));
    }

    /// <summary>Opens a window from the hub, and waits for the line in which it tells what the server said.</summary>
    private void Open(string tile, string line, string holding)
    {
        if (!guide.Sees(tile))
            Click("quib_hub");
        Click(tile);
        var told = WaitForLine(line, holding);
        Note(told);
    }

    /// <summary>Collects a row's reward, sees it paid onto the balance, and closes the reward's pop-up.</summary>
    private void Collect(string row, int money)
    {
        Click("task_collect", row);
        game.WaitUntil(() => Money() == money, $"the reward of {row} on the balance");
        AssertBalancesAreTheServers();
        Click("quib_collect", nameof(RewardPopup));
    }

    private void Close()
    {
        guide.Tap(Key.Escape);
        Patiently(() => screen.Press("Escape"));
    }

    /// <summary>The guide clicks first, then the real mouse at the same place, once the window has had time to draw it.</summary>
    private void Click(string what, string? near = null) => Clicking(what, near)();

    private Action Clicking(string what, string? near = null)
    {
        guide.WaitToSee(near ?? what);
        guide.WaitToSee(what);
        world.Pass(0.5);
        var place = guide.Reach(guide.Find<Widget>(what, near));
        guide.ClickAt(place);
        world.Pass(0.5);
        return () => Patiently(() => screen.Click(place));
    }

    private string WaitForLine(string start, string holding = "")
    {
        bool Told(string line) =>
            line.StartsWith(start, StringComparison.Ordinal) && line.Contains(holding, StringComparison.Ordinal);
        game.WaitUntil(() => game.Output.Any(Told), $"\"{start}{holding}\"");
        return game.Output.Last(Told);
    }

    /// <summary>What the window stores of the balances is what the server holds, read with the operator's tool.</summary>
    private void AssertBalancesAreTheServers()
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(GameServer).Assembly.Location, "admin", "show", Account("BackendId")]
        )
        {
            Environment = { ["XDG_DATA_HOME"] = screen.Home.Path },
            RedirectStandardOutput = true,
        };
        using var admin = Process.Start(start)!;
        var shown = admin.StandardOutput.ReadToEnd();
        admin.WaitForExit();
        var balances = shown.Split('\n').Single(line => line.StartsWith("Balances: ", StringComparison.Ordinal));
        Assert.Contains($"{Money()} VM", balances, StringComparison.Ordinal);
        Assert.Contains($"{Account("OM")} OM", balances, StringComparison.Ordinal);
    }

    private OffroadCarController OwnCar()
    {
        var id = Account("BackendId");
        return guide.CarsInSight.Single(car => car.PV.Player.Id == id).Owner.Require<OffroadCarController>();
    }

    private CarGruzManager Cargo(KeyboardDriver car) => guide.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private void Note(string line) => output.WriteLine(line);

    /// <summary>Gives the window time for a frame or two afterwards.</summary>
    private static void Patiently(Action step)
    {
        step();
        Thread.Sleep(700);
    }

    private int Money() => int.TryParse(Account("VM"), CultureInfo.InvariantCulture, out var money) ? money : 0;

    private string Account(string key) =>
        screen.Home.Locate("KRVL/account.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";
}
