using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>The server functions that grant, change and take away items and currencies.</summary>
public static class ItemFunctions
{
    /// <summary>The game's own write of one value of an item's data.</summary>
    public static readonly Function<ItemDataUpdate, Done> UpdateItemData = new(
        ScriptFunctions.UpdateItemData,
        FunctionForm.Script
    );

    public static readonly Function<ItemCustomData, Done> UpdateInventoryItemData = new(
        CloudFunctions.UpdateInventoryItemData,
        FunctionForm.Cloud
    );

    public static readonly Function<OwnItem, Done> RemoveInventoryItem = new(
        CloudFunctions.RemoveInventoryItemMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<ItemGrant, GrantItemsToUserResult> GrandItem = new(
        CloudFunctions.GrandItemMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<BundleGrant, GrantItemsToUserResult> GrandBundle = new(
        CloudFunctions.GrandBundleMethod,
        FunctionForm.Cloud
    );

    /// <summary>A new account's prize, once.</summary>
    public static readonly Function<RegistrationPrize, PrizeObject> GrandRegistrationPrize = new(
        CloudFunctions.GrandRegistrationPrizeMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<CurrencyChange, Done> AddVirtualCurrency = new(
        CloudFunctions.AddCurrencyMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<CurrencyChange, Done> DecreaseVirtualCurrency = new(
        CloudFunctions.DecreaseCurrencyMethod,
        FunctionForm.Cloud
    );
}

public sealed record ItemDataUpdate(string instanceId, string key, string value);

/// <param name="item">The instance's id.</param>
public sealed record ItemCustomData(string item, string? characterID, string dataKey, string dataValue);

/// <param name="item">The instance's id.</param>
public sealed record OwnItem(string item);

/// <param name="items">The catalogue ids, as a JSON array in a text.</param>
public sealed record ItemGrant(string items, string catalogID)
{
    public static ItemGrant Of(string[] ids, string catalogID) => new(WireJson.Write(ids), catalogID);
}

public sealed record BundleGrant(string item, string catalogID);

public sealed record RegistrationPrize(string playerID, string levelGroupId = QuibConstants.LevelTitleKey);

public sealed record CurrencyChange(
    [property: JsonPropertyName("Currency")] string Currency,
    [property: JsonPropertyName("Amount")] int Amount
);
