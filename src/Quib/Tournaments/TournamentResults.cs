/*
 * Carries the answers to tournament calls, as records on QuibResult whose properties can be set
 * only while a result is being built. Text starts empty and lists and nested objects start as new
 * instances, so a result that fills in just some of them holds no null there.
 */
namespace Krvl.Quib;

public sealed record GetTournamentStateResult : QuibResult
{
    public string ProfileID { get; init; } = "";
    public string PlayerTournamentID { get; init; } = "";
    public string TournamentName { get; init; } = "";
    public bool Joined { get; init; }
    public bool Finished { get; init; }

    /// <summary>In milliseconds.</summary>
    public int TimeLeft { get; init; }
    public List<PlayerTournamnetEntry> Leaderboard { get; init; } = [];
}

public sealed record JoinTournamentResult : QuibResult
{
    public string JoinedTournamentID { get; init; } = "";
}

public sealed record LeaveTournamentResult : QuibResult;

public sealed record UpdateTournamentPointResult : QuibResult;

public sealed record FinishTournamentResult : QuibResult
{
    public string ProfileID { get; init; } = "";

    /// <summary>The winner's is 1.</summary>
    public int Position { get; init; }
    /// <summary>
    /// Null unless it is set, so readers have to test it first; the other properties here start
    /// with a value.
    /// </summary>
    public PrizeObject? Prize { get; init; }
    public string NewTournamentID { get; init; } = "";
    public string NewTournamentName { get; init; } = "";
}

public sealed record GetTournamentDataResult : QuibResult
{
    public TournamentObject Tournament { get; init; } = new();
}

public sealed record GetAllTournamentsResult : QuibResult
{
    public TournamentData Tournaments { get; init; } = new();
}
