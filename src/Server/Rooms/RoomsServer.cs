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
    /// <summary>A client with this many packets waiting is not reading them.</summary>
    private const int LargestBacklog = 8192;

    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(3);
    private static readonly TimeSpan IdlePause = TimeSpan.FromMilliseconds(20);

    private readonly Lock gate = new();
    private readonly Dictionary<Connection, Client> clients = [];
    private readonly Dictionary<string, Client> byPlayerId = [];
    private readonly Dictionary<string, Lobby> lobbies = [];
    private readonly WireReader reader = new();
    private readonly Transport transport;
    private readonly TimeProvider time;
    private readonly ILogger logger;
    private readonly long started;
    private bool disposed;

    public RoomsServer(IPEndPoint address, string region, TicketOffice tickets, TimeProvider time, ILogger logger)
    {
        (this.time, this.logger, started) = (time, logger, time.GetTimestamp());
        transport = Transport.Listen(address, new TicketGate(tickets, region, time), this, time);
        Address = new(region, "", transport.Port);
    }

    public RegionAddress Address { get; }

    public int PlayerCount
    {
        get
        {
            lock (gate)
                return clients.Count;
        }
    }

    /// <summary>The rooms' shared clock.</summary>
    private double Now => time.GetElapsedTime(started).TotalSeconds;

    public void Run(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Pump();
            Thread.Sleep(PlayerCount > 0 ? BusyPause : IdlePause);
        }
    }

    /// <summary>Handles everything that has arrived and sends everything that is due.</summary>
    public void Pump()
    {
        lock (gate)
        {
            if (disposed)
                return;
            transport.Receive();
            foreach (var lobby in lobbies.Values)
                lobby.Tick(Now);
            foreach (var client in clients.Values)
            {
                if (client.Connection.Backlog > LargestBacklog)
                    Drop(client, CloseReason.BrokeLimits);
            }
            transport.Flush();
        }
    }

    /// <summary>Ends the player's connection, if they have one here.</summary>
    public void Expel(string playerId)
    {
        lock (gate)
        {
            if (!disposed && byPlayerId.TryGetValue(playerId, out var client))
                Drop(client, CloseReason.Expelled);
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

    void ITransportListener.Opened(Connection connection)
    {
        var client = new Client(connection, connection.Ticket!);

        // One seat for each account: this also clears away what a crashed game has left behind.
        if (byPlayerId.TryGetValue(client.Ticket.PlayerId, out var earlier))
            Drop(earlier, CloseReason.Replaced);
        clients[connection] = byPlayerId[client.Ticket.PlayerId] = client;
    }

    void ITransportListener.MessageArrived(Connection connection, ReadOnlyMemory<byte> data) =>
        Serve(connection, data, static (server, client, data) => server.Handle(client, data));

    void ITransportListener.ParcelsArrived(Connection connection, ReadOnlyMemory<byte> data) =>
        Serve(connection, data, static (server, client, data) => server.Carry(client, data));

    void ITransportListener.Closed(Connection? connection, CloseReason reason)
    {
        if (connection is not null && clients.TryGetValue(connection, out var client))
            Forget(client);
    }

    private void Serve(Connection from, ReadOnlyMemory<byte> data, Action<RoomsServer, Client, ReadOnlyMemory<byte>> work)
    {
        if (!clients.TryGetValue(from, out var client))
            return;
        try
        {
            work(this, client, data);
        }
        catch (InvalidDataException offence)
        {
            logger.LogWarning("Dropped player {Player}: {Offence}", client.Ticket.PlayerId, offence.Message);
            Drop(client, CloseReason.BrokeLimits);
        }
        catch (Exception fault)
        {
            logger.LogError(fault, "A packet of player {Player} could not be handled", client.Ticket.PlayerId);
            Drop(client, CloseReason.BrokeLimits);
        }
    }

    private void Handle(Client client, ReadOnlyMemory<byte> data)
    {
        Rules.Require(data.Length <= RoomLimits.MessageSize, "A message is too large.");
        var message = MessageCodec.Read(reader.Open(data));
        Rules.Require(client.CanAfford(message, data.Length, Now), "Messages come too fast.");
        switch (message)
        {
            case Probe:
                client.Send(new ProbeAnswer(Now));
                break;
            case Goodbye:
                Drop(client, CloseReason.Requested);
                break;
            case Hello hello when client.Lobby is null:
                Greet(client, hello);
                break;
            default:
                Rules.Require(client.Lobby is not null, "A client must say hello first.");
                client.Lobby.Handle(client, message);
                break;
        }
    }

    private void Greet(Client client, Hello hello)
    {
        client.Name = Rules.Name(hello.Name);
        Rules.Require(client.Properties.TryApply(hello.Properties), "A player has too many properties.");
        if (!lobbies.TryGetValue(Rules.Name(hello.Version), out var lobby))
            lobby = lobbies[hello.Version] = new(hello.Version);
        lobby.Admit(client);
    }

    /// <summary>Too many parcels are shed, not punished: a link that was stalled delivers them in a rush.</summary>
    private void Carry(Client client, ReadOnlyMemory<byte> datagram)
    {
        var now = Now;
        if (client.Room is not { } room || !client.CanAffordDatagram(datagram.Length, now))
            return;
        for (reader.Open(datagram); !reader.AtEnd; )
            room.Carry(client, Parcel.Read(reader), now);
    }

    private void Drop(Client client, CloseReason reason)
    {
        Forget(client);
        client.Connection.Close(reason);
    }

    private void Forget(Client client)
    {
        clients.Remove(client.Connection);
        byPlayerId.Remove(client.Ticket.PlayerId);
        client.Lobby?.Remove(client);
        if (client.Lobby is { IsEmpty: true } lobby)
            lobbies.Remove(lobby.Version);
    }
}
