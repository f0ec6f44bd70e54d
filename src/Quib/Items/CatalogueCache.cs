/*
 * Holds the catalogue in memory in two parts that are loaded separately. TakeEntries sorts the
 * entries by kind and indexes them by id, and TakeCategories reads the category lists out of title
 * data fetched under CategoriesKeys. Before that, the lists are empty and Find gives null.
 */
namespace Krvl.Quib;

/// <summary>The last catalogue that was read, sorted by kind, with the categories of each kind.</summary>
internal sealed class CatalogueCache
{
    /// <summary>The title-data keys of the category lists, in the order of <see cref="ItemType"/>.</summary>
    private static readonly string[] Keys =
    [
        QuibConstants.CategoriesKey,
        QuibConstants.PackCategoriesKey,
        QuibConstants.LootboxesCategoriesKey,
    ];

    private readonly Dictionary<string, QuibBaseItem> byId = [];
    private readonly string[][] categories =
    [
        [],
        [],
        [],
    ];

    /// <summary>
    /// A copy, so that no caller can disturb the order that ties each key to its ItemType.
    /// </summary>
    public static string[] CategoriesKeys => [.. Keys];

    public List<QuibItem> AllItems { get; private set; } = [];
    public List<QuibItemsPack> AllPacks { get; private set; } = [];
    public List<QuibLootbox> AllLootboxes { get; private set; } = [];

    /// <summary>
    /// A null key would make the dictionary throw, so it is looked up as an empty id.
    /// </summary>
    public QuibBaseItem? Find(string? id) => byId.GetValueOrDefault(id ?? "");

    /// <summary>
    /// The number of the type is the index; a value outside the three slots, such as 3, gives an
    /// empty array.
    /// </summary>
    public string[] CategoriesOf(ItemType type) => categories.ElementAtOrDefault((int)type) ?? [];

    public void TakeEntries(List<CatalogueEntry> entries)
    {
        // A plain item has neither a pack nor a crate. An entry with both would stand in both
        // lists below, and the index would keep the lootbox, which is written last.
        AllItems =
        [
            .. entries.Where(entry => entry is { Pack: null, Crate: null }).Select(entry => new QuibItem(entry)),
        ];
        AllPacks = [.. entries.Where(entry => entry.Pack is not null).Select(entry => new QuibItemsPack(entry))];
        AllLootboxes = [.. entries.Where(entry => entry.Crate is not null).Select(entry => new QuibLootbox(entry))];
        foreach (var item in AllItems.Concat<QuibBaseItem>(AllPacks).Concat(AllLootboxes))
            byId[item.ID] = item;
    }

    public void TakeCategories(Dictionary<string, string> titleData)
    {
        foreach (var (index, key) in Keys.Index())
        {
            // A missing key keeps the categories from before, while a key whose JSON holds no list
            // empties them.
            if (titleData.TryGetValue(key, out var json))
                categories[index] = FlatJson.Read<Categories>(json)?.List ?? [];
        }
    }

    private sealed record Categories(string[]? List);
}
