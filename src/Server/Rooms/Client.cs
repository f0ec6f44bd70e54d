using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>One connected player, as the server knows them.</summary>
internal sealed class Client(Connection connection, RoomTicket ticket)
{
    /// <summary>What a message costs besides its bytes, so that some 150 small ones a second are allowed.</summary>
    private const int MessageCost = 400;

    /// <summary>For requests that search or list, and for guesses at a password: four a second.</summary>
    private const int SearchCost = 16 * 1024;

    private const int DatagramCost = 100;

    private readonly Allowance messages = new(perSecond: 64 * 1024, burst: 768 * 1024);
    private readonly Allowance parcels = new(perSecond: 64 * 1024, burst: 64 * 1024);

    public Connection Connection => connection;
    public RoomTicket Ticket => ticket;
    public string Name { get; set; } = "";
    public Properties Properties { get; } = [];

    /// <summary>The lobby of the client's game version, once it has said hello.</summary>
    public Lobby? Lobby { get; set; }

    public HostedRoom? Room { get; set; }

    /// <summary>The client's number in its room.</summary>
    public int Actor { get; set; }

    public static void SendToEach(IEnumerable<Client> clients, Message message)
    {
        var wire = MessageCodec.Write(new(), message);
        foreach (var client in clients)
            client.Connection.SendMessage(wire);
    }

    public void Send(Message message) => connection.SendMessage(MessageCodec.Write(new(), message));

    public bool CanAfford(Message message, int size, double now) => messages.TrySpend(size + CostOf(message), now);

    public bool CanAffordDatagram(int size, double now) => parcels.TrySpend(size + DatagramCost, now);

    public PlayerArrived Introduction() => new(Actor, ticket.PlayerId, ticket.IsModerator, Name, Properties);

    /// <summary>Tells the writer what the keys of its write hold now.</summary>
    public void Settle(PropertyWrite write, Properties held)
    {
        var values = write.Changes.Keys.Select(key => KeyValuePair.Create(key, held.GetValueOrDefault(key)));
        Send(new WriteSettled(write with { Changes = new(values) }));
    }

    private static int CostOf(Message message) =>
        message switch
        {
            Probe => 16,
            CreateRequest or JoinRequest or MatchRequest or FriendsRequest => SearchCost,
            _ => MessageCost,
        };
}
