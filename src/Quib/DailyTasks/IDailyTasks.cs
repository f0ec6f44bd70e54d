namespace Krvl.Quib;

/// <summary>The player's tasks of the day. Nothing is cached, and the events come before the callback.</summary>
public interface IDailyTasks
{
    /// <summary>Raised by every change of points that leaves the task complete, also when it was so before.</summary>
    event Action<CompleteTaskResult>? OnCompleteTask;
    event Action<PrizeObject>? OnPlayerRewarded;
    event Action<GetPlayerDailyTasksResult>? OnTaskReseted;
    void GetAllDailyTasks(Action<GetAllDailyTasksResult>? callback = null);
    void GetPlayerDailyTasks(Action<GetPlayerDailyTasksResult>? callback = null);
    void AddTaskPoint(string taskID, Action<ModifyTaskPointResult>? callback = null);
    void AddTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null);
    void UpdateTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null);
    void PickupTaskReward(string taskID, Action<ModifyTaskPointResult>? callback = null);

    /// <summary>Swaps the tasks that are not complete for others.</summary>
    void ResetAndGetNewTasks(Action<GetPlayerDailyTasksResult>? callback = null);
}
