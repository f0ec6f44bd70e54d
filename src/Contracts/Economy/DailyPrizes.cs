namespace Krvl.Contracts;

/// <summary>What a player can get once a day for turning up.</summary>
public static class DailyPrizes
{
    /// <summary>One prize for each day in a row. A missed day, or the end of the row, starts it again.</summary>
    public static DailyBonusTable Bonus { get; } =
        new()
        {
            DaliyPrizes =
            [
                PrizeObject.Money(500),
                PrizeObject.Money(1_000),
                PrizeObject.Item(ItemIds.Fountain),
                PrizeObject.Money(2_000),
                PrizeObject.Gold(3),
                PrizeObject.Crate(ItemIds.WoodenCrate),
                PrizeObject.MoneyAndGold(5_000, 10),
            ],
        };

    /// <summary>
    /// The garage's check-in calendar: one prize for each day in a row, which one advert doubles unless it is an item.
    /// A day missed starts it again, and after its last day it goes on from the first.
    /// </summary>
    public static IReadOnlyList<TablePrize> CheckIn { get; } =
    [
        TablePrize.Money(1_000),
        TablePrize.Money(1_500),
        TablePrize.Gold(3),
        TablePrize.Money(2_500),
        TablePrize.Item(ItemIds.Fountain),
        TablePrize.Gold(5),
        TablePrize.Money(5_000),
    ];

    /// <summary>A check-in may come this long after the last; later, the row starts again.</summary>
    public static readonly TimeSpan CheckInGrace = TimeSpan.FromHours(48);

    /// <summary>A check-in comes at the soonest this long after the last.</summary>
    public static readonly TimeSpan CheckInSpacing = TimeSpan.FromHours(24);

    /// <summary>The prize of a day of the row, counted from 1; a day beyond the table is its last.</summary>
    public static TablePrize CheckInDay(int day) => CheckIn[Math.Clamp(day, 1, CheckIn.Count) - 1];

    public static bool CanDouble(TablePrize prize) => prize.Kind != TablePrizeKind.Item;

    public static RouletteTable Roulette { get; } =
        new()
        {
            Positions =
            [
                Position("money_small", "500 money", 30, PrizeObject.Money(500)),
                Position("rocket", "Rocket", 20, PrizeObject.Item(ItemIds.Rocket)),
                Position("money_medium", "1,500 money", 20, PrizeObject.Money(1_500)),
                Position("gold_small", "2 gold", 12, PrizeObject.Gold(2)),
                Position("crate", "Wooden crate", 8, PrizeObject.Crate(ItemIds.WoodenCrate)),
                Position("money_large", "5,000 money", 6, PrizeObject.Money(5_000)),
                Position("vip", "VIP for a day", 3, PrizeObject.Item(ItemIds.VipDay)),
                Position("jackpot", "Jackpot", 1, PrizeObject.MoneyAndGold(20_000, 20)),
            ],
        };

    private static RoulettePosition Position(string id, string name, int weight, PrizeObject prize) =>
        new()
        {
            ID = id,
            DisplayName = name,
            Weight = weight,
            Prize = prize,
        };
}
