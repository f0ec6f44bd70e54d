/*
 * Builds the server function calls that update, mark as seen and read a player's list of private
 * conversations. It keeps no conversation data, and each method packs its arguments into one
 * record.
 */
namespace Krvl.Quib;

public sealed class ApiChat(QuibClient client) : ApiExecuter(client)
{
    /// <summary>
    /// The values go into DialogUpdate by position, so both sides must agree on the order: sender,
    /// receiver, row key, partition key, message.
    /// </summary>
    public Request<Done> UpdateMessageList(UpdateMessageListRequest request) =>
        Client.Call(
            ChatFunctions.UpdateMessageList,
            new DialogUpdate(
                request.SenderID,
                request.ReciverID,
                request.RowKey,
                request.PartitionKey,
                request.LastMessage
            )
        );

    public Request<Done> ClearUnreadMessage(string profileID, string userID) =>
        Client.Call(ChatFunctions.ClearUnreadMessage, new DialogSeen(profileID, userID));

    /// <summary>The player's private conversations, from the table that lists them.</summary>
    public Request<MesasgeDislogCallback> GetDialogList(string profileID) =>
        Client.Call(
            ChatFunctions.GetDialogList,
            new TableQuery(QuibConstants.ChatListTablePrefix + profileID, null, null, null)
        );
}
