using System.Text.Json.Serialization;

namespace Krvl.Contracts;

/// <summary>Another player's profile. The level and clan members are present when they were asked for.</summary>
public sealed record ProfileData
{
    public string ProfileID { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public LevelInfo? LevelData { get; init; }
    public ExistInClanCallback? ClanData { get; init; }
    public ClanInfo? ClanInfo { get; init; }
    public string EntityID { get; init; } = "";
}

/// <summary>Another player's name, last login and statistics.</summary>
public sealed record PlayerData(
    [property: JsonPropertyName("displayName"), JsonRequired] string DisplayName,
    [property: JsonPropertyName("lastLogin"), JsonRequired] string LastLogin,
    [property: JsonPropertyName("statistics"), JsonRequired] List<PlayerStatistic> Statistics
);
