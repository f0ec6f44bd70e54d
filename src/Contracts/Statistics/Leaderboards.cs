namespace Krvl.Contracts;

public record PlayerLeaderboardEntry
{
    public string BackendId { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public int StatValue { get; init; }

    /// <summary>The first place is 0.</summary>
    public int Position { get; init; }
    public string AvatarUrl { get; init; } = "";
}

public sealed record ClanLeaderboardEntry
{
    public string ClanId { get; init; } = "";
    public string ClanName { get; init; } = "";
    public int StatValue { get; init; }

    /// <summary>The first place is 0.</summary>
    public int Position { get; init; }

    /// <summary>The viewer's own clan.</summary>
    public string CurrentClanId { get; init; } = "";
}

/// <summary>A board of players, with the viewer's own row.</summary>
public sealed record GetProfileCallback
{
    public PlayerLeaderboardEntry ProfileResult { get; init; } = new();
    public List<PlayerLeaderboardEntry> Leaderboards { get; init; } = [];
}

/// <summary>A board of clans, with the row of the viewer's clan if there is one.</summary>
public sealed record GetClanProfileCallback
{
    public ClanLeaderboardEntry? ProfileResult { get; init; }
    public List<ClanLeaderboardEntry> Leaderboards { get; init; } = [];
}
