namespace Krvl.Quib;

/// <inheritdoc cref="IDailyTasks"/>
public sealed class QuibDailyTasks(QuibClient client) : QuibModule(client), IDailyTasks
{
    private readonly IProfile profile = client.Get<QuibProfile>();
    private readonly ApiDailyTasks api = client.Api<ApiDailyTasks>();

    public event Action<CompleteTaskResult>? OnCompleteTask;
    public event Action<PrizeObject>? OnPlayerRewarded;
    public event Action<GetPlayerDailyTasksResult>? OnTaskReseted;

    public void GetAllDailyTasks(Action<GetAllDailyTasksResult>? callback = null) =>
        api.GetDailyTaskTable(profile.PlayerID).Answer(callback, table => new() { TasksData = table });

    public void GetPlayerDailyTasks(Action<GetPlayerDailyTasksResult>? callback = null) =>
        ReadTasks(ProgressFunctions.GetDailyTasksStateScript, callback);

    public void AddTaskPoint(string taskID, Action<ModifyTaskPointResult>? callback = null) =>
        AddTaskPoint(taskID, 1, callback);

    public void AddTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null) =>
        Modify(taskID, points, ModifyMethod.ADD, callback);

    public void UpdateTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null) =>
        Modify(taskID, points, ModifyMethod.UPDATE, callback);

    public void PickupTaskReward(string taskID, Action<ModifyTaskPointResult>? callback = null) =>
        Rewarded(api.PickupReward(profile.PlayerID, taskID)).Answer(callback, Changed);

    public void ResetAndGetNewTasks(Action<GetPlayerDailyTasksResult>? callback = null) =>
        ReadTasks(ProgressFunctions.ResetDailyTasks, callback, before: result => OnTaskReseted?.Invoke(result));

    private void ReadTasks(
        Function<ForPlayerToday, PlayerTasksResponeData> function,
        Action<GetPlayerDailyTasksResult>? callback,
        Action<GetPlayerDailyTasksResult>? before = null
    ) =>
        Client
            .Call(function, Client.ZoneOf(profile.PlayerID))
            .Answer(callback, reply => new() { CurrentTasks = reply.Tasks }, before);

    private void Modify(string taskID, int points, ModifyMethod method, Action<ModifyTaskPointResult>? callback) =>
        Rewarded(
                Client.Call(
                    ProgressFunctions.AddDailyPointsToDailyTaskScript,
                    new TaskPoints(profile.PlayerID, points, method, taskID)
                )
            )
            .OnError(error => Logger.LogWarning("Task {Task} was not advanced: {Reason}", taskID, error.Message))
            .Answer(callback, Changed, before: result =>
            {
                if (result.Task is { IsComplete: true } task)
                    OnCompleteTask?.Invoke(new(task, result.ReceivedReward));
            });

    private Request<AddTaskPointCallbackData> Rewarded(Request<AddTaskPointCallbackData> change) =>
        ReadTaskChange(change, prize => OnPlayerRewarded?.Invoke(prize));

    private static ModifyTaskPointResult Changed(AddTaskPointCallbackData change) =>
        new() { Task = change.Task, ReceivedReward = change.ReceivedReward };
}
