namespace Krvl.Contracts;

/// <summary>A display name may begin with a colour in braces: <c>{FF0000}Ivan</c>.</summary>
public static class ColouredName
{
    private const int PrefixLength = 8;

    /// <summary>The six characters between the braces, as they are; null for a name without a colour.</summary>
    public static string? Colour(string? name) =>
        name is ['{', _, _, _, _, _, _, '}', ..] ? name[1..(PrefixLength - 1)] : null;

    public static string Plain(string name) => Colour(name) is null ? name : name[PrefixLength..];

    /// <summary>The name as rich text.</summary>
    public static string Shown(string name) =>
        Colour(name) is { } colour ? $"<color=#{colour}>{Plain(name)}</color>" : name;
}
