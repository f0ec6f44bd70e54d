/*
 * Shows, moves and rewards a player's achievements, whose progress is a statistic plus a stored
 * offset. No counter is kept here: Show adds the two on each read, and MoveTo changes only the
 * offset. Read, Advance, Reset and PickUp all answer through Show, so they agree on progress,
 * level lock and reward. The offset and the rewarded mark share one hidden value per achievement.
 */
namespace Krvl.Server;

/// <summary>Long-term goals. Progress is an all-time statistic, so nothing needs to be sent for it.</summary>
[Feature]
public sealed class Achievements(
    Caller caller,
    StoredValues values,
    Statistics statistics,
    Levels levels,
    Inventories inventories
)
{
    public sealed record Choice(string AchievementID, string? ProfileID = null);

    public sealed record Progress(string AchievementID, int Points, ModifyMethod Method, string? ProfileID = null);

    /// <param name="Offset">How far resets and the operator have moved the progress from its statistic.</param>
    private sealed record State(long Offset = 0, bool Rewarded = false);

    [ServerFunction(CloudFunctions.GetAchievementsTableMethod, Transaction = false)]
    public async Task<AchievementsData> Read(OwnProfile who)
    {
        caller.Own(who.ProfileID);
        var table = new AchievementsData();
        foreach (var goal in AchievementTable.All)
            table.Achievements.Add(await Show(goal));
        return table;
    }

    /// <summary>Achievements pay prizes, so points for nothing are a grant like any other.</summary>
    [ServerFunction(CloudFunctions.AddAchievementPointsMethod, Access = Access.Operator)]
    public async Task<AddTaskPointCallbackData> Advance(Progress progress)
    {
        var goal = Find(new(progress.AchievementID, progress.ProfileID));
        // ADD starts from the progress shown now, offset included; any other method starts from 0,
        // so the points become the new progress.
        long start = progress.Method == ModifyMethod.ADD ? (await Show(goal)).CurrentStep : 0;
        return new() { Task = await MoveTo(goal, start + Valid.Number(progress.Points, "points", least: 0)) };
    }

    /// <summary>Starts the progress again. A reward that was taken stays taken.</summary>
    [ServerFunction(CloudFunctions.ResetAchievementMethod)]
    public Task<QuibTask> Reset(Choice choice) => MoveTo(Find(choice), 0);

    [ServerFunction(CloudFunctions.PickupAchievementRewardMethod)]
    public async Task<AddTaskPointCallbackData> PickUp(Choice choice)
    {
        var goal = Find(choice);
        // The check throws before anything is saved or paid. The mark is set with the offset kept,
        // and MoveTo keeps the mark in turn, so a reset cannot make the reward due twice.
        TaskRewards.DemandDue(await Show(goal));
        await Save(goal, await Load(goal) with { Rewarded = true });
        await inventories.Pay(caller.Id, goal.Reward, $"Achievement {goal.ID}");
        return new() { Task = await Show(goal), ReceivedReward = goal.Reward };
    }

    private QuibTask Find(Choice choice)
    {
        caller.Own(choice.ProfileID);
        return AchievementTable.All.FirstOrDefault(goal => goal.ID == choice.AchievementID)
            ?? throw Refusal.NotFound("achievement");
    }

    /// <summary>
    /// Picks the offset that makes statistic plus offset equal the points. Resetting at a statistic
    /// of 120 stores -120, and when the statistic reaches 150 the progress shown is 30.
    /// </summary>
    private async Task<QuibTask> MoveTo(QuibTask goal, long points)
    {
        await Save(goal, await Load(goal) with { Offset = points - await statistics.Value(caller.Id, goal.Tag) });
        return await Show(goal);
    }

    private async Task<QuibTask> Show(QuibTask goal)
    {
        var state = await Load(goal);
        var available = !goal.IsLockedByLevel || (await levels.Of(caller.Id)).CurrentLevel >= goal.LockLevel;
        return goal.WithProgress(await statistics.Value(caller.Id, goal.Tag) + state.Offset, state.Rewarded, available);
    }

    /// <summary>
    /// An achievement with nothing stored counts as offset 0 and not rewarded.
    /// </summary>
    private async Task<State> Load(QuibTask goal) => await values.Hidden(caller.Id).Load<State>(KeyOf(goal)) ?? new();

    private Task Save(QuibTask goal, State state) => values.Hidden(caller.Id).Save(KeyOf(goal), state);

    private static string KeyOf(QuibTask goal) => $"Achievement:{goal.ID}";
}
