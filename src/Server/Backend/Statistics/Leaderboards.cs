/*
 * Serves the players' boards by turning Board's rows, which hold an owner, a value and a place,
 * into entries with names and pictures. Open picks the statistic's board for the running period,
 * and Named adds the player data. Top and Around go through View, which returns the viewer's own
 * row beside a stretch of the board. OfFriends narrows the board to a group and fills it up with
 * members who have no score. Places count from 0.
 */
namespace Krvl.Server;

/// <summary>The boards of players.</summary>
[Feature]
public sealed class Leaderboards(Database db, Caller caller, TimeProvider time, DeliveryGoal goal)
{
    public sealed record Query(string statisticName, int maxCount, string? profileID = null);

    [DirectCall(Transaction = false)]
    public async Task<List<PlayerLeaderboardEntry>> Read(FetchBoard request) =>
        await Named(await Open(request.StatisticName).Stretch(request.First, request.Count));

    /// <summary>
    /// The top of a board. A board of the community goal has the community's total as row 0 and its players below,
    /// for the maps' boards show the rows after the first.
    /// </summary>
    [ServerFunction(CloudFunctions.GetLeaderboardMethod, Transaction = false)]
    public async Task<GetProfileCallback> Top(Query query)
    {
        var board = Open(query.statisticName);
        if (!GoalCargo.Statistics.Contains(query.statisticName))
            return await View(board, query, aroundViewer: false);
        // One player fewer, to leave room for the total: a maxCount of 10 gives 9 players and the
        // total. It stays at 1 or more because Stretch refuses a count of zero.
        var top = await View(board, query with { maxCount = Math.Max(1, query.maxCount - 1) }, aroundViewer: false);
        var total = new PlayerLeaderboardEntry
        {
            BackendId = GoalCargo.CommunityRow,
            DisplayName = GoalCargo.CommunityRow,
            StatValue = (await goal.Sums())[query.statisticName],
            Position = 0,
        };
        // Places move down by one, the viewer's too, since the total holds place 0: the best
        // player goes from 0 to 1.
        return new()
        {
            ProfileResult = top.ProfileResult with { Position = top.ProfileResult.Position + 1 },
            Leaderboards = [total, .. top.Leaderboards.Select(row => row with { Position = row.Position + 1 })],
        };
    }

    [ServerFunction(CloudFunctions.GetLeaderboardAroundPlayerMethod, Transaction = false)]
    public Task<GetProfileCallback> Around(Query query) => View(Open(query.statisticName), query, aroundViewer: true);

    /// <summary>
    /// The caller and their friends, every one of them: those who have scored by their score, then the others by name
    /// with nothing, so that a new friend is on the board from the start.
    /// </summary>
    [ServerFunction(CloudFunctions.GetFirendsLeaderboardMethod, Transaction = false)]
    public async Task<GetProfileCallback> OfFriends(Query query)
    {
        List<string> members =
        [
            caller.Own(query.profileID),
            .. await db
                .Friendships.Where(each => each.PlayerId == caller.Id && each.State == FriendState.Accepted)
                .Select(each => each.FriendId)
                .ToListAsync(),
        ];
        // Places are counted within this group, not on the whole board.
        var scored = await Open(query.statisticName).Among(members).Stretch(0, query.maxCount);
        // Reads the members with a score as well; Except removes them below.
        var unscored = await db
            .Players.AsNoTracking()
            .Where(player => members.Contains(player.Id))
            .OrderBy(player => player.NameKey)
            .Select(player => player.Id)
            .ToListAsync();
        // The others fill the room that is left and continue the places: with a maxCount of 10 and
        // 4 scored, up to six follow at places 4 to 9.
        var rows = await Named([
            .. scored,
            .. unscored
                .Except(scored.Select(row => row.Owner))
                .Take(query.maxCount - scored.Count)
                .Select((owner, index) => new Board.Row(owner, 0, scored.Count + index)),
        ]);
        // The caller may have been cut off by maxCount. Their row is then looked up among the same
        // members, so that its place fits the rest of the list.
        var own = rows.Find(row => row.BackendId == caller.Id)
            ?? (await Named([await Open(query.statisticName).Among(members).RowOf(caller.Id)]))[0];
        return new() { ProfileResult = own, Leaderboards = rows };
    }

    /// <summary>The rows with their players' names and pictures.</summary>
    public async Task<List<PlayerLeaderboardEntry>> Named(List<Board.Row> rows)
    {
        // Loads the players in one query and keeps the order of the rows. Each owner must have a
        // player record, or the lookup by id throws.
        var ids = rows.ConvertAll(row => row.Owner);
        var players = await db
            .Players.AsNoTracking()
            .Where(player => ids.Contains(player.Id))
            .ToDictionaryAsync(player => player.Id);
        return rows.ConvertAll(row => new PlayerLeaderboardEntry
        {
            BackendId = row.Owner,
            DisplayName = players[row.Owner].DisplayName,
            AvatarUrl = players[row.Owner].AvatarUrl,
            StatValue = row.Value,
            Position = row.Position,
        });
    }

    /// <summary>
    /// Board.Of refuses private statistics and those of clans, so the owners on these boards are
    /// players.
    /// </summary>
    private Board Open(string name) => Board.Of(db, name, time.UtcNow, ofClans: false);

    private async Task<GetProfileCallback> View(Board board, Query query, bool aroundViewer)
    {
        var own = await board.RowOf(caller.Own(query.profileID));
        // Puts the viewer near the middle: at place 20 with a maxCount of 10 the rows start at 15.
        // At place 3 the start would be -2, so it is held at 0.
        var first = aroundViewer ? Math.Max(0, own.Position - query.maxCount / 2) : 0;
        // The viewer's row goes in front so that one call to Named covers it and the stretch; the
        // next line separates them again.
        var entries = await Named([own, .. await board.Stretch(first, query.maxCount)]);
        return new() { ProfileResult = entries[0], Leaderboards = entries[1..] };
    }
}
