namespace Krvl.Contracts;

/// <summary>Logs in with a secret of one of the <see cref="LoginProviders"/>.</summary>
public sealed record LogIn(string Provider, string Secret, bool CreateAccount = false, Preload? Preload = null)
    : ICall<LoginReply>;

public sealed record LogInWithMail(string Mail, string Password, Preload? Preload = null) : ICall<LoginReply>;

public sealed record RegisterWithMail(string Mail, string Password, string? DisplayName = null) : ICall<LoginReply>;

/// <summary>Mails a link for choosing a new password. It succeeds for unknown addresses too, to give none away.</summary>
public sealed record RecoverPassword(string Mail) : ICall<Done>;

/// <summary>Makes the caller's ticket worthless.</summary>
public sealed record LogOut : ICall<Done>;

/// <summary>Lets a game-services account open the caller's account. Refused when either is linked elsewhere.</summary>
public sealed record LinkGameServices(string AuthCode) : ICall<Done>;

public sealed record UnlinkGameServices : ICall<Done>;

/// <summary>Reads an account, by default the caller's. Of another player it gives the public fields only.</summary>
public sealed record FetchAccount(string? PlayerId = null) : ICall<AccountInfo>;

public sealed record FetchProfile(string? PlayerId = null) : ICall<PublicProfile>;

/// <summary>Names are unique, whatever their letter case and colour, and hold no markup.</summary>
public sealed record SetDisplayName(string Name) : ICall<PublicProfile>;

/// <summary>One of <see cref="Avatars.Names"/>, or empty for none.</summary>
public sealed record SetAvatar(string Url) : ICall<PublicProfile>;

/// <summary>Complains to the operators about another player.</summary>
public sealed record FileReport(string ReporteeId, string Comment) : ICall<Done>;
