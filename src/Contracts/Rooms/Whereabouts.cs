namespace Krvl.Contracts;

/// <summary>Where a friend is. <paramref name="Room"/> is empty in the lobby and in a hidden room.</summary>
public sealed record Whereabouts(string Name, bool IsOnline, string Room);
