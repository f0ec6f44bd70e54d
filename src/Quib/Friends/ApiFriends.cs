namespace Krvl.Quib;

public sealed class ApiFriends(QuibClient client) : ApiExecuter(client), IApiFriends
{
    public Request<FunctionReply> GetFriendsList() => Client.Function(CloudFunctions.GetFriendsListMethod, new { });

    public Request<FriendList> FetchFriends() => Client.Call(new FetchFriends());

    public Request<FunctionReply> SendFriendsRequest(string friendUserId) =>
        About(CloudFunctions.SendFriendRequestMethod, friendUserId);

    public Request<FunctionReply> RemoveFriend(string friendUserId) =>
        About(CloudFunctions.RemoveFriendMethod, friendUserId);

    public Request<FunctionReply> AcceptFriend(string friendUserId) =>
        About(CloudFunctions.AcceptFriendMethod, friendUserId);

    public Request<FunctionReply> ForceAddFriend(string friendUserId) =>
        About(CloudFunctions.ForceAddFriendMethod, friendUserId);

    private Request<FunctionReply> About(string function, string friendID) =>
        Client.Function(function, new { friendID });
}
