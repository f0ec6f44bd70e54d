/*
 * Serves the caller's requests to list, use up, open, throw away and write data on their items.
 * Each change starts with Inventories.Instance, which refuses an item that is another player's or
 * has run out, and goes on to Inventories.Spend or Item.SetData. Opening a crate also pays its
 * currencies and gives one draw from each of its drop tables.
 */
namespace Krvl.Server;

/// <summary>What players do with their own items.</summary>
[Feature]
public sealed class OwnItems(Caller caller, Wallets wallets, Inventories inventories)
{
    public sealed record Removal(string item);

    public sealed record DataChange(string item, string dataKey, string dataValue);

    [DirectCall(Transaction = false)]
    public async Task<PlayerInventory> Read(FetchInventory _) =>
        new(await inventories.List(caller.Id), await wallets.Balances(caller.Id));

    [DirectCall]
    public async Task<SpentItem> Spend(SpendItem request)
    {
        var item = await inventories.Instance(caller.Id, request.InstanceId);
        // Inventories.Spend would count null as one use and remove the item, so an item without
        // uses is refused here first.
        if (item.Uses is null)
            throw Refusal.AgainstRules("This item cannot be used up.");
        return new(item.Id, inventories.Spend(item, request.Count, "Used"));
    }

    [DirectCall]
    public async Task<Loot> Open(OpenCrate request)
    {
        var crate = await inventories.Instance(caller.Id, request.InstanceId);
        // Looked up before anything is spent, so an item without crate contents is refused and
        // kept.
        var contents = Catalogues.Listing(crate.ItemId).Entry.Crate
            ?? throw Refusal.AgainstRules("This item cannot be opened.");
        var reason = $"Opened {crate.ItemId}";
        inventories.Spend(crate, 1, reason);
        await wallets.Credit(caller.Id, contents.Currencies, reason);

        List<OwnedItem> loot = [];
        // Each gift is tracked before the next draw, so Draw also leaves out a unique item won
        // from an earlier table of the same crate.
        foreach (var table in contents.DropTableIds)
            loot.AddRange(
                (await inventories.Give(caller.Id, await Draw(table), reason)).Select(item => item.ToOwned())
            );
        return new(loot, contents.Currencies);
    }

    [ServerFunction(CloudFunctions.RemoveInventoryItemMethod)]
    public async Task Remove(Removal removal)
    {
        var item = await inventories.Instance(caller.Id, removal.item);
        // Takes all the uses at once, which makes Spend remove the item itself.
        inventories.Spend(item, item.Uses ?? 1, "Thrown away");
    }

    /// <summary>Writes one value of an own item's data; a tuning that is bought can only be taken off here.</summary>
    [ServerFunction(CloudFunctions.UpdateInventoryItemData)]
    public async Task SetData(DataChange change)
    {
        var item = await inventories.Instance(caller.Id, change.item);
        if (TuningKeys.IsBought(change.dataKey) && change.dataValue != "")
            throw Refusal.AgainstRules($"\"{change.dataKey}\" is bought in the workshop.");
        // Only a value that parses as true is checked, so "false" can be written on an item that
        // is not equippable.
        if (
            change.dataKey == QuibConstants.InventoryEqvipedKey
            && bool.TryParse(change.dataValue, out var equipped)
            && equipped
            && !ItemCatalogue.IsEquippable(Catalogues.Listing(item.ItemId).Entry)
        )
            throw Refusal.AgainstRules("This item cannot be equipped.");
        item.SetData(change.dataKey, change.dataValue);
    }

    [ServerFunction(ScriptFunctions.UpdateItemData)]
    public Task SetDataForGame(ItemDataUpdate update) => SetData(new(update.instanceId, update.key, update.value));

    /// <summary>Draws from a table, leaving out unique items that the player has.</summary>
    private async Task<string> Draw(string table)
    {
        List<Drop> useful = [];
        foreach (var drop in DropTables.All[table])
        {
            // Give would only hand back a unique item that the player has, so drawing it would
            // bring nothing new.
            if (!Inventories.IsUnique(Catalogues.Entry(drop.ItemId)) || !await inventories.Owns(caller.Id, drop.ItemId))
                useful.Add(drop);
        }
        return Lottery.Draw(useful, drop => drop.Weight).ItemId;
    }
}
