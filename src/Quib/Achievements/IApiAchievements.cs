/*
 * Lists the calls of ApiAchievements with FunctionReply as their answer; ApiAchievements itself
 * returns other types and does not declare this interface.
 */
namespace Krvl.Quib;

public interface IApiAchievements
{
    Request<FunctionReply> GetAchievementsTable(string profileID);
    Request<FunctionReply> ModifyAchievementPoint(
        string profileID,
        string achievementID,
        int points,
        ModifyMethod method
    );
    Request<FunctionReply> PickupReward(string profileID, string achievementID);
    Request<FunctionReply> ResetAchievement(string profileID, string achievementID);
}
