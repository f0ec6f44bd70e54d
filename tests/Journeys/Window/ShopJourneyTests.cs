using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Server;

namespace Krvl.Journeys;

/// <summary>
/// A new player in the real program, in a real window, buys a pack and a loot box in the shop, opens the box, puts on
/// the hat that the pack brought and spins the wheel, on the server that the window runs. A game without a window, on
/// the same server and in the same state, goes ahead to show where the buttons are. Each step waits for the window
/// that it expects, and after each the balances that the game shows are the server's.
/// </summary>
public sealed class ShopJourneyTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly VirtualScreen screen = new();
    private RealProgram? ann;

    public void Dispose()
    {
        world.Dispose();
        screen.Dispose();
    }

    [LinuxFact]
    public void A_new_player_buys_opens_equips_and_spins_with_the_servers_balances_on_screen()
    {
        Directory.CreateDirectory(screen.Home.Locate("KRVL"));
        File.WriteAllText(screen.Home.Locate("KRVL/settings.json"), """{ "Grap": 0, "Screen": 2 }""");
        using var program = new RealProgram(screen);
        ann = program;
        var server = new Uri(program.WaitForLine("server: running at ")["server: running at ".Length..]);
        var guide = world.NewDevice("Guide", server: server).ReachNamePanel().EnterName("Guide", skipTutorial: true);
        program.WaitForScene(SceneNames.Garage, () =>
            Patiently(() => screen.Work("mousemove", "900", "100", "key", "Return"))
        );
        program.WaitForLine("shown: Garage");
        Patiently(() => screen.Press("Escape"));
        Patiently(() => screen.Press("Escape"));
        foreach (var player in new[] { Account("BackendId"), guide.Id })
        {
            Admin("grant", "currency", player, Currencies.Money, "10000");
            Admin("grant", "currency", player, Currencies.Gold, "100");
        }

        // The shop, whose balances are read as it opens.
        Open(guide, "quib_hub", nameof(IconsPanel));
        Open(guide, nameof(ShopPrefabs.ItemsShop), nameof(ItemsShop));
        program.WaitUntil(ShownIsServers, "the granted balances");
        var (money, gold) = ServerBalances();

        Open(guide, "quib_shop_packs", null);
        Buy(guide, nameof(PackUI), ItemIds.RookiePack, Currencies.Gold);
        program.WaitUntil(() => Items().Contains(ItemIds.TrafficCone), "the pack's contents");
        Assert.DoesNotContain(ItemIds.RookiePack, Items());
        Assert.Equal((money + 10_000, gold - 45), ServerBalances());
        program.WaitUntil(ShownIsServers, "the balances after the pack");

        Open(guide, "quib_shop_lootboxes", null);
        Buy(guide, nameof(LootBoxUI), ItemIds.WoodenCrate, Currencies.Money);
        program.WaitUntil(() => Items().Contains(ItemIds.WoodenCrate), "the loot box");
        Assert.Equal((money + 10_000 - 5_000, gold - 45), ServerBalances());
        program.WaitUntil(ShownIsServers, "the balances after the loot box");
        Close(guide);

        // The box opens to what the server drew.
        Open(guide, nameof(LootboxPrefabs.LootBoxes), nameof(LootboxPrefabs.LootBoxes));
        Open(guide, "quib_lootbox_open", nameof(LootBoxResult));
        program.WaitUntil(() => !Items().Contains(ItemIds.WoodenCrate), "the opened box");
        Assert.Equal((money + 10_000 - 5_000 + 500, gold - 45), ServerBalances());
        program.WaitUntil(ShownIsServers, "the balances after the box");
        Patiently(() => screen.Press("Return"));
        guide.Tap(Key.Enter);
        Close(guide);

        // The pack's hat goes on.
        Open(guide, nameof(InventoryPrefabs.Inventory), nameof(Inventory));
        Open(guide, "category_Hats", null);
        Open(guide, $"{nameof(InventorySlot)}_{ItemIds.TrafficCone}", nameof(YesNoPopup));
        Patiently(() => screen.Press("Return"));
        guide.Tap(Key.Enter);
        program.WaitForLine($"inventory: {ItemIds.TrafficCone} put on");
        Close(guide);

        // The wheel stops on what the server paid.
        (money, gold) = ServerBalances();
        Open(guide, nameof(RoulettePrefabs.RouletteWindow), nameof(RouletteWindow));
        var spin = At(guide, "quib_roulette_spin");
        Patiently(spin);
        var stop = program.WaitForLine("roulette: stopped on ");
        var won = DailyPrizes.Roulette.Positions.Single(position =>
            stop.EndsWith($" for {position.ID}", StringComparison.Ordinal)
        );
        Assert.StartsWith($"roulette: stopped on {won.ID} ", stop, StringComparison.Ordinal);
        var paid = won.Prize!.BundledVirtualCurrencies ?? [];
        Assert.Equal(
            (
                money + (int)paid.GetValueOrDefault(Currencies.Money),
                gold + (int)paid.GetValueOrDefault(Currencies.Gold)
            ),
            ServerBalances()
        );
        Assert.All(won.Prize.BundledItems.Concat(won.Prize.Lootboxes), id => Assert.Contains(id, Items()));
        program.WaitUntil(ShownIsServers, "the balances after the spin");
        program.AssertNoErrors();
    }

    /// <summary>The guide clicks, and then the real mouse at the same place; then waits for the window expected.</summary>
    private void Open(TestPlayer guide, string what, string? window)
    {
        var before = Shown(window);
        var click = At(guide, what);
        guide.Click(what);
        world.Pass(0.5);
        Patiently(click);
        if (window is not null)
            ann!.WaitUntil(() => Shown(window) > before, $"the window {window}");
    }

    /// <summary>Presses an offer's price button, once, and takes the pop-up that says it was bought.</summary>
    private void Buy(TestPlayer guide, string row, string offer, string currency)
    {
        var before = Shown(nameof(SimplePopup));
        var button = $"{nameof(PurchaseButton)}_{currency}";
        guide.WaitToSee($"{row}_{offer}");
        var place = guide.Reach(guide.Find<Widget>(button, near: $"{row}_{offer}"));
        guide.Click(button, near: $"{row}_{offer}");
        guide.WaitToSee("quib_purchase");
        Patiently(() => screen.Click(place));
        ann!.WaitUntil(() => Shown(nameof(SimplePopup)) > before, "the purchase's message");
        Patiently(() => screen.Press("Return"));
        guide.Tap(Key.Enter);
        world.Pass(0.5);
    }

    private void Close(TestPlayer guide)
    {
        Patiently(() => screen.Press("Escape"));
        guide.Tap(Key.Escape);
        world.Pass(0.5);
    }

    private int Shown(string? window) =>
        window is null ? 0 : ann!.Output.Count(line => line.EndsWith($"window: {window}", StringComparison.Ordinal));

    /// <summary>Whether the balances that the game shows, which it keeps in its account file, are the server's.</summary>
    private bool ShownIsServers() => ServerBalances() == (Number(Account("VM")), Number(Account("OM")));

    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;

    private List<string> Items() => [.. Line("Items: ").Split(", ", StringSplitOptions.RemoveEmptyEntries)];

    private (int Money, int Gold) ServerBalances()
    {
        var balances = Line("Balances: ")
            .Split(", ")
            .Select(each => each.Split(' '))
            .ToDictionary(each => each[1].Trim(), each => int.Parse(each[0], CultureInfo.InvariantCulture));
        return (balances[Currencies.Money], balances[Currencies.Gold]);
    }

    private string Line(string start) =>
        Show().Split('\n').First(line => line.StartsWith(start, StringComparison.Ordinal))[start.Length..];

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

    private string Account(string key) =>
        screen.Home.Locate("KRVL/account.json") is var file && File.Exists(file)
            ? JsonNode.Parse(File.ReadAllText(file))![key]?.ToString() ?? ""
            : "";
}
