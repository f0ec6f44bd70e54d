/*
 * Carries the outcomes of achievement calls: three results that add their data to QuibResult, and
 * a plain record that is the payload of the completion event.
 */
namespace Krvl.Quib;

public sealed record GetAchievementsTableResult : QuibResult
{
    public AchievementsData AchievementsData { get; init; } = new();
}

public sealed record ModifyAchievementPointResult : QuibResult
{
    public QuibTask? Achievement { get; init; }
    public PrizeObject? ReceivedReward { get; init; }
}

public sealed record ResetAchievementResult : QuibResult
{
    public QuibTask? Achievement { get; init; }
}

public sealed record CompleteAchievementResult(QuibTask Achievement, PrizeObject? ReceivedReward);
