/*
 * Runs achievement operations for the player in the profile and passes the answers on to callbacks
 * and events. The table methods fetch the whole table and filter it here through ReadTable.
 * Changes of points go through Modify, which differs only in the ModifyMethod it is given.
 * Rewarded wraps the calls whose answer may hold a prize, so OnPlayerRewarded is raised the same
 * way for a change of points and for a pickup.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IAchievements"/>
public sealed class QuibAchievements(QuibClient client) : QuibModule(client), IAchievements
{
    private readonly IProfile profile = client.Get<QuibProfile>();
    private readonly ApiAchievements api = client.Api<ApiAchievements>();

    public event Action<CompleteAchievementResult>? OnCompleteAchievement;
    public event Action<PrizeObject>? OnPlayerRewarded;

    public void GetAchievementsTable(Action<GetAchievementsTableResult>? callback = null) =>
        ReadTable(_ => true, callback);

    /// <summary>
    /// An achievement that is neither complete nor available is missing here and from the completed
    /// table; only the full table shows it.
    /// </summary>
    public void GetActiveAchievementsTable(Action<GetAchievementsTableResult>? callback = null) =>
        ReadTable(each => each is { IsComplete: false, IsAvailable: true }, callback);

    public void GetCompletedAchievementsTable(Action<GetAchievementsTableResult>? callback = null) =>
        ReadTable(each => each.IsComplete, callback);

    public void AddAchievementPoint(string achievementID, Action<ModifyAchievementPointResult>? callback = null) =>
        AddAchievementPoint(achievementID, 1, callback);

    public void AddAchievementPoint(
        string achievementID,
        int points,
        Action<ModifyAchievementPointResult>? callback = null
    ) => Modify(achievementID, points, ModifyMethod.ADD, callback);

    public void UpdateAchievementPoint(
        string achievementID,
        int points,
        Action<ModifyAchievementPointResult>? callback = null
    ) => Modify(achievementID, points, ModifyMethod.UPDATE, callback);

    /// <summary>
    /// Goes past Modify, so a pickup can raise OnPlayerRewarded but not OnCompleteAchievement.
    /// </summary>
    public void PickupAchievementReward(string achievementID, Action<ModifyAchievementPointResult>? callback = null) =>
        Rewarded(api.PickupReward(profile.PlayerID, achievementID)).Answer(callback, Changed);

    public void ResetAchievement(string achievementID, Action<ResetAchievementResult>? callback = null) =>
        api.ResetAchievement(profile.PlayerID, achievementID)
            .Answer(callback, achievement => new() { Achievement = achievement });

    /// <summary>
    /// The table is copied with only its list replaced, so its other data stays as it came, and
    /// FindAll keeps the order. Of three achievements with one complete, the completed table holds
    /// that one.
    /// </summary>
    private void ReadTable(Predicate<QuibTask> wanted, Action<GetAchievementsTableResult>? callback) =>
        api.GetAchievementsTable(profile.PlayerID)
            .Answer(callback, table =>
                new() { AchievementsData = table with { Achievements = table.Achievements.FindAll(wanted) } }
            );

    private void Modify(
        string achievementID,
        int points,
        ModifyMethod method,
        Action<ModifyAchievementPointResult>? callback
    ) =>
        Rewarded(api.ModifyAchievementPoint(profile.PlayerID, achievementID, points, method))
            .OnError(error =>
                Logger.LogWarning("Achievement {Achievement} was not advanced: {Reason}", achievementID, error.Message)
            )
            .Answer(callback, Changed, before: result =>
            {
                // An answer without a task does not match the pattern and raises no event. The
                // reward in the event may be null.
                if (result.Achievement is { IsComplete: true } achievement)
                    OnCompleteAchievement?.Invoke(new(achievement, result.ReceivedReward));
            });

    /// <summary>
    /// The lambda looks up OnPlayerRewarded when the prize comes, so a listener added while the
    /// request is under way is still told.
    /// </summary>
    private Request<AddTaskPointCallbackData> Rewarded(Request<AddTaskPointCallbackData> change) =>
        ReadTaskChange(change, prize => OnPlayerRewarded?.Invoke(prize));

    private static ModifyAchievementPointResult Changed(AddTaskPointCallbackData change) =>
        new() { Achievement = change.Task, ReceivedReward = change.ReceivedReward };
}
