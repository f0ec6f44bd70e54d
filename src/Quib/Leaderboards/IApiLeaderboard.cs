/*
 * Lists the leaderboard calls with each reply left as a FunctionReply, where the methods of the
 * same names in ApiLeaderboard return typed replies. ApiLeaderboard does not declare this
 * interface, so the compiler does not keep the two in step.
 */
namespace Krvl.Quib;

public interface IApiLeaderboard
{
    Request<FunctionReply> GetLeaderboard(GetLeaderboardRequest request);
    Request<FunctionReply> GetLeaderboardAroundPlayer(GetLeaderboardRequest request);
    Request<FunctionReply> GetFriendsLeaderboard(GetLeaderboardRequest request);
    Request<FunctionReply> UpdateStatisticPoint(UpdateStatisticRequest request);
    Request<FunctionReply> AddStatisticPoint(UpdateStatisticRequest request);
    Request<FunctionReply> AddClanStatisticPoint(UpdateClanStatisticRequest request);
    Request<FunctionReply> UpdateClanStatisticPoint(UpdateClanStatisticRequest request);
    Request<FunctionReply> GetLeaderboardOfClanAdmins(GetClanLeaderboardRequest request);
    Request<FunctionReply> ResetPlayerLeaderboards(string profileID);
}
