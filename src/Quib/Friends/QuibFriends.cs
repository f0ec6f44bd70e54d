/*
 * Runs the player's friendships through ApiFriends and shapes the replies into results for
 * callbacks and events. One server list holds friends and open requests alike, and the tags on its
 * entries tell them apart. GetFriends, GetRequestedFriends and GetFriendsList keep the list they
 * read in a cache, which IsFriend and CachedFriends answer from, and logout drops it. Sending,
 * accepting and removing leave the cache as it is, so their effect shows there only after another
 * read.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IFriends"/>
public sealed class QuibFriends(QuibClient client) : QuibModule(client), IFriends
{
    private readonly ApiFriends api = client.Api<ApiFriends>();
    /// <summary>
    /// Null means that no list is held, while an empty list means that a read found nobody.
    /// IsFriend starts a read only in the first case, so don't replace the null with an empty list.
    /// </summary>
    private List<FriendEntry>? cached;

    public delegate void FriendsListUpdated();

    public event Action<AcceptFriendResult>? OnFriendAccepted;

    public event Action<RemoveFriendResult>? OnFriendDeclined;
    public event Action<AddFriendResult>? OnFriendAdded;

    /// <summary>Raised when <see cref="GetFriendsList"/> has replaced the cached list.</summary>
    public event FriendsListUpdated? OnFriendsListUpdated;

    public void GetFriends(Action<GetFriendsResult>? callback = null) =>
        ListTagged(QuibConstants.FriendAcceptTag, callback);

    public void GetRequestedFriends(Action<GetFriendsResult>? callback = null) =>
        ListTagged(QuibConstants.FriendRequestTag, callback);

    /// <summary>
    /// Asks the server each time and leaves the cache alone. A stranger gives a null entry and
    /// three false flags; an entry without a tag list sets only WaitForUserAccept; an entry with
    /// the request tag sets ExistAsRequestedFriend.
    /// </summary>
    public void IsInFriends(string userID, Action<IsInFriendsResult>? callback = null) =>
        Entries()
            .Map(entries => entries.Find(entry => entry.PlayerId == userID))
            .Answer(callback, entry => new()
                {
                    FriendID = userID,
                    ExistAsAcceptedFriend = HasTag(entry, QuibConstants.FriendAcceptTag),
                    ExistAsRequestedFriend = HasTag(entry, QuibConstants.FriendRequestTag),
                    WaitForUserAccept = entry is { Tags: null },
                });

    /// <summary>
    /// The reply itself is not read: the id in the result is the one that was passed in.
    /// </summary>
    public void SendFriendsRequest(string userID, Action<SendFriendsRequestResult>? callback = null) =>
        api.SendFriendsRequest(userID).Answer(callback, _ => new() { FriendsID = userID });

    public void RemoveFriend(string userID, Action<RemoveFriendResult>? callback = null) =>
        api.RemoveFriend(userID)
            .Answer(callback, _ => new() { FriendsID = userID }, after: result => OnFriendDeclined?.Invoke(result));

    /// <summary>
    /// Declining and removing are the same server operation, so both raise OnFriendDeclined.
    /// </summary>
    public void DeclineFriendRequest(string userID, Action<RemoveFriendResult>? callback = null) =>
        RemoveFriend(userID, callback);

    public void AcceptFriend(string userID, Action<AcceptFriendResult>? callback = null) =>
        api.AcceptFriend(userID)
            .Answer(
                callback,
                _ => new() { FriendsID = userID },
                after: result =>
                {
                    // Accepting raises two events, in this order, while ForceAddFriend raises only
                    // the second. A handler that is attached to both hears of one accepted friend
                    // twice.
                    OnFriendAccepted?.Invoke(result);
                    OnFriendAdded?.Invoke(new() { FriendsID = userID });
                }
            );

    public void ForceAddFriend(string userID, Action<AddFriendResult>? callback = null) =>
        api.ForceAddFriend(userID)
            .Answer(callback, _ => new() { FriendsID = userID }, after: result => OnFriendAdded?.Invoke(result));

    /// <summary>Reads the list that <see cref="IsFriend"/> answers from.</summary>
    public void GetFriendsList()
    {
        // Taken before the request goes out, because the reply may come after the player has
        // changed. If A asks and B is logged in when the reply arrives, the ids differ and A's
        // list is dropped without an event.
        var asker = Client.Backend.PlayerId;
        api.FetchFriends()
            .Send(
                list =>
                {
                    // A logout has come in between, and the list is no longer the player's.
                    if (Client.Backend.PlayerId != asker)
                        return;
                    cached = list.Entries;
                    OnFriendsListUpdated?.Invoke();
                },
                error =>
                    Logger.LogWarning(
                        "Ошибка при получении списка друзей: {Error}",
                        error.Cause?.ToString() ?? error.Message
                    )
            );
    }

    /// <summary>The friends of the list that was read last, or null before the first read.</summary>
    public IReadOnlyList<QuibFriendInfo>? CachedFriends =>
        cached
            ?.Where(entry => HasTag(entry, QuibConstants.FriendAcceptTag))
            .Select(entry => new QuibFriendInfo(entry))
            .ToList();

    /// <summary>Whether the cached list has the player, if only as a request. Without a list it starts a read and says no.</summary>
    public bool IsFriend(string playerId)
    {
        // A read that fails leaves the list null, so the next call tries again.
        if (cached is null)
            GetFriendsList();
        return cached?.Exists(entry => entry.PlayerId == playerId) ?? false;
    }

    /// <summary>
    /// Keeps the next player from being answered out of this one's list. The id checks in the reads
    /// do the other half, as they stop a late reply from putting the old list back.
    /// </summary>
    protected internal override void OnLogout() => cached = null;

    /// <summary>
    /// Reads through the server function, where GetFriendsList uses the backend's own call. Both
    /// give the same entry type, so either can fill the cache.
    /// </summary>
    private Request<List<FriendEntry>> Entries() => api.GetFriendsList().Map(list => list.Entries);

    /// <summary>Each read of the friends keeps the list for <see cref="IsFriend"/> and <see cref="CachedFriends"/>.</summary>
    private void ListTagged(string tag, Action<GetFriendsResult>? callback)
    {
        var asker = Client.Backend.PlayerId;
        // The whole list is kept, not just the entries with the asked tag, so that a read of
        // requests serves CachedFriends as well. This way of filling the cache does not raise
        // OnFriendsListUpdated.
        Entries()
            .OnReply(entries =>
            {
                if (Client.Backend.PlayerId == asker)
                    cached = entries;
            })
            .Answer(callback, entries =>
                new()
                {
                    Friends =
                    [
                        .. entries.Where(entry => HasTag(entry, tag)).Select(entry => new QuibFriendInfo(entry)),
                    ],
                }
            );
    }

    /// <summary>
    /// A null entry and an entry without a tag list both count as untagged, so callers can pass the
    /// outcome of a failed search.
    /// </summary>
    private static bool HasTag(FriendEntry? entry, string tag) => entry?.Tags?.Contains(tag) ?? false;
}
