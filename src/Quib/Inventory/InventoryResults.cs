/*
 * Carries the inventory module's answers to its callbacks and events. Lists and dictionaries start
 * empty and can be walked unchecked, while a single item may be null.
 */
namespace Krvl.Quib;

/// <summary>
/// The lists overlap: an equipped item that can be traded stands in AllItems, EquippedItems,
/// EquippableItems if so marked, and TradableItems. EquippedItems and NonEquippedItems together
/// make up AllItems.
/// </summary>
public sealed record GetInventoryResult : QuibResult
{
    public List<QuibInventoryItem> AllItems { get; init; } = [];
    public List<QuibInventoryItem> EquippedItems { get; init; } = [];
    public List<QuibInventoryItem> NonEquippedItems { get; init; } = [];
    public List<QuibInventoryItem> EquippableItems { get; init; } = [];
    public List<QuibInventoryItem> TradableItems { get; init; } = [];
    public List<QuibInventoryItem> ConsumableItems { get; init; } = [];
}

public sealed record GetInventoryItemResult : QuibResult
{
    /// <summary>
    /// Null when the id is unknown, and also when it belongs to a lootbox, since the search covers
    /// only plain items.
    /// </summary>
    public QuibInventoryItem? InventoryItem { get; init; }
}

public sealed record GetInventoryLootboxesResult : QuibResult
{
    public List<QuibInventoryItem> Lootboxes { get; init; } = [];
}

public sealed record ConsumeInventoryItemResult : QuibResult
{
    public string InventoryItemId { get; init; } = "";
    /// <summary>
    /// Taken from the server's reply, not worked out from the cache.
    /// </summary>
    public int CountLeft { get; init; }
}

public sealed record EquipInventoryItemResult : QuibResult
{
    public string InventoryItemId { get; init; } = "";
}

public sealed record SetInventoryDataResult : QuibResult
{
    public string InventoryItemId { get; init; } = "";
}

public sealed record OpenLootboxResult : QuibResult
{
    public List<QuibInventoryItem> GrantedItems { get; init; } = [];
    public Dictionary<string, uint> Currencies { get; init; } = [];
}

public sealed record InventoryItemGrandResult : QuibResult
{
    public QuibInventoryItem? InventoryItem { get; init; }
}

public sealed record InventoryLootboxGrandResult : QuibResult
{
    public QuibInventoryItem? InventoryItem { get; init; }
}
