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

    /// <summary>Not a switch: the chats that anybody may read and write, joined by ','.</summary>
    public const string OpenChats = "OpenChats";

    /// <summary>Not seeded: the newest version of the game, and of its Russian build, once the operator announces one.</summary>
    public const string Version = "version",
        RussianVersion = "version_ruS";

    /// <summary>The flags that a new server has, each with its seeded default.</summary>
    public static IReadOnlyList<string> Seeded { get; } =
    [SeasonalPrize, SaleBanner, MoneyEvent, Gates, RussianDonations, AdminPanel, VoteKick, SnowmanEvent, OpenChats];

    public static bool IsKnown(string name) => Seeded.Contains(name) || name is Version or RussianVersion;
}
