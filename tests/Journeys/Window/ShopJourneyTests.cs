using Krvl.Contracts;
using Krvl.Game;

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
    private readonly WindowAccount account;
    private RealProgram? ann;

    public ShopJourneyTests() => account = new(screen);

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
        var guide = new WindowGuide(
            world,
            screen,
            world.NewDevice("Guide", server: server).ReachNamePanel().EnterName("Guide", skipTutorial: true)
        );
        program.WaitForScene(SceneNames.Garage, () =>
            WindowGuide.Patiently(() => screen.Work("mousemove", "900", "100", "key", "Return"))
        );
        program.WaitForLine("shown: Garage");
        WindowGuide.Patiently(() => screen.Press("Escape"));
        WindowGuide.Patiently(() => screen.Press("Escape"));
        foreach (var player in new[] { account.Account("BackendId"), guide.Player.Id })
        {
            account.Admin("grant", "currency", player, Currencies.Money, "10000");
            account.Admin("grant", "currency", player, Currencies.Gold, "100");
        }

        // The shop, whose balances are read as it opens.
        Open(guide, "quib_hub", nameof(IconsPanel));
        Open(guide, nameof(ShopPrefabs.ItemsShop), nameof(ItemsShop));
        program.WaitUntil(account.ShownIsServers, "the granted balances");
        var (money, gold) = account.ServerBalances();

        Open(guide, "quib_shop_packs", null);
        Buy(guide, nameof(PackUI), ItemIds.RookiePack, Currencies.Gold);
        program.WaitUntil(() => account.Items().Contains(ItemIds.TrafficCone), "the pack's contents");
        Assert.DoesNotContain(ItemIds.RookiePack, account.Items());
        Assert.Equal((money + 10_000, gold - 45), account.ServerBalances());
        program.WaitUntil(account.ShownIsServers, "the balances after the pack");

        Open(guide, "quib_shop_lootboxes", null);
        Buy(guide, nameof(LootBoxUI), ItemIds.WoodenCrate, Currencies.Money);
        program.WaitUntil(() => account.Items().Contains(ItemIds.WoodenCrate), "the loot box");
        Assert.Equal((money + 10_000 - 5_000, gold - 45), account.ServerBalances());
        program.WaitUntil(account.ShownIsServers, "the balances after the loot box");
        guide.Press("Escape", Key.Escape);

        // The box opens to what the server drew.
        Open(guide, nameof(LootboxPrefabs.LootBoxes), nameof(LootboxPrefabs.LootBoxes));
        Open(guide, "quib_lootbox_open", nameof(LootBoxResult));
        program.WaitUntil(() => !account.Items().Contains(ItemIds.WoodenCrate), "the opened box");
        Assert.Equal((money + 10_000 - 5_000 + 500, gold - 45), account.ServerBalances());
        program.WaitUntil(account.ShownIsServers, "the balances after the box");
        guide.Press("Return", Key.Enter);
        guide.Press("Escape", Key.Escape);

        // The pack's hat goes on.
        Open(guide, nameof(InventoryPrefabs.Inventory), nameof(Inventory));
        Open(guide, "category_Hats", null);
        Open(guide, $"{nameof(InventorySlot)}_{ItemIds.TrafficCone}", nameof(YesNoPopup));
        guide.Press("Return", Key.Enter);
        program.WaitForLine($"inventory: {ItemIds.TrafficCone} put on");
        guide.Press("Escape", Key.Escape);

        // The wheel stops on what the server paid.
        (money, gold) = account.ServerBalances();
        Open(guide, nameof(RoulettePrefabs.RouletteWindow), nameof(RouletteWindow));
        program.WaitForLine($"roulette: {DailyPrizes.Roulette.Positions.Count} prizes");
        guide.At("quib_roulette_spin")();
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
            account.ServerBalances()
        );
        Assert.All(won.Prize.BundledItems.Concat(won.Prize.Lootboxes), id => Assert.Contains(id, account.Items()));
        program.WaitUntil(account.ShownIsServers, "the balances after the spin");
        program.AssertNoErrors();
    }

    /// <summary>The guide clicks, and then the real mouse at the same place; then waits for the window expected.</summary>
    private void Open(WindowGuide guide, string what, string? window)
    {
        var before = Shown(window);
        guide.Clicking(what)();
        if (window is not null)
            ann!.WaitUntil(() => Shown(window) > before, $"the window {window}");
    }

    /// <summary>Presses an offer's price button, once, and takes the pop-up that says it was bought.</summary>
    private void Buy(WindowGuide guide, string row, string offer, string currency)
    {
        var before = Shown(nameof(SimplePopup));
        guide.Player.WaitToSee($"{row}_{offer}");
        guide.Clicking($"{nameof(PurchaseButton)}_{currency}", near: $"{row}_{offer}")();
        ann!.WaitUntil(() => Shown(nameof(SimplePopup)) > before, "the purchase's message");
        guide.Player.WaitToSee("quib_purchase");
        guide.Press("Return", Key.Enter);
    }

    private int Shown(string? window) =>
        window is null ? 0 : ann!.Output.Count(line => line.EndsWith($"window: {window}", StringComparison.Ordinal));
}
