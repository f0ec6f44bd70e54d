/*
 * Describes the tournament calls with ApiTournament's names and parameters, but with FunctionReply
 * as the answer to each, where ApiTournament gives a type that suits the call.
 */
namespace Krvl.Quib;

public interface IApiTournament
{
    Request<FunctionReply> GetTournamentState(string profileID);
    Request<FunctionReply> FindAndJoinTournament(string profileID, string playerEntityID);
    Request<FunctionReply> LeaveTournament(string profileID, string playerEntityID);
    Request<FunctionReply> UpdateTournamentPoint(string profileID, int point);
    Request<FunctionReply> AddTournamentPoint(string profileID, int point);
    Request<FunctionReply> FinishTournament(string profileID, string playerEntityID);
    Request<FunctionReply> GetTournamentDataByID(string tournamentID);
    Request<FunctionReply> GetAllTournaments();
}
