/*
 * Holds the tournaments' definitions and the replies about a player's part in them. TournamentData
 * gives one schedule for a set of tournaments, and each TournamentObject lists what its places
 * lead to. While a round runs, TournamentStateCallback shows the player's standing; at its end,
 * TournamentFinishCallback gives the place, the prize and the tournament that comes next.
 */
namespace Krvl.Contracts;

public enum TournamentDate
{
    Hourly = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,
    Yearly = 4,
    Custom = 5,
}

public enum TournamentMigration
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
}

/// <summary>What one place at the end of a tournament leads to.</summary>
public sealed record TournamentPosition
{
    /// <summary>
    /// Only a flag: the tournament it leads to is the NextTournamentID of the TournamentObject that
    /// lists this place, as DowngradeTournamentID is for the flag below.
    /// </summary>
    public bool NextTournament { get; init; }
    public bool DowngradeTournament { get; init; }
    public PrizeObject? Prizes { get; init; }
}

public sealed record TournamentObject
{
    public string TounamentID { get; init; } = "";
    public string TournamentName { get; init; } = "";
    public string NextTournamentID { get; init; } = "";
    public string DowngradeTournamentID { get; init; } = "";
    public bool IsDefault { get; init; }
    public List<TournamentPosition> Positions { get; init; } = [];
}

public sealed record TournamentData
{
    public TournamentDate Date { get; init; }

    /// <summary>When the running round ends, in Unix seconds.</summary>
    public int DateTimestamp { get; init; }
    /// <summary>
    /// They share the Date and DateTimestamp above, as a TournamentObject has no schedule of its
    /// own.
    /// </summary>
    public Dictionary<string, TournamentObject> Tournaments { get; init; } = [];
}

public sealed record PlayerTournamnetEntry : PlayerLeaderboardEntry
{
    public PrizeObject? Reward { get; init; }
}

public sealed record TournamentStateCallback
{
    public string ProfileID { get; init; } = "";
    /// <summary>
    /// Empty unless set, so look at Joined before using it as an id.
    /// </summary>
    public string PlayerTournamentID { get; init; } = "";
    public string TournamentName { get; init; } = "";
    public bool Joined { get; init; }
    public bool Finished { get; init; }

    /// <summary>In milliseconds.</summary>
    public int TimeLeft { get; init; }
    public List<PlayerTournamnetEntry> Leaderboard { get; init; } = [];
}

public sealed record TournamentFinishCallback
{
    public string ProfileID { get; init; } = "";
    public string FinishTournamentID { get; init; } = "";
    public string FinishTournamentName { get; init; } = "";
    public string NewTournamentID { get; init; } = "";
    public string NewTournamentName { get; init; } = "";

    /// <summary>The winner's is 1.</summary>
    public int Position { get; init; }
    public int PositionValue { get; init; }
    public PrizeObject? Prize { get; init; }
    /// <summary>
    /// NONE unless set, so a reply without it reads as no move.
    /// </summary>
    public TournamentMigration NewMigration { get; init; }
}
