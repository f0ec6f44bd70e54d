namespace Krvl.Quib;

public sealed record GetDailyBonusResult : QuibResult
{
    public int CurrentDailyIndex { get; init; }
    public bool Picked { get; init; }
    public List<DailyBonusInfo> DaliyPrizes { get; init; } = [];
}

public sealed record CollectDailyBonusResult : QuibResult
{
    public PrizeObject? Prize { get; init; }
}

public sealed record ResetDailyBonusResult : QuibResult;

/// <param name="DayNumber">From 1.</param>
public sealed record DailyBonusInfo(int DayNumber, bool IsCurrent, bool IsPicked, PrizeObject Prize);
