namespace Krvl.Quib;

public enum PurchaseType
{
    PURCHASED = 0,
    GRANDED = 1,
}

/// <summary>One instance in the player's inventory, with what the catalogue says about it.</summary>
public sealed class QuibInventoryItem : QuibBaseItem
{
    private readonly OwnedItem instance;

    public QuibInventoryItem(OwnedItem instance, QuibBaseItem? baseItem)
    {
        (this.instance, BaseItem) = (instance, baseItem);
        (ID, DisplayName, ItemClass) = (instance.ItemId, instance.DisplayName, instance.ItemClass);
        if (baseItem is null)
            return;
        (Category, Description, ExternalIconURL) = (baseItem.Category, baseItem.Description, baseItem.ExternalIconURL);
        (Prices, CustomData, ItemClass) = (baseItem.Prices, baseItem.CustomData, baseItem.ItemClass);
        if (baseItem.GetCustomData<QuibItemData>() is { } data)
            (IsEquippable, IsConsumable, IsTradable, Type) = (
                data.IsEquippable,
                data.IsConsumable,
                data.IsTradable,
                data.ItemType
            );
    }

    /// <summary>Null when the catalogue does not list it.</summary>
    public QuibBaseItem? BaseItem { get; }

    /// <summary>The instance as the server described it.</summary>
    public OwnedItem Instance => instance;
    public string InventoryID => instance.ItemInstanceId;
    public bool IsEquippable { get; }
    public bool IsConsumable { get; }
    public bool IsTradable { get; }
    public bool HasLifeTime => Expiration is not null;
    public DateTime? Expiration => instance.Expiration;
    public DateTime? PurchaseDate => instance.PurchaseDate;

    /// <summary>The uses that are left.</summary>
    public int? Count => instance.RemainingUses;
    public int PurchasePrice => (int)instance.UnitPrice;
    public string PurchaseCurrency => instance.UnitCurrency;
    public PurchaseType PurchaseAction =>
        PurchasePrice == 0 && PurchaseCurrency == "" ? PurchaseType.GRANDED : PurchaseType.PURCHASED;
    public bool Equipped => IsSet(QuibConstants.InventoryEqvipedKey);
    public bool IsInTrading => IsSet(QuibConstants.InventoryTradeKey);

    /// <summary>The JSON of this instance's own custom-data record, or empty.</summary>
    public string BaseDataRaw => GetInventoryDataByKey(QuibConstants.InventoryBaseDataKey);
    public Dictionary<string, string> InventoryData => instance.CustomData;

    public Dictionary<string, string> GetInventoryData() => InventoryData;

    public string GetInventoryDataByKey(string key) => InventoryData.GetValueOrDefault(key, "");

    /// <summary>The instance's own record if it has one, or else the catalogue's.</summary>
    public override T? GetCustomData<T>()
        where T : class => BaseDataRaw is "" ? BaseItem?.GetCustomData<T>() : FlatJson.Read<T>(BaseDataRaw);

    private bool IsSet(string key) => bool.TryParse(GetInventoryDataByKey(key), out var flag) && flag;
}
