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

    /// <summary>The last battle-pass level taken on the free and on the paid track.</summary>
    public const string FreeSeasonTrack = "Season33Def",
        PaidSeasonTrack = "Season33Pro";
}
