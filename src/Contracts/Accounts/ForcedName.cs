namespace Krvl.Contracts;

/// <summary>The name that a moderator puts in place of an offensive one.</summary>
public static class ForcedName
{
    public static string Of(string playerId) => playerId[..^1];
}
