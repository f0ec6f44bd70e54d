using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>One connected player, as the server knows them.</summary>
internal sealed class RoomsGuest(UdpConnection connection, RoomTicket ticket)
{
    /// <summary>What a message costs besides its bytes, so that some 150 small ones a second are allowed.</summary>
    private const int MessageCost = 400;

    /// <summary>For requests that search or list, and for guesses at a password: four a second.</summary>
    private const int SearchCost = 16 * 1024;

    private const int DatagramCost = 100;

    private readonly Allowance messages = new(perSecond: 64 * 1024, burst: 768 * 1024);
    private readonly Allowance parcels = new(perSecond: 64 * 1024, burst: 64 * 1024);

    public UdpConnection Connection => connection;
    public RoomTicket Ticket => ticket;
    public string Name { get; set; } = "";
    public Properties Properties { get; } = [];

    /// <summary>The lobby of the guest's game version, once it has said hello.</summary>
    public HostedLobby? Lobby { get; set; }

    public HostedRoom? Room { get; set; }

    /// <summary>The guest's number in its room.</summary>
    public int Actor { get; set; }

    public static void SendToEach(IEnumerable<RoomsGuest> guests, RoomMessage message)
    {
        var wire = MessageCodec.Write(new(), message);
        foreach (var guest in guests)
            guest.Connection.SendMessage(wire);
    }

    public void Send(RoomMessage message) => connection.SendMessage(MessageCodec.Write(new(), message));

    public bool CanAfford(RoomMessage message, int size, double now) => messages.TrySpend(size + CostOf(message), now);

    public bool CanAffordDatagram(int size, double now) => parcels.TrySpend(size + DatagramCost, now);

    public PlayerArrived Introduction() => new(Actor, ticket.PlayerId, ticket.IsModerator, Name, Properties);

    /// <summary>Tells the writer what the keys of its write hold now.</summary>
    public void Settle(PropertyWrite write, Properties held)
    {
        var values = write.Changes.Keys.Select(key => KeyValuePair.Create(key, held.GetValueOrDefault(key)));
        Send(new WriteSettled(write with { Changes = new(values) }));
    }

    private static int CostOf(RoomMessage message) =>
        message switch
        {
            Probe => 16,
            CreateRoomRequest or JoinRoomRequest or AnyRoomRequest or WhereaboutsRequest => SearchCost,
            _ => MessageCost,
        };
}
