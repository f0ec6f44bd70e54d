using System.ComponentModel.DataAnnotations;

namespace Krvl.Server;

public enum TokenPurpose
{
    Ticket,
    ServiceSignIn,
    AuthCode,
    PasswordRecovery,
}

/// <summary>A secret that was handed out, kept as its hash.</summary>
[Index(nameof(Subject))]
public sealed class Token
{
    [Key]
    public required string Hash { get; init; }
    public TokenPurpose Purpose { get; init; }

    /// <summary>The player or account that it stands for.</summary>
    public required string Subject { get; init; }
    public DateTime Expires { get; init; }
}

/// <summary>Hands out secrets that stand for an account for a while.</summary>
[Feature]
public sealed class Tokens(Database db, TimeProvider time)
{
    public async Task<string> Issue(TokenPurpose purpose, string subject, TimeSpan lifetime)
    {
        var (secret, now) = (Secrets.NewToken(), time.UtcNow);
        await db.Tokens.Where(token => token.Subject == subject && token.Expires <= now).ExecuteDeleteAsync();
        db.Tokens.Add(
            new()
            {
                Hash = Secrets.Hash(secret),
                Purpose = purpose,
                Subject = subject,
                Expires = now + lifetime,
            }
        );
        return secret;
    }

    public async Task<Token> Check(TokenPurpose purpose, string secret) =>
        await db.Tokens.FindAsync(Secrets.Hash(secret)) is { } token
        && token.Purpose == purpose
        && token.Expires > time.UtcNow
            ? token
            : throw new Refusal(BackendErrorCode.WrongCredentials, "This code is wrong, used or too old.");

    /// <summary>Uses the secret up, and tells whom it stood for.</summary>
    public async Task<string> Redeem(TokenPurpose purpose, string secret) =>
        db.Tokens.Remove(await Check(purpose, secret)).Entity.Subject;

    public Task RevokeAll(TokenPurpose purpose, string subject) =>
        db.Tokens.Where(token => token.Subject == subject && token.Purpose == purpose).ExecuteDeleteAsync();
}
