namespace Krvl.Contracts;

public abstract record QuibTasksData
{
    /// <summary>Whether completing a task pays at once, without being picked up.</summary>
    public bool AutomaticReward { get; init; }

    public abstract List<QuibTask> GetTasks();

    /// <summary>Replaces the list with an empty one, and returns that.</summary>
    public abstract List<QuibTask> NewInstance();

    public void Add(QuibTask task) => GetTasks().Add(task);

    public void Remove(QuibTask task) => GetTasks().Remove(task);
}

public sealed record AchievementsData : QuibTasksData
{
    public List<QuibTask> Achievements { get; set; } = [];

    public override List<QuibTask> GetTasks() => Achievements;

    public override List<QuibTask> NewInstance() => Achievements = [];
}

public sealed record DailyTasksData : QuibTasksData
{
    public List<QuibTask> DailyTasks { get; set; } = [];

    /// <summary>How many of them a player gets each day.</summary>
    public int DailyTasksCount { get; init; }

    public override List<QuibTask> GetTasks() => DailyTasks;

    public override List<QuibTask> NewInstance() => DailyTasks = [];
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
