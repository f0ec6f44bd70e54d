using System.Globalization;

namespace Krvl.Contracts;

/// <summary>The ids of the daily tasks, under which the game sends points and <see cref="DailyTaskTable"/> defines them.</summary>
public static class TaskIds
{
    /// <summary>The smallest of the day's delivery tasks, which a new driver's first day always holds.</summary>
    public const string OneDelivery = "28";

    public const string ThreeDeliveries = "1",
        FiveDeliveries = "4",
        TenDeliveries = "5";

    public const string TimberTwice = "8",
        TimberFourTimes = "3",
        TimberSixTimes = "9";

    public const string FuelTwice = "6",
        FuelFourTimes = "2",
        FuelSixTimes = "7";

    public const string GoodsTwice = "10",
        GoodsFourTimes = "11",
        GoodsSixTimes = "12";

    public const string RaceWon = "13",
        TagChaseWon = "14";

    public const string FiveKilometres = "15",
        FifteenKilometres = "16";

    private const int FirstMapTask = 17;

    /// <summary>A point each for every delivery.</summary>
    public static IReadOnlyList<string> EveryDelivery { get; } =
    [OneDelivery, ThreeDeliveries, FiveDeliveries, TenDeliveries];

    /// <summary>A point each for a delivery of that cargo.</summary>
    public static IReadOnlyList<string> Timber { get; } = [TimberTwice, TimberFourTimes, TimberSixTimes];

    /// <inheritdoc cref="Timber"/>
    public static IReadOnlyList<string> Fuel { get; } = [FuelTwice, FuelFourTimes, FuelSixTimes];

    /// <inheritdoc cref="Timber"/>
    public static IReadOnlyList<string> Goods { get; } = [GoodsTwice, GoodsFourTimes, GoodsSixTimes];

    /// <summary>A point each for a whole unit of the distance meter.</summary>
    public static IReadOnlyList<string> Distance { get; } = [FiveKilometres, FifteenKilometres];

    /// <summary>One for a paid delivery on each cargo map, in the order of <see cref="MapNames.Cargo"/>.</summary>
    public static IReadOnlyList<string> Maps { get; } =
    [.. MapNames.Cargo.Select((_, index) => (FirstMapTask + index).ToString(CultureInfo.InvariantCulture))];

    public static IReadOnlyList<string> All { get; } =
    [.. EveryDelivery, .. Timber, .. Fuel, .. Goods, RaceWon, TagChaseWon, .. Distance, .. Maps];

    /// <summary>The task that a paid delivery on the map scene counts for; null on a map without one.</summary>
    public static string? ForMap(string scene) =>
        MapNames.Cargo.Zip(Maps).FirstOrDefault(map => map.First == scene).Second;

    public static bool IsKnown(string id) => All.Contains(id);
}
