namespace Krvl.Quib;

/// <inheritdoc cref="IDailyTasks"/>
public sealed class QuibDailyTasks(QuibClient client) : QuibModule(client), IDailyTasks
{
    private readonly IProfile profile = client.Get<QuibProfile>();
    private readonly IApiDailyTasks api = client.Api<ApiDailyTasks>();

    public event Action<CompleteTaskResult>? OnCompleteTask;
    public event Action<PrizeObject>? OnPlayerRewarded;
    public event Action<GetPlayerDailyTasksResult>? OnTaskReseted;

    public void GetAllDailyTasks(Action<GetAllDailyTasksResult>? callback = null) =>
        api.GetDailyTaskTable(profile.PlayerID)
            .Read<DailyTasksData>()
            .Answer(callback, table => new() { TasksData = table });

    public void GetPlayerDailyTasks(Action<GetPlayerDailyTasksResult>? callback = null) =>
        ReadTasks(CloudFunctions.GetDailyTasksMethod, callback);

    public void AddTaskPoint(string taskID, Action<ModifyTaskPointResult>? callback = null) =>
        AddTaskPoint(taskID, 1, callback);

    public void AddTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null) =>
        Modify(taskID, points, ModifyMethod.ADD, callback);

    public void UpdateTaskPoint(string taskID, int points, Action<ModifyTaskPointResult>? callback = null) =>
        Modify(taskID, points, ModifyMethod.UPDATE, callback);

    public void PickupTaskReward(string taskID, Action<ModifyTaskPointResult>? callback = null) =>
        Rewarded(api.PickupReward(profile.PlayerID, taskID)).Answer(callback, Changed);

    public void ResetAndGetNewTasks(Action<GetPlayerDailyTasksResult>? callback = null) =>
        ReadTasks(ScriptFunctions.ResetDailyTasks, callback, before: result => OnTaskReseted?.Invoke(result));

    private void ReadTasks(
        string function,
        Action<GetPlayerDailyTasksResult>? callback,
        Action<GetPlayerDailyTasksResult>? before = null
    ) =>
        Client
            .Script(function, Client.ZoneOf(profile.PlayerID))
            .Read<PlayerTasksResponeData>()
            .Answer(callback, reply => new() { CurrentTasks = reply.Tasks }, before);

    private void Modify(string taskID, int points, ModifyMethod method, Action<ModifyTaskPointResult>? callback) =>
        Rewarded(
                Client.Script(
                    CloudFunctions.AddDailyTaskPointsMethod,
                    new
                    {
                        ProfileID = profile.PlayerID,
                        Points = points,
                        Method = method,
                        TaskID = taskID,
                    }
                )
            )
            .OnError(error => Logger.LogWarning("Task {Task} was not advanced: {Reason}", taskID, error.Message))
            .Answer(callback, Changed, before: result =>
            {
                if (result.Task is { IsComplete: true } task)
                    OnCompleteTask?.Invoke(new(task, result.ReceivedReward));
            });

    private Request<AddTaskPointCallbackData> Rewarded(Request<FunctionReply> change) =>
        ReadTaskChange(change, prize => OnPlayerRewarded?.Invoke(prize));

    private static ModifyTaskPointResult Changed(AddTaskPointCallbackData change) =>
        new() { Task = change.Task, ReceivedReward = change.ReceivedReward };
}
