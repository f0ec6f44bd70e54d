/*
 * Declares calls that update a player's dialog list or clear its unread messages.
 */
namespace Krvl.Quib;

public interface IApiChat
{
    Request<FunctionReply> UpdateMessageList(UpdateMessageListRequest request);
    Request<FunctionReply> ClearUnreadMessage(string profileID, string userID);
}
