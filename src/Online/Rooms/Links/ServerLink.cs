/*
 * Dials the regions over UDP, keeps the first connection to open, and queues what arrives until
 * the game takes it. Pump does the regular work: it sends waiting parcels, probes when due, and
 * lets each Attempt receive and flush. Attempts report back through Choose, Receive, Keep and
 * Lose. The game and the timer share this state under one lock, which a thread may enter again
 * while holding it, as Pump does through SendProbe. Once the last attempt is removed, the timer
 * stops.
 */
using System.Net;
using System.Net.Sockets;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// The connection to a rooms server. Given several regions it dials them all and keeps the first to answer, which is
/// the one with the best ping. The game pumps it every frame; a timer does so too, to keep it alive when no frames run.
/// </summary>
internal sealed class ServerLink : ILink
{
    private const double SecondsBetweenProbes = 1;

    /// <summary>While the game takes none, older datagrams make way for newer ones.</summary>
    private const int DatagramsKept = 64;

    private static readonly TimeSpan KeepAlivePeriod = TimeSpan.FromMilliseconds(100);

    private readonly Lock gate = new();
    private readonly List<Attempt> attempts = [];
    private readonly Queue<RoomMessage> messages = new();
    private readonly Queue<byte[]> datagrams = new();
    private readonly Queue<double> unansweredProbes = new();
    private readonly WireReader reader = new();
    private readonly WireWriter outgoingMessage = new();
    private readonly WireWriter outgoingParcels = new();
    private readonly ITimer keepAlive;
    private UdpConnection? connection;
    private double nextProbe;

    public ServerLink(IEnumerable<RegionAccess> regions, TimeProvider time)
    {
        Clock = new(time);
        foreach (var region in regions)
            Dial(region, time);
        // The timer's callback uses keepAlive, so the lock holds it back until the field is
        // assigned.
        lock (gate)
            keepAlive = time.CreateTimer(_ => KeepAlive(), null, KeepAlivePeriod, Timeout.InfiniteTimeSpan);
        // With nothing dialled, no attempt will ever report its end to Lose, so the news is queued
        // here.
        if (attempts is [])
            messages.Enqueue(new LinkClosed(CloseReason.Unreachable));
    }

    public RoomClock Clock { get; }

    public bool IsProbing
    {
        get
        {
            lock (gate)
                return connection is not null && unansweredProbes.Count > 0;
        }
    }

    public double SecondsUnanswered
    {
        get
        {
            lock (gate)
                return connection is not null && unansweredProbes.TryPeek(out var askedAt)
                    ? Clock.LocalSeconds - askedAt
                    : 0;
        }
    }

    public long BytesReceived
    {
        get
        {
            // Sums the attempts still listed, so the bytes of a losing region drop out when Pump
            // removes it.
            lock (gate)
                return attempts.Sum(static attempt => attempt.BytesReceived);
        }
    }

    public void Send(RoomMessage message)
    {
        lock (gate)
        {
            if (MessageCodec.Write(outgoingMessage.Clear(), message).Length > RoomLimits.MessageSize)
                throw new ArgumentException($"This {message.GetType().Name} is too large to send.", nameof(message));
            // Before a connection opens, the message is dropped rather than kept for later.
            connection?.SendMessage(outgoingMessage);
        }
    }

    public void Send(Parcel parcel)
    {
        lock (gate)
        {
            // Parcels share one buffer, which goes out at the next Pump, or here once another
            // would not fit.
            if (!parcel.FitsAfter(outgoingParcels))
                SendParcels();
            parcel.Write(outgoingParcels);
        }
    }

    public void SendProbe()
    {
        lock (gate)
        {
            if (connection is null)
                return;
            nextProbe = Clock.LocalSeconds + SecondsBetweenProbes;
            // Receive pairs each answer with the oldest time in this queue, so every Probe sent
            // needs its entry, in sending order.
            unansweredProbes.Enqueue(Clock.LocalSeconds);
            Send(new Probe());
        }
    }

    public void Pump()
    {
        lock (gate)
        {
            SendParcels();
            if (Clock.LocalSeconds >= nextProbe)
                SendProbe();
            // Runs backward so that a removal shifts no attempt still to be visited. If the middle
            // one of three opens while it is pumped, index 0 is closed in this pass and index 2 in
            // the next.
            for (var i = attempts.Count - 1; i >= 0; i--)
            {
                if (!attempts[i].Pump())
                    attempts.RemoveAt(i);
            }
            if (attempts is [])
                keepAlive.Dispose();
        }
    }

    public RoomMessage? TakeMessage()
    {
        lock (gate)
            return messages.TryDequeue(out var message) ? message : null;
    }

    public byte[]? TakeDatagram()
    {
        lock (gate)
            return datagrams.TryDequeue(out var datagram) ? datagram : null;
    }

    /// <summary>The timer goes on pumping until the server hangs up or falls silent.</summary>
    public void Finish()
    {
        lock (gate)
        {
            // With no server chosen there is nobody to say goodbye to, so the dialling is
            // abandoned and the Pump below closes the sockets.
            if (connection is null)
                GiveUpAll();
            Send(new Goodbye());
            Pump();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            // The first Pump sends what still waits while the attempts are live; the second finds
            // them over and closes their sockets.
            Pump();
            connection = null;
            GiveUpAll();
            Pump();
        }
    }

    /// <summary>Set again each time rather than periodic, so that a leap of the clock is not made up for tick by tick.</summary>
    private void KeepAlive()
    {
        lock (gate)
        {
            Pump();
            // Pump disposes the timer when no attempt is left, so it is set again only while one
            // remains.
            if (attempts is not [])
                keepAlive.Change(KeepAlivePeriod, Timeout.InfiniteTimeSpan);
        }
    }

    private void Dial(RegionAccess region, TimeProvider time)
    {
        // Names are not looked up here: a host that is not a literal IPv4 address is skipped.
        if (IPAddress.TryParse(region.Host, out var host) && host.AddressFamily == AddressFamily.InterNetwork)
            attempts.Add(new(this, new(host, region.Port), region, time));
    }

    private void GiveUpAll() => attempts.ForEach(static attempt => attempt.IsOver = true);

    private void SendParcels()
    {
        if (outgoingParcels.Length > 0)
            connection?.SendParcels(outgoingParcels);
        outgoingParcels.Clear();
    }

    private void Choose(Attempt winner, UdpConnection opened, string region)
    {
        // This marks the winner too, so the next line must bring it back. The others then count as
        // over, and Lose ignores their closing.
        GiveUpAll();
        (winner.IsOver, connection) = (false, opened);
        messages.Enqueue(new LinkOpened(region));
        SendProbe();
    }

    private void Receive(ReadOnlyMemory<byte> data)
    {
        var message = MessageCodec.Read(reader.Open(data));
        // For a probe asked at 10.0 and answered at 10.2 with server time 50.1, the clock learns a
        // round trip of 0.2 and an offset of 50.1 - 10.1 = 40. An answer that no probe waits for
        // is queued like any other message.
        if (message is ProbeAnswer answer && unansweredProbes.TryDequeue(out var askedAt))
            Clock.Learn(askedAt, answer.ServerSeconds);
        else
            messages.Enqueue(message);
    }

    private void Keep(ReadOnlyMemory<byte> datagram)
    {
        if (datagrams.Count == DatagramsKept)
            datagrams.Dequeue();
        // The copy can wait in the queue without relying on the transport's memory.
        datagrams.Enqueue(datagram.ToArray());
    }

    private void Lose(Attempt attempt, CloseReason reason)
    {
        if (attempt.IsOver)
            return;
        attempt.IsOver = true;
        // While regions are still being dialled, one failure is no news: of three, only the last
        // to fail is reported, with its own reason. After Choose, losing the winner is enough.
        if (!attempts.TrueForAll(static each => each.IsOver))
            return;
        connection = null;
        messages.Enqueue(new LinkClosed(reason));
    }

    /// <summary>The socket for one region.</summary>
    private sealed class Attempt : ITransportListener
    {
        private readonly ServerLink link;
        private readonly string region;
        private readonly UdpTransport transport;

        public Attempt(ServerLink link, IPEndPoint server, RegionAccess access, TimeProvider time)
        {
            (this.link, region) = (link, access.Region);
            transport = UdpTransport.Dial(server, access, this, time);
        }

        public bool IsOver { get; set; }
        public long BytesReceived => transport.BytesReceived;

        /// <summary>False once the socket has been closed.</summary>
        public bool Pump()
        {
            if (!IsOver)
            {
                transport.Receive();
                transport.Flush();
            }
            // Checked again because receiving or flushing may have ended this attempt through
            // Closed; its socket then closes in the same pass.
            if (IsOver)
                transport.Dispose();
            return !IsOver;
        }

        public void Opened(UdpConnection connection) => link.Choose(this, connection, region);

        public void MessageArrived(UdpConnection connection, ReadOnlyMemory<byte> data) => link.Receive(data);

        public void ParcelsArrived(UdpConnection connection, ReadOnlyMemory<byte> data) => link.Keep(data);

        public void Closed(UdpConnection? connection, CloseReason reason) => link.Lose(this, reason);
    }
}
