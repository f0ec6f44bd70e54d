/*
 * Fixes the strings and limits on which the backend and its client must agree to the letter.
 * Nothing runs here: the values are compile-time constants, which C# copies into each assembly
 * that uses them, so a change reaches both sides only when both are rebuilt. A changed key or
 * table name also no longer finds what was stored under the old one. Units differ between
 * neighbouring numbers, so read each one's own comment before combining them.
 */
namespace Krvl.Contracts;

/// <summary>The names and limits that the backend and its client share. Misspelt values are stored that way.</summary>
public static class QuibConstants
{
    /// <summary>
    /// Taken from StatisticNames, as are the two clan rating keys below, so these statistics are
    /// renamed there and not here.
    /// </summary>
    public const string StaticsticExpKey = StatisticNames.Experience;
    public const string LevelTitleKey = "QuibLevelTable";
    public const string CurrencyCatalogID = "QuibCurrency";
    public const string ItemsCatalogID = "v1";
    public const string CategoriesKey = "QuibCategories";
    public const string PackCategoriesKey = "QuibPackCategories";
    public const string LootboxesCategoriesKey = "QuibLutBoxesCategories";

    public const string CloudKey = "QuibCloudKey";
    public const string CloudStorageKey = "QuibCloudStorage";
    public const string FunctionMasterKey = "QuibFunctionsMasterKey";
    public const string FunctionURLKey = "QuibFunctionsURLKey";

    public const string UndefinedCategory = "undefined";
    public const string InventoryEqvipedKey = "IsEqviped";
    public const string InventoryTradeKey = "IsInTrading";
    public const string InventoryBaseDataKey = "InventoryBaseData";

    public const string UnknownName = "Unknown";
    public const string ChatGlobalID = "QuibGlobalChat";
    public const string ChatDefaultRegion = "en";
    public const string ChatDefaultServer = "QuibDefaultServer";
    /// <summary>
    /// This is also the start of the list prefix below. A name that begins with "chatlist" passes a
    /// test for "chat" too, so code that tells the two apart by prefix must try the longer one
    /// first.
    /// </summary>
    public const string ChatTablePrefix = "chat";
    public const string ChatListTablePrefix = "chatlist";

    /// <summary>Rows that a chat reads with each poll.</summary>
    public const int ChatCompareCount = 10;

    /// <summary>Milliseconds between the reply to one poll of a chat and the next poll.</summary>
    public const int ChatCompareWait = 200;

    /// <summary>Messages that a chat loads when it opens.</summary>
    public const int MaxChatHistory = 100;

    public const string FriendRequestTag = "Request";
    public const string FriendAcceptTag = "Accept";

    /// <summary>
    /// The name of a key, whereas MaxClanMembers below is a number.
    /// </summary>
    public const string MaxClanMembersKey = "QuibMaxClanMembers";
    public const int MaxClanMembers = 100;
    public const int MaxClanFetchCount = 100;
    public const string ClansTableID = "quibclans";
    public const string ClanEntityType = "group";
    public const string MemberRoleID = "members";
    public const string ClanDescriptionDataKey = "Description";
    public const string ClanImageURLDataKey = "ImageURL";
    public const string ClanStatisticKey = StatisticNames.ClanRating;
    public const string MonthlyClanStatisticKey = StatisticNames.ClanRatingMonthly;

    public const int MaxLeaderboardCount = 100;
    public const int MaxClanLeaderboardCount = 20;
    public const string TournamentsDataKey = "QuibTournaments";
    public const string DailyBonusTitleKey = "QuibDailyBonus";
    public const string RouletteTitleKey = "QuibRoulette";

    public const string EntityPlayerType = "title_player_account";

    /// <summary>Seconds after which a search gives up.</summary>
    public const int MatchmakingDefaultWaitTime = 120;

    /// <summary>Milliseconds between the reply to one read of a search and the next read.</summary>
    public const int MatchmakingRefreshTime = 6000;

    /// <summary>
    /// Attributes and rules are named separately, and one can't be derived from the other:
    /// "LevelEquality" goes with "QuibLevelEquality", but "MatchmakingStringEquality" with
    /// "QuibStringEquality".
    /// </summary>
    public const string MatchmakingLevelEqualityAttribute = "LevelEquality";
    public const string MatchmakingLevelDifferenceAttribute = "LevelDifference";
    public const string MatchmakingValueDifferenceAttribute = "ValueDifference";
    public const string MatchmakingStringEqualityAttribute = "MatchmakingStringEquality";
    public const string LevelEqualityRuleName = "QuibLevelEquality";
    public const string StringEqualityRuleName = "QuibStringEquality";
    public const string LevelDifferenceRuleName = "QuibLevelDifference";
    public const string ValueDifferenceRuleName = "QuibValueDifference";

    public const string AchievementsTitleKey = "QuibAchievements";
    /// <summary>
    /// Has no "Quib" in front, unlike the other title keys here, so don't build these keys from a
    /// shared prefix.
    /// </summary>
    public const string DailyTasksTitleKey = "DailyTasks";
}
