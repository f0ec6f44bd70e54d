namespace Krvl.Contracts;

/// <summary>What crates and the garage's two cases hold. On average a crate returns less money than it costs.</summary>
public static class DropTables
{
    public const string Common = "common";
    public const string Rare = "rare";

    public static IReadOnlyDictionary<string, Drop[]> All { get; } =
        new Dictionary<string, Drop[]>
        {
            [Common] =
            [
                new(ItemIds.Rocket, 50),
                new(ItemIds.Fountain, 30),
                new(ItemIds.AirHorn, 10),
                new(ItemIds.TrafficCone, 7),
                new(ItemIds.Skin("Mule", 2), 3),
            ],
            [Rare] =
            [
                new(ItemIds.Fountain, 35),
                new(ItemIds.HardHat, 25),
                new(ItemIds.TrainHorn, 20),
                new(ItemIds.VipDay, 15),
                new(ItemIds.Skin("Ferret", 3), 5),
            ],
        };

    /// <summary>Bought with money, at most <see cref="LootCase.DailyLimit"/> a day.</summary>
    public static LootCase DollarCase { get; } =
        new(
            "dollar",
            Currencies.Money,
            Price: 3_000,
            DailyLimit: 20,
            [
                CaseDrop.Item(ItemIds.Rocket, 34, CaseRarity.Common, duplicateMoney: 0),
                CaseDrop.Item(ItemIds.Fountain, 26, CaseRarity.Common, duplicateMoney: 0),
                CaseDrop.Item(ItemIds.AirHorn, 14, CaseRarity.Common, duplicateMoney: 1_500),
                CaseDrop.Item(ItemIds.TrafficCone, 10, CaseRarity.Rare, duplicateMoney: 2_500),
                CaseDrop.Gold(200, 4, CaseRarity.Rare),
                CaseDrop.Item(ItemIds.Skin("Mule", 2), 8, CaseRarity.Rare, duplicateMoney: 2_000),
                CaseDrop.Item(ItemIds.Skin("Ferret", 2), 3, CaseRarity.Legendary, duplicateMoney: 5_000),
                CaseDrop.Item(ItemIds.Skin("Bison", 2), 1, CaseRarity.Legendary, duplicateMoney: 7_000),
            ]
        );

    /// <summary>Bought with gold, without a limit.</summary>
    public static LootCase GoldCase { get; } =
        new(
            "gold",
            Currencies.Gold,
            Price: 100,
            DailyLimit: null,
            [
                CaseDrop.Item(ItemIds.HardHat, 28, CaseRarity.Common, duplicateGold: 15),
                CaseDrop.Item(ItemIds.TrainHorn, 24, CaseRarity.Common, duplicateGold: 15),
                CaseDrop.Item(ItemIds.VipDay, 18, CaseRarity.Rare, duplicateGold: 0),
                CaseDrop.Item(ItemIds.Antlers, 12, CaseRarity.Rare, duplicateGold: 25),
                CaseDrop.Gold(200, 8, CaseRarity.Rare),
                CaseDrop.Gold(500, 3, CaseRarity.Legendary),
                CaseDrop.Item(ItemIds.Skin("Drover", 3), 5, CaseRarity.Legendary, duplicateGold: 50),
                CaseDrop.Item(ItemIds.Skin("Ox", 4), 2, CaseRarity.Legendary, duplicateGold: 80),
            ]
        );

    public static IReadOnlyList<LootCase> Cases { get; } = [DollarCase, GoldCase];
}

/// <param name="Weight">The chance, relative to the table's other drops.</param>
public sealed record Drop(string ItemId, int Weight);

public enum CaseRarity
{
    Common = 0,
    Rare = 1,
    Legendary = 2,
}

/// <summary>A case that the garage sells, and the odds of what it holds, which the case shows before it is bought.</summary>
/// <param name="DailyLimit">Openings a day, counted from midnight UTC; null for none.</param>
public sealed record LootCase(string Name, string Currency, int Price, int? DailyLimit, IReadOnlyList<CaseDrop> Drops)
{
    /// <summary>The chance of a drop, from 0 to 1.</summary>
    public double Chance(CaseDrop drop) => (double)drop.Weight / Drops.Sum(each => each.Weight);
}

/// <summary>
/// One prize of a case: an item, or gold when <see cref="ItemId"/> is null. An item that the player owns already,
/// and can't own twice, is paid as <see cref="Duplicate"/> instead.
/// </summary>
public sealed record CaseDrop(string? ItemId, int Weight, CaseRarity Rarity, int GoldAmount, Payout Duplicate)
{
    public static CaseDrop Item(
        string itemId,
        int weight,
        CaseRarity rarity,
        int duplicateMoney = 0,
        int duplicateGold = 0
    ) => new(itemId, weight, rarity, 0, new(duplicateMoney, duplicateGold));

    public static CaseDrop Gold(int amount, int weight, CaseRarity rarity) =>
        new(null, weight, rarity, amount, default);
}

/// <summary>What the server says about today's openings of the dollar case, as the player's read-only data.</summary>
/// <param name="LastResetDate">The day that is counted, in Unix milliseconds.</param>
public sealed record CaseOpenings(string? LastResetDate, int UsesToday);
