/*
 * Seals the client's single connection with one key, sending the ticket along with each datagram
 * until a first genuine answer has been opened.
 */
using System.Net;

namespace Krvl.Contracts;

internal sealed class ClientSealing(byte[] ticket, byte[] key) : SealingLayer(ticket.Length)
{
    private readonly PacketSeal seal = new(key, isServer: false);

    public override void Dispose() => seal.Dispose();

    protected override int Open(IPEndPoint remote, Span<byte> datagram) => seal.Open(datagram);

    protected override int Seal(IPEndPoint remote, Span<byte> buffer, int length) =>
        seal.Seal(buffer, length, seal.HasOpenedAny ? [] : ticket);
}
