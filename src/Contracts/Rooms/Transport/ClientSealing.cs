using System.Net;

namespace Krvl.Contracts;

internal sealed class ClientSealing(byte[] ticket, byte[] key) : SealingLayer(ticket.Length)
{
    private readonly PacketSeal seal = new(key, isServer: false);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        length = seal.Open(data.AsSpan(0, length));

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) => length = seal.Seal(data.AsSpan(offset), length, seal.HasOpenedAny ? [] : ticket);

    public override void Dispose() => seal.Dispose();
}
