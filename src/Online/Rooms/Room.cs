using System.Numerics;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>The room that the client is in: its players, properties and spawns, and everything that is sent to it.</summary>
public sealed class Room : PropertyHolder
{
    private readonly RoomsClient client;
    private readonly Dictionary<int, RoomPlayer> everSeen = [];
    private readonly OrderedDictionary<int, RoomSpawn> spawns = [];
    private readonly Queue<Action<int>?> counterReplies = new();
    private RoomPlayer[] players = [];
    private int lastViewIndex;

    internal Room(RoomsClient client, RoomEntered entered)
        : base(entered.Properties)
    {
        this.client = client;
        (Name, MaxPlayers, Access, Scene) = (entered.Name, entered.MaxPlayers, entered.Access, entered.Scene);
        foreach (var player in entered.Players.SkipLast(1))
            Seat(player);
        Me.Actor = entered.Players[^1].Actor;
        Seat(Me);
        foreach (var spawn in entered.Spawns)
            Remember(spawn);
    }

    public string Name { get; }
    public int MaxPlayers { get; }

    /// <summary>By actor number, so in the same order for everybody. A snapshot.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public IEnumerable<RoomPlayer> Others => players.Where(player => !player.IsMe);
    public OwnPlayer Me => client.Me;

    /// <summary>The player who has been here longest.</summary>
    public RoomPlayer Master => players[0];

    /// <summary>The scene that the master last loaded, or empty.</summary>
    public string Scene { get; internal set; }

    public IReadOnlyList<RoomSpawn> Spawns => spawns.Values;

    /// <summary>Whether anybody may join. Only the master sets it.</summary>
    public bool IsOpen
    {
        get => Access.IsOpen;
        set => Access = SendAsMaster(Access with { IsOpen = value });
    }

    /// <summary>Whether the lobby lists the room. Only the master sets it.</summary>
    public bool IsVisible
    {
        get => Access.IsVisible;
        set => Access = SendAsMaster(Access with { IsVisible = value });
    }

    internal AccessChange Access { get; set; }

    /// <summary>The player with that actor number, if they are here.</summary>
    public RoomPlayer? Player(int actor) => Recall(actor) is { } player && player.Room == this ? player : null;

    /// <summary>Adds to an int property on the server, so that players who do so together each get their own result.</summary>
    public void Raise(string key, int amount = 1, Action<int>? then = null)
    {
        if (Send(new RaiseRequest(key, amount)))
            counterReplies.Enqueue(then);
    }

    /// <summary>Reaches <see cref="IRoomListener.OnAnnouncement"/> of the other players.</summary>
    public void Announce(byte code, params object?[] content) => Send(new Announcement(code, ForWire(content)));

    /// <summary>
    /// Starts a match of the room's kind with everybody here. The server records it, and answers every player with
    /// <see cref="IRoomListener.OnMatchStarted"/>; a second start while it runs changes nothing. Only the master starts.
    /// </summary>
    public void StartMatch() => SendAsMaster(new MatchStart());

    /// <summary>
    /// Tells the room of a moment of our own match, or, as the one who is "it", who is "it" now. A finish or a going
    /// out is answered with <see cref="IRoomListener.OnMatchStanding"/>, which is what the backend pays by.
    /// </summary>
    public void Note(MatchMoment moment, RoomPlayer? it = null) =>
        Send(new MatchNote(moment, moment == MatchMoment.Tagged ? it?.Actor ?? 0 : Me.Actor));

    public void SendCall(int view, string name, params object?[] arguments) =>
        Send(new ViewCall(view, name, ForWire(arguments)));

    public void SendParcel(Parcel parcel)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(parcel.Body.Length, RoomLimits.ParcelSize);
        if (IsAttended)
            client.Send(parcel);
    }

    public void RecordScene(string scene) => Scene = SendAsMaster(new SceneChange(scene)).Scene;

    public RoomSpawn AddSpawn(string resource, Vector3 position, Quaternion rotation, bool belongsToRoom = false)
    {
        var most = Me.IsMaster ? RoomLimits.SpawnsOfMaster : RoomLimits.SpawnsOfPlayer;
        if (Spawns.Count(each => belongsToRoom ? each.BelongsToRoom : each.IsOwnedBy(Me.Actor)) >= most)
            throw new InvalidOperationException($"There are too many spawns to add \"{resource}\".");
        while (spawns.ContainsKey(ViewIds.Of(Me.Actor, lastViewIndex)))
            lastViewIndex++;
        var spawn = new RoomSpawn(ViewIds.Of(Me.Actor, lastViewIndex++), resource, position, rotation, belongsToRoom);
        if (belongsToRoom)
            SendAsMaster(spawn);
        else
            Send(spawn);
        Remember(spawn);
        return spawn;
    }

    /// <summary>For the spawn's owner, or the master.</summary>
    public void RemoveSpawn(int view)
    {
        if (Forget(view))
            Send(new Despawn(view));
    }

    public override string ToString() => Name;

    internal bool Send(RoomMessage message) => IsAttended && client.Send(message);

    internal RoomPlayer Seat(PlayerArrived arrived) =>
        Seat(
            new RoomPlayer(arrived.Properties)
            {
                Actor = arrived.Actor,
                Id = arrived.PlayerId,
                IsModerator = arrived.IsModerator,
                Name = arrived.Name,
            }
        );

    internal void Unseat(RoomPlayer player)
    {
        players = Array.FindAll(players, each => each != player);
        player.Room = null;
    }

    /// <summary>Also finds a player who has left, since a call may be about one.</summary>
    internal RoomPlayer? Recall(int actor) => everSeen.GetValueOrDefault(actor);

    internal void Remember(RoomSpawn spawn) => spawns[spawn.View] = spawn;

    internal bool Forget(int view) => spawns.Remove(view);

    internal Action<int>? TakeCounterReply() => counterReplies.Dequeue();

    private protected override bool Publish(Properties changes) =>
        Send(new PropertyWrite(PropertyWrite.OfRoom, changes));

    private bool IsAttended => client.Room == this && client.State == RoomsState.Playing;

    private static object?[] ForWire(object?[] values) =>
        Array.ConvertAll(values, value => value is RoomPlayer player ? new PlayerNumber(player.Actor) : value);

    private RoomPlayer Seat(RoomPlayer player)
    {
        player.Room = this;
        players = [.. players, player];
        return everSeen[player.Actor] = player;
    }

    private T SendAsMaster<T>(T message)
        where T : RoomMessage
    {
        if (Master != Me)
            throw new InvalidOperationException($"Only the master may send {typeof(T).Name}.");
        Send(message);
        return message;
    }
}
