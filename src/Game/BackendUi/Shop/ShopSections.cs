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

/// <summary>
/// What every section shares. Only what has a price is offered, in the backend's order; a failed reply is an empty
/// list.
/// </summary>
public abstract class ShopSection(IQuibItems items) : IShopSection
{
    protected IQuibItems Items { get; } = items;

    protected ShopPrefabs Prefabs { get; } = QuibScriptable.Get<ShopPrefabs>();

    public abstract WindowTemplate uiPrefab { get; }

    public abstract ItemType Type { get; }

    public void GetCategories(Action<string[]> callback) =>
        Items.GetCategories(Type, reply => callback(reply.IsSuccess ? reply.Categories : []));

    public abstract void GetItems(Action<List<QuibBaseItem>> callback);

    public abstract void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback);

    protected static Action<TReply> Offers<TReply>(
        Action<List<QuibBaseItem>> callback,
        Func<TReply, IEnumerable<QuibBaseItem>> offers
    )
        where TReply : QuibResult => reply => callback(reply.IsSuccess ? [.. offers(reply).Where(IsForSale)] : []);

    private static bool IsForSale(QuibBaseItem offer) =>
        offer.Prices.Count > 0 && offer.Category != ItemCatalogue.CarCategory;
}

public sealed class ItemsSection(IQuibItems items) : ShopSection(items)
{
    public override WindowTemplate uiPrefab => Prefabs.ShopItem!;

    public override ItemType Type => ItemType.ITEMS;

    public override void GetItems(Action<List<QuibBaseItem>> callback) =>
        Items.GetItems(Offers<GetItemsResult>(callback, reply => reply.Items));

    public override void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback) =>
        Items.GetItemsByCategory(category, Offers<GetItemsResult>(callback, reply => reply.Items));
}

public sealed class PacksSection(IQuibItems items) : ShopSection(items)
{
    public override WindowTemplate uiPrefab => Prefabs.ShopPack!;

    public override ItemType Type => ItemType.PACKS;

    public override void GetItems(Action<List<QuibBaseItem>> callback) =>
        Items.GetPacks(Offers<GetPacksResult>(callback, reply => reply.Packs));

    public override void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback) =>
        Items.GetPacksByCategory(category, Offers<GetPacksResult>(callback, reply => reply.Packs));
}

public sealed class LootBoxSection(IQuibItems items) : ShopSection(items)
{
    public override WindowTemplate uiPrefab => Prefabs.ShopLootBox!;

    public override ItemType Type => ItemType.LOOT_BOXES;

    public override void GetItems(Action<List<QuibBaseItem>> callback) =>
        Items.GetLootboxes(Offers<GetLootboxesResult>(callback, reply => reply.Lootboxes));

    public override void GetItemsByCategory(string category, Action<List<QuibBaseItem>> callback) =>
        Items.GetLootboxesByCategory(category, Offers<GetLootboxesResult>(callback, reply => reply.Lootboxes));
}
