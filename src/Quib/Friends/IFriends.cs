namespace Krvl.Quib;

/// <summary>The player's friendships. An event follows its operation's callback.</summary>
public interface IFriends
{
    event Action<AcceptFriendResult>? OnFriendAccepted;

    /// <summary>Raised when a request is declined, and when a friend is removed.</summary>
    event Action<RemoveFriendResult>? OnFriendDeclined;
    event Action<AddFriendResult>? OnFriendAdded;
    void GetFriends(Action<GetFriendsResult>? callback = null);

    /// <summary>The players whose requests wait for an answer.</summary>
    void GetRequestedFriends(Action<GetFriendsResult>? callback = null);
    void IsInFriends(string userID, Action<IsInFriendsResult>? callback = null);
    void SendFriendsRequest(string userID, Action<SendFriendsRequestResult>? callback = null);
    void RemoveFriend(string userID, Action<RemoveFriendResult>? callback = null);
    void DeclineFriendRequest(string userID, Action<RemoveFriendResult>? callback = null);
    void AcceptFriend(string userID, Action<AcceptFriendResult>? callback = null);

    /// <summary>Needs the operator role.</summary>
    void ForceAddFriend(string userID, Action<AddFriendResult>? callback = null);
}
