namespace Krvl.Contracts;

/// <summary>What the best of a week's delivery boards are paid once the week is over, place by place from the first.</summary>
public static class BoardPrizes
{
    /// <summary>The board of all deliveries.</summary>
    public static readonly IReadOnlyList<Payout> AllDeliveries =
    [
        new(Gold: 50),
        new(Gold: 30),
        new(Gold: 20),
        new(Money: 20_000),
        new(Money: 15_000),
        new(Money: 12_000),
        new(Money: 10_000),
        new(Money: 8_000),
        new(Money: 6_000),
        new(Money: 5_000),
    ];

    /// <summary>Each board of one kind of cargo.</summary>
    public static readonly IReadOnlyList<Payout> OneCargo =
    [
        new(Gold: 20),
        new(Gold: 10),
        new(Gold: 5),
        new(Money: 5_000),
        new(Money: 3_000),
    ];

    /// <summary>The boards that pay, all weekly.</summary>
    public static IReadOnlyList<string> Boards { get; } =
    [
        StatisticNames.Deliveries,
        StatisticNames.TimberDeliveries,
        StatisticNames.FuelDeliveries,
        StatisticNames.GoodsDeliveries,
    ];

    /// <summary>The table of a board by its full name; none for an all-time twin or a board that does not pay.</summary>
    public static IReadOnlyList<Payout> Of(string board) =>
        board switch
        {
            StatisticNames.Deliveries => AllDeliveries,
            StatisticNames.TimberDeliveries or StatisticNames.FuelDeliveries or StatisticNames.GoodsDeliveries =>
                OneCargo,
            _ => [],
        };
}

/// <summary>The prizes of last week's boards that this call paid to the caller; empty when none were due.</summary>
public sealed record BoardPrizesPaid(List<BoardPrizePaid> Paid);

/// <param name="Place">0 for the first.</param>
public sealed record BoardPrizePaid(string Board, int Place, Payout Prize);
