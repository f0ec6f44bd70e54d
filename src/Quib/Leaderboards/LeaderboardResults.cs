namespace Krvl.Quib;

public sealed record GetLeaderboardResult : QuibResult
{
    /// <summary>The viewer's own row.</summary>
    public PlayerLeaderboardEntry? ProfileResult { get; init; }
    public List<PlayerLeaderboardEntry> Leaderboards { get; init; } = [];
}

public sealed record GetClanLeaderboardResult : QuibResult
{
    /// <summary>The row of the viewer's clan, if there is one.</summary>
    public ClanLeaderboardEntry? ProfileResult { get; init; }
    public List<ClanLeaderboardEntry> Leaderboards { get; init; } = [];
}

public sealed record UpdateStatisticResult : QuibResult;

public sealed record ResetPlayersStatisticsResult : QuibResult;
