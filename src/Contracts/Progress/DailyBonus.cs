namespace Krvl.Contracts;

public sealed record DailyBonusTable
{
    public List<PrizeObject> DaliyPrizes { get; init; } = [];
}

public sealed record DailyBonusResultData
{
    /// <summary>The player's day in the row, from 0.</summary>
    public int CurrentDailyIndex { get; init; }
    public bool Picked { get; init; }
    public DailyBonusTable DailyData { get; init; } = new();
}
