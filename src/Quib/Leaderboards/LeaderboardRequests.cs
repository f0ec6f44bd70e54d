/*
 * Holds the bodies of the leaderboard calls, which QuibLeaderboard fills in from the profile and
 * its constants. Renaming a property leaves the JSON unchanged, but changing a key breaks the
 * agreement with the backend.
 */
using System.Text.Json.Serialization;

namespace Krvl.Quib;

// These are sent as they are, under the keys given here.

public sealed record GetLeaderboardRequest(
    [property: JsonPropertyName("profileID")] string ProfileID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("maxCount")] int MaxCount
);

/// <summary>
/// The viewer is given by entity id, not by the player id that GetLeaderboardRequest carries.
/// </summary>
public sealed record GetClanLeaderboardRequest(
    [property: JsonPropertyName("viewerEntityID")] string ViewerEntityID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("maxCount")] int MaxCount
);

/// <summary>
/// Value is a target or an increment, depending on the function called.
/// </summary>
public sealed record UpdateStatisticRequest(
    [property: JsonPropertyName("profileID")] string ProfileID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("value")] int Value
);

public sealed record UpdateClanStatisticRequest(
    [property: JsonPropertyName("clanID")] string ClanID,
    [property: JsonPropertyName("statisticName")] string StatisticName,
    [property: JsonPropertyName("value")] int Value
);
