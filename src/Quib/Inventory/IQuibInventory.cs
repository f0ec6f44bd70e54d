namespace Krvl.Quib;

/// <summary>The player's items. Every read replaces the cache; using, equipping and writing to an item leave it as it is.</summary>
public interface IQuibInventory
{
    /// <summary>Raised only by the form of ConsumeItem that takes a count.</summary>
    event Action<ConsumeInventoryItemResult>? OnItemConsumed;
    event Action<EquipInventoryItemResult>? OnItemEquiped;
    event Action<EquipInventoryItemResult>? OnItemUnEquiped;
    event Action<InventoryItemGrandResult>? OnItemAdded;
    event Action<InventoryLootboxGrandResult>? OnLootboxAdded;
    event Action<OpenLootboxResult>? OnLootboxOpen;
    void GetInventory(Action<GetInventoryResult>? callback = null);
    void GetInventoryByCategory(string category, Action<GetInventoryResult>? callback = null);
    void GetInventoryItem(string inventoryID, Action<GetInventoryItemResult>? callback = null);
    void GetLootboxes(Action<GetInventoryLootboxesResult>? callback = null);
    void GetLootboxesByCategory(string category, Action<GetInventoryLootboxesResult>? callback = null);
    void ConsumeItem(string inventoryID, Action<ConsumeInventoryItemResult>? callback = null);
    void ConsumeItem(string inventoryID, int count, Action<ConsumeInventoryItemResult>? callback = null);
    void SetInventoryItemData(
        string inventoryID,
        string dataKey,
        string dataValue,
        Action<SetInventoryDataResult>? callback = null
    );

    /// <summary>Gives the instance a custom-data record of its own.</summary>
    void UpdateItemCustomData(object data, string inventoryID, Action<SetInventoryDataResult>? callback = null);
    void EquipItem(string inventoryID, Action<EquipInventoryItemResult>? callback = null);
    void UnEquipItem(string inventoryID, Action<EquipInventoryItemResult>? callback = null);
    void OpenLootbox(string inventoryID, Action<OpenLootboxResult>? callback = null);
    GetInventoryResult GetInventoryFromCache();
    GetInventoryLootboxesResult GetLootboxesFromCache();
    QuibInventoryItem? GetInventoryItemFromCache(string inventoryID);
}
