using LiteNetLib;

namespace Krvl.Contracts;

/// <summary>The way to the other end. What is sent leaves at the next <see cref="UdpTransport.Flush"/>.</summary>
public sealed class UdpConnection
{
    private readonly LiteNetPeer peer;

    internal UdpConnection(LiteNetPeer peer, RoomTicket? ticket) => (this.peer, Ticket) = (peer, ticket);

    /// <summary>On the server, who the other end is.</summary>
    public RoomTicket? Ticket { get; }

    /// <summary>Reliable packets that are waiting for earlier ones to be acknowledged.</summary>
    public int Backlog => peer.GetPacketsCountInReliableQueue(ordered: true);

    public void SendMessage(WireWriter message) => peer.Send(message.Written.Span, DeliveryMethod.ReliableOrdered);

    public void SendParcels(WireWriter datagram) => peer.Send(datagram.Written.Span, DeliveryMethod.Unreliable);

    /// <summary>Hangs up at once; what has not been delivered is lost.</summary>
    public void Close(CloseReason reason) => peer.NetManager.DisconnectPeer(peer, [(byte)reason]);
}

/// <summary>Hears from a <see cref="UdpTransport"/>, always inside one of its methods. Data is only valid during the call.</summary>
public interface ITransportListener
{
    void Opened(UdpConnection connection);
    void MessageArrived(UdpConnection connection, ReadOnlyMemory<byte> data);
    void ParcelsArrived(UdpConnection connection, ReadOnlyMemory<byte> data);

    /// <summary>The connection is null if it never opened.</summary>
    void Closed(UdpConnection? connection, CloseReason reason);
}
