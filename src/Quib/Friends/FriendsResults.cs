/*
 * Carries the answers of the friends module to its callbacks and events. Texts and lists start
 * empty and flags start false, so a result that was left unfilled holds no nulls.
 */
namespace Krvl.Quib;

/// <summary>
/// Copies its values once from the entry. A missing profile, or a profile without a name or
/// picture, gives empty strings instead of null.
/// </summary>
public sealed class QuibFriendInfo(FriendEntry entry)
{
    public string ProfileID { get; } = entry.PlayerId;
    public string DisplayName { get; } = entry.Profile?.DisplayName ?? "";
    public string AvatarUrl { get; } = entry.Profile?.AvatarUrl ?? "";
}

public sealed record GetFriendsResult : QuibResult
{
    public List<QuibFriendInfo> Friends { get; init; } = [];
}

public sealed record IsInFriendsResult : QuibResult
{
    public string FriendID { get; init; } = "";
    /// <summary>
    /// This flag and the two below are all false when the player is not in the list.
    /// </summary>
    public bool ExistAsAcceptedFriend { get; init; }

    /// <summary>That player has asked, and waits for an answer.</summary>
    public bool ExistAsRequestedFriend { get; init; }

    /// <summary>That player has been asked, and has not answered.</summary>
    public bool WaitForUserAccept { get; init; }
}

public sealed record SendFriendsRequestResult : QuibResult
{
    public string FriendsID { get; init; } = "";
}

public sealed record RemoveFriendResult : QuibResult
{
    public string FriendsID { get; init; } = "";
}

public sealed record AcceptFriendResult : QuibResult
{
    public string FriendsID { get; init; } = "";
}

public sealed record AddFriendResult : QuibResult
{
    public string FriendsID { get; init; } = "";
}
