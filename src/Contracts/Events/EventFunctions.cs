namespace Krvl.Contracts;

/// <summary>
/// The server functions of the seasonal events. Each is refused while its event is not running
/// (<see cref="EventSeasons"/>), and the server decides every amount.
/// <code>Backend.Send(EventFunctions.UpdateGlobalStats, new GoalDelivery("Forest", 40), reply => totals = reply.statistics);</code>
/// </summary>
public static class EventFunctions
{
    /// <summary>The community goal's three totals.</summary>
    public static readonly Function<GlobalStatsReply> GetGlobalStats = new(
        ScriptFunctions.GetGlobalStats,
        FunctionForm.Script
    );

    /// <summary>
    /// Adds one delivery to the community goal, as much of it as the caller's own recorded deliveries of that cargo
    /// still cover; the reply holds the totals after it.
    /// </summary>
    public static readonly Function<GoalDelivery, GlobalStatsReply> UpdateGlobalStats = new(
        ScriptFunctions.UpdateGlobalStats,
        FunctionForm.Script
    );

    /// <summary>How many snowmen the caller has knocked over in the event.</summary>
    public static readonly Function<SnowmenData> GetSnowmenData = new(
        ScriptFunctions.GetSnowmenData,
        FunctionForm.Script,
        Recorded: true
    );

    /// <summary>
    /// Spends one use of an owned firework and notes the launch, so that the room's other games can ask whether it was
    /// paid for before they show it.
    /// </summary>
    public static readonly Function<FireworkOrder, FireworkLaunch> LaunchFirework = new(
        ScriptFunctions.LaunchFirework,
        FunctionForm.Script
    );

    /// <summary>Which firework a player launched under that id a moment ago, if any.</summary>
    public static readonly Function<LaunchQuestion, LaunchAnswer> CheckFireworkLaunch = new(
        ScriptFunctions.CheckFireworkLaunch,
        FunctionForm.Script
    );
}

/// <summary>The community totals by statistic name (<see cref="GoalCargo.Statistics"/>).</summary>
public sealed record GlobalStatsReply(Dictionary<string, int> statistics, int added = 0);

/// <param name="cargoType">"Forest", "Gas" or "Raznoe" (<see cref="GoalCargo"/>).</param>
/// <param name="amount">The delivered base amount: the load divided by 1.5.</param>
public sealed record GoalDelivery(string cargoType, int amount);

public sealed record SnowmenData(int snowmenHits);

/// <param name="instanceId">The owned firework's instance.</param>
public sealed record FireworkOrder(string instanceId);

/// <param name="launchId">What the launch's remote call carries, for the others to check.</param>
/// <param name="itemId">The kind, such as "Firework_1".</param>
/// <param name="usesLeft">The uses that the item has after this one.</param>
public sealed record FireworkLaunch(string launchId, string itemId, int usesLeft);

public sealed record LaunchQuestion(string launchId, string playerId);

/// <param name="itemId">The kind launched; empty when that player launched nothing under that id lately.</param>
public sealed record LaunchAnswer(string itemId);
