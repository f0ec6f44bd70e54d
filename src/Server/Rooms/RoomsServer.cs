/*
 * Relays messages and parcels between the players of one region. In each pump the transport
 * receives and reports back through the listener methods, which find the guest and hand messages
 * to its lobby and parcels to its room; then the lobbies tick and the transport flushes. Two
 * dictionaries index the same guests, by connection and by player id, so both change together. A
 * lobby comes with the first guest of a game version and goes with the last. The gate guards this
 * state, and the listener methods count on its being held, since they don't take it themselves.
 */
using System.Diagnostics;
using System.Net;
using Krvl.Contracts;
using Microsoft.Extensions.Logging;

namespace Krvl.Server;

/// <summary>
/// One region's relay. All its work happens in <see cref="Pump"/>, which <see cref="Run"/> repeats in real time and a
/// test calls between frames. Its public members are safe from any thread.
/// </summary>
public sealed class RoomsServer : IDisposable, ITransportListener
{
    /// <summary>A guest with this many packets waiting is not reading them.</summary>
    private const int LargestBacklog = 8192;

    /// <summary>
    /// Counted from the start of a pump: at 3 ms, a pump that took 1 ms is followed by a sleep of
    /// 2, and one that took 4 by none.
    /// </summary>
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(20);

    private readonly Lock gate = new();
    private readonly Dictionary<UdpConnection, RoomsGuest> guests = [];
    private readonly Dictionary<string, RoomsGuest> byPlayerId = [];
    private readonly Dictionary<string, HostedLobby> lobbies = [];
    /// <summary>
    /// Opened anew for each packet, which works only because packets are handled one at a time:
    /// each must be read before the next is opened.
    /// </summary>
    private readonly WireReader reader = new();
    private readonly UdpTransport transport;
    private readonly ILogger logger;
    private readonly RoomsClock clock;
    private bool disposed;

    public RoomsServer(IPEndPoint address, string region, TicketOffice tickets, TimeProvider time, ILogger logger)
    {
        this.logger = logger;
        clock = new(time, tickets.Matches);
        // The transport gets this server as its listener, so the logger and the clock, which the
        // listener methods use, are set before it.
        transport = UdpTransport.Listen(address, new TicketGate(tickets, region, time), this, time);
        Address = new(region, "", transport.Port);
    }

    public RegionAddress Address { get; }

    public int PlayerCount
    {
        get
        {
            lock (gate)
                return guests.Count;
        }
    }

    private double Now => clock.Now;

    /// <summary>
    /// Pumps once a pause, which the pump's own time is part of: on a busy machine a pump takes long, and a pause after
    /// it would leave what arrived meanwhile waiting twice.
    /// </summary>
    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var start = Stopwatch.GetTimestamp();
            Pump();
            var rest = (PlayerCount > 0 ? BusyPause : IdlePause) - Stopwatch.GetElapsedTime(start);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
    }

    /// <summary>Handles everything that has arrived and sends everything that is due.</summary>
    public void Pump()
    {
        lock (gate)
        {
            if (disposed)
                return;
            // Receiving comes first and flushing last, so that answers and whatever the ticks send
            // can leave in the same pump.
            transport.Receive();
            foreach (var lobby in lobbies.Values)
                lobby.Tick(Now);
            // Drop removes the guest from this dictionary during the loop. Dictionary allows that
            // for removals, but adding a guest here would break the enumeration.
            foreach (var guest in guests.Values)
            {
                if (guest.Connection.Backlog > LargestBacklog)
                    Drop(guest, CloseReason.BrokeLimits);
            }
            transport.Flush();
        }
    }

    /// <summary>Ends the player's connection, if they have one here.</summary>
    public void Expel(string playerId)
    {
        lock (gate)
        {
            if (!disposed && byPlayerId.TryGetValue(playerId, out var guest))
                Drop(guest, CloseReason.Expelled);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (!disposed)
                transport.Dispose();
            disposed = true;
        }
    }

    void ITransportListener.Opened(UdpConnection connection)
    {
        var guest = new RoomsGuest(connection, connection.Ticket!);

        // One seat for each account: this also clears away what a crashed game has left behind.
        if (byPlayerId.TryGetValue(guest.Ticket.PlayerId, out var earlier))
            Drop(earlier, CloseReason.Replaced);
        // This must follow the drop: forgetting the earlier guest removes the entry under the same
        // player id, and would take the new one with it.
        guests[connection] = byPlayerId[guest.Ticket.PlayerId] = guest;
    }

    void ITransportListener.MessageArrived(UdpConnection connection, ReadOnlyMemory<byte> data) =>
        Serve(connection, data, static (server, guest, data) => server.Handle(guest, data));

    void ITransportListener.ParcelsArrived(UdpConnection connection, ReadOnlyMemory<byte> data) =>
        Serve(connection, data, static (server, guest, data) => server.Carry(guest, data));

    void ITransportListener.Closed(UdpConnection? connection, CloseReason reason)
    {
        if (connection is not null && guests.TryGetValue(connection, out var guest))
            Forget(guest);
    }

    private void Serve(
        UdpConnection from,
        ReadOnlyMemory<byte> data,
        Action<RoomsServer, RoomsGuest, ReadOnlyMemory<byte>> work
    )
    {
        // Packets of a guest who has already been dropped find nobody here and are ignored.
        if (!guests.TryGetValue(from, out var guest))
            return;
        try
        {
            work(this, guest, data);
        }
        catch (InvalidDataException offence)
        {
            logger.LogWarning("Dropped player {Player}: {Offence}", guest.Ticket.PlayerId, offence.Message);
            Drop(guest, CloseReason.BrokeLimits);
        }
        catch (Exception fault)
        {
            logger.LogError(fault, "A packet of player {Player} could not be handled", guest.Ticket.PlayerId);
            Drop(guest, CloseReason.BrokeLimits);
        }
    }

    private void Handle(RoomsGuest guest, ReadOnlyMemory<byte> data)
    {
        RoomRules.Require(data.Length <= RoomLimits.MessageSize, "A message is too large.");
        // What a message costs depends on its kind, so it is decoded before it is paid for; the
        // size limit above bounds that work.
        var message = MessageCodec.Read(reader.Open(data));
        RoomRules.Require(guest.CanAfford(message, data.Length, Now), "Messages come too fast.");
        switch (message)
        {
            case Probe:
                guest.Send(new ProbeAnswer(Now));
                break;
            case Goodbye:
                Drop(guest, CloseReason.Requested);
                break;
            case Hello hello when guest.Lobby is null:
                Greet(guest, hello);
                break;
            default:
                RoomRules.Require(guest.Lobby is not null, "A guest must say hello first.");
                guest.Lobby.Handle(guest, message);
                break;
        }
    }

    private void Greet(RoomsGuest guest, Hello hello)
    {
        guest.Name = RoomRules.Name(hello.Name);
        // The guest's properties are empty until now, so an overflow can only be their own doing
        // and counts as an offence.
        RoomRules.Require(guest.Properties.TryApply(hello.Properties), "A player has too many properties.");
        if (!lobbies.TryGetValue(RoomRules.Name(hello.Version), out var lobby))
            lobby = lobbies[hello.Version] = new(hello.Version, clock);
        lobby.Admit(guest);
    }

    /// <summary>Too many parcels are shed, not punished: a link that was stalled delivers them in a rush.</summary>
    private void Carry(RoomsGuest guest, ReadOnlyMemory<byte> datagram)
    {
        var now = Now;
        if (guest.Room is not { } room || !guest.CanAffordDatagram(datagram.Length, now))
            return;
        // Parcels are passed on as they are read, all with the same time. If one can't be read,
        // those before it have already gone to the room, and Serve drops the guest.
        for (reader.Open(datagram); !reader.AtEnd; )
            room.Carry(guest, Parcel.Read(reader), now);
    }

    private void Drop(RoomsGuest guest, CloseReason reason)
    {
        // Forgetting comes first, so that if closing raises Closed, it finds no guest and does
        // nothing.
        Forget(guest);
        guest.Connection.Close(reason);
    }

    private void Forget(RoomsGuest guest)
    {
        guests.Remove(guest.Connection);
        byPlayerId.Remove(guest.Ticket.PlayerId);
        guest.Lobby?.Remove(guest);
        // Tested only after the guest has left, or the last one would still count. A guest who
        // never said hello has no lobby.
        if (guest.Lobby is { IsEmpty: true } lobby)
            lobbies.Remove(lobby.Version);
    }
}
