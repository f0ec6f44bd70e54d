namespace Krvl.Contracts;

/// <summary>
/// The pictures that a player may choose from. The game draws each one itself, so a player's avatar is one of these
/// names, or empty for the picture of the name's first letter; it is never an address to fetch.
/// </summary>
public static class Avatars
{
    public static readonly IReadOnlyList<string> Names =
    [
        "truck",
        "winch",
        "wheel",
        "engine",
        "fuel",
        "flag",
        "crown",
        "flame",
        "wrench",
        "shield",
        "star",
        "globe",
    ];

    public static bool IsKnown(string name) => name.Length == 0 || Names.Contains(name);
}
