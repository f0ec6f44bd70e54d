using System.Net;
using System.Net.Sockets;

namespace Krvl.Harness;

/// <summary>A UDP proxy for one client that delays, reorders, loses and damages datagrams. It starts out perfect.</summary>
public sealed class BadLink : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly PriorityQueue<(byte[] Datagram, EndPoint To), (DateTimeOffset Due, int Number)> underWay = new();
    private readonly byte[] buffer = new byte[2048];
    private readonly IPEndPoint server;
    private readonly TimeProvider time;
    private readonly Random random;
    private EndPoint? client;
    private int received;

    internal BadLink(IPEndPoint server, TimeProvider time, int seed)
    {
        (this.server, this.time, random) = (server, time, new(seed));
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>Seconds there and back.</summary>
    public double RoundTrip { get; set; }

    /// <summary>Seconds by which each datagram may be early or late.</summary>
    public double Jitter { get; set; }

    /// <summary>The share of datagrams that is lost, each way.</summary>
    public double Loss { get; set; }

    /// <summary>What arrives in place of each datagram.</summary>
    public Func<byte[], IEnumerable<byte[]>> Tamper { get; set; } = datagram => [datagram];

    /// <summary>The worst mobile connection that the game must play well on.</summary>
    public void MakePoor() => (RoundTrip, Jitter, Loss) = (0.15, 0.03, 0.05);

    public void Dispose() => socket.Dispose();

    internal void Pump()
    {
        while (socket.Poll(0, SelectMode.SelectRead))
            Receive();
        while (underWay.TryPeek(out var next, out var when) && when.Due <= time.GetUtcNow())
            socket.SendTo(underWay.Dequeue().Datagram, next.To);
    }

    private void Receive()
    {
        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
        var datagram = buffer[..socket.ReceiveFrom(buffer, ref from)];
        var isFromServer = from.Equals(server);
        if (!isFromServer)
            client = from;
        if (random.NextDouble() < Loss)
            return;
        var delay = TimeSpan.FromSeconds(RoundTrip / 2 + Jitter * (2 * random.NextDouble() - 1));
        foreach (var each in Tamper(datagram))
            underWay.Enqueue((each, isFromServer ? client! : server), (time.GetUtcNow() + delay, received++));
    }
}
