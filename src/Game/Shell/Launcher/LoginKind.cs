namespace Krvl.Game;

/// <summary>The values of <see cref="Stored.LoginKind"/>. Any other counts as <see cref="GameServices"/>.</summary>
public static class LoginKind
{
    public const int Device = 1;
    public const int GameServices = 3;
}
