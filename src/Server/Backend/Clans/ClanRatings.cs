/*
 * Adds members' points to a clan's two statistics and reads the ranking of clans. Raise turns a
 * wanted total into a difference and hands it to Add, so both ways of earning pass the same
 * membership check and the same limit. Top reads a stretch of the board, looks up the clans' names
 * and adds the viewer's own clan.
 */
namespace Krvl.Server;

/// <summary>The points that members earn for their clan, and the boards of clans.</summary>
[Feature]
public sealed class ClanRatings(Database db, Caller caller, Clans clans, Statistics statistics, TimeProvider time)
{
    /// <summary>The member's own statistic, whose daily limit bounds what one player can add.</summary>
    private const string PointsGiven = StatisticNames.ClanPointsGiven;

    public sealed record Points(string clanID, string statisticName, int value);

    public sealed record Query(string statisticName, int maxCount, string? viewerEntityID = null);

    [ServerFunction(CloudFunctions.AddClanStatisticMethod, ScriptFunctions.AddClanStatisticPoint)]
    public async Task<int> Add(Points points)
    {
        if (points.statisticName != QuibConstants.ClanStatisticKey)
            throw Refusal.NotFound("clan statistic");
        if (!await clans.Holds(points.clanID, caller.Id))
            throw Refusal.Forbidden("Only members earn points for a clan.");
        // The player's own statistic is raised first, and what it returns is what the clan gets.
        // If 50 are asked for and 30 come back, the total and the monthly statistic both grow by
        // 30. Swapping the order would let points past the daily limit.
        var allowed = await statistics.Add(caller.Id, PointsGiven, points.value);
        await statistics.Add(points.clanID, QuibConstants.ClanStatisticKey, allowed);
        await statistics.Add(points.clanID, QuibConstants.MonthlyClanStatisticKey, allowed);
        return await statistics.Value(points.clanID, QuibConstants.ClanStatisticKey);
    }

    /// <summary>Raises the rating to the value. It never lowers it, or one member could undo the work of all.</summary>
    [ServerFunction(CloudFunctions.UpdateClanStatisticMethod)]
    public async Task<int> Raise(Points points)
    {
        // With a current rating of 120, a value of 150 adds 30, while 100 adds 0. As Add may allow
        // less than the difference, the returned rating can stay below the value asked for.
        var current = await statistics.Value(points.clanID, QuibConstants.ClanStatisticKey);
        return await Add(points with { value = Math.Max(points.value, current) - current });
    }

    [ServerFunction(CloudFunctions.GetClanAdminLeadersMethod, Transaction = false)]
    public async Task<GetClanProfileCallback> Top(Query query)
    {
        var board = Board.Of(db, query.statisticName, time.UtcNow, ofClans: true);
        var own = await clans.Of(caller.Own(query.viewerEntityID));
        var rows = await board.Stretch(0, query.maxCount);
        var ids = rows.ConvertAll(row => row.Owner);
        // One query fetches the names for the whole stretch. An owner without a clan row gets an
        // empty name below instead of failing the board.
        var names = await db
            .Clans.Where(clan => ids.Contains(clan.Id))
            .ToDictionaryAsync(clan => clan.Id, clan => clan.Name);
        return new()
        {
            ProfileResult = own is null ? null : Entry(await board.RowOf(own.Id), own.Name),
            Leaderboards = rows.ConvertAll(row => Entry(row, names.GetValueOrDefault(row.Owner, ""))),
        };

        // Reads the own clan from the enclosing method, so that each entry also carries the
        // viewer's clan id, empty if they have none.
        ClanLeaderboardEntry Entry(Board.Row row, string name) =>
            new()
            {
                ClanId = row.Owner,
                ClanName = name,
                StatValue = row.Value,
                Position = row.Position,
                CurrentClanId = own?.Id ?? "",
            };
    }
}
