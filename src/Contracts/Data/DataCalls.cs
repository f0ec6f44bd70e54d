namespace Krvl.Contracts;

/// <summary>Reads the flags and tables that hold for the whole game. No keys means all; unknown keys are left out.</summary>
public sealed record FetchTitleData(string[]? Keys = null) : ICall<Dictionary<string, string>>;

/// <summary>Reads what a player wrote, by default the caller. Of another player it gives the public values only.</summary>
public sealed record FetchPlayerData(string? PlayerId = null, string[]? Keys = null)
    : ICall<Dictionary<string, string>>;

public sealed record WritePlayerData(string Key, string Value, bool IsPublic = false) : ICall<Done>;

/// <summary>Reads what only the server may write about a player. Of another player it gives the public values only.</summary>
public sealed record FetchReadOnlyData(string? PlayerId = null, string[]? Keys = null)
    : ICall<Dictionary<string, string>>;
