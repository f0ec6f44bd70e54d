using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// A player's connection to the rooms service. It belongs to one thread, and its state changes only in its own methods:
/// what arrives waits for <see cref="Dispatch"/>, and what is sent for <see cref="Pump"/>.
/// </summary>
public sealed class RoomsClient : IDisposable
{
    private readonly IRoomsHost host;
    private readonly TimeProvider time;
    private readonly WireReader reader = new();
    private ILink? link;
    private RoomInbox? inbox;
    private string version = "";
    private int switches;
    private bool hasSaidHello;
    private CloseReason? unreportedClose;
    private string lastPassword = "";
    private JoinRoomRequest? lostRoom;
    private JoinRoomRequest? roomToRejoin;

    public RoomsClient(IRoomsHost host, TimeProvider time)
    {
        (this.host, this.time) = (host, time);
        Me = new(this);
    }

    public RoomsState State { get; private set; }
    public OwnPlayer Me { get; }
    public RoomLobby Lobby { get; } = new();
    public Room? Room => inbox?.Room;
    public bool IsOffline => link is OfflineLink;

    /// <summary>The code of the region that was last connected to.</summary>
    public string Region { get; private set; } = "";

    /// <summary>The codes of the regions that were on offer then.</summary>
    public IReadOnlyList<string> Regions { get; private set; } = [];

    /// <summary>The round trip to the server, in milliseconds.</summary>
    public int Ping => (int)Math.Round((link?.Clock.RoundTrip ?? 0) * 1000);

    /// <summary>Seconds on the clock that everybody in the room shares. It never runs backward while connected.</summary>
    public double Time => link?.Clock.Seconds ?? 0;

    /// <summary>What this connection has cost to download, with every header.</summary>
    public long BytesReceived => link?.BytesReceived ?? 0;

    /// <summary>True from <see cref="Probe"/> until the server has handled everything sent before it, and answered.</summary>
    public bool IsProbing => link?.IsProbing ?? false;

    /// <summary>How long the server has left a probe unanswered, in seconds: a server that has fallen silent.</summary>
    public double SecondsUnanswered => link?.SecondsUnanswered ?? 0;

    /// <summary>Drops any connection and makes one to that region, or to the nearest if it is not on offer.</summary>
    public void Connect(IRoomTickets tickets, string gameVersion, string? region = null)
    {
        Switch(null, RoomsState.Connecting);
        version = gameVersion;
        var attempt = switches;
        tickets.Fetch(offered =>
        {
            if (attempt != switches)
                return;
            Regions = [.. offered.Select(each => each.Region)];
            var wanted = offered.Where(each => each.Region == region || !Regions.Contains(region));
            link = new ServerLink(wanted, time);
        });
    }

    /// <summary>Connects to the last region again, and asks for the room that a lost connection was in.</summary>
    public void Reconnect(IRoomTickets tickets, string gameVersion)
    {
        var lost = lostRoom;
        Connect(tickets, gameVersion, Region);
        roomToRejoin = lost;
    }

    /// <summary>Drops any connection and enters a room that needs no server. Leaving it leaves the client disconnected.</summary>
    public void CreateOffline(RoomSetup setup)
    {
        Switch(new OfflineLink(time, Me), RoomsState.Joining);
        hasSaidHello = true;
        Send(new CreateRoomRequest(setup));
    }

    /// <summary>What has been sent is still delivered. Listeners hear of it at the next dispatch.</summary>
    public void Disconnect()
    {
        if (State == RoomsState.Disconnected)
            return;
        Switch(null, RoomsState.Disconnected);
        unreportedClose = CloseReason.Requested;
    }

    /// <summary>False, and nothing happens, unless the client is in the lobby.</summary>
    public bool Create(RoomSetup setup) =>
        Request(new CreateRoomRequest(setup), RoomsState.Browsing, RoomsState.Joining);

    /// <inheritdoc cref="Create"/>
    public bool Join(string room, string password = "") =>
        Request(new JoinRoomRequest(room, password), RoomsState.Browsing, RoomsState.Joining);

    /// <inheritdoc cref="Create"/>
    public bool JoinAny(Properties expected) =>
        Request(new AnyRoomRequest(expected), RoomsState.Browsing, RoomsState.Joining);

    public bool Leave() => Request(new LeaveRoomRequest(), RoomsState.Playing, RoomsState.Leaving);

    /// <summary>Looks players up by account name, shown name or id.</summary>
    public bool LookUp(IEnumerable<string> names) =>
        !IsOffline && Send(new WhereaboutsRequest([.. names.Take(RoomLimits.FriendsInLookup)]));

    public void Probe() => link?.SendProbe();

    /// <summary>Does the socket's work. It calls no listener.</summary>
    public void Pump() => link?.Pump();

    /// <summary>
    /// Does a server connection's socket work from any thread, as the connection's own timer does while a long frame
    /// runs; for a game whose clock only moves between frames, whose timer therefore waits for the next one.
    /// </summary>
    public void KeepAlive() => (link as ServerLink)?.Pump();

    /// <summary>Hands over what has arrived, for as long as the host is not busy.</summary>
    public void Dispatch()
    {
        if (!host.IsBusy && unreportedClose is { } reason)
        {
            unreportedClose = null;
            host.Tell(listener => listener.OnConnectionClosed(reason));
        }
        while (!host.IsBusy && link?.TakeMessage() is { } message)
            Handle(message);
        while (link?.TakeDatagram() is { } datagram)
        {
            for (reader.Open(datagram); !reader.AtEnd && Room is not null && !host.IsBusy; )
                host.ParcelArrived(Parcel.Read(reader));
        }
    }

    public void Dispose()
    {
        link?.Dispose();
        Switch(null, RoomsState.Disconnected);
    }

    internal bool Send(RoomMessage message)
    {
        if (hasSaidHello)
            link!.Send(message);
        return hasSaidHello;
    }

    internal void Send(Parcel parcel) => link?.Send(parcel);

    private bool Request(RoomMessage request, RoomsState from, RoomsState to)
    {
        if (State != from)
            return false;
        Send(request);
        lastPassword = (request as JoinRoomRequest)?.Password ?? (request as CreateRoomRequest)?.Setup.Password ?? "";
        State = to;
        return true;
    }

    private void Handle(RoomMessage message)
    {
        switch (message)
        {
            case LinkOpened opened:
                (Region, hasSaidHello) = (opened.Region, true);
                Send(new Hello(version, Me.Name, new(Me.Properties)));
                break;
            case LinkClosed closed:
                Lose(closed.Reason);
                break;
            case LobbyUpdate update:
                Lobby.Apply(update);
                if (State is RoomsState.Browsing or RoomsState.Joining)
                    host.Tell(listener => listener.OnLobbyChanged());
                break;
            case LobbyEntered entered:
                EnterLobby(entered);
                break;
            case FriendsFound found:
                Lobby.Friends = found.Friends;
                host.Tell(listener => listener.OnFriendsFound(found.Friends));
                break;
            case JoinRefused refused:
                State = RoomsState.Browsing;
                host.Tell(listener => listener.OnJoinRefused(refused.Reason));
                break;
            case RoomEntered entered:
                Enter(new Room(this, entered));
                break;
            case RoomLeft:
                Exit();
                break;
            case WriteSettled settled when inbox is null:
                Me.Settle(settled.Write.Changes);
                break;
            default:
                inbox?.Handle(message);
                break;
        }
    }

    private void Lose(CloseReason reason)
    {
        var lost = State == RoomsState.Playing ? new JoinRoomRequest(Room!.Name, lastPassword) : null;
        Switch(null, RoomsState.Disconnected);
        lostRoom = lost;
        host.Tell(listener => listener.OnConnectionClosed(reason));
    }

    private void EnterLobby(LobbyEntered entered)
    {
        (Me.Id, Me.IsModerator, State) = (entered.PlayerId, entered.IsModerator, RoomsState.Browsing);
        if (roomToRejoin is { } room)
            Join(room.Name, room.Password);
        roomToRejoin = null;
        host.Tell(listener => listener.OnLobbyEntered());
    }

    private void Enter(Room room)
    {
        Lobby.Clear();
        (inbox, State) = (new(room, host), RoomsState.Playing);
        host.Tell(listener => listener.OnRoomEntered(room));
        host.SceneChanged();
    }

    private void Exit()
    {
        if (IsOffline)
            Switch(null, RoomsState.Disconnected);
        ForgetRoom();
        host.Tell(listener => listener.OnRoomLeft());
    }

    private void Switch(ILink? next, RoomsState state)
    {
        link?.Finish();
        switches++;
        lostRoom = roomToRejoin = null;
        (link, State, hasSaidHello, unreportedClose) = (next, state, false, null);
        ForgetRoom();
        Lobby.Clear();
        Me.ForgetUnsettled();
    }

    private void ForgetRoom()
    {
        foreach (var player in Room?.Players ?? [])
            player.Room = null;
        (inbox, Me.Actor) = (null, 0);
    }
}
