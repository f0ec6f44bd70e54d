namespace Krvl.Contracts;

/// <summary>Something that a player can own. An id has at least two parts, joined by '_'.</summary>
public sealed record CatalogueEntry(string Id, string DisplayName)
{
    public string Description { get; init; } = "";

    /// <summary>Also the name of the record type that <see cref="CustomData"/> holds.</summary>
    public string ItemClass { get; init; } = "";

    /// <summary>The first tag is the entry's category.</summary>
    public List<string> Tags { get; init; } = [];
    public string ImageUrl { get; init; } = "";

    /// <summary>By currency code. An entry without a price can only be given.</summary>
    public Dictionary<string, uint> Prices { get; init; } = [];
    public string CustomData { get; init; } = "";

    /// <summary>How often it can be used; null for an item that is kept.</summary>
    public int? Uses { get; init; }
    public int? LifetimeSeconds { get; init; }

    /// <summary>Whether getting it again adds uses to the instance already held.</summary>
    public bool Stacks { get; init; }
    public bool Tradable { get; init; }
    public PackContents? Pack { get; init; }
    public CrateContents? Crate { get; init; }
}

/// <summary>What a pack hands over as soon as it is got.</summary>
public sealed record PackContents(List<string> ItemIds, Dictionary<string, uint> Currencies);

/// <summary>What a crate yields when it is opened: one draw from each of its tables, and its currencies.</summary>
public sealed record CrateContents(List<string> DropTableIds, Dictionary<string, uint> Currencies);
