/*
 * Maps readable member names to the exact strings under which server functions are called. The
 * member may be renamed freely in code, but the string is the contract: the declaration that sends
 * it and the handler that answers it meet only through its text. Every function name in
 * GameFunctions is declared here again with the same value, as a separate literal, so a change to
 * one has to be made in both. The values within this class are all different, which lets them
 * serve as the labels of one switch.
 */
namespace Krvl.Contracts;

/// <summary>
/// The names of the server functions that are sent only in the older, server-script form: those of the game's own
/// code, then those of the backend's modules. Only their declarations in Contracts and the server's handlers use them.
/// </summary>
public static class ScriptFunctions
{
    /// <summary>
    /// Compare whole names, not beginnings: "AddVMBP" also starts "AddVMBPNew", and
    /// "AddMoneySquidGame" also starts "AddMoneySquidGameX2".
    /// </summary>
    public const string ClaimEarnings = "AddVMBP";
    public const string ClaimCargoEarnings = "AddVMBPNew";
    public const string ClaimCoin = "AddVMCoins";
    public const string ClaimRacePay = "AddMoneySquidGame";
    public const string DoubleRacePay = "AddMoneySquidGameX2";
    public const string ClaimSurvivalPay = "AddMoneySurvivalGameFix";
    /// <summary>
    /// Not the name above with a suffix added: that one ends in "Fix" and this one in "X2", so the
    /// doubled form can't be built from the plain one.
    /// </summary>
    public const string DoubleSurvivalPay = "AddMoneySurvivalGameX2";
    public const string ClaimAdvertMoney = "AddVMAdsBP2";
    public const string ClaimAdvertGold = "AddGoldForWatching";
    public const string ClaimTutorialTruck = "GrantUralForTutor";
    public const string ClaimGiftGold = "AddGoldFromRewardedPanel";
    public const string CheckGifts = "CheckGiftRewardedPanel";
    public const string UseGifts = "GiftRewardedPanelActivate";
    public const string CheckFreeSeasonTrack = "CheckBattlePassRewardFree";
    /// <summary>
    /// "Paid" here and "Pro" in the claims below mean the same track, as the strings of both end in
    /// "Pro" or name it. The Check strings differ from the single-prize claims only in starting
    /// with "Check" and not "Get".
    /// </summary>
    public const string CheckPaidSeasonTrack = "CheckBattlePassRewardPro";
    public const string IssueAdvert = "ShowRewardedAdvert";
    public const string CheckAdvertLadder = "CheckAdsRewardTable";
    public const string ClaimAdvertLadder = "GetRewardForAds";
    public const string OpenDollarCase = "GetRewardFromDolCaseLimited";
    public const string OpenGoldCase = "GetRewardFromGoldCase6";
    public const string ReadSeason = "GetSeasonInfo";
    public const string ClaimFreeSeasonPrize = "GetBattlePassRewardFree";
    public const string ClaimProSeasonPrize = "GetBattlePassRewardPro";
    public const string ClaimAllFreeSeasonPrizes = "GetAllFreeBattlePassRewards";
    public const string ClaimAllProSeasonPrizes = "GetAllProBattlePassRewards";
    /// <summary>
    /// Starts with a small letter, as do a few others here. C# compares strings by case, so keep
    /// each as it stands.
    /// </summary>
    public const string ClaimSeasonEndItem = "grantVipItemIfCurrencySufficient";
    public const string CheckIn = "CheckInUpdate";
    public const string DoubleCheckIn = "DailyRewardX2Update";
    public const string ClaimNewYearGift = "GrantNG";
    public const string ClaimFebruaryGift = "Grant23February";
    public const string FollowVk = "SubscribeVK";
    public const string FollowInst = "SubscribeInst";
    public const string FollowDiscord = "SubscribeDiscord";
    public const string FollowTikTok = "SubscribeTT";
    public const string FollowTelegram = "SubscribeTelegram";
    public const string CountTestDriveAdvert = "CountTestDriveAdvert";
    public const string StartTestDrive = "StartTestDrive";
    public const string UpdateItemData = "updateInventoryCustomData";
    public const string RaiseStatistic = "IncrementStatistic";
    public const string RaiseStatistics = "IncrementMultipleStatistics";
    public const string BuyName = "EditName";
    public const string UpgradeWinch = "prok_lebedki";
    public const string BuyTint = "SetToningColor";
    public const string BuySuspensionHeight = "SetSuspensionHeight";
    public const string BuyPlate = "SetNumber";
    public const string GetGlobalStats = "GetGlobalStats";
    public const string UpdateGlobalStats = "UpdateGlobalStats";
    public const string GetSnowmenData = "GetSnowmenData";
    public const string LaunchFirework = "LaunchFirework";
    public const string CheckFireworkLaunch = "CheckFireworkLaunch";
    public const string CheckDevice = "Bd8Xk0Yb";
    public const string BanPlayer = "BanP";

    /// <summary>
    /// The digit is part of the name, as in "GetClanInfo5" below. It follows no common count, so
    /// raising one says nothing about the rest.
    /// </summary>
    public const string GetPlayerProfile = "GetPlayerProfile2";
    public const string GetPlayerData = "GetPlayerDataById";
    public const string GetClanInfo = "GetClanInfo5";
    public const string GetClanList = "GetClanList";
    public const string AcceptClanInvite = "AcceptClanInvite2";
    /// <summary>
    /// The string says "Group" where its neighbours say "Clan", so a search for "Clan" among the
    /// values misses it.
    /// </summary>
    public const string AcceptClanApplication = "AcceptGroupApplication2";
    public const string TransferClanLeadership = "transferClanLeadership";
    public const string AddClanStatisticPoint = "AddClanStatisticPoint2";
    public const string UpdateClanLevel = "UpdateClanLevel";
    public const string UpdateClanColor = "UpdateClanColor";
    public const string ResetDailyTasks = "ResetDailyTasks2";
}
