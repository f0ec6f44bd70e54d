using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using LiteNetLib;

namespace Krvl.Contracts;

/// <summary>
/// Sealed connections over one IPv4 UDP socket. It has no thread and is not safe for several: nothing happens, and no
/// time passes, except in <see cref="Receive"/> and <see cref="Flush"/>. That lets tests step it on a virtual clock.
/// </summary>
public sealed class UdpTransport : IDisposable
{
    /// <summary>How long the other end may be silent.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(12);

    /// <summary>A longer gap means that we stood still ourselves, which is not the other end's silence.</summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(0.25);

    private const int PacketsPerReceive = 4096;
    private const int LargestPacket = RoomLimits.DatagramSize + 32;

    /// <summary>Enough for the largest message, a full room's <see cref="RoomEntered"/>.</summary>
    private const int MostFragments = 1024;

    private readonly LiteNetManager manager;
    private readonly SealingLayer sealing;
    private readonly TimeProvider time;
    private long lastFlush;

    private UdpTransport(IPEndPoint local, SealingLayer sealing, ITransportListener listener, TimeProvider time)
    {
        (this.sealing, this.time, lastFlush) = (sealing, time, time.GetTimestamp());
        manager = new(EventsFor(listener), sealing)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            MtuOverride = LargestPacket,
            MaxFragmentsCount = MostFragments,
            MaxPacketPerManualReceive = PacketsPerReceive,
            DisconnectTimeout = (int)Timeout.TotalMilliseconds,
        };
        if (!manager.StartInManualMode(local.Address, IPAddress.IPv6Any, local.Port))
            throw new IOException($"The UDP address {local} can't be opened; is it in use?");
    }

    public int Port => manager.LocalPort;

    /// <summary>As the network carried them, with every header.</summary>
    public long BytesReceived => sealing.BytesReceived;

    public static UdpTransport Listen(
        IPEndPoint local,
        ITicketGate gate,
        ITransportListener listener,
        TimeProvider time
    ) => new(local, new ServerSealing(gate), listener, time);

    public static UdpTransport Dial(
        IPEndPoint server,
        RegionAccess access,
        ITransportListener listener,
        TimeProvider time
    )
    {
        var transport = new UdpTransport(
            new(IPAddress.Any, 0),
            new ClientSealing(access.Ticket, access.Key),
            listener,
            time
        );
        transport.manager.Connect(server, ReadOnlySpan<byte>.Empty);
        return transport;
    }

    /// <summary>Hands the listener whatever has arrived.</summary>
    public void Receive()
    {
        // The library reads only while the next datagram has bytes, so an empty one would block the socket for good.
        var socket = SocketOf(manager);
        for (var i = 0; i < PacketsPerReceive && socket.Poll(0, SelectMode.SelectRead); i++)
        {
            manager.PollEvents();
            if (!socket.Poll(0, SelectMode.SelectRead) || socket.Available > 0)
                return;
            socket.Receive(new byte[1], SocketFlags.None, out _);
        }
    }

    /// <summary>Sends what is waiting, sends again what was lost, and notices who has fallen silent.</summary>
    public void Flush()
    {
        var now = time.GetTimestamp();
        var elapsed = TimeSpan.FromTicks(Math.Clamp(time.GetElapsedTime(lastFlush, now).Ticks, 0, LongestGap.Ticks));
        lastFlush = now;
        sealing.Age(elapsed);
        manager.ManualUpdate((float)elapsed.TotalMilliseconds);
    }

    public void Dispose()
    {
        manager.Stop(sendDisconnectMessages: true);
        sealing.Dispose();
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_udpSocketv4")]
    private static extern ref Socket SocketOf(LiteNetManager manager);

    private static CloseReason ReasonOf(DisconnectInfo info) =>
        info.Reason switch
        {
            DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected => CloseReason.Unreachable,
            DisconnectReason.DisconnectPeerCalled => CloseReason.Requested,
            DisconnectReason.RemoteConnectionClose when info.AdditionalData is { AvailableBytes: > 0 } said =>
                (CloseReason)said.GetByte(),
            DisconnectReason.RemoteConnectionClose => CloseReason.ServerStopped,
            _ => CloseReason.TimedOut,
        };

    private EventBasedLiteNetListener EventsFor(ITransportListener listener)
    {
        var events = new EventBasedLiteNetListener();

        // Only the holder of a ticket gets through the sealing layer to ask.
        events.ConnectionRequestEvent += request => request.Accept();
        events.PeerConnectedEvent += peer =>
        {
            var connection = new UdpConnection(peer, sealing.TicketOf(peer));
            peer.Tag = connection;
            listener.Opened(connection);
        };
        events.NetworkReceiveEvent += (peer, reader, method) =>
        {
            if (peer.Tag is not UdpConnection connection)
                return;
            var data = reader.RawData.AsMemory(reader.Position, reader.AvailableBytes);
            if (method == DeliveryMethod.ReliableOrdered)
                listener.MessageArrived(connection, data);
            else
                listener.ParcelsArrived(connection, data);
        };
        events.PeerDisconnectedEvent += (peer, info) => listener.Closed(peer.Tag as UdpConnection, ReasonOf(info));
        return events;
    }
}
