using System.Net;
using LiteNetLib.Layers;

namespace Krvl.Contracts;

/// <summary>Stands between the socket and the transport. A datagram whose length it sets to 0 is dropped.</summary>
internal abstract class SealingLayer(int ticketSize) : PacketLayerBase(PacketSeal.Overhead + ticketSize), IDisposable
{
    /// <summary>The ticket that the other end was let in with; a server shows none.</summary>
    public virtual RoomTicket? TicketOf(IPEndPoint remote) => null;

    public virtual void Age(TimeSpan elapsed) { }

    public abstract void Dispose();
}
