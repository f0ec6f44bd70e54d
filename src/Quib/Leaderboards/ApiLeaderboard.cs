namespace Krvl.Quib;

public sealed class ApiLeaderboard(QuibClient client) : ApiExecuter(client), IApiLeaderboard
{
    public Request<FunctionReply> GetLeaderboard(GetLeaderboardRequest request) =>
        Client.Function(CloudFunctions.GetLeaderboardMethod, request);

    public Request<FunctionReply> GetLeaderboardAroundPlayer(GetLeaderboardRequest request) =>
        Client.Function(CloudFunctions.GetLeaderboardAroundPlayerMethod, request);

    public Request<FunctionReply> GetFriendsLeaderboard(GetLeaderboardRequest request) =>
        Client.Function(CloudFunctions.GetFirendsLeaderboardMethod, request);

    public Request<FunctionReply> UpdateStatisticPoint(UpdateStatisticRequest request) =>
        Client.Function(CloudFunctions.UpdateStatisticMethod, request);

    public Request<FunctionReply> AddStatisticPoint(UpdateStatisticRequest request) =>
        Client.Function(CloudFunctions.AddStatisticMethod, request);

    public Request<FunctionReply> AddClanStatisticPoint(UpdateClanStatisticRequest request) =>
        Client.Function(CloudFunctions.AddClanStatisticMethod, request);

    public Request<FunctionReply> UpdateClanStatisticPoint(UpdateClanStatisticRequest request) =>
        Client.Function(CloudFunctions.UpdateClanStatisticMethod, request);

    public Request<FunctionReply> GetLeaderboardOfClanAdmins(GetClanLeaderboardRequest request) =>
        Client.Function(CloudFunctions.GetClanAdminLeadersMethod, request);

    public Request<FunctionReply> ResetPlayerLeaderboards(string profileID) =>
        Client.Function(CloudFunctions.ResetPlayerStatisticsMethod, new { ProfileID = profileID });
}
