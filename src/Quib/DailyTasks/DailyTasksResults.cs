namespace Krvl.Quib;

public sealed record GetAllDailyTasksResult : QuibResult
{
    public DailyTasksData TasksData { get; init; } = new();
}

public sealed record GetPlayerDailyTasksResult : QuibResult
{
    public List<QuibTask> CurrentTasks { get; init; } = [];
}

public sealed record ModifyTaskPointResult : QuibResult
{
    public QuibTask? Task { get; init; }
    public PrizeObject? ReceivedReward { get; init; }
}

public sealed record CompleteTaskResult(QuibTask Task, PrizeObject? ReceivedReward);
