/*
 * Holds a task and one player's progress in it. Define makes the bare task, and WithProgress makes
 * a copy with the player's points worked in, so one definition can serve many players. The
 * progress stands twice, in the flat members and in TaskState, and WithProgress gives both the
 * same values.
 */
namespace Krvl.Contracts;

public enum TaskType
{
    ONE_SHOT = 0,
    STEPS = 1,
}

/// <summary>Whether points are added to a task's progress or replace it.</summary>
public enum ModifyMethod
{
    ADD = 0,
    UPDATE = 1,
}

public sealed record BaseTaskState
{
    public bool IsComplete { get; init; }
    public int CurrentStep { get; init; }
    public bool Rewarded { get; init; }
    public bool IsAvailable { get; init; } = true;
}

/// <summary>A daily task or an achievement, with one player's progress.</summary>
public sealed record QuibTask
{
    public string ID { get; init; } = "";
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Tag { get; init; } = "";
    public TaskType Type { get; init; }
    public int Steps { get; init; }
    public bool IsLockedByLevel { get; init; }
    public int LockLevel { get; init; }
    public string ExternalUrl { get; init; } = "";
    public PrizeObject? Reward { get; init; }
    public BaseTaskState? TaskState { get; set; }
    public bool IsComplete { get; init; }
    /// <summary>
    /// False until set, while the nested state's flag starts as true; a task fresh from Define
    /// therefore reads as unavailable here.
    /// </summary>
    public bool IsAvailable { get; init; }
    public bool Rewarded { get; init; }
    public int CurrentStep { get; init; }

    /// <summary>
    /// Leaves TaskState null. With 1 step the task is ONE_SHOT, with 3 it is STEPS.
    /// </summary>
    public static QuibTask Define(string id, string title, string description, int steps, PrizeObject reward) =>
        new()
        {
            ID = id,
            Title = title,
            Description = description,
            Type = steps > 1 ? TaskType.STEPS : TaskType.ONE_SHOT,
            Steps = steps,
            Reward = reward,
        };

    /// <summary>Replaces the nested state only; the flat members stay as they are.</summary>
    public void UpdateState(BaseTaskState state) => TaskState = state;

    /// <summary>This task as a player with that progress sees it.</summary>
    public QuibTask WithProgress(long points, bool rewarded, bool available = true)
    {
        // Clamped as a long before the cast, so a huge count can't overflow: with 3 Steps, 5
        // points give 3 and -1 gives 0. Negative Steps would make Clamp throw.
        var step = (int)Math.Clamp(points, 0, Steps);
        // An unavailable task is never complete, even with full points. With 0 Steps an available
        // one is complete from the start.
        var complete = available && step == Steps;
        return this with
        {
            CurrentStep = step,
            IsComplete = complete,
            IsAvailable = available,
            Rewarded = rewarded,
            TaskState = new()
            {
                CurrentStep = step,
                IsComplete = complete,
                IsAvailable = available,
                Rewarded = rewarded,
            },
        };
    }
}
