namespace Krvl.Contracts;

/// <summary>
/// The car shop's five adverts in a row. One step is open at a time; the next opens a while after the last was paid,
/// and after the fifth the ladder starts again much later.
/// </summary>
public static class AdvertLadder
{
    public static IReadOnlyList<Payout> Steps { get; } =
    [
        new(Money: 1_000),
        new(Money: 1_500),
        new(Money: 2_000, Gold: 1),
        new(Money: 3_000, Gold: 2),
        new(Money: 5_000, Gold: 3),
    ];

    public static readonly TimeSpan StepWait = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan RestartWait = TimeSpan.FromHours(12);

    /// <summary>The wait after step <paramref name="step"/> was paid.</summary>
    public static TimeSpan WaitAfter(int step) => step == Steps.Count - 1 ? RestartWait : StepWait;
}

/// <summary>The ladder as the server keeps it.</summary>
/// <param name="AdsStreak">The step that is open or waiting.</param>
/// <param name="NextEligibleAds">From when it may be watched, in Unix milliseconds.</param>
public sealed record AdvertLadderState(int AdsStreak, long NextEligibleAds);
