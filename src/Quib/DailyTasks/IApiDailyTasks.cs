namespace Krvl.Quib;

public interface IApiDailyTasks
{
    Request<FunctionReply> GetDailyTaskTable(string profileID);
    Request<FunctionReply> GetDailyTasksState(string profileID);
    Request<FunctionReply> ModifyTasksPoint(string profileID, string taskID, int points, ModifyMethod method);
    Request<FunctionReply> PickupReward(string profileID, string taskID);
    Request<FunctionReply> ResetTasks(string profileID);
}
