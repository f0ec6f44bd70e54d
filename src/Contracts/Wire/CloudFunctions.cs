/*
 * Holds names by which server functions are asked for, as string constants. Declarations such as
 * those in LeaderboardFunctions pair a constant with a request form and the types of its
 * parameters and result. The constant's value is the name that the request uses, while its
 * identifier serves only the code and often differs. AllMethods collects the values by reflection,
 * so a new public constant joins that list with no other edit.
 */
using System.Reflection;

namespace Krvl.Contracts;

/// <summary>The names of the server functions that are sent in the cloud-function form.</summary>
public static class CloudFunctions
{
    /// <summary>
    /// A public static field added to this class must be a string constant, because AllMethods
    /// reads the raw constant value of each one and casts it to a string. A private constant would
    /// be left out of the list.
    /// </summary>
    public const string AddExperienceMethod = "AddPlayerExperience";
    public const string AddCurrencyMethod = "AddVirtualCurrency";
    public const string DecreaseCurrencyMethod = "DecreaseVirtualCurrency";
    public const string FindMatchMethod = "FindMatch";
    public const string CloseRoomVisibilityMethod = "CloseRoomVisibility";
    public const string GetExperienceMethod = "GetPlayerExperienceData";
    public const string GetPlayerProfileMethod = "GetPlayerProfile";

    public const string GrandItemMethod = "GrandItem";
    public const string GrandBundleMethod = "GrandBundle";
    public const string GrandRegistrationPrizeMethod = "GrandRegistrationPrize";
    /// <summary>
    /// The spelling inside the quotes is the name itself and differs from the identifier's.
    /// Changing it on one side only would leave client and server with different names.
    /// </summary>
    public const string RemoveInventoryItemMethod = "RemoveInvertoryItem";
    /// <summary>
    /// Has no Method ending, yet AllMethods still lists it, since fields are picked by being public
    /// and static, not by their names.
    /// </summary>
    public const string UpdateInventoryItemData = "UpdateInvertoryItemData";

    public const string SendFriendRequestMethod = "SendFriendRequest";
    public const string GetFriendsListMethod = "GetFriendsList";
    public const string AcceptFriendMethod = "AcceptFriend";
    public const string ForceAddFriendMethod = "ForceAddFriend";
    public const string RemoveFriendMethod = "RemoveFriend";

    public const string CreateClanMethod = "CreateClanEntity";
    public const string GetClanMethod = "GetClanInfo";
    public const string RemoveClanMethod = "RemoveClan";
    public const string AcceptClanInviteMethod = "AcceptClanInvite";
    public const string AcceptGroupApplicationMethod = "AcceptGroupApplication";
    public const string GetClanAppicationsMethod = "GetClanAppications";
    public const string GetClanMembershipsMethod = "GetClanMemberships";
    public const string GetUserClanMethod = "GetUserClan";

    public const string GetLeaderboardMethod = "GetLeaderboard";
    public const string GetLeaderboardAroundPlayerMethod = "GetLeaderboardAroundPlayer";
    /// <summary>
    /// LeaderboardFunctions uses this name in both the cloud and the script form, so a change here
    /// reaches both requests.
    /// </summary>
    public const string GetFirendsLeaderboardMethod = "GetFriendsLeaderboard";
    /// <summary>
    /// Also shared by the cloud and script forms. The name sent is GetClanLeaders, without the
    /// Admin of the identifier.
    /// </summary>
    public const string GetClanAdminLeadersMethod = "GetClanLeaders";
    /// <summary>
    /// Declared with a result type only, so it is sent no parameter object, unlike the other board
    /// functions around it.
    /// </summary>
    public const string ClaimBoardPrizesMethod = "ClaimBoardPrizes";
    /// <summary>
    /// Offers a value that can raise the statistic but not lower it: with 50 stored, sending 40
    /// leaves 50. AddStatisticMethod takes the same request record, so mixing up the two names
    /// would still compile.
    /// </summary>
    public const string UpdateStatisticMethod = "UpdateStatisticPoint";
    public const string AddStatisticMethod = "AddStatisticPoint";
    /// <summary>
    /// Used for the cloud form only. The script form of the same call takes its name from
    /// ScriptFunctions, so the two are changed separately.
    /// </summary>
    public const string AddClanStatisticMethod = "AddClanStatisticPoint";
    public const string UpdateClanStatisticMethod = "UpdateClanStatisticPoint";
    public const string ResetPlayerStatisticsMethod = "ResetPlayerStatistics";

    public const string GetTournamentStateMethod = "GetTournamentState";
    public const string FindAndJoinTournamentMethod = "FindAndJoinTournament";
    public const string LeaveTournamentMethod = "LeaveTournament";
    public const string UpdatePlayerTournamentPointMethod = "UpdatePlayerTournamentPoint";
    public const string AddPlayerTournamentPointMethod = "AddPlayerTournamentPoint";
    public const string FinishTournamentMethod = "FinishTournament";
    public const string GetTournamentMethod = "GetTournament";
    public const string GetAllTournamentMethod = "GetAllTournament";

    public const string GetDailyBonusMethod = "GetDailyBonus";
    public const string GetRouletteTableMethod = "GetRouletteTable";
    public const string SpinRouletteMethod = "SpinRoulette";
    public const string CollectDailyBonusMethod = "CollectDailyBonus";
    public const string ResetDailyBonusMethod = "ResetDailyBonus";

    public const string GetMatchmakingListMethod = "GetMatchmakingList";
    public const string UpdateMatchmakingQueueMethod = "UpdateMatchmakingQueue";
    public const string RemoveMatchmakingQueueMethod = "RemoveMatchmakingQueue";
    public const string GetMatchmakingQueueMethod = "GetMatchmakingQueue";

    public const string GetAchievementsTableMethod = "GetAchievementsTable";
    public const string AddAchievementPointsMethod = "AddAchievementPoints";
    public const string PickupAchievementRewardMethod = "PickupAchievementReward";
    public const string ResetAchievementMethod = "ResetAchievement";

    public const string GetDailyTasksTableMethod = "GetDailyTasksTable";
    /// <summary>
    /// The name sent ends in State, which sets it apart from the table that
    /// GetDailyTasksTableMethod asks for.
    /// </summary>
    public const string GetDailyTasksMethod = "GetDailyTasksState";
    public const string AddDailyTaskPointsMethod = "AddDailyPointsToDailyTask";
    /// <summary>
    /// The doubled Task is part of the name that is sent, so it has to stay the same on both sides.
    /// </summary>
    public const string PickupDailyTaskRewardMethod = "PickupDailyTaskTaskReward";
    public const string ResetDailyTasksMethod = "ResetDailyTasksState";

    public const string CloudGetTableMethod = "GetDataFromTable";
    public const string CloudInsertDataMethod = "InsertDataToTable";
    public const string CloudUpdateDataMethod = "UpdateTableData";
    public const string CloudDeleteDataMethod = "DeleteTableData";
    public const string CloudGetTablesMethod = "GetTables";
    public const string MessageListUpdateMethod = "UpdateMessageList";
    public const string ClearUnreadMethod = "ClearUnreadMessage";

    /// <summary>Every name above, in order.</summary>
    public static List<string> AllMethods() =>
        [
            .. typeof(CloudFunctions)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Select(name => (string)name.GetRawConstantValue()!),
        ];
}
