/*
 * Pairs each leaderboard operation with its backend function, which also fixes the type of the
 * reply. Errors and results are left to the caller, mainly QuibLeaderboard.
 */
namespace Krvl.Quib;

public sealed class ApiLeaderboard(QuibClient client) : ApiExecuter(client)
{
    public Request<GetProfileCallback> GetLeaderboard(GetLeaderboardRequest request) =>
        Client.Call(LeaderboardFunctions.GetLeaderboard, request);

    public Request<GetProfileCallback> GetLeaderboardAroundPlayer(GetLeaderboardRequest request) =>
        Client.Call(LeaderboardFunctions.GetLeaderboardAroundPlayer, request);

    /// <summary>
    /// QuibLeaderboard.GetFriendsLeadearboard does not come through here but calls
    /// GetFriendsLeaderboardScript itself, so a change here does not reach it.
    /// </summary>
    public Request<GetProfileCallback> GetFriendsLeaderboard(GetLeaderboardRequest request) =>
        Client.Call(LeaderboardFunctions.GetFriendsLeaderboard, request);

    public Request<Done> UpdateStatisticPoint(UpdateStatisticRequest request) =>
        Client.Call(LeaderboardFunctions.UpdateStatisticPoint, request);

    public Request<Done> AddStatisticPoint(UpdateStatisticRequest request) =>
        Client.Call(LeaderboardFunctions.AddStatisticPoint, request);

    /// <summary>
    /// QuibLeaderboard adds clan points through AddClanStatisticPointScript instead, while its clan
    /// updates do use the method below.
    /// </summary>
    public Request<Done> AddClanStatisticPoint(UpdateClanStatisticRequest request) =>
        Client.Call(LeaderboardFunctions.AddClanStatisticPoint, request);

    public Request<Done> UpdateClanStatisticPoint(UpdateClanStatisticRequest request) =>
        Client.Call(LeaderboardFunctions.UpdateClanStatisticPoint, request);

    public Request<GetClanProfileCallback> GetLeaderboardOfClanAdmins(GetClanLeaderboardRequest request) =>
        Client.Call(LeaderboardFunctions.GetClanLeaders, request);

    /// <summary>
    /// The bare id is wrapped in ForPlayer, because the function takes a request object like the
    /// others.
    /// </summary>
    public Request<Done> ResetPlayerLeaderboards(string profileID) =>
        Client.Call(LeaderboardFunctions.ResetPlayerStatistics, new ForPlayer(profileID));
}
