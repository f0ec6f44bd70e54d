namespace Krvl.Contracts;

/// <summary>
/// The title-data flags that switch features for everybody; "on" switches one on. Each has its default in
/// resources/Seed/Flags, and the operator sets them with <c>./serve admin flag</c>.
/// </summary>
public static class FlagNames
{
    /// <summary>The 23 February prize is on offer.</summary>
    public const string SeasonalPrize = "February253";

    /// <summary>The Friday sale banner.</summary>
    public const string SaleBanner = "fridaysnow";

    /// <summary>Half as much again for every delivery.</summary>
    public const string MoneyEvent = "event_x15";

    /// <summary>The cargo yards' gates.</summary>
    public const string Gates = "gate";
    public const string RussianDonations = "RusDonate";

    /// <summary>The senior moderators' stronger actions.</summary>
    public const string AdminPanel = "AdminPanel";
    public const string VoteKick = "VotingSystem";

    /// <summary>Snowmen and coins on the winter maps.</summary>
    public const string SnowmanEvent = "SnowmanEventFix";

    /// <summary>The community delivery goal and its staged objects on the winter village's map.</summary>
    public const string DeliveryGoal = "NewYearDelivery";

    /// <summary>The boards of the goal's players on the ice field.</summary>
    public const string MapBoards = "MapLeaderboards";

    /// <summary>The ferry across the marshes' river.</summary>
    public const string Ferry = "Ferry";

    /// <summary>The lakeside town's salute, once a minute.</summary>
    public const string Salute = "MapSalute";

    /// <summary>Fireworks launched from the own car, on any map.</summary>
    public const string Fireworks = "FireworksEvent";

    /// <summary>The events, each of which may also have a season (<see cref="EventSeasons"/>).</summary>
    public static IReadOnlyList<string> Events { get; } =
    [DeliveryGoal, MapBoards, Ferry, Salute, Fireworks, SnowmanEvent];

    /// <summary>Not a switch: the events' seasons, read by <see cref="EventSeasons"/>.</summary>
    public const string Seasons = "EventSeasons";

    /// <summary>Not a switch: the finds of coins and snowmen that a player is paid in one hour of the clock.</summary>
    public const string CoinsPerHour = "CoinsPerHour";

    /// <summary>Not a switch: the chats that anybody may read and write, joined by ','.</summary>
    public const string OpenChats = "OpenChats";

    /// <summary>Not a switch: the address of the web translation service that the chat translator asks; empty for none.</summary>
    public const string TranslatorHost = "TranslatorHost";

    /// <summary>Not seeded: the newest version of the game, and of its Russian build, once the operator announces one.</summary>
    public const string Version = "version",
        RussianVersion = "version_ruS";

    /// <summary>The flags that a new server has, each with its seeded default.</summary>
    public static IReadOnlyList<string> Seeded { get; } =
    [
        SeasonalPrize,
        SaleBanner,
        MoneyEvent,
        Gates,
        RussianDonations,
        AdminPanel,
        VoteKick,
        SnowmanEvent,
        OpenChats,
        TranslatorHost,
        DeliveryGoal,
        MapBoards,
        Ferry,
        Salute,
        Fireworks,
        Seasons,
        CoinsPerHour,
    ];

    public static bool IsKnown(string name) => Seeded.Contains(name) || name is Version or RussianVersion;
}
