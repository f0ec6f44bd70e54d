namespace Krvl.Contracts;

/// <summary>
/// The cargo of the community delivery goal: each type's name on the wire, the statistic that sums everybody's share
/// of it, and the delivery statistic that bounds each player's share.
/// </summary>
public static class GoalCargo
{
    public const string Forest = "Forest",
        Gas = "Gas",
        Raznoe = "Raznoe";

    /// <summary>The most that one load holds, with every capacity bonus, as a base amount.</summary>
    public const int LargestLoad = 120;

    /// <summary>The name of a goal board's row 0, which holds the community's total rather than a player's.</summary>
    public const string CommunityRow = "community";

    public static IReadOnlyDictionary<string, (string Goal, string Deliveries)> Types { get; } =
        new Dictionary<string, (string, string)>
        {
            [Forest] = (StatisticNames.GoalTimber, StatisticNames.TimberDeliveries),
            [Gas] = (StatisticNames.GoalFuel, StatisticNames.FuelDeliveries),
            [Raznoe] = (StatisticNames.GoalGoods, StatisticNames.GoodsDeliveries),
        };

    /// <summary>The three goal statistics, whose boards list the players' shares under the total.</summary>
    public static IReadOnlyList<string> Statistics { get; } = [.. Types.Values.Select(type => type.Goal)];
}
