/*
 * Wraps the backend's matchmaking calls for QuibMatchmaking. Queue settings come from named
 * functions, while searches and matches use request objects that are passed to the client
 * directly.
 */
namespace Krvl.Quib;

public sealed class ApiMatchmaking(QuibClient client) : ApiExecuter(client)
{
    public Request<List<MatchQueue>> GetMatchmakingList() => Client.Call(MatchmakingFunctions.GetMatchmakingList);

    /// <summary>
    /// The attributes are written to JSON here, so the request carries them as text. The wait time
    /// is in seconds.
    /// </summary>
    public Request<SearchState> CreateTicket(
        string queueName,
        int waitTime,
        string entityID,
        QuibPlayerAttributes attributes
    ) => Client.Call(new StartSearch(EntityKey.OfPlayer(entityID), queueName, waitTime, WireJson.Write(attributes)));

    public Request<SearchState> GetMatchmakingTicket(string queueName, string ticketID) =>
        Client.Call(new FetchSearch(queueName, ticketID));

    public Request<MatchQueue> GetQueue(string queueName) =>
        Client.Call(MatchmakingFunctions.GetMatchmakingQueue, new QueueOf(queueName));

    public Request<FoundMatch> GetMatch(string queueName, string matchID) =>
        Client.Call(new FetchMatch(queueName, matchID));

    /// <summary>
    /// Needs no ticket id, so a search can be cancelled without knowing its ticket.
    /// </summary>
    public Request<Done> CancelMatctForPlayer(string queueName, string entityID) =>
        Client.Call(new CancelSearch(EntityKey.OfPlayer(entityID), queueName));
}
