namespace Krvl.Game;

/// <summary>Makes a display name safe to show.</summary>
public static class PlayerName
{
    public const int ShortestLength = 3;

    /// <summary>The most that the name fields take.</summary>
    public const int LongestLength = 20;

    /// <summary>A name shorter than this is spared the second round of cleaning.</summary>
    private const int LongName = 8;

    /// <summary>While a name holds one of these, in this order, its first tag is taken out.</summary>
    private static readonly string[] SignsOfTags = ["color", "a>", "i>", "\n", "b>"];

    private static readonly string[] SignsOfTagsInLongNames = ["size", "color", "admin", "test", "spec"];

    /// <summary>Takes out the rich-text tags with which a name could pose as a moderator's or break a layout.</summary>
    public static string Cleaned(string name)
    {
        name = SignsOfTags.Aggregate(name, WithoutTags);
        return name.Length < LongName ? name : SignsOfTagsInLongNames.Aggregate(name, WithoutTags);
    }

    private static string WithoutTags(string name, string sign)
    {
        while (
            name.Contains(sign, StringComparison.OrdinalIgnoreCase)
            && name.IndexOf('<') is var open and >= 0
            && name.IndexOf('>', open) is var close and >= 0
        )
            name = name.Remove(open, close - open + 1);
        return name;
    }
}
