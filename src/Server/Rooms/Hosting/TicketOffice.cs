using System.Security.Cryptography;
using System.Text;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>
/// Writes and reads tickets. A ticket carries all that it vouches for, sealed with the secret that the backend and the
/// rooms servers share, so they need no other link to each other.
/// </summary>
public sealed class TicketOffice(string secret, TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    private const int NonceSize = 12;
    private const int TagSize = 16;

    /// <summary>Seals, with the same secret, what the rooms servers say about matches.</summary>
    public MatchSeal Matches { get; } = new(secret);

    private readonly byte[] sealingKey = HKDF.DeriveKey(
        HashAlgorithmName.SHA256,
        Encoding.UTF8.GetBytes(secret),
        RoomTicket.KeySize,
        info: [.. "room tickets"u8]
    );

    public RegionAccess Issue(RegionAddress region, string playerId, string accountName = "", bool isModerator = false)
    {
        var key = RandomNumberGenerator.GetBytes(RoomTicket.KeySize);
        var expires = (time.GetUtcNow() + Lifetime).ToUnixTimeSeconds();
        var content = new WireWriter().Text(playerId).Text(accountName).Bool(isModerator);
        content.Text(region.Code).Double(expires).Bytes(key);

        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        var (tag, body) = (new byte[TagSize], new byte[content.Length]);
        using var cipher = new AesGcm(sealingKey, TagSize);
        cipher.Encrypt(nonce, content.Written.Span, body, tag);
        return new(region.Code, region.Host, region.Port, [.. nonce, .. tag, .. body], key);
    }

    /// <summary>The ticket, if it is genuine and has not expired.</summary>
    public RoomTicket? Read(ReadOnlySpan<byte> sealedTicket)
    {
        if (Unseal(sealedTicket) is not { } content)
            return null;
        var wire = new WireReader().Open(content);
        var ticket = new RoomTicket(wire.Text(), wire.Text(), wire.Bool())
        {
            Region = wire.Text(),
            Expires = DateTimeOffset.FromUnixTimeSeconds((long)wire.Double()),
            Key = wire.Bytes().ToArray(),
        };
        return ticket.Expires > time.GetUtcNow() ? ticket : null;
    }

    private byte[]? Unseal(ReadOnlySpan<byte> ticket)
    {
        if (ticket.Length <= NonceSize + TagSize)
            return null;
        var body = ticket[(NonceSize + TagSize)..];
        var content = new byte[body.Length];
        using var cipher = new AesGcm(sealingKey, TagSize);
        try
        {
            cipher.Decrypt(ticket[..NonceSize], body, ticket.Slice(NonceSize, TagSize), content);
            return content;
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }
}
