/*
 * Ties each friendship operation to its server method name and to the types of its request and
 * reply, all in the Cloud form. Apart from the list, each call names the other player in a Friend
 * and is answered with Done.
 */
namespace Krvl.Contracts;

/// <summary>The server functions of friendships.</summary>
public static class FriendFunctions
{
    /// <summary>
    /// Entries can be friends or requests in either direction, so check each entry's Tags before
    /// treating it as a friend.
    /// </summary>
    public static readonly Function<NoParameters, FriendList> GetFriendsList = new(
        CloudFunctions.GetFriendsListMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<Friend, Done> SendFriendRequest = new(
        CloudFunctions.SendFriendRequestMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<Friend, Done> AcceptFriend = new(
        CloudFunctions.AcceptFriendMethod,
        FunctionForm.Cloud
    );

    /// <summary>Needs the operator's role.</summary>
    public static readonly Function<Friend, Done> ForceAddFriend = new(
        CloudFunctions.ForceAddFriendMethod,
        FunctionForm.Cloud
    );

    public static readonly Function<Friend, Done> RemoveFriend = new(
        CloudFunctions.RemoveFriendMethod,
        FunctionForm.Cloud
    );
}

/// <param name="friendID">The other player's id.</param>
public sealed record Friend(string friendID);
