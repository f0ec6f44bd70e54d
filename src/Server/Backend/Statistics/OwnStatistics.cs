/*
 * Applies the changes that a client sends to its own player's statistics. Apart from Reset, each
 * change ends in Report(name, value), which refuses statistics that only the server may change,
 * then either offers a best value or adds an amount. What was added may also bring experience and
 * tournament points. The other methods unpack their request first, and Raise turns a target value
 * into the amount still missing.
 */
namespace Krvl.Server;

/// <summary>The statistics that a client reports about its own player, and what follows from them.</summary>
[Feature]
public sealed class OwnStatistics(Caller caller, Statistics statistics, Levels levels, Tournaments tournaments)
{
    private const int MostUpdates = 25;

    public sealed record Change(string statisticName, int value, string? profileID = null);

    [DirectCall]
    public async Task Report(ReportStatistics report)
    {
        // Checked before the first update is applied; IncrementSeveral comes through here as well
        // and has the same limit.
        Valid.Number(report.Updates.Length, "number of updates", least: 0, MostUpdates);
        foreach (var update in report.Updates)
            await Report(update?.StatisticName ?? throw Refusal.Malformed("An update is null."), update.Value);
    }

    [DirectCall(Transaction = false)]
    public async Task<List<PlayerStatistic>> Read(FetchStatistics request)
    {
        var all = await statistics.List(caller.Id);
        // An empty list of names asks for everything. Otherwise the answer follows the order of
        // the request, a repeated name counts once, and a name without a value gives no row.
        return request.Names is []
            ? all
            : [.. request.Names.Distinct().SelectMany(name => all.Where(each => each.StatisticName == name))];
    }

    [ServerFunction(CloudFunctions.AddStatisticMethod)]
    public Task Add(Change change)
    {
        // The result is not needed, since Report always works on the caller's own id.
        caller.Own(change.profileID);
        return Report(change.statisticName, change.value);
    }

    [ServerFunction(ScriptFunctions.RaiseStatistic)]
    public Task Increment(StatisticIncrement increment) => Report(increment.StatisticName, increment.IncrementValue);

    [ServerFunction(ScriptFunctions.RaiseStatistics)]
    public Task IncrementSeveral(StatisticIncrements increments) => Report(new ReportStatistics(increments.Statistics));

    /// <summary>Raises a statistic to the value. It never lowers one, or a player could lift their own block.</summary>
    [ServerFunction(CloudFunctions.UpdateStatisticMethod)]
    public async Task Raise(Change change)
    {
        var current = await statistics.Value(caller.Own(change.profileID), change.statisticName);
        var keepsBest = StatisticRule.Named(change.statisticName).KeepsBest;
        // Report adds, so the difference is passed: from 40, a value of 55 adds 15, and a value of
        // 30 gives 40 - 40, which adds 0. A statistic that keeps its best takes the value itself,
        // because Report offers it instead of adding it.
        await Report(change.statisticName, keepsBest ? change.value : Math.Max(change.value, current) - current);
    }

    /// <summary>Takes the caller off this period's boards.</summary>
    [ServerFunction(CloudFunctions.ResetPlayerStatisticsMethod)]
    public Task Reset(OwnProfile who) =>
        statistics.Reset(caller.Own(who.ProfileID), rule =>
            rule is { Period: not Period.AllTime, IsPrivate: false, ServerOnly: false }
        );

    /// <summary>Counts a value that the caller's client sent.</summary>
    public async Task Report(string name, int value)
    {
        var rule = StatisticRule.Named(name);
        if (rule.ServerOnly)
            throw Refusal.Forbidden($"Only the server changes {name}.");
        // A best value returns here, so it brings neither experience nor tournament points.
        if (rule.KeepsBest)
        {
            await statistics.Offer(caller.Id, name, value);
            return;
        }

        // Experience and points are reckoned from the amount that Add answers with, not from the
        // value sent. If 15 were added and the rule gave 2 experience for each, the player would
        // gain 30; a product of zero or less gives nothing.
        var added = await statistics.Add(caller.Id, name, value);
        if (added * rule.Experience is > 0 and var experience)
            await levels.Gain(caller.Id, experience);
        if (added * rule.TournamentPoints is > 0 and var points)
            await tournaments.Score(caller.Id, points);
    }
}
