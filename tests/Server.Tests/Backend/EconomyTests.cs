/*
 * Drives the shop, inventory and currency through the game client and through plain messages,
 * which show what the server does without the client's help. Player adds its amounts to a welcome
 * gift of 1000 VM and 5 OM, and many tests give just what makes a price come out exactly. Events
 * are noted by name, and Heard lists those of the latest Ok or Fails call, so the asserts fix the
 * order in which listeners and callback run. That order differs from one operation to another.
 */
namespace Krvl.Server.Tests;

public abstract class EconomyTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public void A_car_is_sold_once_and_only_for_its_own_price()
    {
        // With the welcome gift this is 12000, exactly the price of the car. The refused orders
        // must therefore take nothing, or the purchase below would fail.
        var ann = Player("Ann", money: 11_000);
        (BuyItem Order, BackendErrorCode Why)[] refused =
        [
            (new("Ferret_skin1", "VM", 1), PriceMismatch),
            (new("Ferret_skin1", "VM", -12_000), PriceMismatch),
            (new("Ferret_skin1", "33", 12_000), PriceMismatch),
            (new("Brute_skin4", "VM", 0), PriceMismatch),
            (new("vip_check", "OM", 0), PriceMismatch),
            (new("Ferret_skin1", "VM", 12_000, "QuibCurrency"), NotFound),
            (new("Drover_skin1", "VM", 24_000), BalanceTooLow),
            (new("Mule_skin1", "VM", 0), AlreadyOwned),
        ];
        // Each order breaks one rule: a wrong amount or currency, an unknown catalogue, a price
        // above the balance, or a car already owned. Mule_skin1 is the car each new player starts
        // with.
        Assert.All(refused, each => Assert.Equal(each.Why, ann.Refused(each.Order).Code));

        ann.NoteBalances();
        ann.Items.OnItemPurchased += ann.Note<QuibPurchaseItemResult>("purchased");
        ann.Inventory.OnItemAdded += ann.Note<InventoryItemGrandResult>("added");
        var car = ann.Ok<QuibPurchaseItemResult>(done =>
            ann.Items.PurchaseItem("Ferret_skin1", "VM", 12_000, done)
        ).PurchasedItem!;
        Assert.Equal(["callback", "purchased", "added", "VM 0"], ann.Heard);
        Assert.Equal(("Cars", PurchaseType.PURCHASED), (car.Category, car.PurchaseAction));
        // Sorted before comparing, so the test does not depend on the order in which items are
        // stored.
        Assert.Equal(["Ferret_skin1", "Mule_skin1"], ann.Owned.Order());
    }

    [Fact]
    public void The_catalogue_is_sorted_by_kind_and_answers_without_asking_again()
    {
        var ann = Player("Ann");
        Assert.Equal(
            14 * 4 + 1,
            ann.Ok<GetItemsResult>(done => ann.Items.GetItemsByCategory("Cars", done)).Items.Count
        );
        // Nothing was sent for the answer, so it came from the catalogue the client already held.
        Assert.Empty(ann.Wire.Sent);
        // Items with no category of their own are found under the name "undefined".
        Assert.Equal(
            ["vip_check", "vip_timer"],
            ann.Ok<GetItemsResult>(done => ann.Items.GetItemsByCategory("undefined", done))
                .Items.Select(item => item.ID)
        );
        Assert.Equal(
            ["Crates"],
            ann.Ok<GetCategoriesResult>(done => ann.Items.GetCategories(ItemType.LOOT_BOXES, done)).Categories
        );
        // A number outside the enum gives an empty list, not an error.
        Assert.Empty(ann.Ok<GetCategoriesResult>(done => ann.Items.GetCategories((ItemType)7, done)).Categories);
        // A pack is not found as an item, and the call still succeeds with null. It has to be
        // asked for as a pack.
        Assert.Null(ann.Ok<GetItemResult>(done => ann.Items.GetItemByID("pack_rookie", done)).Item);
        Assert.Equal(
            ItemType.PACKS,
            ann.Ok<GetPackResult>(done => ann.Items.GetPackByID("pack_rookie", done)).Pack!.Type
        );
        Assert.Equal(
            2,
            ann.Ok<GetLootboxResult>(done =>
                ann.Items.GetLootboxByID("crate_steel", done)
            ).Lootbox!.RandomItemsIDs.Count
        );
        Assert.Equal(
            ann.Ok<GetPacksResult>(ann.Items.GetPacks).Packs,
            ann.Ok<GetPacksResult>(done => ann.Items.GetPacksByCategory("Packs", done)).Packs
        );
        Assert.Equal(
            ann.Ok<GetLootboxesResult>(ann.Items.GetLootboxes).Lootboxes,
            ann.Ok<GetLootboxesResult>(done => ann.Items.GetLootboxesByCategory("Crates", done)).Lootboxes
        );
    }

    [Fact]
    public void A_pack_leaves_its_contents_and_goes()
    {
        // With the welcome 5 this is the pack's price of 45, so OM ends at 0.
        var ann = Player("Ann", gold: 40);
        ann.NoteBalances();
        ann.Inventory.OnItemAdded += ann.Note<InventoryItemGrandResult>("added");
        ann.Items.OnPackPurchased += ann.Note<PurchasePackResult>("purchased");

        ann.Ok<PurchasePackResult>(done => ann.Items.PurchasePack("pack_rookie", "OM", 45, done));
        // The pack holds two items and 10000 VM. Each item is announced before the callback, and
        // the balances come last.
        Assert.Equal(["added", "added", "callback", "purchased", "VM 11000", "OM 0"], ann.Heard);
        Assert.Equal(["Hat_1", "Mule_skin1", "Mule_skin3"], ann.Owned.Order());
        // The client never asks for the pack to be removed, since the server has already done it.
        Assert.DoesNotContain(ann.Wire.Sent, name => name.Contains("Remove", StringComparison.Ordinal));

        // The server opens the pack as it sells it, so even a client that only buys it keeps nothing but its contents.
        var bob = Player("Bob", gold: 10);
        var sold = bob.Send(new BuyItem(ItemIds.PartyPack, "OM", 10));
        // The reply names the pack first and then its contents, although the pack itself is not in
        // the inventory afterwards.
        Assert.Equal(
            [ItemIds.PartyPack, ItemIds.Rocket, ItemIds.Fountain, ItemIds.AirHorn],
            sold.Select(item => item.ItemId)
        );
        Assert.Equal([ItemIds.Rocket, ItemIds.Fountain, ItemIds.AirHorn, "Mule_skin1"], bob.Owned.Order());
        Assert.Equal(NotFound, bob.Refused(new OpenCrate(sold[0].ItemInstanceId)).Code);
    }

    [Fact]
    public void Only_an_own_item_to_wear_can_be_equipped()
    {
        var (ann, eve) = (Player("Ann", money: 10_000), Player("Eve"));
        var hat = ann.Send(new BuyItem(ItemIds.TrafficCone, "VM", 8_000))[0].ItemInstanceId;
        var rocket = ann.Send(new BuyItem(ItemIds.Rocket, "VM", 500))[0].ItemInstanceId;
        var car = ann.Send(new FetchInventory()).Items.Single(item => item.ItemId == "Mule_skin1").ItemInstanceId;

        // Another player's item gets the same answer as one that does not exist.
        Assert.Equal(NotFound, eve.Fails<EquipInventoryItemResult>(done => eve.Inventory.EquipItem(hat, done)));
        // A consumable and a car are Ann's own, but neither is something to wear.
        Assert.Equal(AgainstRules, ann.Fails<EquipInventoryItemResult>(done => ann.Inventory.EquipItem(rocket, done)));
        Assert.Equal(AgainstRules, ann.Fails<EquipInventoryItemResult>(done => ann.Inventory.EquipItem(car, done)));
        ann.Ok<EquipInventoryItemResult>(done => ann.Inventory.EquipItem(hat, done));
        // Taking off something that was not on succeeds and changes nothing, so the cone stays
        // equipped.
        ann.Ok<EquipInventoryItemResult>(done => ann.Inventory.UnEquipItem(rocket, done));
        Assert.Equal(
            [ItemIds.TrafficCone],
            ann.Ok<GetInventoryResult>(ann.Inventory.GetInventory).EquippedItems.Select(item => item.ID)
        );
    }

    [Fact]
    public async Task A_paid_pack_is_reported_even_when_the_catalogue_cannot_be_read_afterwards()
    {
        var ann = Device("Ann");
        // The login is sent as a plain message, so the client has not read the catalogue on the
        // way, as it does for Player.
        ann.Send(new LogIn(LoginProviders.Device, ann.Quib.Device.Id, CreateAccount: true));
        await Admin.GrantCurrency(ann.Quib.Backend.PlayerId!, "OM", 45);
        // From here on that message fails, so the client cannot look up what the pack granted.
        ann.Wire.Lost = "FetchCatalogue";

        // The money is already spent, so the purchase must be reported as a success with both
        // items, not as a failed read.
        Assert.Equal(
            2,
            ann.Ok<PurchasePackResult>(done => ann.Items.PurchasePack("pack_rookie", "OM", 45, done)).GrandedItem.Count
        );
        Assert.DoesNotContain("pack_rookie", ann.Owned);
    }

    [Fact]
    public void A_crate_opens_once_for_its_owner()
    {
        var (ann, eve) = (Player("Ann", money: 4_000), Player("Eve"));
        ann.Inventory.OnLootboxAdded += ann.Note<InventoryLootboxGrandResult>("box");
        ann.Items.OnLootboxPurchased += ann.Note<PurchaseLootboxResult>("purchased");
        var crate = ann.Ok<PurchaseLootboxResult>(done =>
            ann.Items.PurchaseLootbox("crate_wooden", "VM", 5_000, done)
        ).PurchasedItem!.InventoryID;
        Assert.Equal(["box", "callback", "purchased"], ann.Heard);
        // The cache gives the same object by its id and in the list, so a change to one is seen in
        // the other.
        Assert.Same(
            ann.Inventory.GetInventoryItemFromCache(crate),
            ann.Inventory.GetLootboxesFromCache().Lootboxes.Single()
        );
        Assert.Single(
            ann.Ok<GetInventoryLootboxesResult>(done => ann.Inventory.GetLootboxesByCategory("Crates", done)).Lootboxes
        );
        // The refused attempt must leave the crate whole, because Ann opens it below.
        Assert.Equal(NotFound, eve.Refused(new OpenCrate(crate)).Code);
        ann.NoteBalances();
        ann.Inventory.OnLootboxOpen += ann.Note<OpenLootboxResult>("open");
        ann.Inventory.OnItemAdded += ann.Note<InventoryItemGrandResult>("added");

        var loot = ann.Ok<OpenLootboxResult>(done => ann.Inventory.OpenLootbox(crate, done)).GrantedItems.Single();
        // The crate took the last of her money, so the 500 VM came out of it along with the item.
        Assert.Equal(["callback", "open", "added", "VM 500"], ann.Heard);
        Assert.Contains(loot.ID, ann.Owned);
        Assert.Equal(NotFound, ann.Refused(new OpenCrate(crate)).Code);
        Assert.Empty(ann.Ok<GetInventoryLootboxesResult>(ann.Inventory.GetLootboxes).Lootboxes);
    }

    [Fact]
    public void Consumables_stack_and_run_out_and_other_items_cannot_be_consumed()
    {
        var ann = Player("Ann", money: 500);
        // All three purchases must return one instance id, since they go onto one stack. A second
        // stack would make Single fail.
        var rockets = Enumerable
            .Range(0, 3)
            .Select(_ => ann.Send(new BuyItem("Firework_1", "VM", 500))[0].ItemInstanceId)
            .Distinct()
            .Single();
        ann.Inventory.OnItemConsumed += ann.Note<ConsumeInventoryItemResult>("consumed");

        Assert.Equal(2, ann.Ok<ConsumeInventoryItemResult>(done => ann.Inventory.ConsumeItem(rockets, done)).CountLeft);
        // The consumed event waits for the stack to run out: with 2 left only the callback is
        // heard, and it comes once the last two are gone.
        Assert.Equal(["callback"], ann.Heard);
        // Neither refusal may touch the stack, which still holds the 2 spent next.
        Assert.Equal(AgainstRules, ann.Refused(new SpendItem(rockets, 3)).Code);
        Assert.Equal(Malformed, ann.Refused(new SpendItem(rockets, -1)).Code);
        Assert.Equal(
            0,
            ann.Ok<ConsumeInventoryItemResult>(done => ann.Inventory.ConsumeItem(rockets, 2, done)).CountLeft
        );
        Assert.Equal(["callback", "consumed"], ann.Heard);
        // The starting car is all that is left, so Single also shows that the empty stack has
        // gone.
        Assert.Equal(
            AgainstRules,
            ann.Refused(new SpendItem(ann.Send(new FetchInventory()).Items.Single().ItemInstanceId)).Code
        );
    }

    [Fact]
    public void An_instance_keeps_its_own_data_and_one_in_trade_leaves_the_cache()
    {
        var ann = Player("Ann", money: 7_000);
        var hat = ann.Send(new BuyItem("Hat_1", "VM", 8_000))[0].ItemInstanceId;
        QuibInventoryItem? Read() =>
            ann.Ok<GetInventoryItemResult>(done => ann.Inventory.GetInventoryItem(hat, done)).InventoryItem;
        ann.Inventory.OnItemEquiped += ann.Note<EquipInventoryItemResult>("equipped");

        ann.Ok<EquipInventoryItemResult>(done => ann.Inventory.EquipItem(hat, done));
        // Here the event comes before the callback, unlike when an item is consumed.
        Assert.Equal(["equipped", "callback"], ann.Heard);
        Assert.Equal("Hat_1", ann.Ok<GetInventoryResult>(ann.Inventory.GetInventory).EquippedItems.Single().ID);
        ann.Inventory.OnItemUnEquiped += ann.Note<EquipInventoryItemResult>("unequipped");
        ann.Ok<EquipInventoryItemResult>(done => ann.Inventory.UnEquipItem(hat, done));
        Assert.Equal(["unequipped", "callback"], ann.Heard);
        Assert.Single(
            ann.Ok<GetInventoryResult>(done => ann.Inventory.GetInventoryByCategory("Hats", done)).NonEquippedItems
        );

        ann.Ok<SetInventoryDataResult>(done =>
            ann.Inventory.UpdateItemCustomData(new ShieldData { Armor = 7 }, hat, done)
        );
        Assert.Equal((7, true), (Read()!.GetCustomData<ShieldData>()!.Armor, Read()!.IsEquippable));
        // The value is accepted with spaces around it. Reading the item then succeeds with null,
        // as if she did not have it.
        ann.Ok<SetInventoryDataResult>(done => ann.Inventory.SetInventoryItemData(hat, "IsInTrading", " true ", done));
        Assert.Null(Read());
    }

    [Fact]
    public async Task Vip_time_adds_up_and_ends_with_its_markers()
    {
        var ann = Player("Ann", gold: 20);
        ann.Send(new BuyItem("vip_1day", "OM", 25));
        await Admin.GrantVip(ann.Id, days: 2);

        // The bought day and the two granted days add up to three from now, whichever came first.
        Assert.Equal(
            Time.UtcNow.AddDays(3),
            ann.Send(new FetchInventory()).Items.Single(item => item.ItemId == "vip_timer").Expiration
        );
        Pass(TimeSpan.FromDays(2.9));
        Assert.Equal(["Mule_skin1", "vip_1day", "vip_check", "vip_timer"], ann.Owned.Order());
        // 2.9 and 0.2 days make 3.1, just past the end, and the pass and both markers go together.
        Pass(TimeSpan.FromDays(0.2));
        Assert.Equal(["Mule_skin1"], ann.Owned);
    }

    [Fact]
    public void A_balance_change_announces_what_was_read_back_and_a_failed_read_announces_nothing()
    {
        var ann = Operator("Ann");
        ann.NoteBalances();

        ann.Ok<QuibUpdateCurrencyResult>(done => ann.Currency.AddUserCurrency(500, "VM", done));
        // The new balance is announced before the callback, the other way round from a purchase.
        Assert.Equal(["VM 1500", "callback"], ann.Heard);
        // One more than the 1500 she has is refused, and no balance is announced for it.
        Assert.Equal(
            BalanceTooLow,
            ann.Fails<QuibUpdateCurrencyResult>(done => ann.Currency.DecreaseUserCurrency(1_501, "VM", done))
        );
        Assert.Equal(["callback"], ann.Heard);
        Assert.Equal(
            0,
            ann.Ok<QuibUpdateCurrencyResult>(done => ann.Currency.DecreaseUserCurrency(1_500, "VM", done)).CurrentValue
        );
        // She already has 5 OM, so the sum would pass the largest int and is held there.
        Assert.Equal(
            int.MaxValue,
            ann.Ok<QuibUpdateCurrencyResult>(done =>
                ann.Currency.AddUserCurrency(int.MaxValue, "OM", done)
            ).CurrentValue
        );

        // Balances are read with the inventory, so losing this message makes the currency read
        // fail.
        ann.Wire.Lost = "FetchInventory";
        Assert.Equal(
            Unreachable,
            ann.Fails<QuibGetCurrenciesResult>(done =>
            {
                ann.Currency.ChangeRequest("VM", "OM");
                ann.Currency.GetCurrencies(done);
            })
        );
        Assert.Equal(["callback"], ann.Heard);
    }

    [Fact]
    public void An_operators_grants_reach_the_inventory_and_the_listeners_in_order()
    {
        var ann = Operator("Ann");
        ann.NoteBalances();
        ann.Inventory.OnItemAdded += ann.Note<InventoryItemGrandResult>("added");
        ann.Inventory.OnLootboxAdded += ann.Note<InventoryLootboxGrandResult>("box");
        ann.Items.OnItemGranted += ann.Note<GrantItemResult>("granted");
        ann.Items.OnPackGranted += ann.Note<GrandPackResult>("granted");
        ann.Items.OnLootboxGranted += ann.Note<GrandLootboxResult>("granted");

        Assert.Equal(
            PurchaseType.GRANDED,
            ann.Ok<GrantItemResult>(done => ann.Items.GrantItem("Hat_2", done)).GrantItem!.PurchaseAction
        );
        // The event for a single grant follows the callback. For a list, below, each item is added
        // and announced in turn, and one callback comes at the end.
        Assert.Equal(["added", "callback", "granted"], ann.Heard);
        ann.Ok<GrantItemsResult>(done => ann.Items.GrantItems(["Hat_3", "Ox_skin1"], done));
        Assert.Equal(["added", "granted", "added", "granted", "callback"], ann.Heard);
        ann.Ok<GrandPackResult>(done => ann.Items.GrantPack("pack_rookie", done));
        Assert.Equal(["added", "added", "callback", "granted", "VM 11000"], ann.Heard);
        ann.Ok<GrandLootboxResult>(done => ann.Items.GrantLootbox("crate_steel", done));
        // A crate changes no balance, yet the VM is announced again with its old value.
        Assert.Equal(["box", "callback", "granted", "VM 11000"], ann.Heard);
        var pouch = ann.Ok<QuibGetPacksResult>(done => ann.Currency.GetPacksByTag("Gold", done)).Packs.Single();
        ann.Ok<QuibGrandPackResult>(done => ann.Currency.GrantPack(pouch.PackID, done));
        Assert.Equal(["callback", "OM 55"], ann.Heard);

        // One unknown item refuses the whole list, so the good one before it is not granted
        // either.
        Assert.Equal(
            NotFound,
            ann.Fails<GrantItemsResult>(done => ann.Items.GrantItems(["Yeti_skin1", "Yeti_skin9"], done))
        );
        Assert.DoesNotContain("Yeti_skin1", ann.Owned);
    }
}
