namespace Krvl.Contracts;

/// <summary>The parameters of a server function that is about one player, by default the caller.</summary>
public sealed record ForPlayer(string ProfileID);

/// <summary>The parameters of a server function whose days end at the player's own midnight.</summary>
/// <param name="ZoneOfset">How far the player's local time is ahead of UTC, in milliseconds.</param>
public sealed record ForPlayerToday(string ProfileID, int ZoneOfset);
