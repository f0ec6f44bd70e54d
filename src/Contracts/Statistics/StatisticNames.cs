namespace Krvl.Contracts;

/// <summary>
/// Every statistic that the game writes or reads. How each counts is its file under resources/Seed/Statistics, and
/// most have a twin for all time, named by <see cref="AllTime"/>.
/// </summary>
public static class StatisticNames
{
    public const string Deliveries = "AllGruz";
    public const string TimberDeliveries = "ForestGruz";
    public const string FuelDeliveries = "GasGruz";
    public const string GoodsDeliveries = "RaznoeGruz";

    /// <summary>Tenths of the distance meter's unit.</summary>
    public const string Distance = "DistanseCar";

    /// <summary>Minutes in a map.</summary>
    public const string PlayingTime = "TimeInGame";

    /// <summary>The traffic-light race's best time, kept negated so that the highest is the best.</summary>
    public const string RaceBestTime = "BestTimeSG";
    public const string RaceWins = "WinsSG";
    public const string TagChases = "Dogonylki";
    public const string SnowmenHit = "SnowmenHit";

    /// <summary>A player's share of the community goal, by cargo; their sum is the goal's total.</summary>
    public const string GoalTimber = "NY_ForestGruz",
        GoalFuel = "NY_GasGruz",
        GoalGoods = "NY_RaznoeGruz";
    public const string DollarCases = "DollarCase";
    public const string GoldCases = "GoldCase";

    public const string Experience = "PlayerExp";
    public const string ClanPointsGiven = "ClanPointsGiven";
    public const string ClanRating = "ClanRating";
    public const string ClanRatingMonthly = "ClanRatingMonthly";

    /// <summary>Sanctions: above 0 while the block lasts.</summary>
    public const string ChatBlocks = "BlockedChat",
        RoomBlocks = "BlockedCreationRoom",
        WeekChatBlocks = "BlockedChatWeek",
        WeekCollisionsOff = "IgnoreCollisionWeek";

    /// <summary>Logins of a device that was banned before.</summary>
    public const string MultipleBans = "Multiple Bans";
    public const string VotesStarted = "StartedVoting";
    public const string KickedByVote = "KickedByVoting";
    public const string KickedByModerator = "KickedByAdmin";

    /// <summary>What a moderator has done to others.</summary>
    public const string ModeratorKicks = "ADM_Kicked",
        ModeratorBans = "ADM_Banned",
        ModeratorRoomBlocks = "ADM_BlockedRooms",
        ModeratorChatBlocks = "ADM_BlockedChat",
        ModeratorRenames = "ADM_ChangedName";

    /// <summary>A map moderator's verdicts.</summary>
    public const string MapsApproved = "MAPER_CheckedMapsTrue",
        MapsRejected = "MAPER_CheckedMapsFalse";

    private const string TwinSuffix = "AT";

    /// <summary>The plain names, each of which a seed file describes.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Deliveries,
        TimberDeliveries,
        FuelDeliveries,
        GoodsDeliveries,
        Distance,
        PlayingTime,
        RaceBestTime,
        RaceWins,
        TagChases,
        SnowmenHit,
        GoalTimber,
        GoalFuel,
        GoalGoods,
        DollarCases,
        GoldCases,
        Experience,
        ClanPointsGiven,
        ClanRating,
        ClanRatingMonthly,
        ChatBlocks,
        RoomBlocks,
        WeekChatBlocks,
        WeekCollisionsOff,
        MultipleBans,
        VotesStarted,
        KickedByVote,
        KickedByModerator,
        ModeratorKicks,
        ModeratorBans,
        ModeratorRoomBlocks,
        ModeratorChatBlocks,
        ModeratorRenames,
        MapsApproved,
        MapsRejected,
    ];

    /// <summary>The twin that counts the same as <paramref name="name"/> for all time.</summary>
    public static string AllTime(string name) => name + TwinSuffix;

    /// <summary>A plain name, or a twin's. Whether a statistic has a twin at all is the server's to say.</summary>
    public static bool IsKnown(string name) =>
        All.Contains(name)
        || name.EndsWith(TwinSuffix, StringComparison.Ordinal) && All.Contains(name[..^TwinSuffix.Length]);
}
