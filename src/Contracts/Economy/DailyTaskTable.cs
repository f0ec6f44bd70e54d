using System.Globalization;

namespace Krvl.Contracts;

/// <summary>The daily tasks, under the ids for which the game sends points.</summary>
public static class DailyTaskTable
{
    private const int MapCount = 11;
    private const int FirstMapTask = 17;

    private const string Deliveries = "deliveries";
    private const string Cargo = "cargo";
    private const string Distance = "distance";
    private const string Map = "map";
    private const string Mode = "mode";

    /// <summary>A day's tasks are one of each of these tags.</summary>
    public static IReadOnlyList<string> DrawnTags { get; } = [Deliveries, Cargo, Distance, Map];

    public static IReadOnlyList<QuibTask> All { get; } =
    [
        Task("1", Deliveries, "Day's work", "Make 3 deliveries", 3, PrizeObject.Money(1_500)),
        Task("4", Deliveries, "Overtime", "Make 5 deliveries", 5, PrizeObject.MoneyAndGold(2_500, 1)),
        Task("5", Deliveries, "Double shift", "Make 10 deliveries", 10, PrizeObject.MoneyAndGold(5_000, 3)),
        .. CargoTasks("timber", "8", "3", "9"),
        .. CargoTasks("fuel", "6", "2", "7"),
        .. CargoTasks("goods", "10", "11", "12"),
        Task("13", Mode, "Green light", "Finish the traffic-light race", 1, PrizeObject.Money(2_000)),
        Task("14", Mode, "You're it", "Play a tag chase", 1, PrizeObject.Money(2_000)),
        Task("15", Distance, "Out for a drive", "Drive 5 km", 5, PrizeObject.Money(1_200)),
        Task("16", Distance, "Long haul", "Drive 15 km", 15, PrizeObject.MoneyAndGold(3_000, 2)),
        .. Enumerable
            .Range(1, MapCount)
            .Select(map =>
                Task(
                    IdForMap(map),
                    Map,
                    "Local driver",
                    $"Make 2 deliveries on map {map}",
                    2,
                    PrizeObject.MoneyAndGold(1_500, 1)
                )
            ),
    ];

    /// <summary>The task that a paid delivery on the scene "MAP" + <paramref name="map"/> counts for.</summary>
    public static string IdForMap(int map) => (FirstMapTask + map - 1).ToString(CultureInfo.InvariantCulture);

    private static QuibTask[] CargoTasks(string cargo, string small, string medium, string large) =>
        [
            Task(small, Cargo, "Small order", $"Deliver {cargo} twice", 2, PrizeObject.Money(1_200)),
            Task(medium, Cargo, "Standing order", $"Deliver {cargo} 4 times", 4, PrizeObject.MoneyAndGold(2_400, 1)),
            Task(large, Cargo, "Bulk order", $"Deliver {cargo} 6 times", 6, PrizeObject.MoneyAndGold(3_600, 2)),
        ];

    private static QuibTask Task(
        string id,
        string tag,
        string title,
        string description,
        int steps,
        PrizeObject reward
    ) => QuibTask.Define(id, title, description, steps, reward) with { Tag = tag };
}
