/*
 * Builds the list of everything a player can own, with its prices and contents, and answers the
 * shop's questions about it. Entries is filled once, in static initialisation, from the car
 * offers, the VIP passes and the literal items, each shaped by a small helper for its kind. Most
 * helpers go through Described, which writes the item's flags as JSON into CustomData;
 * IsEquippable later reads them back from there. Categories combines Entries, TypeOf, the prices
 * and the first tag to find what the shop lists.
 */
namespace Krvl.Contracts;

/// <summary>The catalogue "v1": everything that a player can own.</summary>
public static class ItemCatalogue
{
    /// <summary>Everybody has the first so many emoji; the rest are items.</summary>
    public const int FreeEmoji = 8;

    /// <summary>
    /// Skin tags each car skin with this and Categories drops the same value, which is what keeps
    /// cars out of the item shop.
    /// </summary>
    public const string CarCategory = "Cars";

    /// <summary>
    /// Set by Described alone; skins, passes and the entries constructed directly in the list don't
    /// set a class.
    /// </summary>
    private const string ItemClass = "QuibDefaultData";

    /// <summary>
    /// The order matters, since Categories keeps it for the shop. An empty price table, as for the
    /// crown, keeps an item ownable without putting it up for sale. The emoji start at 9 because
    /// the first eight are free, so a change of FreeEmoji needs a change here too.
    /// </summary>
    public static IReadOnlyList<CatalogueEntry> Entries { get; } =
    [
        .. CarOffers.All.SelectMany(car => car.Skins).Select(Skin),
        .. VipItems.Passes.Select(Pass),
        new(ItemIds.VipCheck, "VIP status"),
        new(ItemIds.VipTimer, "VIP time"),
        new(ItemIds.SeasonPass, "Battle pass") { Tags = ["Battle pass"], Prices = Currencies.InGold(300) },
        Wearable(ItemIds.TrafficCone, "Traffic cone", "Hats", Currencies.InMoney(8_000)),
        Wearable(ItemIds.HardHat, "Hard hat", "Hats", Currencies.InMoney(15_000)),
        Wearable(ItemIds.Antlers, "Antlers", "Hats", Currencies.InGold(30)),
        Wearable(ItemIds.Crown, "Crown", "Hats", []),
        Wearable(ItemIds.TopHat, "Top hat", "Hats", []),
        Wearable(ItemIds.AirHorn, "Air horn", "Horns", Currencies.InMoney(5_000)),
        Wearable(ItemIds.TrainHorn, "Train horn", "Horns", Currencies.InMoney(20_000)),
        Wearable(ItemIds.Klaxon, "Klaxon", "Horns", Currencies.InMoney(10_000)),
        Wearable(ItemIds.TwoToneHorn, "Two-tone horn", "Horns", Currencies.InMoney(15_000)),
        Wearable(ItemIds.ShipHorn, "Ship horn", "Horns", Currencies.InMoney(35_000)),
        Wearable(ItemIds.ChimeHorn, "Chime horn", "Horns", Currencies.InMoney(50_000)),
        Emoji(ItemIds.Emoji(9), "In love", Currencies.InMoney(2_000)),
        Emoji(ItemIds.Emoji(10), "Shock", Currencies.InMoney(2_000)),
        Emoji(ItemIds.Emoji(11), "Doubt", Currencies.InMoney(2_000)),
        Emoji(ItemIds.Emoji(12), "Asleep", Currencies.InMoney(2_000)),
        Emoji(ItemIds.Emoji(13), "Heart", Currencies.InMoney(4_000)),
        Emoji(ItemIds.Emoji(14), "Fire", Currencies.InMoney(4_000)),
        Emoji(ItemIds.Emoji(15), "Cup", Currencies.InGold(5)),
        Emoji(ItemIds.Emoji(16), "Lorry", Currencies.InGold(5)),
        Firework(ItemIds.Rocket, "Rocket", price: 500),
        Firework(ItemIds.Fountain, "Fountain", price: 1_500),
        Pack(
            ItemIds.RookiePack,
            "Rookie pack",
            goldPrice: 45,
            new([ItemIds.Skin("Mule", 3), ItemIds.TrafficCone], Currencies.InMoney(10_000))
        ),
        Pack(
            ItemIds.PartyPack,
            "Party pack",
            goldPrice: 10,
            new([ItemIds.Rocket, ItemIds.Fountain, ItemIds.AirHorn], [])
        ),
        Crate(
            ItemIds.WoodenCrate,
            "Wooden crate",
            Currencies.InMoney(5_000),
            new([DropTables.Common], Currencies.InMoney(500))
        ),
        Crate(
            ItemIds.SteelCrate,
            "Steel crate",
            Currencies.InGold(40),
            new([DropTables.Common, DropTables.Rare], Currencies.InMoney(2_000))
        ),
    ];

    /// <summary>
    /// Goes by the contents, not by the ItemType number in CustomData, so an entry made without
    /// Pack or Crate contents counts as a plain item. The crate is tested first and would win if an
    /// entry had both.
    /// </summary>
    public static ItemType TypeOf(CatalogueEntry entry) =>
        entry.Crate is not null ? ItemType.LOOT_BOXES
        : entry.Pack is not null ? ItemType.PACKS
        : ItemType.ITEMS;

    /// <summary>
    /// The item shop's categories of entries of that type, in catalogue order: those with something for sale. Cars are
    /// sold in the garage, where they can be seen.
    /// </summary>
    public static string[] Categories(ItemType type) =>
        [
            .. Entries
                .Where(entry => TypeOf(entry) == type && entry.Prices.Count > 0)
                .SelectMany(entry => entry.Tags.Take(1))
                .Where(category => category != CarCategory)
                .Distinct(),
        ];

    /// <summary>Whether its data marks it as something to wear, such as a hat or a horn.</summary>
    public static bool IsEquippable(CatalogueEntry entry) =>
        entry.CustomData.Length > 0
        && System.Text.Json.JsonDocument.Parse(entry.CustomData).RootElement is var data
        && data.TryGetProperty("IsEquippable", out var flag)
        && flag.ValueKind == System.Text.Json.JsonValueKind.True;

    /// <summary>
    /// A skin that isn't for sale still gets an entry, with no prices, so that it can be owned. The
    /// name shown is the car's, so skins of one car share it. The cast expects a price of zero or
    /// more.
    /// </summary>
    private static CatalogueEntry Skin(SkinOffer skin) =>
        new(skin.ItemId, skin.Car)
        {
            Tags = [CarCategory],
            Prices = skin.IsForSale ? new() { [skin.Currency] = (uint)skin.Price } : [],
        };

    /// <summary>
    /// The lifetime is the days in seconds: 1 day gives 86,400 and 30 days give 2,592,000. An int
    /// holds up to 24,855 days.
    /// </summary>
    private static CatalogueEntry Pass(VipPass pass) =>
        new(pass.ItemId, pass.Days == 1 ? "VIP for a day" : $"VIP for {pass.Days} days")
        {
            Tags = ["VIP"],
            Prices = Currencies.InGold(pass.GoldPrice),
            LifetimeSeconds = (int)TimeSpan.FromDays(pass.Days).TotalSeconds,
        };

    /// <summary>
    /// The property's name is the JSON key that IsEquippable looks up, with case counting, so
    /// renaming it on one side only would make hats and horns read as not wearable.
    /// </summary>
    private static CatalogueEntry Wearable(string id, string name, string category, Dictionary<string, uint> prices) =>
        Described(id, name, category, prices, new { IsEquippable = true });

    /// <summary>
    /// The data object is empty, so IsEquippable finds no flag and answers false for emoji.
    /// </summary>
    private static CatalogueEntry Emoji(string id, string name, Dictionary<string, uint> prices) =>
        Described(id, name, "Emoji", prices, new { });

    /// <summary>
    /// The only helper that sets Uses and Stacks. They are added to a copy of the entry that
    /// Described returns, beside the consumable flag in its data.
    /// </summary>
    private static CatalogueEntry Firework(string id, string name, uint price) =>
        Described(id, name, "Fireworks", Currencies.InMoney(price), new { IsConsumable = true }) with
        {
            Uses = 1,
            Stacks = true,
        };

    /// <summary>
    /// The type is recorded twice: as a number in CustomData, and by the contents, which TypeOf
    /// tests. Both have to stay in step.
    /// </summary>
    private static CatalogueEntry Pack(string id, string name, uint goldPrice, PackContents contents) =>
        Described(id, name, "Packs", Currencies.InGold(goldPrice), new { ItemType = (int)ItemType.PACKS }) with
        {
            Pack = contents,
        };

    /// <summary>
    /// The contents name drop tables by their keys in DropTables.All rather than holding the drops,
    /// so changed odds there need no change here. The steel crate names two tables, the wooden one
    /// a single table. As with packs, the number in CustomData has to agree with what TypeOf finds.
    /// </summary>
    private static CatalogueEntry Crate(
        string id,
        string name,
        Dictionary<string, uint> prices,
        CrateContents contents
    ) => Described(id, name, "Crates", prices, new { ItemType = (int)ItemType.LOOT_BOXES }) with { Crate = contents };

    /// <summary>
    /// The category becomes the only tag, and so the one that Categories reads. Callers add what is
    /// special to their kind, such as Uses or Pack, to a copy of the result.
    /// </summary>
    private static CatalogueEntry Described(
        string id,
        string name,
        string category,
        Dictionary<string, uint> prices,
        object data
    ) =>
        new(id, name)
        {
            Tags = [category],
            Prices = prices,
            ItemClass = ItemClass,
            CustomData = WireJson.Write(data),
        };
}
