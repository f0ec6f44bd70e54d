using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace Krvl.Server;

/// <summary>Makes secrets, and the hashes that are stored in their place.</summary>
public static class Secrets
{
    private const int ShortestPassword = 6;
    private const int LongestPassword = 100;

    private static readonly PasswordHasher<string> Hasher = new();

    /// <summary>Checked when an account is unknown, so that the time of the answer does not give that away.</summary>
    private static readonly Lazy<string> NobodysPassword = new(() => HashPassword(NewToken()));

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string NewId() => RandomNumberGenerator.GetHexString(Player.IdLength);

    /// <summary>For secrets that are too random to guess.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Slow on purpose: keep it out of transactions.</summary>
    public static string HashPassword(string password) =>
        Hasher.HashPassword("", Valid.Text(password, "password", LongestPassword, ShortestPassword));

    /// <inheritdoc cref="HashPassword"/>
    public static bool Matches(string password, string? hash) =>
        Hasher.VerifyHashedPassword("", hash ?? NobodysPassword.Value, password) != PasswordVerificationResult.Failed
        && hash is not null;
}
