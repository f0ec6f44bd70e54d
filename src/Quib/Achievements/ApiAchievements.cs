namespace Krvl.Quib;

public sealed class ApiAchievements(QuibClient client) : ApiExecuter(client), IApiAchievements
{
    public Request<FunctionReply> GetAchievementsTable(string profileID) =>
        Client.Function(CloudFunctions.GetAchievementsTableMethod, new { ProfileID = profileID });

    public Request<FunctionReply> ModifyAchievementPoint(
        string profileID,
        string achievementID,
        int points,
        ModifyMethod method
    ) =>
        Client.Function(
            CloudFunctions.AddAchievementPointsMethod,
            new
            {
                ProfileID = profileID,
                Points = points,
                Method = method,
                AchievementID = achievementID,
            }
        );

    public Request<FunctionReply> PickupReward(string profileID, string achievementID) =>
        Client.Function(
            CloudFunctions.PickupAchievementRewardMethod,
            new { ProfileID = profileID, AchievementID = achievementID }
        );

    public Request<FunctionReply> ResetAchievement(string profileID, string achievementID) =>
        Client.Function(
            CloudFunctions.ResetAchievementMethod,
            new { ProfileID = profileID, AchievementID = achievementID }
        );
}
