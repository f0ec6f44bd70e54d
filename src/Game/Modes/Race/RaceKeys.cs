namespace Krvl.Game;

/// <summary>The player properties of the race.</summary>
public static class RaceKeys
{
    /// <summary>How often the player was sent back; only the player's own game raises it, from 0 at the start.</summary>
    public const string Deaths = "Death";
}
