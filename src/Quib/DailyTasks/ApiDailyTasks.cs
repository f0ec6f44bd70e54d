namespace Krvl.Quib;

public sealed class ApiDailyTasks(QuibClient client) : ApiExecuter(client), IApiDailyTasks
{
    public Request<FunctionReply> GetDailyTaskTable(string profileID) =>
        Client.Function(CloudFunctions.GetDailyTasksTableMethod, new { ProfileID = profileID });

    public Request<FunctionReply> GetDailyTasksState(string profileID) =>
        Client.Function(CloudFunctions.GetDailyTasksMethod, Client.ZoneOf(profileID));

    public Request<FunctionReply> ModifyTasksPoint(string profileID, string taskID, int points, ModifyMethod method) =>
        Client.Function(
            CloudFunctions.AddDailyTaskPointsMethod,
            new
            {
                ProfileID = profileID,
                Points = points,
                Method = method,
                TaskID = taskID,
            }
        );

    public Request<FunctionReply> PickupReward(string profileID, string taskID) =>
        Client.Function(CloudFunctions.PickupDailyTaskRewardMethod, new { ProfileID = profileID, TaskID = taskID });

    public Request<FunctionReply> ResetTasks(string profileID) =>
        Client.Function(CloudFunctions.ResetDailyTasksMethod, Client.ZoneOf(profileID));
}
