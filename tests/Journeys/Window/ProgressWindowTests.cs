using System.Diagnostics;
using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;
using static Krvl.Journeys.VirtualScreen;

namespace Krvl.Journeys;

/// <summary>
/// A fresh account in the real window, on the server that it runs, through the backend's windows after its first load.
/// A game without a window plays the same steps just ahead of it, to show where each button is, and watches its car on
/// the road. Each step waits for the window's own word that it has happened, and the balances that the window stores
/// are checked against the server's after each.
/// </summary>
public sealed class ProgressWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    private TestPlayer guide = null!;
    private RealProgram game = null!;

    [LinuxFact]
    public void A_new_driver_delivers_a_load_and_collects_a_task_an_achievement_and_the_bonus_then_queues_and_joins_a_tournament()
    {
        using (game = RealProgram.Plain(screen))
        {
            guide = Guest(game.OwnServer(), "Guide");
            game.ReachGarage();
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
            Close();

            BuyOpenWearAndSpin();
            game.AssertNoErrors();
        }
    }

    /// <summary>
    /// In the shop a pack and a loot box, then the box opened, the pack's hat put on and the wheel spun: each step waits
    /// for the window's word, and the server's balances and items are what the step should have left.
    /// </summary>
    private void BuyOpenWearAndSpin()
    {
        var account = new WindowAccount(screen);
        foreach (var player in new[] { Account("BackendId"), guide.Id })
        {
            account.Admin("grant", "currency", player, Currencies.Money, "10000");
            account.Admin("grant", "currency", player, Currencies.Gold, "100");
        }
        OpenWindow(nameof(ShopPrefabs.ItemsShop));
        game.WaitUntil(account.ShownIsServers, "the granted balances");
        var (money, gold) = account.ServerBalances();

        Click("quib_shop_packs");
        Buy(nameof(PackUI), ItemIds.RookiePack, Currencies.Gold);
        game.WaitUntil(() => account.Items().Contains(ItemIds.TrafficCone), "the pack's contents");
        Assert.DoesNotContain(ItemIds.RookiePack, account.Items());
        Assert.Equal((money + 10_000, gold - 45), account.ServerBalances());
        game.WaitUntil(account.ShownIsServers, "the balances after the pack");

        Click("quib_shop_lootboxes");
        Buy(nameof(LootBoxUI), ItemIds.WoodenCrate, Currencies.Money);
        game.WaitUntil(() => account.Items().Contains(ItemIds.WoodenCrate), "the loot box");
        Assert.Equal((money + 10_000 - 5_000, gold - 45), account.ServerBalances());
        game.WaitUntil(account.ShownIsServers, "the balances after the loot box");
        Close();

        OpenWindow(nameof(LootboxPrefabs.LootBoxes));
        Click("quib_lootbox_open");
        WaitForWindow(nameof(LootBoxResult), 1);
        game.WaitUntil(() => !account.Items().Contains(ItemIds.WoodenCrate), "the opened box");
        Assert.Equal((money + 10_000 - 5_000 + 500, gold - 45), account.ServerBalances());
        game.WaitUntil(account.ShownIsServers, "the balances after the box");
        Click("quib_collect", nameof(LootBoxResult));
        Close();

        OpenWindow(nameof(InventoryPrefabs.Inventory));
        Click("category_Hats");
        var asked = Windows(nameof(YesNoPopup));
        Click($"{nameof(InventorySlot)}_{ItemIds.TrafficCone}");
        WaitForWindow(nameof(YesNoPopup), asked + 1);
        Click("quib_yes");
        WaitForLine($"inventory: {ItemIds.TrafficCone} put on");
        Close();

        (money, gold) = account.ServerBalances();
        OpenWindow(nameof(RoulettePrefabs.RouletteWindow));
        WaitForLine($"roulette: {DailyPrizes.Roulette.Positions.Count} prizes");
        Click("quib_roulette_spin");
        var stop = WaitForLine("roulette: stopped on ");
        Note(stop);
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
        game.WaitUntil(account.ShownIsServers, "the balances after the spin");
    }

    /// <summary>Opens a window from the hub, and waits until it says that it is shown.</summary>
    private void OpenWindow(string tile)
    {
        var before = Windows(tile);
        if (!guide.Sees(tile))
            Click("quib_hub");
        Click(tile);
        WaitForWindow(tile, before + 1);
    }

    /// <summary>Presses an offer's price button once, and takes the message that says it was bought.</summary>
    private void Buy(string row, string offer, string currency)
    {
        var told = Windows(nameof(SimplePopup));
        Click($"{nameof(PurchaseButton)}_{currency}", $"{row}_{offer}");
        WaitForWindow(nameof(SimplePopup), told + 1);
        Click("ok", nameof(SimplePopup));
    }

    private int Windows(string name) => game.Output.Count(line => line == $"window: {name}");

    private void WaitForWindow(string name, int times) =>
        game.WaitUntil(() => Windows(name) >= times, $"the window {name}");

    /// <summary>The window drives to the load nearest to it and hands it in; the guide, in the same room, then does the same.</summary>
    private void DeliverALoad()
    {
        game.ClickPlay(guide.Reach(guide.Find<Widget>("play")));
        game.WaitForScene(RiverValley.Map.Scene);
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
        // The operator's tool is slow on a busy machine, and a guide that is not stepped meanwhile loses its room.
        if (!car.Meanwhile(account.ShownIsServers))
            Assert.Fail(account.Show());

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
    private void AssertBalancesAreTheServers() => Assert.True(account.ShownIsServers(), account.Show());

    private OffroadCarController OwnCar()
    {
        var id = Account("BackendId");
        return guide.CarsInSight.Single(car => car.PV.Player.Id == id).Owner.Require<OffroadCarController>();
    }

    private CarGruzManager Cargo(KeyboardDriver car) => guide.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private void Note(string line) => output.WriteLine(line);

    private int Money() => int.TryParse(Account("VM"), CultureInfo.InvariantCulture, out var money) ? money : 0;

    private string Account(string key) => account.Account(key);
}
