/*
 * Each shot logs in a new player with a chosen purse, opens one window through the hub and clicks
 * its way along, snapping each state as it appears. Player comes first, because it also points the
 * studio at the game that the later clicks and pictures use; Open then takes that player to the
 * window. Snap lets half a second pass by default, so moments in motion pass a settle of 0 and
 * time themselves with world.Pass.
 */
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Dev;

/// <summary>The item shop, the inventory, the loot boxes and the prize wheel, each in its states.</summary>
internal sealed class ShopPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            new("shop-items", Items),
            new("shop-packs", Packs),
            new("shop-inventory", Inventory),
            new("shop-lootbox", LootBox),
            new("shop-roulette", Roulette),
        ];

    /// <summary>Items of every category, one category, a purchase and a refusal.</summary>
    private static void Items(Studio studio)
    {
        // The purse must cover the air horn but leave too little money for the chime horn, since
        // the shot ends on the refusal. Check both prices before changing the amounts.
        var (world, ann) = Player(studio, money: 9_000, gold: 40);
        Open(ann, nameof(ShopPrefabs.ItemsShop));
        studio.Snap("all");
        ann.Click("category_Horns");
        world.Pass(0.5);
        studio.Snap("horns");
        // The button's name carries only the currency, so near picks out the one that belongs to
        // the air horn.
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Money}", near: $"{nameof(ItemUI)}_{ItemIds.AirHorn}");
        ann.WaitToSee("quib_purchase");
        studio.Snap("bought");
        ann.Click("ok");
        ann.Click($"{nameof(PurchaseButton)}_{Currencies.Money}", near: $"{nameof(ItemUI)}_{ItemIds.ChimeHorn}");
        ann.WaitToSee("ne_hvataiet_deneg");
        studio.Snap("refused");
    }

    /// <summary>The packs with their contents, and the loot boxes with what they may hold.</summary>
    private static void Packs(Studio studio)
    {
        var (world, ann) = Player(studio, money: 9_000, gold: 60);
        Open(ann, nameof(ShopPrefabs.ItemsShop));
        ann.Click("quib_shop_packs");
        world.Pass(1);
        studio.Snap("packs");
        ann.Click("quib_shop_lootboxes");
        world.Pass(1);
        studio.Snap("lootboxes");
    }

    /// <summary>The inventory with its counters, a question, and a hat put on.</summary>
    private static void Inventory(Studio studio)
    {
        var (world, ann) = Player(studio, money: 0, gold: 0);
        foreach (var item in new[] { ItemIds.HardHat, ItemIds.Antlers, ItemIds.TrainHorn, ItemIds.Emoji(13) })
            world.Administer(admin => admin.GrantItem(ann.Id, item));
        // One item granted three times gives a slot a count above one to show; the four items
        // before it come once each.
        foreach (var _ in Enumerable.Range(0, 3))
            world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.Rocket));
        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.VipWeek));
        Open(ann, nameof(InventoryPrefabs.Inventory));
        world.Pass(1);
        studio.Snap("all");
        // Clicking the slot only raises a question. The hat goes on after the yes below, so the
        // picture between them must be taken first.
        ann.Click($"{nameof(InventorySlot)}_{ItemIds.HardHat}");
        studio.Snap("question");
        ann.Click("quib_yes");
        world.Pass(1);
        studio.Snap("equipped");
        ann.Click("category_Fireworks");
        world.Pass(1);
        studio.Snap("fireworks");
    }

    /// <summary>The owned boxes, one chosen, and what it gave, under its confetti and once that has fallen.</summary>
    private static void LootBox(Studio studio)
    {
        var (world, ann) = Player(studio, money: 0, gold: 0);
        // Two crates share an item ID here, so that ID alone can't name a slot.
        foreach (var box in new[] { ItemIds.WoodenCrate, ItemIds.SteelCrate, ItemIds.WoodenCrate })
            world.Administer(admin => admin.GrantItem(ann.Id, box));
        Open(ann, nameof(LootboxPrefabs.LootBoxes));
        world.Pass(1);
        studio.Snap("boxes");
        // Slots are named by inventory ID, which this code doesn't know until the window lists its
        // boxes, so it is read inside Ann's own game. Single throws unless exactly one loot box
        // window is open, and First throws if no steel crate was granted.
        var steel = ann.Ask(() =>
            Scenes
                .Roots.SelectMany(root => root.AllBelow<LootBoxWindow>())
                .Single()
                .CurrentBoxes.First(box => box.ID == ItemIds.SteelCrate)
        );
        ann.Click($"{nameof(LootBoxSlot)}_{steel.InventoryID}");
        ann.Click("quib_lootbox_open");
        ann.WaitToSee(nameof(LootBoxResult));
        world.Pass(0.5);
        // The three pictures fall about 0.5, 1.5 and 4 seconds after the result is seen. The last
        // is 1.5 + 2 plus the default settling of 0.5.
        studio.Snap("confetti", settle: 0);
        world.Pass(1);
        studio.Snap("confetti-falling", settle: 0);
        world.Pass(2);
        studio.Snap("opened");
        ann.Click("quib_collect");
        world.Pass(1);
        studio.Snap("after");
    }

    /// <summary>The wheel waiting, running, stopped on the server's prize, and refusing a second spin.</summary>
    private static void Roulette(Studio studio)
    {
        var (world, ann) = Player(studio, money: 0, gold: 0);
        Open(ann, nameof(RoulettePrefabs.RouletteWindow));
        world.Pass(1);
        studio.Snap("ready");
        ann.Click("quib_roulette_spin");
        // The wheel must still be turning 1.2 seconds after the click. The next picture comes
        // about 7.7 seconds after it (1.2 + 6 + 0.5), when the prize has to be ready to collect.
        world.Pass(1.2);
        studio.Snap("spinning", settle: 0);
        world.Pass(6);
        studio.Snap("won");
        ann.Click("quib_collect");
        world.Pass(0.5);
        studio.Snap("stopped");
        ann.Click("quib_roulette_spin");
        ann.WaitToSee("quib_roulette_tomorrow");
        studio.Snap("tomorrow");
    }

    /// <summary>
    /// Both grants are made before the new login, and Shoot comes last, so the pictures show the
    /// game that starts with this purse. Callers must go on with the player returned here.
    /// </summary>
    private static (TestWorld World, TestPlayer Ann) Player(Studio studio, int money, int gold)
    {
        var world = studio.World;
        var ann = world.PlayerInGarage("Ann");
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, money));
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, gold));
        return (world, studio.Shoot(ann.LogInAgain()));
    }

    /// <summary>
    /// The tile bears the name of the window's prefab, so callers pass it with nameof. The second
    /// that passes lets the window open before the first picture.
    /// </summary>
    private static void Open(TestPlayer ann, string tile)
    {
        ann.Click("quib_hub");
        ann.Click(tile);
        ann.World.Pass(1);
    }
}
