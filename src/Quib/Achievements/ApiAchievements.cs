/*
 * Builds one server function call for each achievement operation and returns the typed request,
 * which QuibAchievements then answers. It keeps no state about the player, whose id the caller
 * passes each time.
 */
namespace Krvl.Quib;

public sealed class ApiAchievements(QuibClient client) : ApiExecuter(client)
{
    public Request<AchievementsData> GetAchievementsTable(string profileID) =>
        Client.Call(ProgressFunctions.GetAchievementsTable, new ForPlayer(profileID));

    /// <summary>
    /// AchievementPoints takes its values in another order than this method: points and method come
    /// before the achievement's id.
    /// </summary>
    public Request<AddTaskPointCallbackData> ModifyAchievementPoint(
        string profileID,
        string achievementID,
        int points,
        ModifyMethod method
    ) =>
        Client.Call(
            ProgressFunctions.AddAchievementPoints,
            new AchievementPoints(profileID, points, method, achievementID)
        );

    public Request<AddTaskPointCallbackData> PickupReward(string profileID, string achievementID) =>
        Client.Call(ProgressFunctions.PickupAchievementReward, new AchievementOf(profileID, achievementID));

    public Request<QuibTask> ResetAchievement(string profileID, string achievementID) =>
        Client.Call(ProgressFunctions.ResetAchievement, new AchievementOf(profileID, achievementID));
}
