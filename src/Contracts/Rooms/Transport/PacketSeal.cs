using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Krvl.Contracts;

/// <summary>
/// One end's AES-GCM sealing of whole datagrams, so that the transport never sees one that was forged, cut short or
/// replayed. A datagram is: ticket length (2 bytes), ticket, packet number (8), cipher text, tag (16). Only a client
/// that has not been answered yet includes its ticket.
/// </summary>
internal sealed class PacketSeal(byte[] key, bool isServer) : IDisposable
{
    public const int Overhead = sizeof(ushort) + sizeof(ulong) + TagSize;

    private const int TagSize = 16;
    private const int NonceSize = 12;

    /// <summary>How many packets a late one may have been overtaken by.</summary>
    private const int ReplayWindow = 128;

    private readonly AesGcm cipher = new(key, TagSize);

    // A random start keeps nonces apart even if a restarted server is shown a ticket again.
    private ulong nextNumber = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))) >> 1;
    private ulong newestOpened;
    private UInt128 recentlyOpened;

    public bool HasOpenedAny => recentlyOpened != 0;

    public static ReadOnlySpan<byte> TicketOf(ReadOnlySpan<byte> datagram) =>
        datagram.Length > Overhead
        && BinaryPrimitives.ReadUInt16LittleEndian(datagram) is var size
        && size < datagram.Length - Overhead
            ? datagram.Slice(sizeof(ushort), size)
            : [];

    /// <summary>Seals the buffer's first <paramref name="length"/> bytes in place, and returns their new length.</summary>
    public int Seal(Span<byte> buffer, int length, ReadOnlySpan<byte> ticket)
    {
        var header = buffer[..HeaderSize(ticket)];
        var body = buffer.Slice(header.Length, length);
        buffer[..length].CopyTo(body);
        BinaryPrimitives.WriteUInt16LittleEndian(header, (ushort)ticket.Length);
        ticket.CopyTo(header[sizeof(ushort)..]);
        BinaryPrimitives.WriteUInt64LittleEndian(header[^sizeof(ulong)..], nextNumber);

        var nonce = Nonce(stackalloc byte[NonceSize], nextNumber++, fromServer: isServer);
        cipher.Encrypt(nonce, body, body, buffer.Slice(header.Length + length, TagSize), header);
        return header.Length + length + TagSize;
    }

    /// <summary>Opens the datagram in place and returns the length of its content, or 0 if it is not genuine and new.</summary>
    public int Open(Span<byte> datagram)
    {
        if (datagram.Length <= Overhead)
            return 0;
        var header = datagram[..HeaderSize(TicketOf(datagram))];
        var body = datagram[header.Length..^TagSize];
        var number = BinaryPrimitives.ReadUInt64LittleEndian(header[^sizeof(ulong)..]);
        if (WasOpened(number))
            return 0;
        try
        {
            var nonce = Nonce(stackalloc byte[NonceSize], number, fromServer: !isServer);
            cipher.Decrypt(nonce, body, datagram[^TagSize..], body, header);
        }
        catch (AuthenticationTagMismatchException)
        {
            return 0;
        }
        Remember(number);
        body.CopyTo(datagram);
        return body.Length;
    }

    public void Dispose() => cipher.Dispose();

    private static int HeaderSize(ReadOnlySpan<byte> ticket) => sizeof(ushort) + ticket.Length + sizeof(ulong);

    private static Span<byte> Nonce(Span<byte> nonce, ulong number, bool fromServer)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(nonce, number);
        BinaryPrimitives.WriteInt32LittleEndian(nonce[sizeof(ulong)..], fromServer ? 1 : 0);
        return nonce;
    }

    private bool WasOpened(ulong number) =>
        number <= newestOpened
        && (newestOpened - number >= ReplayWindow || (recentlyOpened >> (int)(newestOpened - number) & 1) != 0);

    private void Remember(ulong number)
    {
        if (number > newestOpened)
        {
            recentlyOpened = number - newestOpened < ReplayWindow ? recentlyOpened << (int)(number - newestOpened) : 0;
            newestOpened = number;
        }
        recentlyOpened |= UInt128.One << (int)(newestOpened - number);
    }
}
