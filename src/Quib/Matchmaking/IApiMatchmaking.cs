/*
 * Lists the matchmaking calls; the two queue reads return a FunctionReply here but typed queues in
 * ApiMatchmaking, which does not declare this interface.
 */
namespace Krvl.Quib;

public interface IApiMatchmaking
{
    Request<FunctionReply> GetMatchmakingList();
    Request<SearchState> CreateTicket(string queueName, int waitTime, string entityID, QuibPlayerAttributes attributes);
    Request<SearchState> GetMatchmakingTicket(string queueName, string ticketID);
    Request<FunctionReply> GetQueue(string queueName);
    Request<FoundMatch> GetMatch(string queueName, string matchID);
    Request<Done> CancelMatctForPlayer(string queueName, string entityID);
}
