/*
 * Keeps the guests of one game version and moves each between waiting for a room and sitting in
 * one. Handle itself deals with lookups, renames and writes of a guest's own properties, which
 * work in both states, and passes the rest to the guest's room or, without one, to Enter. A guest
 * outside a room is a reader of the board that the rooms here share; Seat ends that and Welcome
 * begins it again. Tick has to be called over and over, since it drives the rooms and publishes
 * the board. Nothing is locked, so calls must come one at a time.
 */
using System.Security.Cryptography;
using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>The players and rooms of one game version.</summary>
internal sealed class HostedLobby(string version, RoomsClock clock)
{
    private readonly HashSet<RoomsGuest> guests = [];
    /// <summary>
    /// Create seats the founder at once and LeaveRoom drops a room with its last player, so no
    /// empty room lingers under its name.
    /// </summary>
    private readonly Dictionary<string, HostedRoom> rooms = [];
    private readonly RoomBoard board = new();

    public string Version => version;
    public bool IsEmpty => guests.Count == 0;

    public void Admit(RoomsGuest guest)
    {
        guests.Add(guest);
        guest.Lobby = this;
        Welcome(guest);
    }

    public void Remove(RoomsGuest guest)
    {
        LeaveRoom(guest);
        board.RemoveReader(guest);
        guests.Remove(guest);
    }

    public void Handle(RoomsGuest guest, RoomMessage message)
    {
        switch (message)
        {
            case WhereaboutsRequest request:
                guest.Send(FindFriends(request.Names));
                break;
            case Rename rename:
                guest.Name = RoomRules.Name(rename.Name);
                guest.Room?.Relay(guest, rename);
                break;
            case PropertyWrite { Target: PropertyWrite.OfSender } write:
                if (guest.Properties.TryApply(write.Changes))
                    guest.Room?.Relay(guest, write with { Target = guest.Actor });
                // Reached whether or not the write was applied, so the writer gets an answer in
                // both cases.
                guest.Settle(write, guest.Properties);
                break;
            // Without a room the guard fails, and the request falls through to Enter, which
            // throws.
            case LeaveRoomRequest when guest.Room is not null:
                LeaveRoom(guest);
                guest.Send(new RoomLeft());
                Welcome(guest);
                break;
            default:
                if (guest.Room is { } room)
                    room.Handle(guest, message);
                else if (Enter(guest, message) is { } refusal)
                    guest.Send(new JoinRefused(refusal));
                break;
        }
    }

    public void Tick(double now)
    {
        foreach (var room in rooms.Values)
            room.Tick(now);
        board.Publish(guests.Count, rooms, now);
    }

    private void Welcome(RoomsGuest guest)
    {
        board.AddReader(guest, guests.Count, rooms);
        guest.Send(new LobbyEntered(guest.Ticket.PlayerId, guest.Ticket.IsModerator));
    }

    private JoinRefusal? Enter(RoomsGuest guest, RoomMessage request) =>
        request switch
        {
            CreateRoomRequest create => Create(guest, create.Setup),
            JoinRoomRequest join => Join(guest, join),
            AnyRoomRequest match => JoinAny(guest, match.Expected),
            _ => throw new InvalidDataException($"{request.GetType().Name} means nothing in the lobby."),
        };

    private JoinRefusal? Create(RoomsGuest guest, RoomSetup setup)
    {
        if (!HostedRoom.IsValid(setup))
            return JoinRefusal.InvalidSetup;
        if (rooms.ContainsKey(setup.Name))
            return JoinRefusal.NameTaken;
        // The founder skips Refusal, so a setup that is closed or has a password does not keep
        // them out of their own room.
        return Seat(guest, rooms[setup.Name] = new(setup, board, clock));
    }

    private JoinRefusal? Join(RoomsGuest guest, JoinRoomRequest request) =>
        rooms.TryGetValue(request.Name, out var room)
            ? room.Refusal(request.Password, guest.Ticket.IsModerator) ?? Seat(guest, room)
            : JoinRefusal.NoSuchRoom;

    private JoinRefusal? JoinAny(RoomsGuest guest, Properties expected)
    {
        var fitting = rooms.Values.Where(room => room.Matches(expected)).ToArray();
        // GetInt32 throws for a bound of zero, so the empty case must be settled first; with 3
        // fitting rooms it picks index 0, 1 or 2.
        return fitting is []
            ? JoinRefusal.NoMatch
            : Seat(guest, fitting[RandomNumberGenerator.GetInt32(fitting.Length)]);
    }

    private JoinRefusal? Seat(RoomsGuest guest, HostedRoom room)
    {
        board.RemoveReader(guest);
        room.Admit(guest);
        return null;
    }

    private void LeaveRoom(RoomsGuest guest)
    {
        // Doing nothing for a guest without a room lets Remove call this in either state.
        if (guest.Room is not { } room)
            return;
        room.Remove(guest);
        if (room.IsEmpty)
            rooms.Remove(room.Name);
    }

    /// <summary>An account's own name and id come before a room name, which anybody may choose.</summary>
    private FriendsFound FindFriends(IReadOnlyList<string> names)
    {
        RoomRules.Require(names.Count <= RoomLimits.FriendsInLookup, "A lookup has too many names.");
        // ToDictionary throws on a repeated key, so a name asked for twice is looked up and
        // answered once.
        var found = names.Distinct().ToDictionary(name => name, RoomsGuest? (_) => null);
        Note(guest => guest.Ticket.PlayerId);
        Note(guest => guest.Ticket.AccountName);
        Note(guest => guest.Name);
        return new([.. found.Select(each => new Whereabouts(each.Key, each.Value is not null, RoomOf(each.Value)))]);

        void Note(Func<RoomsGuest, string> nameOf)
        {
            foreach (var guest in guests)
            {
                // The first match for a name stays. If one guest's account name is "Kim" and
                // another has renamed themselves "Kim", the account is found, because its pass
                // runs earlier.
                if (nameOf(guest) is not "" and var name && found.TryGetValue(name, out var known) && known is null)
                    found[name] = guest;
            }
        }

        static string RoomOf(RoomsGuest? friend) => friend?.Room is { IsVisible: true } room ? room.Name : "";
    }
}
