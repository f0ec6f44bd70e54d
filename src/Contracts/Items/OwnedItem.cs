namespace Krvl.Contracts;

/// <summary>One instance of a catalogue entry in a player's inventory.</summary>
public record OwnedItem
{
    public string ItemId { get; init; } = "";
    public string ItemInstanceId { get; init; } = "";
    public string CatalogVersion { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string ItemClass { get; init; } = "";
    public DateTime? PurchaseDate { get; init; }

    /// <summary>In UTC, for an item that runs out.</summary>
    public DateTime? Expiration { get; init; }
    public int? RemainingUses { get; init; }
    public uint UnitPrice { get; init; }

    /// <summary>Empty for an item that was given.</summary>
    public string UnitCurrency { get; init; } = "";
    public Dictionary<string, string> CustomData { get; init; } = [];
}
