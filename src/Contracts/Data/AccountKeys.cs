namespace Krvl.Contracts;

/// <summary>Keys of the data that only the server may write about a player.</summary>
public static class AccountKeys
{
    public const string Tag = "tag_player";
    public const string Plate = "number";
    public const string NextGoldForWatching = "nextGoldForWatching";
    public const string CasesOpened = "DolCaseData";
    public const string SeasonalPrize = "FebruaryPrize";
    public const string AdvertsOff = "ads_off";

    /// <summary>When the next check-in is due, in Unix milliseconds.</summary>
    public const string NextCheckIn = "NextDailyReward";

    /// <summary>Followed a page: this and the end of its function's name, such as "SubcribedVK".</summary>
    public const string FollowedPrefix = "Subcribed";
}
