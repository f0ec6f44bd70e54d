namespace Krvl.Contracts;

/// <summary>
/// What each of a clan's five levels asks and gives. A clan is founded at level 1; its leader raises it one level at a
/// time, once the clan's points reach the next level's and for that level's price in gold.
/// </summary>
public static class ClanLevels
{
    public const int First = 1;
    public const int Last = 5;

    /// <summary>The colour that a clan is founded with, before its leader may choose one at <see cref="ColourLevel"/>.</summary>
    public const string DefaultColour = "F5A524";

    /// <summary>The level from which the leader chooses the clan's colour.</summary>
    public const int ColourLevel = 3;

    /// <summary>The rows of levels 1 to 5, in order.</summary>
    public static readonly IReadOnlyList<ClanLevel> All =
    [
        new(1, Points: 0, Members: 10, Price: 0),
        new(2, Points: 30, Members: 20, Price: 150),
        new(3, Points: 150, Members: 35, Price: 400),
        new(4, Points: 600, Members: 60, Price: 900),
        new(5, Points: 2000, Members: QuibConstants.MaxClanMembers, Price: 2000),
    ];

    /// <summary>The row of a level; a level outside 1 to 5 reads as the nearest of them.</summary>
    public static ClanLevel Of(int level) => All[Math.Clamp(level, First, Last) - 1];

    /// <summary>The row of the level above, or null at the last level.</summary>
    public static ClanLevel? Above(int level) => level < Last ? Of(Math.Max(level, First) + 1) : null;

    /// <summary>Whether a colour is six hex digits, as clans' colours are kept.</summary>
    public static bool IsColour(string? text) => text is { Length: 6 } && text.All(char.IsAsciiHexDigit);
}

/// <param name="Points">The clan's points ("ClanRating") that reaching the level takes.</param>
/// <param name="Members">How many members the clan may have at the level.</param>
/// <param name="Price">The gold that the leader pays to raise the clan into the level.</param>
public sealed record ClanLevel(int Level, int Points, int Members, int Price);
