using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;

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
    private readonly WindowAccount account;

    public CasesWindowTests() => account = new(screen);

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

    private bool ShownIsServers() => account.ShownIsServers();

    private (int Money, int Gold) ServerBalances() => account.ServerBalances();

    private string Show() => account.Show();

    private string Admin(params string[] arguments) => account.Admin(arguments);

    private Action Clicking(TestPlayer guide, string what) => new WindowGuide(world, screen, guide).Clicking(what);

    private Action At(TestPlayer guide, string what) => new WindowGuide(world, screen, guide).At(what);

    private static void Patiently(Action step) => WindowGuide.Patiently(step);

    private string Account(string key) => account.Account(key);

    private string Setting(string store, string key) => account.Setting(store, key);
}
