namespace Krvl.Quib;

public sealed class ApiChat(QuibClient client) : ApiExecuter(client), IApiChat
{
    public Request<FunctionReply> UpdateMessageList(UpdateMessageListRequest request) =>
        Client.Function(
            CloudFunctions.MessageListUpdateMethod,
            new
            {
                senderID = request.SenderID,
                reciverID = request.ReciverID,
                rowKey = request.RowKey,
                partitionKey = request.PartitionKey,
                lastMessage = request.LastMessage,
            }
        );

    public Request<FunctionReply> ClearUnreadMessage(string profileID, string userID) =>
        Client.Function(CloudFunctions.ClearUnreadMethod, new { ProfileID = profileID, UserID = userID });
}
