/*
 * Looks after the clients of one game version, from Admit until Remove, and the rooms they open. A
 * message goes through Handle, which serves lookups, renames and a client's own properties
 * directly and leaves the rest to the client's room, or to Enter while there is none. Clients
 * without a room are readers of the board, so Seat signs them off and Welcome signs them on again.
 * Regular calls of Tick keep the rooms and the board going. The collections are shared without
 * locks, so calls must not overlap.
 */
using System.Security.Cryptography;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>The players and rooms of one game version.</summary>
internal sealed class Lobby(string version)
{
    private readonly HashSet<Client> clients = [];
    /// <summary>
    /// Keyed by the name in the setup, with case counting, so "Arena" and "arena" are two rooms.
    /// </summary>
    private readonly Dictionary<string, HostedRoom> rooms = [];
    private readonly RoomBoard board = new();

    public string Version => version;
    public bool IsEmpty => clients.Count == 0;

    public void Admit(Client client)
    {
        clients.Add(client);
        client.Lobby = this;
        Welcome(client);
    }

    public void Remove(Client client)
    {
        LeaveRoom(client);
        board.RemoveReader(client);
        clients.Remove(client);
    }

    public void Handle(Client client, Message message)
    {
        switch (message)
        {
            case FriendsRequest request:
                client.Send(FindFriends(request.Names));
                break;
            case Rename rename:
                client.Name = Rules.Name(rename.Name);
                client.Room?.Relay(client, rename);
                break;
            case PropertyWrite { Target: PropertyWrite.OfSender } write:
                // Others need to know whose properties changed, so the relayed copy carries the
                // actor number in place of the OfSender mark.
                if (client.Properties.TryApply(write.Changes))
                    client.Room?.Relay(client, write with { Target = client.Actor });
                // Sends back the values now held for the written keys, so after a refused write
                // the client can return to what the server has.
                client.Settle(write, client.Properties);
                break;
            case LeaveRequest when client.Room is not null:
                LeaveRoom(client);
                client.Send(new RoomLeft());
                Welcome(client);
                break;
            default:
                if (client.Room is { } room)
                    room.Handle(client, message);
                else if (Enter(client, message) is { } refusal)
                    client.Send(new JoinRefused(refusal));
                break;
        }
    }

    public void Tick(double now)
    {
        foreach (var room in rooms.Values)
            room.Tick(now);
        board.Publish(clients.Count, rooms, now);
    }

    private void Welcome(Client client)
    {
        board.AddReader(client, clients.Count, rooms);
        client.Send(new LobbyEntered(client.Ticket.PlayerId, client.Ticket.IsModerator));
    }

    private JoinRefusal? Enter(Client client, Message request) =>
        request switch
        {
            CreateRequest create => Create(client, create.Setup),
            JoinRequest join => Join(client, join),
            MatchRequest match => JoinAny(client, match.Expected),
            _ => throw new InvalidDataException($"{request.GetType().Name} means nothing in the lobby."),
        };

    private JoinRefusal? Create(Client client, RoomSetup setup)
    {
        if (!HostedRoom.IsValid(setup))
            return JoinRefusal.InvalidSetup;
        if (rooms.ContainsKey(setup.Name))
            return JoinRefusal.NameTaken;
        return Seat(client, rooms[setup.Name] = new(setup, board));
    }

    /// <summary>
    /// A null from Refusal means that nothing stands in the way, and only then does the right side
    /// of ?? seat the client.
    /// </summary>
    private JoinRefusal? Join(Client client, JoinRequest request) =>
        rooms.TryGetValue(request.Name, out var room)
            ? room.Refusal(request.Password, client.Ticket.IsModerator) ?? Seat(client, room)
            : JoinRefusal.NoSuchRoom;

    private JoinRefusal? JoinAny(Client client, Properties expected)
    {
        // Rooms that are hidden, closed, full or behind a password do not match, so no further
        // check is needed before seating.
        var fitting = rooms.Values.Where(room => room.Matches(expected)).ToArray();
        return fitting is [] ? JoinRefusal.NoMatch : Seat(client, fitting[RandomNumberGenerator.GetInt32(fitting.Length)]);
    }

    private JoinRefusal? Seat(Client client, HostedRoom room)
    {
        board.RemoveReader(client);
        room.Admit(client);
        // Null stands for "no refusal", which lets the methods above return this call's result as
        // their own.
        return null;
    }

    private void LeaveRoom(Client client)
    {
        if (client.Room is not { } room)
            return;
        // Removal clears the client's Room, so the local variable is what still reaches the room
        // for the check below.
        room.Remove(client);
        if (room.IsEmpty)
            rooms.Remove(room.Name);
    }

    /// <summary>An account's own name and id come before a room name, which anybody may choose.</summary>
    private FriendsFound FindFriends(IReadOnlyList<string> names)
    {
        Rules.Require(names.Count <= RoomLimits.FriendsInLookup, "A lookup has too many names.");
        var found = names.Distinct().ToDictionary(name => name, Client? (_) => null);
        // Each call goes through all clients before the next kind of name is tried, which is what
        // gives ids and account names their precedence.
        Note(client => client.Ticket.PlayerId);
        Note(client => client.Ticket.AccountName);
        Note(client => client.Name);
        return new([.. found.Select(each => new Whereabouts(each.Key, each.Value is not null, RoomOf(each.Value)))]);

        void Note(Func<Client, string> nameOf)
        {
            foreach (var client in clients)
            {
                if (nameOf(client) is not "" and var name && found.TryGetValue(name, out var known) && known is null)
                    found[name] = client;
            }
        }

        // A friend in a hidden room still counts as online, but the room's name is given as empty,
        // just as for a friend in no room.
        static string RoomOf(Client? friend) => friend?.Room is { IsVisible: true } room ? room.Name : "";
    }
}
