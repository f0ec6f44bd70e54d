namespace Krvl.Game;

/// <summary>The values of <see cref="Stored.LoginKind"/>. Any other counts as <see cref="GameServices"/>.</summary>
public static class LoginKind
{
    public const int Device = 1;

    /// <summary>A mail address and a password, repeated from the saved login.</summary>
    public const int Mail = 2;
    public const int GameServices = 3;
}
