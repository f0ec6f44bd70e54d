namespace Krvl.Quib;

/// <summary>
/// The item catalogue, and buying from it. Queries are answered at once from the copy that the login loaded; grants
/// need the operator role.
/// </summary>
public interface IQuibItems
{
    event Action<QuibPurchaseItemResult>? OnItemPurchased;
    event Action<PurchasePackResult>? OnPackPurchased;
    event Action<PurchaseLootboxResult>? OnLootboxPurchased;
    event Action<GrantItemResult>? OnItemGranted;
    event Action<GrandPackResult>? OnPackGranted;
    event Action<GrandLootboxResult>? OnLootboxGranted;

    /// <summary>Reads the catalogue and its categories afresh.</summary>
    void FetchAll(Action<FetchAllResult>? callback = null);
    void GetCategories(ItemType type, Action<GetCategoriesResult>? callback = null);
    void GetItems(Action<GetItemsResult>? callback = null);
    void GetItemsByCategory(string category, Action<GetItemsResult>? callback = null);
    void GetItemByID(string itemID, Action<GetItemResult>? callback = null);
    void GetPacks(Action<GetPacksResult>? callback = null);
    void GetPacksByCategory(string category, Action<GetPacksResult>? callback = null);
    void GetPackByID(string packID, Action<GetPackResult>? callback = null);
    void GetLootboxes(Action<GetLootboxesResult>? callback = null);
    void GetLootboxesByCategory(string category, Action<GetLootboxesResult>? callback = null);
    void GetLootboxByID(string lootboxID, Action<GetLootboxResult>? callback = null);
    void PurchaseItem(string itemID, string currencyCode, int price, Action<QuibPurchaseItemResult>? callback = null);
    void PurchaseLootbox(
        string lootboxID,
        string currencyCode,
        int price,
        Action<PurchaseLootboxResult>? callback = null
    );

    /// <summary>The server opens the pack as it sells it: its contents come to the inventory, and the pack never does.</summary>
    void PurchasePack(string packID, string currencyCode, int price, Action<PurchasePackResult>? callback = null);
    void GrantItem(string itemID, Action<GrantItemResult>? callback = null);
    void GrantItems(string[] itemIDs, Action<GrantItemsResult>? callback = null);
    void GrantPack(string packID, Action<GrandPackResult>? callback = null);
    void GrantLootbox(string lootboxID, Action<GrandLootboxResult>? callback = null);
}
