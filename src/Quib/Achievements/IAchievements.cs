namespace Krvl.Quib;

/// <summary>
/// The player's achievements. They advance with the player's statistics; changing points by hand needs the operator
/// role. Nothing is cached, and the events come before the callback.
/// </summary>
public interface IAchievements
{
    /// <summary>Raised by every change of points that leaves the achievement complete, also when it was so before.</summary>
    event Action<CompleteAchievementResult>? OnCompleteAchievement;
    event Action<PrizeObject>? OnPlayerRewarded;
    void GetAchievementsTable(Action<GetAchievementsTableResult>? callback = null);
    void GetActiveAchievementsTable(Action<GetAchievementsTableResult>? callback = null);
    void GetCompletedAchievementsTable(Action<GetAchievementsTableResult>? callback = null);
    void AddAchievementPoint(string achievementID, Action<ModifyAchievementPointResult>? callback = null);
    void AddAchievementPoint(string achievementID, int points, Action<ModifyAchievementPointResult>? callback = null);
    void UpdateAchievementPoint(
        string achievementID,
        int points,
        Action<ModifyAchievementPointResult>? callback = null
    );
    void PickupAchievementReward(string achievementID, Action<ModifyAchievementPointResult>? callback = null);
    void ResetAchievement(string achievementID, Action<ResetAchievementResult>? callback = null);
}
