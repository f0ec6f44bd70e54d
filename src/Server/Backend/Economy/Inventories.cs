namespace Krvl.Server;

/// <summary>The only way in which a player gets or loses an item. Each change goes into the ledger with its reason.</summary>
[Feature]
public sealed class Inventories(Database db, Wallets wallets, Ledger ledger, TimeProvider time)
{
    private static readonly HotQuery<string, Item> Saved = new(
        (db, playerId) => db.Items.AsNoTracking().Where(item => item.PlayerId == playerId)
    );

    private static readonly HotQuery<string, string, Item> SavedOfKind = new(
        (db, playerId, itemId) => db.Items.Where(item => item.PlayerId == playerId && item.ItemId == itemId)
    );

    /// <summary>The player's saved items that have not run out, oldest first.</summary>
    public async Task<List<OwnedItem>> List(string playerId) =>
        [
            .. (await Saved.Run(db, playerId))
                .Where(IsLive)
                .OrderBy(item => item.Acquired)
                .Select(item => item.ToOwned()),
        ];

    public async Task<bool> Owns(string playerId, string itemId) =>
        await Held(playerId, itemId) is { } item && IsLive(item);

    public Task<bool> IsVip(string playerId) => Owns(playerId, ItemIds.VipCheck);

    /// <summary>One of the player's own instances; anybody else's does not exist.</summary>
    public async Task<Item> Instance(string playerId, string instanceId) =>
        await db.Items.FindAsync(instanceId) is { } item && item.PlayerId == playerId && IsLive(item)
            ? item
            : throw Refusal.NotFound("item in your inventory");

    /// <summary>Whether having one is all that there is to have, as with a car.</summary>
    public static bool IsUnique(CatalogueEntry entry) =>
        entry is { Uses: null, LifetimeSeconds: null, Pack: null, Crate: null };

    /// <summary>
    /// Gives an entry and returns its instance, followed by those of a pack's contents. A unique item that the player
    /// has already is returned as it is. A pack is opened as it is given: its instance is only described, and never
    /// kept.
    /// </summary>
    public async Task<List<Item>> Give(string playerId, string itemId, string reason)
    {
        var entry = Catalogues.Entry(itemId);
        if (entry.Pack is not { } pack)
            return [await GiveOne(playerId, entry, reason)];

        List<Item> given = [New(playerId, entry)];
        await wallets.Credit(playerId, pack.Currencies, reason);
        foreach (var content in pack.ItemIds)
            given.AddRange(await Give(playerId, content, reason));
        return given;
    }

    /// <summary>Time is added to what is left. For a VIP pass that is the VIP time, whichever pass it came from.</summary>
    public async Task<Item> GiveTimed(string playerId, string itemId, TimeSpan lifetime, string reason)
    {
        var isPass = VipItems.IsPass(itemId);
        var running = await Held(playerId, isPass ? ItemIds.VipTimer : itemId);
        var end = (running?.Expires > time.UtcNow ? running.Expires.Value : time.UtcNow) + lifetime;
        if (isPass)
        {
            await KeepUntil(playerId, ItemIds.VipCheck, end, reason);
            await KeepUntil(playerId, ItemIds.VipTimer, end, reason);
        }
        return await KeepUntil(playerId, itemId, end, reason);
    }

    public async Task Pay(string playerId, PrizeObject? prize, string reason)
    {
        if (prize is null)
            return;
        await wallets.Credit(playerId, prize.BundledVirtualCurrencies, reason);
        foreach (var itemId in prize.BundledItems.Concat(prize.Lootboxes))
            await Give(playerId, itemId, reason);
    }

    /// <summary>Takes uses off an item, and the item itself with its last one. Returns how many are left.</summary>
    public int Spend(Item item, int count, string reason)
    {
        var held = item.Uses ?? 1;
        if (Valid.Number(count, "count", least: 1) > held)
            throw Refusal.AgainstRules("You do not have that many.");
        ledger.Record(item.PlayerId, item.ItemId, -count, reason);
        if (count == held)
            db.Items.Remove(item);
        else
            item.Uses = held - count;
        return held - count;
    }

    private async Task<Item> GiveOne(string playerId, CatalogueEntry entry, string reason)
    {
        if (entry.LifetimeSeconds is { } seconds)
            return await GiveTimed(playerId, entry.Id, TimeSpan.FromSeconds(seconds), reason);
        if (!entry.Stacks && !IsUnique(entry) || await Held(playerId, entry.Id) is not { } held)
            return Add(playerId, entry, reason);
        if (entry.Uses is { } uses)
        {
            held.Uses += uses;
            ledger.Record(playerId, entry.Id, uses, reason);
        }
        return held;
    }

    private async Task<Item> KeepUntil(string playerId, string itemId, DateTime end, string reason)
    {
        var item = await Held(playerId, itemId);
        if (item is null)
            item = Add(playerId, Catalogues.Entry(itemId), reason);
        else
            ledger.Record(playerId, itemId, 1, reason);
        item.Expires = end;
        return item;
    }

    private Item Add(string playerId, CatalogueEntry entry, string reason)
    {
        ledger.Record(playerId, entry.Id, entry.Uses ?? 1, reason);
        return db.Items.Add(New(playerId, entry)).Entity;
    }

    private Item New(string playerId, CatalogueEntry entry) =>
        new()
        {
            Id = Secrets.NewId(),
            PlayerId = playerId,
            ItemId = entry.Id,
            Uses = entry.Uses,
            Acquired = time.UtcNow,
        };

    /// <summary>The player's instance of an entry, also one that this request has added or that has run out.</summary>
    private async Task<Item?> Held(string playerId, string itemId)
    {
        await SavedOfKind.Run(db, playerId, itemId);
        return db.Items.Local.FirstOrDefault(item => item.PlayerId == playerId && item.ItemId == itemId);
    }

    private bool IsLive(Item item) => item.Expires is not { } end || end > time.UtcNow;
}
