namespace Krvl.Quib;

public sealed class ApiDailyTasks(QuibClient client) : ApiExecuter(client)
{
    public Request<DailyTasksData> GetDailyTaskTable(string profileID) =>
        Client.Call(ProgressFunctions.GetDailyTasksTable, new ForPlayer(profileID));

    public Request<PlayerTasksResponeData> GetDailyTasksState(string profileID) =>
        Client.Call(ProgressFunctions.GetDailyTasksState, Client.ZoneOf(profileID));

    public Request<AddTaskPointCallbackData> ModifyTasksPoint(
        string profileID,
        string taskID,
        int points,
        ModifyMethod method
    ) => Client.Call(ProgressFunctions.AddDailyPointsToDailyTask, new TaskPoints(profileID, points, method, taskID));

    public Request<AddTaskPointCallbackData> PickupReward(string profileID, string taskID) =>
        Client.Call(ProgressFunctions.PickupDailyTaskReward, new TaskOf(profileID, taskID));

    public Request<PlayerTasksResponeData> ResetTasks(string profileID) =>
        Client.Call(ProgressFunctions.ResetDailyTasksState, Client.ZoneOf(profileID));
}
