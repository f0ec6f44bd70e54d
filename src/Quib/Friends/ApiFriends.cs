/*
 * Turns each friend operation into a request through the client. The list can be read by a server
 * function or by the backend's own FetchFriends call, while every change runs as a server function
 * that takes the other player's id.
 */
namespace Krvl.Quib;

public sealed class ApiFriends(QuibClient client) : ApiExecuter(client)
{
    public Request<FriendList> GetFriendsList() => Client.Call(FriendFunctions.GetFriendsList, new NoParameters());

    public Request<FriendList> FetchFriends() => Client.Call(new FetchFriends());

    public Request<Done> SendFriendsRequest(string friendUserId) =>
        Client.Call(FriendFunctions.SendFriendRequest, new Friend(friendUserId));

    public Request<Done> RemoveFriend(string friendUserId) =>
        Client.Call(FriendFunctions.RemoveFriend, new Friend(friendUserId));

    public Request<Done> AcceptFriend(string friendUserId) =>
        Client.Call(FriendFunctions.AcceptFriend, new Friend(friendUserId));

    public Request<Done> ForceAddFriend(string friendUserId) =>
        Client.Call(FriendFunctions.ForceAddFriend, new Friend(friendUserId));
}
