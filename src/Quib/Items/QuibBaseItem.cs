namespace Krvl.Quib;

/// <summary>What catalogue entries and inventory instances have in common.</summary>
public abstract class QuibBaseItem
{
    protected QuibBaseItem() { }

    /// <param name="typeWithoutData">The type of an entry that has no custom data to say so.</param>
    protected QuibBaseItem(CatalogueEntry entry, ItemType typeWithoutData)
    {
        (ID, DisplayName, Description) = (entry.Id, entry.DisplayName, entry.Description);
        (ItemClass, ExternalIconURL, Prices, CustomData) = (
            entry.ItemClass,
            entry.ImageUrl,
            entry.Prices,
            entry.CustomData
        );
        Category = entry.Tags.FirstOrDefault(QuibConstants.UndefinedCategory);
        Type = FlatJson.Read<QuibItemData>(CustomData)?.ItemType ?? typeWithoutData;
    }

    /// <summary>The catalogue's id.</summary>
    public string ID { get; protected init; } = "";
    public string DisplayName { get; protected init; } = "";
    public string Description { get; protected init; } = "";
    public string Category { get; protected init; } = "";

    /// <summary>Also the name of the record type that <see cref="CustomData"/> holds.</summary>
    public string ItemClass { get; protected init; } = "";
    public string ExternalIconURL { get; protected init; } = "";
    public ItemType Type { get; protected init; }
    public Dictionary<string, uint> Prices { get; protected init; } = [];
    public string CustomData { get; protected init; } = "";

    /// <summary>Null when there is no custom data, or it is not such a record.</summary>
    public virtual T? GetCustomData<T>()
        where T : class => FlatJson.Read<T>(CustomData);

    /// <summary>The fields that the item class's record adds to those of <see cref="QuibItemData"/>.</summary>
    public Dictionary<string, object?> GetCustomDataAsDictionary() =>
        QuibItemData.Known.FirstOrDefault(type => type.Name == ItemClass) is { } type
        && FlatJson.Read(CustomData, type) is QuibItemData data
            ? data.ToDictionary().ExceptBy(new QuibItemData().ToDictionary().Keys, member => member.Key).ToDictionary()
            : [];
}
