namespace Krvl.Contracts;

/// <summary>Adds to, or offers a new best for, some of the caller's statistics: all of them or none.</summary>
public sealed record ReportStatistics(params StatisticUpdate[] Updates) : ICall<Done>;

/// <summary>The caller's statistics in the order asked, without those that have no value. No names means all.</summary>
public sealed record FetchStatistics(params string[] Names) : ICall<List<PlayerStatistic>>;

/// <summary>A stretch of a statistic's leaderboard; the first place is 0.</summary>
public sealed record FetchBoard(string StatisticName, int First, int Count) : ICall<List<PlayerLeaderboardEntry>>;

public sealed record StatisticUpdate(string StatisticName, int Value);

/// <param name="Version">The number of the period that the value belongs to; 0 for all time.</param>
public sealed record PlayerStatistic(string StatisticName, int Value, int Version);
