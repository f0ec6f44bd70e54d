namespace Krvl.Server;

/// <summary>
/// The community delivery goal. Each player's share of a cargo is their own score of its goal statistic, so adding to
/// it is one player's row and the total is their sum: two deliveries at once can't lose each other. A share grows by at
/// most one load for each delivery of that cargo that the player's statistics recorded since their first share.
/// </summary>
[Feature]
public sealed class DeliveryGoal(
    Caller caller,
    Database db,
    Statistics statistics,
    StoredValues values,
    EventCalendar calendar
)
{
    [ServerFunction(ScriptFunctions.GetGlobalStats, Transaction = false)]
    public async Task<GlobalStatsReply> Totals()
    {
        await calendar.Demand(FlagNames.DeliveryGoal);
        return new(await Sums());
    }

    [ServerFunction(ScriptFunctions.UpdateGlobalStats)]
    public async Task<GlobalStatsReply> Add(GoalDelivery delivery)
    {
        await calendar.Demand(FlagNames.DeliveryGoal);
        if (delivery.cargoType is null || !GoalCargo.Types.TryGetValue(delivery.cargoType, out var type))
            throw Refusal.NotFound($"goal cargo as \"{delivery.cargoType}\"");
        var amount = Valid.Number(delivery.amount, "amount", least: 1, GoalCargo.LargestLoad);

        var store = values.Hidden(caller.Id);
        var recorded = await statistics.Value(caller.Id, StatisticNames.AllTime(type.Deliveries));
        var key = $"GoalDeliveries:{delivery.cargoType}";
        // The first share counts from the delivery just recorded: earlier ones were made before the goal.
        var counted = await store.Load<Counted?>(key) ?? new(Math.Max(0, recorded - 1), 0);
        var added = 0;
        if (counted.From + counted.Shares < recorded)
        {
            added = await statistics.Add(caller.Id, type.Goal, amount);
            counted = counted with { Shares = counted.Shares + 1 };
            await store.Save(key, counted);
        }
        // The share is written when the request's transaction ends, after this read.
        var sums = await Sums();
        sums[type.Goal] += added;
        return new(sums, added);
    }

    /// <summary>The totals: every player's share summed, a banned player's too, since the goods were delivered.</summary>
    public async Task<Dictionary<string, int>> Sums()
    {
        var sums = await db
            .Scores.AsNoTracking()
            .Where(score => GoalCargo.Statistics.Contains(score.Name) && score.Period == 0)
            .GroupBy(score => score.Name)
            .Select(group => new { group.Key, Total = group.Sum(score => (long)score.Value) })
            .ToDictionaryAsync(each => each.Key, each => (int)Math.Min(int.MaxValue, each.Total));
        return GoalCargo.Statistics.ToDictionary(name => name, name => sums.GetValueOrDefault(name));
    }

    /// <param name="From">The recorded deliveries before the first share.</param>
    /// <param name="Shares">The deliveries added to the goal since.</param>
    private sealed record Counted(int From, int Shares);
}
