namespace Krvl.Quib;

public interface IApiFriends
{
    Request<FunctionReply> GetFriendsList();
    Request<FunctionReply> SendFriendsRequest(string friendUserId);
    Request<FunctionReply> RemoveFriend(string friendUserId);
    Request<FunctionReply> AcceptFriend(string friendUserId);
    Request<FunctionReply> ForceAddFriend(string friendUserId);
}
