namespace Krvl.Server;

/// <summary>Flags and tables that hold for the whole game: the defaults, under whatever the operator has set.</summary>
[Feature]
public sealed class TitleData(StoredValues values)
{
    private static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>(
        SeedData.Read<string>("Flags")
    )
    {
        [QuibConstants.LevelTitleKey] = WireJson.Write(LevelLadder.Table),
        [QuibConstants.CategoriesKey] = Categories(ItemType.ITEMS),
        [QuibConstants.PackCategoriesKey] = Categories(ItemType.PACKS),
        [QuibConstants.LootboxesCategoriesKey] = Categories(ItemType.LOOT_BOXES),
    };

    [DirectCall(Transaction = false)]
    public async Task<Dictionary<string, string>> Read(FetchTitleData request)
    {
        var found = await values.Title.List(request.Keys);
        foreach (
            var (key, value) in Defaults.Where(each => request.Keys is null or [] || request.Keys.Contains(each.Key))
        )
            found.TryAdd(key, value);
        return found;
    }

    public async Task<string?> Get(string key) => await values.Title.Get(key) ?? Defaults.GetValueOrDefault(key);

    /// <param name="flag">One of <see cref="FlagNames.Seeded"/>; any other is a fault of the caller.</param>
    public async Task<bool> IsOn(string flag) =>
        Defaults.ContainsKey(flag)
            ? await Get(flag) == "on"
            : throw new ArgumentException($"No flag is called \"{flag}\".", nameof(flag));

    private static string Categories(ItemType type) => WireJson.Write(new { List = ItemCatalogue.Categories(type) });
}
