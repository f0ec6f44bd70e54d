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
