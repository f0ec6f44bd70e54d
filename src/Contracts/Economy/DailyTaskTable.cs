/*
 * Builds the list of daily tasks once, in static initialisation, and answers which of them only
 * the server counts. Entries are made by Task, which sets a tag on what QuibTask.Define returns,
 * directly or through CargoTasks, which makes three sizes of order for one cargo. The tag steers
 * everything after that: DrawnTags names the four kinds that make up a day, and IsCountedByServer
 * compares with the fifth.
 */
namespace Krvl.Contracts;

/// <summary>The daily tasks, under the ids for which the game sends points.</summary>
public static class DailyTaskTable
{
    private const string Deliveries = "deliveries";
    private const string Cargo = "cargo";
    private const string Distance = "distance";
    private const string Map = "map";
    /// <summary>
    /// Absent from DrawnTags, so a task with this tag is listed in All without being one of a day's
    /// four kinds.
    /// </summary>
    private const string Mode = "mode";

    /// <summary>A day's tasks are one of each of these tags.</summary>
    public static IReadOnlyList<string> DrawnTags { get; } = [Deliveries, Cargo, Distance, Map];

    /// <summary>
    /// The step count is in the unit that the description names: deliveries, wins or kilometres.
    /// CargoTasks reads three ids by position, so a shorter list throws here and leaves the type
    /// unusable. The map tasks follow the order of TaskIds.Maps: index 0 gives "map 1", so
    /// reordering those ids changes which map each one's text names.
    /// </summary>
    public static IReadOnlyList<QuibTask> All { get; } =
    [
        Task(TaskIds.OneDelivery, Deliveries, "First load", "Make a delivery", 1, PrizeObject.Money(800)),
        Task(TaskIds.ThreeDeliveries, Deliveries, "Day's work", "Make 3 deliveries", 3, PrizeObject.Money(1_500)),
        Task(
            TaskIds.FiveDeliveries,
            Deliveries,
            "Overtime",
            "Make 5 deliveries",
            5,
            PrizeObject.MoneyAndGold(2_500, 1)
        ),
        Task(
            TaskIds.TenDeliveries,
            Deliveries,
            "Double shift",
            "Make 10 deliveries",
            10,
            PrizeObject.MoneyAndGold(5_000, 3)
        ),
        .. CargoTasks("timber", TaskIds.Timber),
        .. CargoTasks("fuel", TaskIds.Fuel),
        .. CargoTasks("goods", TaskIds.Goods),
        Task(TaskIds.RaceWon, Mode, "Green light", "Win the traffic-light race", 1, PrizeObject.Money(2_000)),
        Task(TaskIds.TagChaseWon, Mode, "You're it", "Win a tag chase", 1, PrizeObject.Money(2_000)),
        Task(TaskIds.FiveKilometres, Distance, "Out for a drive", "Drive 5 km", 5, PrizeObject.Money(1_200)),
        Task(TaskIds.FifteenKilometres, Distance, "Long haul", "Drive 15 km", 15, PrizeObject.MoneyAndGold(3_000, 2)),
        .. TaskIds.Maps.Select(
            (id, index) =>
                Task(
                    id,
                    Map,
                    "Local driver",
                    $"Make 2 deliveries on map {index + 1}",
                    2,
                    PrizeObject.MoneyAndGold(1_500, 1)
                )
        ),
    ];

    /// <summary>Whether only the server counts the task: the match modes' wins, which it counts by the match record.</summary>
    public static bool IsCountedByServer(string id) => All.Any(task => task.ID == id && task.Tag == Mode);

    /// <param name="ids">The small, the standing and the bulk order.</param>
    private static QuibTask[] CargoTasks(string cargo, IReadOnlyList<string> ids) =>
        [
            Task(ids[0], Cargo, "Small order", $"Deliver {cargo} twice", 2, PrizeObject.Money(1_200)),
            Task(ids[1], Cargo, "Standing order", $"Deliver {cargo} 4 times", 4, PrizeObject.MoneyAndGold(2_400, 1)),
            Task(ids[2], Cargo, "Bulk order", $"Deliver {cargo} 6 times", 6, PrizeObject.MoneyAndGold(3_600, 2)),
        ];

    /// <summary>
    /// Define isn't given the tag, so it is set on a copy of its result.
    /// </summary>
    private static QuibTask Task(
        string id,
        string tag,
        string title,
        string description,
        int steps,
        PrizeObject reward
    ) => QuibTask.Define(id, title, description, steps, reward) with { Tag = tag };
}
