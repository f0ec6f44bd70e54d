/*
 * Carries the answers about the catalogue, purchases and grants to callbacks and events. Catalogue
 * queries hold catalogue entries, while purchases and grants hold QuibInventoryItem, an owned
 * instance with an id of its own. Collections start empty, and a single item, pack or box may be
 * null and needs a check.
 */
namespace Krvl.Quib;

/// <summary>
/// The cached categories come from title data and not from the entries, so a category can be listed
/// here though no entry belongs to it.
/// </summary>
public sealed record FetchAllResult : QuibResult
{
    public List<QuibItem> Items { get; init; } = [];
    public List<QuibItemsPack> Packs { get; init; } = [];
    public List<QuibLootbox> Lootboxes { get; init; } = [];
    public string[] ItemsCategories { get; init; } = [];
    public string[] PacksCategories { get; init; } = [];
    public string[] LootboxCategories { get; init; } = [];
}

public sealed record GetCategoriesResult : QuibResult
{
    public string[] Categories { get; init; } = [];
}

public sealed record GetItemResult : QuibResult
{
    public QuibItem? Item { get; init; }
}

public sealed record GetItemsResult : QuibResult
{
    public List<QuibItem> Items { get; init; } = [];
}

public sealed record GetPackResult : QuibResult
{
    public QuibItemsPack? Pack { get; init; }
}

public sealed record GetPacksResult : QuibResult
{
    public List<QuibItemsPack> Packs { get; init; } = [];
}

public sealed record GetLootboxResult : QuibResult
{
    public QuibLootbox? Lootbox { get; init; }
}

public sealed record GetLootboxesResult : QuibResult
{
    public List<QuibLootbox> Lootboxes { get; init; } = [];
}

public sealed record QuibPurchaseItemResult : QuibResult
{
    public QuibInventoryItem? PurchasedItem { get; init; }
}

/// <summary>
/// Holds what came out of the pack, with currency amounts keyed by currency, and has no place for
/// the pack itself.
/// </summary>
public sealed record PurchasePackResult : QuibResult
{
    public List<QuibInventoryItem> GrandedItem { get; init; } = [];
    public Dictionary<string, uint> GrandedCurrencies { get; init; } = [];
}

public sealed record PurchaseLootboxResult : QuibResult
{
    public QuibInventoryItem? PurchasedItem { get; init; }
}

public sealed record GrantItemResult : QuibResult
{
    public QuibInventoryItem? GrantItem { get; init; }
}

/// <summary>
/// Belongs to the grant of several ids at once; the grant of one id has GrantItemResult.
/// </summary>
public sealed record GrantItemsResult : QuibResult
{
    public List<QuibInventoryItem> GrantItems { get; init; } = [];
}

public sealed record GrandPackResult : QuibResult
{
    public List<QuibInventoryItem> GrandedItem { get; init; } = [];
    public Dictionary<string, uint> GrandedCurrencies { get; init; } = [];
}

public sealed record GrandLootboxResult : QuibResult
{
    /// <summary>
    /// The box itself as one instance, where GrandPackResult lists several items.
    /// </summary>
    public QuibInventoryItem? GrandedBox { get; init; }
    public Dictionary<string, uint> GrandedCurrencies { get; init; } = [];
}
