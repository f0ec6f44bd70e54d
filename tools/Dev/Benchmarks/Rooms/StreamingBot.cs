using System.Diagnostics;
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Dev;

/// <summary>A real rooms client that takes a seat, spawns a car and streams as much as a car does.</summary>
internal sealed class StreamingBot : IRoomsHost, IRoomListener
{
    /// <summary>The control byte, the winch's float and the ten-byte pose, with their tags and frames.</summary>
    private const int CarStreamSize = 22;

    private static readonly long SendPeriod = Stopwatch.Frequency / RoomLimits.StreamSendsPerSecond;

    private readonly byte[] stream = new byte[CarStreamSize];
    private readonly string roomName;
    private RoomSpawn? car;
    private long nextSend;
    private long measuredFrom;

    public StreamingBot(int number, string roomName, RoomsProcess server)
    {
        this.roomName = roomName;
        Client = new(this, TimeProvider.System);
        Client.Connect(server.TicketsFor($"Bot {number}"), "bench");

        // Real players don't send in step with each other.
        nextSend = Stopwatch.GetTimestamp() + new Random(number).NextInt64(SendPeriod);
    }

    public RoomsClient Client { get; }
    public bool IsStreaming => car is not null && Client.State == RoomsState.Playing;
    public int Sent { get; private set; }

    /// <summary>When each parcel was sent, by the stopwatch's clock.</summary>
    public List<long> Sends { get; } = new(capacity: 256);

    /// <summary>When each parcel that arrived was sent, and the milliseconds that it took.</summary>
    public List<(long Sent, float Milliseconds)> Arrivals { get; } = new(capacity: 8192);

    public bool IsBusy => false;

    /// <summary>From now on, and only parcels sent from now on: one sent before, and still on its way, is not counted.</summary>
    public void BeginMeasuring()
    {
        Sent = 0;
        Sends.Clear();
        Arrivals.Clear();
        measuredFrom = Stopwatch.GetTimestamp();
    }

    public void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        if (now >= nextSend && car is not null)
        {
            nextSend += SendPeriod * (1 + (now - nextSend) / SendPeriod);
            BitConverter.TryWriteBytes(stream, now);
            Sends.Add(now);
            Client.Room?.SendParcel(new(ParcelKind.Stream, car.View, (ushort)Sent++, stream));
        }
        Client.Pump();
        Client.Dispatch();
    }

    public void OnLobbyEntered() => Client.Create(new(roomName, RoomLimits.Players));

    public void OnJoinRefused(JoinRefusal reason)
    {
        if (reason == JoinRefusal.NameTaken)
            Client.Join(roomName);
    }

    public void OnRoomEntered(Room room) => car = room.AddSpawn("Car", default, Quaternion.Identity);

    public void ParcelArrived(Parcel parcel)
    {
        var sent = BitConverter.ToInt64(parcel.Body.Span);
        if (sent >= measuredFrom)
            Arrivals.Add((sent, (float)Stopwatch.GetElapsedTime(sent).TotalMilliseconds));
    }

    public void Tell(Action<IRoomListener> news) => news(this);

    public void SceneChanged() { }

    public void Spawned(RoomSpawn spawn) { }

    public void Despawned(int view) { }

    public void Called(int view, string name, object?[] arguments, RoomPlayer sender) { }
}
