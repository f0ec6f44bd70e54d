/*
 * Keeps a friendship as two rows, one from each player's side, and moves both together. Ask looks
 * at the caller's own row to choose between a new request and an agreement; Ask, Accept and
 * Befriend then go through Relate, which sets the two sides by SetSide. List reads the caller's
 * rows alone. Relate changes tracked entities, whereas Remove deletes in the database at once.
 */
namespace Krvl.Server;

/// <summary>
/// The state is seen from the row's PlayerId: while a request is open, the asker's row says Sent
/// and the other's says Received.
/// </summary>
public enum FriendState
{
    Sent,
    Received,
    Accepted,
}

/// <summary>One player's side of a friendship; the other side is a row of its own.</summary>
[PrimaryKey(nameof(PlayerId), nameof(FriendId))]
public sealed class Friendship
{
    public required string PlayerId { get; init; }
    public required string FriendId { get; init; }
    /// <summary>
    /// Filled only by a query that includes it, as List does, so don't read it on a row that
    /// FindAsync returned.
    /// </summary>
    public Player Friend { get; init; } = null!;
    public FriendState State { get; set; }
}

[Feature]
public sealed class Friends(Database db, Caller caller, Profiles profiles)
{
    /// <summary>
    /// Applied twice to each player: to requests received, and to requests sent and friends
    /// together.
    /// </summary>
    private const int LongestList = 200;

    public sealed record Other(string friendID);

    [ServerFunction(CloudFunctions.GetFriendsListMethod, Transaction = false)]
    public async Task<FriendList> List()
    {
        var sides = await db
            .Friendships.Where(each => each.PlayerId == caller.Id)
            .Include(each => each.Friend)
            .OrderBy(each => each.Friend.NameKey)
            .ToListAsync();
        return new(
            sides.ConvertAll(side => new FriendEntry(side.FriendId, TagsOf(side.State), side.Friend.ToProfile()))
        );
    }

    [DirectCall(Transaction = false)]
    public Task<FriendList> List(FetchFriends _) => List();

    /// <summary>Two players who ask each other have agreed.</summary>
    [ServerFunction(CloudFunctions.SendFriendRequestMethod)]
    public async Task Ask(Other other) =>
        await (
            await StateWith(other) switch
            {
                null => Relate(other, FriendState.Sent, FriendState.Received),
                FriendState.Received => Befriend(other),
                FriendState.Sent => throw Refusal.AgainstRules("You have asked this player already."),
                _ => throw Refusal.AgainstRules("You are friends already."),
            }
        );

    [ServerFunction(CloudFunctions.AcceptFriendMethod)]
    public async Task Accept(Other other)
    {
        // Only a waiting request passes; no row, a request of the caller's own and a standing
        // friendship are all refused alike.
        if (await StateWith(other) != FriendState.Received)
            throw Refusal.NotFound("friend request");
        await Befriend(other);
    }

    [ServerFunction(CloudFunctions.ForceAddFriendMethod, Access = Access.Operator)]
    public Task Befriend(Other other) => Relate(other, FriendState.Accepted, FriendState.Accepted);

    /// <summary>
    /// Serves to withdraw a request, decline one or end a friendship, since the state isn't looked
    /// at. Where there are no rows it does nothing.
    /// </summary>
    [ServerFunction(CloudFunctions.RemoveFriendMethod)]
    public Task Remove(Other other) =>
        db
            .Friendships.Where(each =>
                each.PlayerId == caller.Id && each.FriendId == other.friendID
                || each.PlayerId == other.friendID && each.FriendId == caller.Id
            )
            .ExecuteDeleteAsync();

    private async Task<FriendState?> StateWith(Other other) =>
        (await db.Friendships.FindAsync(caller.Id, other.friendID))?.State;

    private async Task Relate(Other other, FriendState own, FriendState theirs)
    {
        if ((await profiles.Find(other.friendID)).Id == caller.Id)
            throw Refusal.AgainstRules("You cannot be your own friend.");
        await SetSide(caller.Id, other.friendID, own);
        await SetSide(other.friendID, caller.Id, theirs);
    }

    private async Task SetSide(string playerId, string friendId, FriendState state)
    {
        var side = await db.Friendships.FindAsync(playerId, friendId);
        // Room is needed only when a row starts to count against a limit. A Received row that
        // becomes Accepted moves to the other count, but a Sent row is in that count already, so
        // an accepted asker with 200 entries is not refused.
        if (side is null or { State: FriendState.Received })
            await DemandRoom(playerId, forRequest: state == FriendState.Received);
        side ??= db.Friendships.Add(new() { PlayerId = playerId, FriendId = friendId }).Entity;
        side.State = state;
    }

    /// <summary>Requests received are counted apart, or strangers could fill a player's list.</summary>
    private async Task DemandRoom(string playerId, bool forRequest)
    {
        // With forRequest true this counts Received rows, otherwise Sent and Accepted ones. At 199
        // held one more fits; at 200 it is refused.
        var held = await db.Friendships.CountAsync(each =>
            each.PlayerId == playerId && (each.State == FriendState.Received) == forRequest
        );
        if (held >= LongestList)
            throw Refusal.AgainstRules(
                forRequest ? "This player has too many requests waiting." : "The friend list is full."
            );
    }

    private static List<string>? TagsOf(FriendState state) =>
        state switch
        {
            FriendState.Accepted => [QuibConstants.FriendAcceptTag],
            FriendState.Received => [QuibConstants.FriendRequestTag],
            _ => null,
        };
}
