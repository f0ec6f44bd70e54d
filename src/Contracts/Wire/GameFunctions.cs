namespace Krvl.Contracts;

/// <summary>The server functions that the game's own code calls, in the server-script form.</summary>
public static class GameFunctions
{
    public const string ClaimEarnings = "AddVMBP";
    public const string ClaimCargoEarnings = "AddVMBPNew";
    public const string ClaimCoin = "AddVMCoins";
    public const string ClaimAdvertMoney = "AddVMAdsBP2";
    public const string ClaimAdvertGold = "AddGoldForWatching";
    public const string ClaimTutorialTruck = "GrantUralForTutor";
    public const string ClaimGiftGold = "AddGoldFromRewardedPanel";
    public const string CheckGifts = "CheckGiftRewardedPanel";
    public const string UseGifts = "GiftRewardedPanelActivate";
    public const string CheckFreeSeasonTrack = "CheckBattlePassRewardFree";
    public const string CheckPaidSeasonTrack = "CheckBattlePassRewardPro";
    public const string UpdateItemData = "updateInventoryCustomData";
    public const string RaiseStatistic = "IncrementStatistic";
    public const string RaiseStatistics = "IncrementMultipleStatistics";
    public const string BuyName = "EditName";
    public const string CheckDevice = "Bd8Xk0Yb";
    public const string BanPlayer = "BanP";

    /// <summary>The "messageValue" with which the gift and gold functions say that nothing is due.</summary>
    public const int NothingDue = 1;

    /// <summary>The "messageValue" with which they say yes.</summary>
    public const int Granted = 2;

    /// <summary>The "messageValue" with which <see cref="ClaimTutorialTruck"/> says that the truck was given.</summary>
    public const int TruckGranted = 1;
}
