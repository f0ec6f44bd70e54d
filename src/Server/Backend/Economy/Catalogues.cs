namespace Krvl.Server;

/// <summary>Looks up the catalogues' entries. An id is unique across all of them.</summary>
[Feature]
public sealed class Catalogues
{
    private static readonly IReadOnlyDictionary<string, IReadOnlyList<CatalogueEntry>> ByName = new Dictionary<
        string,
        IReadOnlyList<CatalogueEntry>
    >
    {
        [QuibConstants.ItemsCatalogID] = ItemCatalogue.Entries,
        [QuibConstants.CurrencyCatalogID] = CurrencyCatalogue.Entries,
    };

    private static readonly IReadOnlyDictionary<string, (string Catalogue, CatalogueEntry Entry)> ById = ByName
        .SelectMany(catalogue => catalogue.Value, (catalogue, entry) => (catalogue.Key, entry))
        .ToDictionary(listing => listing.entry.Id);

    [DirectCall(Transaction = false)]
    public static List<CatalogueEntry> Read(FetchCatalogue request) =>
        [.. ByName.GetValueOrDefault(request.Catalogue) ?? throw Refusal.NotFound("catalogue")];

    /// <param name="catalogue">When given, the entry must be in this one.</param>
    public static CatalogueEntry Entry(string? itemId, string? catalogue = null) =>
        itemId is not null
        && ById.TryGetValue(itemId, out var listing)
        && (catalogue ?? listing.Catalogue) == listing.Catalogue
            ? listing.Entry
            : throw Refusal.NotFound($"item as \"{itemId}\"");

    /// <summary>Where an owned item is listed. One that has since been taken off the lists stays with its owners.</summary>
    public static (string Catalogue, CatalogueEntry Entry) Listing(string itemId) =>
        ById.TryGetValue(itemId, out var listing) ? listing : (QuibConstants.ItemsCatalogID, new(itemId, itemId));
}
