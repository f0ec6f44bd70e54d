namespace Krvl.Quib;

public sealed class ApiMatchmaking(QuibClient client) : ApiExecuter(client), IApiMatchmaking
{
    public Request<FunctionReply> GetMatchmakingList() => Client.Function(CloudFunctions.GetMatchmakingListMethod);

    public Request<SearchState> CreateTicket(
        string queueName,
        int waitTime,
        string entityID,
        QuibPlayerAttributes attributes
    ) => Client.Call(new StartSearch(EntityKey.OfPlayer(entityID), queueName, waitTime, WireJson.Write(attributes)));

    public Request<SearchState> GetMatchmakingTicket(string queueName, string ticketID) =>
        Client.Call(new FetchSearch(queueName, ticketID));

    public Request<FunctionReply> GetQueue(string queueName) =>
        Client.Function(CloudFunctions.GetMatchmakingQueueMethod, new { QueueName = queueName });

    public Request<FoundMatch> GetMatch(string queueName, string matchID) =>
        Client.Call(new FetchMatch(queueName, matchID));

    public Request<Done> CancelMatctForPlayer(string queueName, string entityID) =>
        Client.Call(new CancelSearch(EntityKey.OfPlayer(entityID), queueName));
}
