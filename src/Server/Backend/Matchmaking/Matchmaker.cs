/*
 * Runs matchmaking without a background worker: a match is made inside Start, when a newcomer's
 * ticket completes a party from those already waiting. The others learn of it by polling Read,
 * first for the state and then for the match. A ticket's status isn't stored but worked out by
 * StateOf from its match, its deadline and the number waiting. Cancelling just moves the deadline
 * to now.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>Matches players as they join a queue: the newcomer, and those who have waited longest and suit everyone.</summary>
[Feature]
public sealed class Matchmaker(Database db, Caller caller, Levels levels, TimeProvider time)
{
    private const int LongestWaitSeconds = 600;
    private const int LongestAttributes = 512;

    public sealed record Choice(string QueueName);

    [ServerFunction(CloudFunctions.GetMatchmakingListMethod, Transaction = false)]
    public static IReadOnlyList<MatchQueue> Queues() => MatchQueue.All;

    [ServerFunction(CloudFunctions.GetMatchmakingQueueMethod, Transaction = false)]
    public static MatchQueue Queue(Choice choice) =>
        MatchQueue.All.FirstOrDefault(queue => queue.Name == choice.QueueName) ?? throw Refusal.NotFound("queue");

    [DirectCall]
    public async Task<SearchState> Start(StartSearch request)
    {
        var queue = Queue(new(request.QueueName));
        var search = new Search
        {
            PlayerId = caller.Own(request.Player.Id),
            TicketId = Secrets.NewId(),
            Queue = queue.Name,
            Created = time.UtcNow,
            GivesUp = time.UtcNow.AddSeconds(
                Valid.Number(request.WaitSeconds, "waiting time", least: 1, LongestWaitSeconds)
            ),
            Attributes = WireJson.Write(await Vouched(request.Attributes, queue)),
        };
        // The ticket is keyed by player, so the old one must be gone before the new one is
        // inserted. It also keeps the caller from being matched with their own earlier search.
        await db.Searches.Where(earlier => earlier.PlayerId == caller.Id).ExecuteDeleteAsync();
        // Oldest first, because TryToMatch takes candidates in the order given. The newcomer isn't
        // stored yet, so it can't appear in this list.
        TryToMatch(search, await Waiting(queue.Name).OrderBy(other => other.Created).ToListAsync(), queue);
        db.Searches.Add(search);
        // Saved before the state is read, because StateOf counts waiting tickets in the database.
        // In a queue of four with three unsuitable players waiting, the count must be 4, newcomer
        // included, to give "waiting for match".
        await db.SaveChangesAsync();
        return await StateOf(search);
    }

    /// <summary>
    /// The ticket id must match too, so a client that polls with the id of a replaced search is
    /// refused rather than shown the newer one.
    /// </summary>
    [DirectCall(Transaction = false)]
    public async Task<SearchState> Read(FetchSearch request) =>
        await StateOf(
            await Own(request.QueueName) is { } search && search.TicketId == request.TicketId
                ? search
                : throw Refusal.NotFound("ticket")
        );

    [DirectCall(Transaction = false)]
    public async Task<FoundMatch> Read(FetchMatch request) =>
        (await Own(request.QueueName))?.ReadMatch() is { } match && match.MatchId == request.MatchId
            ? match
            : throw Refusal.NotFound("match");

    /// <summary>Ends the caller's one search, also when it is in another queue: the client ends its own either way.</summary>
    [DirectCall]
    public async Task Cancel(CancelSearch request)
    {
        // The row stays, so a later poll reads it as cancelled. A search that has its match
        // already still counts as matched, since StateOf tests that first.
        if (await db.Searches.FindAsync(caller.Own(request.Player.Id)) is { } search)
            search.GivesUp = time.UtcNow;
    }

    private Task<Search?> Own(string queue) =>
        db.Searches.SingleOrDefaultAsync(search => search.PlayerId == caller.Id && search.Queue == queue);

    private IQueryable<Search> Waiting(string queue)
    {
        var now = time.UtcNow;
        // A deadline equal to now is over, which agrees with the test in StateOf.
        return db.Searches.Where(search => search.Queue == queue && search.Match == null && search.GivesUp > now);
    }

    private async Task<SearchState> StateOf(Search search)
    {
        // The order matters: a match outranks a passed deadline, so a player who polls late still
        // learns of it.
        var status = search switch
        {
            { Match: not null } => MatchmakingUtils.StatusMatched,
            _ when search.GivesUp <= time.UtcNow => MatchmakingUtils.StatusCanceled,
            _ when await Waiting(search.Queue).CountAsync() < Queue(new(search.Queue)).Size =>
                MatchmakingUtils.StatusWaitingForPlayers,
            _ => MatchmakingUtils.StatusWaitingForMatch,
        };
        return new(search.TicketId, search.Queue, search.Created, status, search.ReadMatch()?.MatchId);
    }

    /// <summary>The client's attributes, with the id and level that the server knows in place of the claimed ones.</summary>
    private async Task<QuibPlayerAttributes> Vouched(string json, MatchQueue queue)
    {
        var claimed = RequestBody.Parse<QuibPlayerAttributes>(Valid.Text(json, "attributes", LongestAttributes));
        // An infinite value would never be close to anything, not even to its equal, as their
        // difference is not a number. A missing value passes as 0, just as Close treats it.
        if (!double.IsFinite(claimed.ValueDifference ?? 0))
            throw Refusal.Malformed("The value must be a finite number.");
        var level = (await levels.Of(caller.Id)).CurrentLevel;
        // The string for equality and the value stay as the client sent them. The level is filled
        // in only for the rules that the queue has, in invariant form so that equal levels give
        // equal strings.
        return claimed with
        {
            ProfileID = caller.Own(claimed.ProfileID),
            LevelEquality = queue.Equalities.Contains(QuibConstants.LevelEqualityRuleName)
                ? level.ToString(CultureInfo.InvariantCulture)
                : "",
            LevelDifference = queue.Tolerances.ContainsKey(QuibConstants.LevelDifferenceRuleName) ? level : null,
        };
    }

    /// <summary>
    /// Greedy, with no second try: whoever joins early narrows the choice for the rest. With a size
    /// of 3, a level tolerance of 5 and a newcomer at 10, waiting levels 6, 14 and 8 give 10, 6 and
    /// 8, because 14 is too far from 6. If the party stays short, no search is changed.
    /// </summary>
    private static void TryToMatch(Search newcomer, List<Search> waiting, MatchQueue queue)
    {
        List<Search> party = [newcomer];
        foreach (var other in waiting)
        {
            if (
                party.Count < queue.Size
                && party.All(member => Suit(member.ReadAttributes(), other.ReadAttributes(), queue))
            )
                party.Add(other);
        }
        if (party.Count < queue.Size)
            return;

        // Teams are dealt in turn by place in the party: with two teams, members 0 and 2 get the
        // first, 1 and 3 the second.
        var members = party.Select(
            (search, index) =>
                new MatchMember(
                    EntityKey.OfPlayer(search.PlayerId),
                    search.ReadAttributes(),
                    queue.Teams is [] ? null : queue.Teams[index % queue.Teams.Count]
                )
        );
        var match = WireJson.Write(new FoundMatch(Secrets.NewId(), [.. members]));
        // The waiting searches are tracked entities that Start loaded, so its save writes the
        // match to all of them along with the newcomer.
        party.ForEach(search => search.Match = match);
    }

    private static bool Suit(QuibPlayerAttributes one, QuibPlayerAttributes other, MatchQueue queue)
    {
        return Same(QuibConstants.LevelEqualityRuleName, one.LevelEquality, other.LevelEquality)
            && Same(
                QuibConstants.StringEqualityRuleName,
                one.MatchmakingStringEquality,
                other.MatchmakingStringEquality
            )
            && Close(QuibConstants.LevelDifferenceRuleName, one.LevelDifference, other.LevelDifference)
            && Close(QuibConstants.ValueDifferenceRuleName, one.ValueDifference, other.ValueDifference);

        // A rule that the queue doesn't have passes any pair.
        bool Same(string rule, string a, string b) => !queue.Equalities.Contains(rule) || a == b;

        // The tolerance is inclusive: with 5, levels 10 and 15 are close, 10 and 16 are not.
        bool Close(string rule, double? a, double? b) =>
            !queue.Tolerances.TryGetValue(rule, out var most) || Math.Abs((a ?? 0) - (b ?? 0)) <= most;
    }
}
