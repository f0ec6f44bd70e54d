using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Server;

namespace Krvl.Journeys;

/// <summary>
/// A new player in the real program, in a real window, opens a case and takes a level of the battle pass on both of
/// its tracks, on the server that the window runs. A game without a window, on the same server and in the same state,
/// goes ahead to show where the buttons are. After each step the balances that the game shows are the server's.
/// </summary>
public sealed class CasesWindowTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly VirtualScreen screen = new();

    public void Dispose()
    {
        world.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public void A_new_player_opens_a_case_and_takes_a_pass_level_on_both_tracks()
    {
        Directory.CreateDirectory(screen.Home.Locate("KRVL"));
        File.WriteAllText(screen.Home.Locate("KRVL/settings.json"), """{ "Grap": 0, "Screen": 2 }""");
        using var ann = new RealProgram(screen);
        var server = new Uri(ann.WaitForLine("server: running at ")["server: running at ".Length..]);
        var guide = world.NewDevice("Guide", server: server).ReachNamePanel().EnterName("Guide", skipTutorial: true);
        ann.WaitForScene(SceneNames.Garage, () =>
            Patiently(() => screen.Work("mousemove", "900", "100", "key", "Return"))
        );
        ann.WaitForLine("shown: Garage");
        Patiently(() => screen.Press("Escape"));
        Patiently(() => screen.Press("Escape"));

        // It runs on for the guide too, whose clock is years ahead.
        var ends = world.Time.GetUtcNow().AddDays(20).ToString("yyyy-MM-ddTHH:mmZ", CultureInfo.InvariantCulture);
        Admin("season", "Season34", "34", ends);
        foreach (var player in new[] { Account("BackendId"), guide.Id })
        {
            Admin("grant", "currency", player, Currencies.Money, $"{DropTables.DollarCase.Price}");
            Admin("grant", "currency", player, Currencies.SeasonExperience, $"{SeasonPass.Opening(0)}");
            Admin("grant", "item", player, SeasonPass.ProItem);
        }

        // The case: its window reads the granted money, and the opening shows the prize.
        var (money, gold) = ServerBalances();
        ann.WaitUntil(
            () => Account("VM") == $"{money}",
            "the granted money",
            Clicking(guide, "quib_hub") + Clicking(guide, nameof(RewardPrefabs.CasesWindow))
        );
        var open = At(guide, "case_open_dollar");
        guide.Click("case_open_dollar");
        var collect = At(guide, "case_collect");
        guide.Click("case_collect");
        ann.WaitUntil(() => Account("VM") != $"{money}", "the case's opening", open);
        Patiently(() => screen.Press("space"));
        ann.WaitUntil(
            () => Show().Contains($"{StatisticNames.DollarCases} 1", StringComparison.Ordinal),
            "the count of cases"
        );
        Patiently(collect);
        ann.WaitUntil(ShownIsServers, "the balances after the case");
        Patiently(() => screen.Press("Escape"));
        guide.Tap(Key.Escape);

        // The pass: the first level's prize on the free track, then on the pro track.
        (money, gold) = ServerBalances();
        ann.WaitUntil(
            () => Setting("settings", "Season34Def") == "0",
            "the free prize",
            Clicking(guide, nameof(RewardPrefabs.BattlePassWindow)) + At(guide, "pass_take_free_1")
        );
        var free = SeasonPass.Levels[0].Free.Payout;
        Assert.Equal((money + free.Money, gold + free.Gold), ServerBalances());
        ann.WaitUntil(ShownIsServers, "the balances after the free prize");
        Patiently(() => screen.Press("Escape"));
        ann.WaitUntil(() => Setting("settings", "Season34Pro") == "0", "the pro prize", At(guide, "pass_take_pro_1"));
        var pro = SeasonPass.Levels[0].Pro.Payout;
        Assert.Equal((money + free.Money + pro.Money, gold + free.Gold + pro.Gold), ServerBalances());
        ann.WaitUntil(ShownIsServers, "the balances after the pro prize");
        ann.AssertNoErrors();
    }

    /// <summary>Whether the balances that the game shows, which it keeps in its account file, are the server's.</summary>
    private bool ShownIsServers() => ServerBalances() == (Number(Account("VM")), Number(Account("OM")));

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;

    private (int Money, int Gold) ServerBalances()
    {
        var line = Show().Split('\n').First(line => line.StartsWith("Balances: ", StringComparison.Ordinal));
        var balances = line["Balances: ".Length..]
            .Split(", ")
            .Select(each => each.Split(' '))
            .ToDictionary(each => each[1].Trim(), each => int.Parse(each[0], CultureInfo.InvariantCulture));
        return (balances[Currencies.Money], balances[Currencies.Gold]);
    }

    private string Show() => Admin("show", Account("BackendId"));

    /// <summary>The operator's tool, on the server that the window runs.</summary>
    private string Admin(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, "admin", .. arguments])
        {
            Environment = { ["XDG_DATA_HOME"] = screen.Home.Path },
            RedirectStandardOutput = true,
        };
        using var admin = Process.Start(start)!;
        var output = admin.StandardOutput.ReadToEnd();
        admin.WaitForExit();
        Assert.Equal(0, admin.ExitCode);
        return output;
    }

    /// <summary>The guide clicks now; the real mouse clicks at the same place whenever the result is called.</summary>
    private Action Clicking(TestPlayer guide, string what)
    {
        var click = At(guide, what);
        guide.Click(what);
        return click;
    }

    /// <summary>A click of the real mouse where the guide sees a button, which the guide leaves alone.</summary>
    private Action At(TestPlayer guide, string what)
    {
        guide.WaitToSee(what);
        world.Pass(0.5);
        var place = guide.Reach(guide.Find<Widget>(what));
        return () => Patiently(() => screen.Click(place));
    }

    private static void Patiently(Action step)
    {
        step();
        Thread.Sleep(700);
    }

    private string Account(string key) => Setting("account", key);

    private string Setting(string store, string key) =>
        screen.Home.Locate($"KRVL/{store}.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";
}
