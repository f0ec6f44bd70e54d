namespace Krvl.Server;

public static class TaskRewards
{
    /// <summary>Refuses the request unless the task or achievement is complete and its reward still to be had.</summary>
    public static void DemandDue(QuibTask task)
    {
        if (task.Rewarded)
            throw Refusal.AlreadyRewarded();
        if (!task.IsComplete)
            throw Refusal.AgainstRules("This is not complete yet.");
    }
}
