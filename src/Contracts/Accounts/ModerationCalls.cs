namespace Krvl.Contracts;

/// <summary>Whether a player holds the moderator's right at this moment.</summary>
public sealed record CheckModerator(string PlayerId) : ICall<ModeratorRight>;

public sealed record ModeratorRight(bool IsModerator);

/// <summary>The parameters of <see cref="ScriptFunctions.BanPlayer"/>.</summary>
/// <param name="time">In hours.</param>
/// <param name="prich">The reason.</param>
public sealed record BanOrder(string ID, int time, string prich)
{
    public const int MostHours = 99_999;
    public const int LongestReason = 200;
}
