/*
 * Keeps the player's items in a cache and answers inventory queries from it. A query with a
 * callback first reads the inventory from the server, which replaces the cache through
 * ParseInventory, and then builds its result; the FromCache methods skip the read. The login can
 * fill the cache too, ChangeRequest adds single new instances between reads, and logout empties
 * it. Writes go to the server only, so a changed equip flag shows in the cache after the next
 * read.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IQuibInventory"/>
public sealed class QuibInventory(QuibClient client) : QuibModule(client), IQuibInventory
{
    private readonly ApiInventory api = client.Api<ApiInventory>();
    /// <summary>
    /// Holds all types together; Cached picks out one type at a time.
    /// </summary>
    private List<QuibInventoryItem> cache = [];

    public event Action<ConsumeInventoryItemResult>? OnItemConsumed;
    public event Action<EquipInventoryItemResult>? OnItemEquiped;
    public event Action<EquipInventoryItemResult>? OnItemUnEquiped;
    public event Action<InventoryItemGrandResult>? OnItemAdded;
    public event Action<InventoryLootboxGrandResult>? OnLootboxAdded;
    public event Action<OpenLootboxResult>? OnLootboxOpen;

    /// <summary>
    /// Looked up at each use, so this module can be constructed without asking for QuibItems.
    /// </summary>
    private QuibItems Items => Client.Get<QuibItems>();

    public void GetInventory(Action<GetInventoryResult>? callback = null) =>
        Read().Answer(callback, _ => GetInventoryFromCache());

    /// <summary>
    /// The value handed to the lambda is ignored, here and in the other queries, because Read has
    /// already put the reply into the cache.
    /// </summary>
    public void GetInventoryByCategory(string category, Action<GetInventoryResult>? callback = null) =>
        Read().Answer(callback, _ => Sort(Cached(ItemType.ITEMS, category)));

    /// <summary>
    /// Looks among plain items only, so a lootbox's id gives null here, while
    /// GetInventoryItemFromCache finds an instance of any type.
    /// </summary>
    public void GetInventoryItem(string inventoryID, Action<GetInventoryItemResult>? callback = null) =>
        Read()
            .Answer(callback, _ =>
                new() { InventoryItem = Cached(ItemType.ITEMS).Find(item => item.InventoryID == inventoryID) }
            );

    public void GetLootboxes(Action<GetInventoryLootboxesResult>? callback = null) =>
        Read().Answer(callback, _ => GetLootboxesFromCache());

    public void GetLootboxesByCategory(string category, Action<GetInventoryLootboxesResult>? callback = null) =>
        Read().Answer(callback, _ => new() { Lootboxes = Cached(ItemType.LOOT_BOXES, category) });

    public void ConsumeItem(string inventoryID, Action<ConsumeInventoryItemResult>? callback = null) =>
        api.ConsumeItem(inventoryID, 1).Answer(callback, Consumed);

    public void ConsumeItem(string inventoryID, int count, Action<ConsumeInventoryItemResult>? callback = null) =>
        api.ConsumeItem(inventoryID, count).Answer(callback, Consumed, after: result => OnItemConsumed?.Invoke(result));

    public void SetInventoryItemData(
        string inventoryID,
        string dataKey,
        string dataValue,
        Action<SetInventoryDataResult>? callback = null
    ) => Write(inventoryID, dataKey, dataValue).Answer(callback, _ => new() { InventoryItemId = inventoryID });

    /// <summary>
    /// Stores the object as JSON under the key that QuibInventoryItem.GetCustomData tries first, so
    /// from the next read on it takes the place of the catalogue's record for this one instance.
    /// </summary>
    public void UpdateItemCustomData(
        object data,
        string inventoryID,
        Action<SetInventoryDataResult>? callback = null
    ) => SetInventoryItemData(inventoryID, QuibConstants.InventoryBaseDataKey, FlatJson.Write(data), callback);

    public void EquipItem(string inventoryID, Action<EquipInventoryItemResult>? callback = null) =>
        Equip(inventoryID, true, callback);

    public void UnEquipItem(string inventoryID, Action<EquipInventoryItemResult>? callback = null) =>
        Equip(inventoryID, false, callback);

    public void OpenLootbox(string inventoryID, Action<OpenLootboxResult>? callback = null) =>
        api.UnlockContainer(inventoryID)
            .Answer(
                callback,
                loot => new() { GrantedItems = Items.Describe(loot.Items), Currencies = loot.Currencies },
                after: result =>
                {
                    // Listeners hear of the opening first. Then each granted item is cached and
                    // announced by itself, and last the currency module is told which currencies
                    // are concerned, by key and without the amounts.
                    OnLootboxOpen?.Invoke(result);
                    result.GrantedItems.ForEach(ChangeRequest);
                    Client.Get<QuibCurrency>().ChangeRequest([.. result.Currencies.Keys]);
                }
            );

    public GetInventoryResult GetInventoryFromCache() => Sort(Cached(ItemType.ITEMS));

    public GetInventoryLootboxesResult GetLootboxesFromCache() => new() { Lootboxes = Cached(ItemType.LOOT_BOXES) };

    public QuibInventoryItem? GetInventoryItemFromCache(string inventoryID) =>
        cache.Find(item => item.InventoryID == inventoryID);

    /// <summary>Takes over a read of the inventory that was made without the module, balances and all.</summary>
    public void Take(PlayerInventory inventory)
    {
        ParseInventory(inventory.Items);
        Client.Get<QuibCurrency>().ParseCurrency(inventory.Balances);
    }

    /// <summary>Takes note of an instance that the player has just got, and announces it.</summary>
    public void ChangeRequest(QuibInventoryItem item)
    {
        // An instance that is already cached keeps its entry and is not added twice, but it is
        // still announced below. An item that is neither a lootbox nor a plain item is cached
        // without an event.
        if (GetInventoryItemFromCache(item.InventoryID) is null)
            cache.Add(item);
        if (item.Type == ItemType.LOOT_BOXES)
            OnLootboxAdded?.Invoke(new() { InventoryItem = item });
        else if (item.Type == ItemType.ITEMS)
            OnItemAdded?.Invoke(new() { InventoryItem = item });
    }

    protected internal override void Init() =>
        Client.Get<QuibAuth>().OnLoginEvent += login =>
        {
            // A login that failed or brought no items leaves the cache as it was.
            if (login.Result?.Items is { } items)
                ParseInventory(items);
        };

    protected internal override void OnLogout() => cache = [];

    private Request<PlayerInventory> Read() => api.GetInventory().OnReply(inventory => ParseInventory(inventory.Items));

    /// <summary>
    /// Instances from other catalogue versions go first, then those marked as in trading; the
    /// second test needs the described item, which is why it comes last. Of three instances, one
    /// from another catalogue and one in trading, only the third is cached.
    /// </summary>
    private void ParseInventory(List<OwnedItem> items) =>
        cache = Items
            .Describe(items.Where(item => item.CatalogVersion == QuibConstants.ItemsCatalogID))
            .FindAll(item => !item.IsInTrading);

    /// <summary>
    /// A null category matches all of them. FindAll makes a new list, so a caller may change the
    /// list without touching the cache, though the items in it are shared.
    /// </summary>
    private List<QuibInventoryItem> Cached(ItemType type, string? category = null) =>
        cache.FindAll(item => item.Type == type && (category is null || item.Category == category));

    private Request<Done> Write(string inventoryID, string key, string value) =>
        api.SetItemCustomData(new(inventoryID, null, key, value));

    /// <summary>
    /// Writes "True" or "False", which QuibInventoryItem.Equipped parses back, so taking an item
    /// off overwrites the key and does not delete it. The event is given as the before step, so it
    /// precedes the callback, unlike the events of consuming and opening.
    /// </summary>
    private void Equip(string inventoryID, bool equipped, Action<EquipInventoryItemResult>? callback) =>
        Write(inventoryID, QuibConstants.InventoryEqvipedKey, equipped.ToString())
            .Answer(
                callback,
                _ => new() { InventoryItemId = inventoryID },
                before: result => (equipped ? OnItemEquiped : OnItemUnEquiped)?.Invoke(result)
            );

    private static ConsumeInventoryItemResult Consumed(SpentItem spent) =>
        new() { InventoryItemId = spent.InstanceId, CountLeft = spent.UsesLeft };

    /// <summary>
    /// AllItems is the very list that was passed in, while the others are new lists filtered from
    /// it. Pass a list that nothing else holds, as Cached returns.
    /// </summary>
    private static GetInventoryResult Sort(List<QuibInventoryItem> items) =>
        new()
        {
            AllItems = items,
            EquippedItems = items.FindAll(item => item.Equipped),
            NonEquippedItems = items.FindAll(item => !item.Equipped),
            EquippableItems = items.FindAll(item => item.IsEquippable),
            TradableItems = items.FindAll(item => item.IsTradable),
            ConsumableItems = items.FindAll(item => item.IsConsumable),
        };
}
