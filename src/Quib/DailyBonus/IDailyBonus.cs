namespace Krvl.Quib;

/// <summary>A row of prizes, of which the player may collect one a day.</summary>
public interface IDailyBonus
{
    /// <summary>Raised after the callback.</summary>
    event Action<CollectDailyBonusResult>? OnRewardCollected;
    void GetDailyBonus(Action<GetDailyBonusResult>? callback = null);
    void CollectDailyBonus(Action<CollectDailyBonusResult>? callback = null);
    void ResetDailyBonus(Action<ResetDailyBonusResult>? callback = null);
}
