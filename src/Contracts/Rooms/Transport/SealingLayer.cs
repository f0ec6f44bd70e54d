using System.Net;
using LiteNetLib.Layers;

namespace Krvl.Contracts;

/// <summary>Stands between the socket and the transport. A datagram whose length it sets to 0 is dropped.</summary>
internal abstract class SealingLayer(int ticketSize) : PacketLayerBase(PacketSeal.Overhead + ticketSize), IDisposable
{
    private const int IpAndUdpHeaders = 28;

    public long BytesReceived { get; private set; }

    public sealed override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        BytesReceived += IpAndUdpHeaders + length;
        length = Open(endPoint, data.AsSpan(0, length));
    }

    public sealed override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) => length = Seal(endPoint, data.AsSpan(offset), length);

    /// <summary>The ticket that the other end was let in with; a server shows none.</summary>
    public virtual RoomTicket? TicketOf(IPEndPoint remote) => null;

    public virtual void Age(TimeSpan elapsed) { }

    public abstract void Dispose();

    /// <inheritdoc cref="PacketSeal.Open"/>
    protected abstract int Open(IPEndPoint remote, Span<byte> datagram);

    /// <inheritdoc cref="PacketSeal.Seal"/>
    protected abstract int Seal(IPEndPoint remote, Span<byte> buffer, int length);
}
