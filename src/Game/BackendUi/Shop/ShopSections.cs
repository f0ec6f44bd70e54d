namespace Krvl.Game;

/// <summary>One of the shop's three kinds of offer: its categories, its offers, and the row that draws one.</summary>
public interface IShopSection
{
    WindowTemplate uiPrefab { get; }

    ItemType Type { get; }

    void GetCategories(Action<string[]> callback);

    void GetItems(Action<List<QuibBaseItem>> callback);

    void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback);
}

/// <summary>The shop's kinds of offer, each read through the items module's own pair of calls for it.</summary>
public static class ShopSections
{
    public static IShopSection For(ItemType type, IQuibItems items) =>
        type switch
        {
            ItemType.PACKS => new ShopSection<GetPacksResult>(
                items,
                type,
                prefabs => prefabs.ShopPack,
                items.GetPacks,
                items.GetPacksByCategory,
                reply => reply.Packs
            ),
            ItemType.LOOT_BOXES => new ShopSection<GetLootboxesResult>(
                items,
                type,
                prefabs => prefabs.ShopLootBox,
                items.GetLootboxes,
                items.GetLootboxesByCategory,
                reply => reply.Lootboxes
            ),
            _ => new ShopSection<GetItemsResult>(
                items,
                ItemType.ITEMS,
                prefabs => prefabs.ShopItem,
                items.GetItems,
                items.GetItemsByCategory,
                reply => reply.Items
            ),
        };
}

/// <summary>
/// A kind of offer that the module answers with <typeparamref name="TReply"/>. Only what has a price is offered, in the
/// backend's order; a failed reply is an empty list.
/// </summary>
public sealed class ShopSection<TReply>(
    IQuibItems items,
    ItemType type,
    Func<ShopPrefabs, WindowTemplate?> row,
    Action<Action<TReply>> all,
    Action<string, Action<TReply>> inCategory,
    Func<TReply, IEnumerable<QuibBaseItem>> offers
) : IShopSection
    where TReply : QuibResult
{
    private readonly ShopPrefabs prefabs = QuibScriptable.Get<ShopPrefabs>();

    public WindowTemplate uiPrefab => row(prefabs)!;

    public ItemType Type => type;

    public void GetCategories(Action<string[]> callback) =>
        items.GetCategories(Type, reply => callback(reply.IsSuccess ? reply.Categories : []));

    public void GetItems(Action<List<QuibBaseItem>> callback) => all(Offers(callback));

    public void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback) =>
        inCategory(category, Offers(callback));

    private Action<TReply> Offers(Action<List<QuibBaseItem>> callback) =>
        reply => callback(reply.IsSuccess ? [.. offers(reply).Where(IsForSale)] : []);

    private static bool IsForSale(QuibBaseItem offer) =>
        offer.Prices.Count > 0 && offer.Category != ItemCatalogue.CarCategory;
}
