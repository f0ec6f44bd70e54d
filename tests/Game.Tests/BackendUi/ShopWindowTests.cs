/*
 * Plays the item shop, inventory, loot boxes and prize wheel through a simulated player, and
 * compares what the windows show with the server's items and balances. The constructor gives Ann
 * money and gold; each test then opens a window with `Open`, clicks, lets time pass and checks
 * both sides. `Current<T>` reaches the live window component, and is called inside `ann.Do` or
 * `ann.Ask`. The wheel tests also measure the strip's geometry through `Landing`, and
 * `HeldSection` delays a reply to test late answers.
 */
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Game.Tests;

public sealed class ShopWindowTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    /// <summary>
    /// The grants are made on the server, and logging in again comes after both, so that her
    /// session starts with the new balances. The tests read `Balances` themselves and work with
    /// differences rather than with these sums.
    /// </summary>
    public ShopWindowTests()
    {
        ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, 30_000));
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 200));
        ann.LogInAgain();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_shop_lists_each_kind_by_category_and_sells_at_the_price_shown()
    {
        Open(nameof(ShopPrefabs.ItemsShop));
        ann.AssertTextFits();
        Assert.Equal(
            [ItemsShop.All, "VIP", "Battle pass", "Hats", "Horns", "Emoji", "Fireworks"],
            Shop(shop => shop.CurrentCategories)
        );
        // Offers of several categories must be visible together under the "all" category, while
        // the crown and the VIP check must not be on sale.
        foreach (var offer in new[] { ItemIds.VipDay, ItemIds.SeasonPass, ItemIds.Rocket, ItemIds.HardHat })
            Assert.True(ann.Sees($"{nameof(ItemUI)}_{offer}"), offer);
        Assert.False(ann.Sees($"{nameof(ItemUI)}_{ItemIds.Crown}"));
        Assert.False(ann.Sees($"{nameof(ItemUI)}_{ItemIds.VipCheck}"));

        ann.Click("category_Fireworks");
        world.Pass(0.5);
        Assert.True(ann.Sees($"{nameof(ItemUI)}_{ItemIds.Fountain}"));
        Assert.False(ann.Sees($"{nameof(ItemUI)}_{ItemIds.HardHat}"));
        Assert.Equal("Uses: 1", ann.Read("quib_uses", near: $"{nameof(ItemUI)}_{ItemIds.Fountain}"));

        var (money, gold) = ann.Balances();
        // `near` picks the button inside this item's card, as other cards carry purchase buttons
        // with the same name.
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Money}", near: $"{nameof(ItemUI)}_{ItemIds.Fountain}");
        ann.WaitToSee("quib_purchase");
        world.Pass(1);
        Assert.Equal((money - 1_500, gold), ann.Balances());
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        ann.Click("ok");

        // Packs: the list of packs alone, its contents drawn, and the pack opened as it is bought.
        ann.Click("quib_shop_packs");
        world.Pass(0.5);
        Assert.False(ann.Sees("shop_items"));
        Assert.Equal([ItemsShop.All, "Packs"], Shop(shop => shop.CurrentCategories));
        Assert.True(ann.Sees("Mule, skin 3"));
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Gold}", near: $"{nameof(PackUI)}_{ItemIds.RookiePack}");
        ann.WaitToSee("quib_purchase");
        world.Pass(1);
        // The pack costs 45 gold and contains 10,000 money, while the 1,500 is the fountain bought
        // earlier. The pack itself must not stay among the owned items; its contents must.
        Assert.Equal((money - 1_500 + 10_000, gold - 45), ann.Balances());
        Assert.DoesNotContain(ItemIds.RookiePack, Owned());
        Assert.Contains(ItemIds.TrafficCone, Owned());
        ann.Click("ok");

        // A box is bought closed; one that costs more than the player has is refused, and nothing is left waiting.
        ann.Click("quib_shop_lootboxes");
        world.Pass(0.5);
        // She holds `gold - 45` after the pack, so taking away `gold - 45 - 30` leaves exactly 30,
        // whatever she began with. That is too little for the steel crate, and the final check
        // expects the same 30 because the refusal took nothing.
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, -(gold - 45 - 30)));
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Gold}", near: $"{nameof(LootBoxUI)}_{ItemIds.SteelCrate}");
        ann.WaitToSee("ne_hvataiet_deneg");
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        ann.Click("ok");
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Money}", near: $"{nameof(LootBoxUI)}_{ItemIds.WoodenCrate}");
        ann.WaitToSee("quib_purchase");
        world.Pass(1);
        Assert.Contains(ItemIds.WoodenCrate, Owned());
        // The wooden crate adds a cost of 5,000 money to the two earlier purchases.
        Assert.Equal((money - 1_500 + 10_000 - 5_000, 30), ann.Balances());
    }

    [Fact]
    public void A_reply_for_a_section_or_category_left_behind_is_dropped()
    {
        Open(nameof(ShopPrefabs.ItemsShop));
        // This section keeps the shop's callback instead of answering, so the packs can be opened
        // while its categories are still outstanding.
        var late = new HeldSection();
        ann.Do(() => Current<ItemsShop>().ShowSection(late));
        ann.Click("quib_shop_packs");
        world.Pass(0.5);
        // Counted before the late answer, so that rows added or removed by it would show up as a
        // difference.
        var packs = ann.Ask(() => Current<ItemsShop>().ActiveScroller.Items.Owner.Children.Count);

        // The held reply now brings "Hats". The shop must keep the categories and the rows of the
        // packs, the section that is open.
        ann.Do(late.Answer);
        world.Pass(0.5);
        Assert.Equal([ItemsShop.All, "Packs"], Shop(shop => shop.CurrentCategories));
        Assert.Equal(packs, ann.Ask(() => Current<ItemsShop>().ActiveScroller.Items.Owner.Children.Count));
        Assert.True(ann.Sees($"{nameof(PackUI)}_{ItemIds.PartyPack}"));
    }

    [Fact]
    public void An_item_is_put_on_and_taken_off_in_the_inventory_and_a_firework_is_kept_for_a_room()
    {
        // The rocket is granted twice on purpose: the two must share one slot that reads "2", and
        // count as two uses on the server.
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.HardHat));
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.Rocket));
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.Rocket));
        Open(nameof(InventoryPrefabs.Inventory));
        ann.AssertTextFits();
        Assert.False(ann.Sees($"{nameof(InventorySlot)}_Mule_skin1"));
        // The category tabs share the list's width between them.
        var (row, tabs) = ann.Ask(() =>
        {
            var categories = WidgetSearch.Require<Widget>("inventory_categories");
            var toggles = categories.Owner.AllBelow<Toggle>().ToList();
            // The widths of the tabs plus the gaps between them, one fewer than the tabs, must
            // fill the row. The comparison allows one unit for rounding.
            return (categories.Frame.Width, toggles.Sum(tab => tab.Frame.Width) + (toggles.Count - 1) * categories.Gap);
        });
        Assert.Equal(row, tabs, 1.0);
        Assert.Equal("2", ann.Read("2", near: $"{nameof(InventorySlot)}_{ItemIds.Rocket}"));

        // The same slot click and "yes" put the hat on and later take it off. The item has to move
        // between the two lists, never appearing in both.
        ann.Click($"{nameof(InventorySlot)}_{ItemIds.HardHat}");
        ann.Click("quib_yes");
        world.Pass(1);
        Assert.Equal(
            [ItemIds.HardHat],
            ann.Ask(() => Current<Inventory>().Equipment.CurrentItems.Select(item => item.ID))
        );
        Assert.Equal([ItemIds.Rocket], SlotsIn("inventory_items"));
        Assert.Equal([ItemIds.HardHat], SlotsIn("equipment"));

        ann.Click($"{nameof(InventorySlot)}_{ItemIds.HardHat}");
        ann.Click("quib_yes");
        world.Pass(1);
        Assert.Empty(SlotsIn("equipment"));
        // Sorted because the order in which a returned item is listed does not matter here; the
        // expected list has to be in sorted order too.
        Assert.Equal([ItemIds.Rocket, ItemIds.HardHat], SlotsIn("inventory_items").Order());

        // A firework is used up only as it is launched in a room, never lost to a tap here.
        ann.Click($"{nameof(InventorySlot)}_{ItemIds.Rocket}");
        ann.WaitToSee("quib_firework_in_room");
        ann.Click("ok");
        // Asks the server, not the window, so a use spent behind the message would be noticed.
        Assert.Equal(2, ann.OnServer.Items.Single(item => item.ItemId == ItemIds.Rocket).RemainingUses);
    }

    [Fact]
    public void A_box_is_opened_once_and_shows_what_the_server_drew()
    {
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.SteelCrate));
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.WoodenCrate));
        var (money, gold) = ann.Balances();
        Open(nameof(LootboxPrefabs.LootBoxes));
        ann.AssertTextFits();
        Assert.True(ann.Sees("quib_lootbox_open"));
        // The second box is chosen so that the selection matters: opening whichever box comes
        // first would fail the later checks. Its kind is read from the window, as the test does
        // not assume the order of the two.
        var second = ann.Ask(() => Current<LootBoxWindow>().CurrentBoxes[1]);
        ann.Click($"{nameof(LootBoxSlot)}_{second.InventoryID}");
        ann.Click("quib_lootbox_open");
        ann.WaitToSee(nameof(LootBoxResult));
        world.Pass(1);

        // What is left after removing the starting skin and both crates is what the box gave, so a
        // new starting item would have to be added here.
        var drawn = Owned().Except(["Mule_skin1", ItemIds.SteelCrate, ItemIds.WoodenCrate]).ToList();
        var crate = ItemCatalogue.Entries.Single(entry => entry.Id == second.ID).Crate!;
        var shown = ann.Ask(() =>
            UIView.GetInstance(QuibScriptable.Get<LootboxPrefabs>().LootBoxResult!)!.Get<LootBoxResult>()!.Shown.Count
        );
        // The result shows one entry for each drop table and one for each currency of the crate.
        Assert.Equal(crate.DropTableIds.Count + crate.Currencies.Count, shown);
        // Asks for the count afresh at each call, since the confetti must first be live, 70
        // pieces, and be gone three seconds later.
        int Confetti() =>
            ann.Ask(() =>
                UIView
                    .GetInstance(QuibScriptable.Get<LootboxPrefabs>().LootBoxResult!)!
                    .Get<LootBoxResult>()!
                    .Confetti.Live
            );
        Assert.Equal(70, Confetti());
        world.Pass(3);
        Assert.Equal(0, Confetti());
        Assert.DoesNotContain(second.ID, Owned());
        Assert.NotEmpty(drawn);
        Assert.Equal((money + (int)crate.Currencies[Currencies.Money], gold), ann.Balances());
        ann.Click("quib_collect");
        Assert.Single(ann.Ask(() => Current<LootBoxWindow>().CurrentBoxes));
    }

    [Fact]
    public void The_wheel_stops_exactly_on_every_position_that_the_server_may_pick()
    {
        Open(nameof(RoulettePrefabs.RouletteWindow));
        ann.AssertTextFits();
        var table = DailyPrizes.Roulette.Positions;
        Assert.Equal(8, table.Count);
        // A table of 8 is repeated to 40 entries, five whole rounds, while one that already has 30
        // stays at 30. The window's cached positions are three times the 40.
        Assert.Equal(40, RouletteWindow.GetPoolList(table, 30).Count);
        Assert.Equal(120, ann.Ask(() => Current<RouletteWindow>().CachePositions.Count));
        Assert.Equal(30, RouletteWindow.GetPoolList([.. Enumerable.Repeat(table[0], 30)], 30).Count);

        // Each position is spun to in turn without asking the server. Escape in the middle of a
        // spin must not close the window, and after it the strip must rest centred on the slot
        // with that index and light that prize.
        foreach (var (index, position) in table.Index())
        {
            ann.Do(() => Current<RouletteWindow>().Begin(Current<RouletteWindow>().OnSpinAnimation(position, false)));
            world.Pass(0.5);
            Assert.True(ann.Ask(() => Current<RouletteWindow>().IsAnimationNow));
            ann.Tap(Key.Escape);
            Assert.True(ann.Sees(nameof(RouletteWindow)));
            world.Pass(6);
            Assert.Equal((index, 0f, position.ID), ann.Ask(Landing));
        }

        // The server's own pick, once a day.
        var (money, gold) = ann.Balances();
        ann.Click("quib_roulette_spin");
        world.Pass(0.5);
        // The prize is known while the wheel still turns, and `Won` asserts that it does, so this
        // has to come before the long wait.
        var won = Won();
        world.Pass(6);
        Assert.Equal(table.FindIndex(position => position.ID == won.ID), ann.Ask(Landing).Item);
        ann.WaitToSee(nameof(RewardPopup));
        ann.Click("quib_collect");
        // A prize may carry no currencies at all; the empty fallback then makes the expected
        // change in both balances zero.
        var paid = won.Prize!.BundledVirtualCurrencies ?? [];
        Assert.All(won.Prize.BundledItems.Concat(won.Prize.Lootboxes), item => Assert.Contains(item, Owned()));
        Assert.Equal(
            (
                money + (int)paid.GetValueOrDefault(Currencies.Money),
                gold + (int)paid.GetValueOrDefault(Currencies.Gold)
            ),
            ann.Balances()
        );
        // The second spin of the day is answered with a message, and the button must be usable
        // again afterwards instead of staying locked.
        ann.Click("quib_roulette_spin");
        ann.WaitToSee("quib_roulette_tomorrow");
        Assert.True(ann.Ask(() => Current<RouletteWindow>().SpinButton.Interactable));
    }

    [Fact]
    public void An_empty_table_offers_no_spin_and_a_prize_that_the_table_lacks_lights_nothing()
    {
        Open(nameof(RoulettePrefabs.RouletteWindow));
        // No position has this id, so there is nowhere to stop: the spin has to end with no lit
        // slot, -1, and free the button again.
        ann.Do(() =>
            Current<RouletteWindow>().Begin(Current<RouletteWindow>().OnSpinAnimation(new() { ID = "gone" }, false))
        );
        world.Pass(1);
        Assert.Equal(-1, ann.Ask(() => Current<RouletteWindow>().LitSlot));
        Assert.DoesNotContain(ann.Ask(LitRows), lit => lit);
        Assert.True(ann.Ask(() => Current<RouletteWindow>().SpinButton.Interactable));

        // With no positions the button is disabled and the empty text shown, and the slot
        // calculation gives -1 rather than dividing by zero.
        ann.Do(() => Current<RouletteWindow>().ShowTable(new()));
        world.Pass(0.5);
        Assert.False(ann.Ask(() => Current<RouletteWindow>().SpinButton.Interactable));
        Assert.True(ann.Sees("quib_roulette_empty"));
        Assert.Equal(-1, RouletteWindow.LandingSlot(0, 0, 0, 9));
    }

    /// <summary>
    /// `Single` makes this throw unless exactly one such component exists in the scenes, so the
    /// window must be open, and open once.
    /// </summary>
    private static T Current<T>()
        where T : Component => Scenes.Roots.SelectMany(root => root.AllBelow<T>()).Single();

    private T Shop<T>(Func<ItemsShop, T> question) => ann.Ask(() => question(Current<ItemsShop>()));

    /// <summary>
    /// Lists the item ids of the visible slots in a named list. Hidden slots are skipped before
    /// `Item` is read, and `ToList` finishes the reading inside `Ask`.
    /// </summary>
    private List<string> SlotsIn(string list) =>
        ann.Ask(() =>
            WidgetSearch
                .Require<Widget>(list)
                .Owner.AllBelow<InventorySlot>()
                .Where(slot => slot.Root.Shown)
                .Select(slot => slot.Item!.ID)
                .ToList()
        );

    private List<string> Owned() => [.. ann.OnServer.Items.Select(item => item.ItemId)];

    /// <summary>
    /// Valid only during a spin, which the assertion enforces; outside one, `LastWon` could be
    /// missing or belong to an earlier spin.
    /// </summary>
    private RoulettePosition Won()
    {
        Assert.True(ann.Ask(() => Current<RouletteWindow>().IsAnimationNow));
        return ann.Ask(() => Current<RouletteWindow>().LastWon)!;
    }

    /// <summary>The position of the slot under the marker, how far its centre lies from it, and the lit slot's prize.</summary>
    private static (int Item, float Off, string Lit) Landing()
    {
        var window = Current<RouletteWindow>();
        var strip = window.Scroller;
        // One step is a slot and the gap after it. With a slot of 100 and a gap of 10, a marker at
        // 270 lies in slot 270 / 110 = 2, whose centre is 220 + 50 = 270, so it is off by 0.
        var step = RouletteWindow.SlotLength + strip.Gap;
        var centre = strip.Distance + strip.ViewLength / 2;
        var slot = (int)(centre / step);
        var off = MathF.Round(MathF.Abs(slot * step + RouletteWindow.SlotLength / 2 - centre), 1);
        var lit = strip.Rows.Where(row => row.Owner.Get<RouletteSlot>()!.IsLit).ToList();
        Assert.Single(lit);
        // The lit row must be the one that shows the slot computed from the distance, which ties
        // the highlight to the geometry.
        Assert.Equal(slot, strip.SlotShownBy(lit[0]));
        // The strip repeats its items, so the remainder turns a slot further along back into the
        // index of its item.
        return (slot % window.ItemsCount, off, lit[0].Owner.Get<RouletteSlot>()!.ID);
    }

    /// <summary>
    /// The spread builds the whole list at once, so the rows are read inside `ann.Ask` and not
    /// later, when the assertion walks the result.
    /// </summary>
    private static IEnumerable<bool> LitRows() =>
        [.. Current<RouletteWindow>().Scroller.Rows.Select(row => row.Owner.Get<RouletteSlot>()!.IsLit)];

    /// <summary>
    /// Goes through the hub only if the tile is not already in sight; the half second lets the
    /// window open before the test looks at it.
    /// </summary>
    private void Open(string tile)
    {
        if (!ann.Sees(tile))
            ann.Click("quib_hub");
        ann.Click(tile);
        world.Pass(0.5);
    }

    /// <summary>A section whose items' categories come only when told, as a slow server's would.</summary>
    private sealed class HeldSection : IShopSection
    {
        /// <summary>
        /// The callback of the latest `GetCategories` call; until there has been one, `Answer` does
        /// nothing.
        /// </summary>
        private Action<string[]>? waiting;

        public WindowTemplate uiPrefab => QuibScriptable.Get<ShopPrefabs>().ShopItem!;

        public ItemType Type => ItemType.ITEMS;

        public void Answer() => waiting?.Invoke(["Hats"]);

        public void GetCategories(Action<string[]> callback) => waiting = callback;

        /// <summary>
        /// Items are answered at once with an empty list, so the categories are the only reply that
        /// is held back.
        /// </summary>
        public void GetItems(Action<List<QuibBaseItem>> callback) => callback([]);

        public void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback) => callback([]);
    }
}
