/*
 * Builds the fixed list of achievements once, as tasks that pair a statistic with a number of
 * steps and a reward. Every entry goes through Goal, which has QuibTask.Define make the task and
 * then tags it with the statistic. The 500-delivery entry is copied once more to add its level
 * lock, and that copy keeps the tag.
 */
namespace Krvl.Contracts;

/// <summary>The achievements. Each follows an all-time statistic, which its tag names.</summary>
public static class AchievementTable
{
    /// <summary>
    /// Steps count in the statistic's own unit, so they can differ from the number in the text: 100
    /// km is 1,000 steps, or 100 m a step, and 10 hours is 600 steps, or a minute a step. Change
    /// the two together.
    /// </summary>
    public static IReadOnlyList<QuibTask> All { get; } =
    [
        Goal(
            "first_delivery",
            "First load",
            "Make a delivery",
            StatisticNames.AllTime(StatisticNames.Deliveries),
            1,
            PrizeObject.Money(1_000)
        ),
        Goal(
            "deliveries_50",
            "Regular",
            "Make 50 deliveries",
            StatisticNames.AllTime(StatisticNames.Deliveries),
            50,
            PrizeObject.MoneyAndGold(10_000, 10)
        ),
        Goal(
            "deliveries_500",
            "Backbone of the region",
            "Make 500 deliveries",
            StatisticNames.AllTime(StatisticNames.Deliveries),
            500,
            PrizeObject.Gold(100)
        ) with
        {
            IsLockedByLevel = true,
            LockLevel = 5,
        },
        Goal(
            "timber_25",
            "Lumberjack",
            "Deliver timber 25 times",
            StatisticNames.AllTime(StatisticNames.TimberDeliveries),
            25,
            PrizeObject.Money(12_000)
        ),
        Goal(
            "fuel_25",
            "Tanker",
            "Deliver fuel 25 times",
            StatisticNames.AllTime(StatisticNames.FuelDeliveries),
            25,
            PrizeObject.Money(12_000)
        ),
        Goal(
            "goods_25",
            "Courier",
            "Deliver goods 25 times",
            StatisticNames.AllTime(StatisticNames.GoodsDeliveries),
            25,
            PrizeObject.Money(12_000)
        ),
        Goal(
            "distance_100",
            "Run in",
            "Drive 100 km",
            StatisticNames.AllTime(StatisticNames.Distance),
            1_000,
            PrizeObject.Crate(ItemIds.WoodenCrate)
        ),
        Goal(
            "distance_1000",
            "High mileage",
            "Drive 1,000 km",
            StatisticNames.AllTime(StatisticNames.Distance),
            10_000,
            PrizeObject.Crate(ItemIds.SteelCrate)
        ),
        Goal(
            "hours_10",
            "At home in the cab",
            "Play for 10 hours",
            StatisticNames.AllTime(StatisticNames.PlayingTime),
            600,
            PrizeObject.Item(ItemIds.VipDay)
        ),
    ];

    /// <summary>
    /// The tag is added on a copy because Define isn't given the statistic. The name is used as
    /// passed, so callers must wrap it in AllTime themselves.
    /// </summary>
    private static QuibTask Goal(
        string id,
        string title,
        string description,
        string statistic,
        int steps,
        PrizeObject reward
    ) => QuibTask.Define(id, title, description, steps, reward) with { Tag = statistic };
}
