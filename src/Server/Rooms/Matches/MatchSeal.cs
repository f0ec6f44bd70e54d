using System.Security.Cryptography;
using System.Text;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>
/// Seals the rooms servers' statements of how a match ended, and checks them for the backend. The key comes from the
/// secret that they share, as the tickets' does, so neither needs to ask the other.
/// </summary>
public sealed class MatchSeal(string secret)
{
    private readonly byte[] key = HKDF.DeriveKey(
        HashAlgorithmName.SHA256,
        Encoding.UTF8.GetBytes(secret),
        MatchStatement.SealSize,
        info: [.. "match statements"u8]
    );

    public string Seal(MatchStatement statement)
    {
        var bytes = statement.Write(new()).Written.Span;
        return MatchStatement.Token(bytes, HMACSHA256.HashData(key, bytes));
    }

    /// <summary>The statement, if the token is one that a rooms server sealed.</summary>
    public MatchStatement? Open(string? token)
    {
        if (token is null || MatchStatement.Split(token, MatchStatement.SealSize) is not var (bytes, seal))
            return null;
        if (!CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(key, bytes), seal))
            return null;
        try
        {
            return MatchStatement.Read(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
