namespace Krvl.Quib;

public interface IApiFriends
{
    Request<FunctionReply> GetFriendsList();

    /// <summary>The list with each entry's profile, by the backend's own call rather than a server function.</summary>
    Request<FriendList> FetchFriends();
    Request<FunctionReply> SendFriendsRequest(string friendUserId);
    Request<FunctionReply> RemoveFriend(string friendUserId);
    Request<FunctionReply> AcceptFriend(string friendUserId);
    Request<FunctionReply> ForceAddFriend(string friendUserId);
}
