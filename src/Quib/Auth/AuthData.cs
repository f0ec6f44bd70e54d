namespace Krvl.Quib;

/// <summary>What a login brings along and does. The defaults are the game's.</summary>
public sealed record AuthData
{
    public bool PreloadAccountInfo { get; init; } = true;
    public bool PreloadLevelData { get; init; } = true;
    public bool PreloadCurrency { get; init; } = true;
    public bool PreloadStatistics { get; init; }
    public bool PreloadInventory { get; init; } = true;
    public bool PreloadUserData { get; init; }

    /// <summary>Off, so that a player who quit at the name panel is asked again.</summary>
    public bool AutoGenerateRandomNickname { get; init; }
    public string RandomNamePrefix { get; init; } = "Driver";

    /// <summary>Whether each login saves its credential.</summary>
    public bool AutoLogin { get; init; } = true;
}
