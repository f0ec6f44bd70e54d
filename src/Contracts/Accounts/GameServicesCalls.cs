namespace Krvl.Contracts;

/// <summary>Makes a game-services account: a name and a password with which a player gets back in from any computer.</summary>
public sealed record CreateServiceAccount(string Name, string Password) : ICall<ServiceSignIn>;

public sealed record SignInToServices(string Name, string Password) : ICall<ServiceSignIn>;

/// <summary>Trades a sign-in's token for a code that is good for one login or link, within a few minutes.</summary>
public sealed record IssueAuthCode(string Token) : ICall<IssuedAuthCode>;

public sealed record SignOutOfServices(string Token) : ICall<Done>;

/// <summary>The token is kept on the device in place of the password.</summary>
public sealed record ServiceSignIn(string Name, string Token);

public sealed record IssuedAuthCode(string Code);
