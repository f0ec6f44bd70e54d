namespace Krvl.Contracts;

public record QuibTasksData
{
    /// <summary>Whether completing a task pays at once, without being picked up.</summary>
    public bool AutomaticReward { get; init; }
}

public sealed record AchievementsData : QuibTasksData
{
    public List<QuibTask> Achievements { get; init; } = [];
}

public sealed record DailyTasksData : QuibTasksData
{
    public List<QuibTask> DailyTasks { get; init; } = [];

    /// <summary>How many of them a player gets each day.</summary>
    public int DailyTasksCount { get; init; }
}

public sealed record PlayerTasksResponeData
{
    public List<QuibTask> Tasks { get; init; } = [];
}

/// <summary>A task after a change, and the prize if that change paid one.</summary>
public sealed record AddTaskPointCallbackData
{
    public QuibTask Task { get; init; } = new();
    public PrizeObject? ReceivedReward { get; init; }
}
