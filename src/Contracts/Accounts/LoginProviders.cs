namespace Krvl.Contracts;

/// <summary>The kinds of secret that <see cref="LogIn"/> accepts. Any other is refused.</summary>
public static class LoginProviders
{
    /// <summary>A device's id or a custom id. They share one namespace, so the same text opens the same account.</summary>
    public const string Device = "device";

    /// <summary>A one-time code from <see cref="IssueAuthCode"/>.</summary>
    public const string GameServices = "game-services";
}
