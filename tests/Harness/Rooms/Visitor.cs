/*
 * Hands itself to a RoomsClient as its host and passes news straight back to itself as listener,
 * so a test can read what happened without a game. Most events become short lines in Heard, in
 * call order; refusals, closings and match standings are kept as values. It never pumps its
 * client, which is left to the caller, as in TestRooms.Exchange.
 */
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>A rooms client with no game around it, that writes down what it hears.</summary>
public sealed class Visitor : IRoomsHost, IRoomListener
{
    public Visitor(TimeProvider time) => Client = new(this, time);

    public RoomsClient Client { get; }
    public Room Room => Client.Room!;
    public List<string> Heard { get; } = [];
    /// <summary>
    /// Holds the latest refusal and is not cleared by a later join.
    /// </summary>
    public JoinRefusal? Refusal { get; private set; }
    public CloseReason? Closed { get; private set; }
    public bool IsBusy => false;

    public void Tell(Action<IRoomListener> news) => news(this);

    public void SceneChanged() { }

    public void Spawned(RoomSpawn spawn) => Heard.Add($"spawn {spawn.Resource}");

    public void Despawned(int view) => Heard.Add("despawn");

    public void Called(int view, string name, object?[] arguments, RoomPlayer sender) => Heard.Add($"call {name}");

    public void ParcelArrived(Parcel parcel) => Heard.Add($"{parcel.Kind} {parcel.Source}");

    public void OnJoinRefused(JoinRefusal reason) => Refusal = reason;

    public void OnConnectionClosed(CloseReason reason) => Closed = reason;

    public void OnPlayerChanged(RoomPlayer player, Properties changes) => Heard.Add($"change {player.Id}");

    /// <summary>
    /// Reads the count from Room during the call, so the client must still have a room.
    /// </summary>
    public void OnPlayerGone(RoomPlayer player) => Heard.Add($"gone {player.Id}, {Room.Players.Count} left");

    public void OnMasterChanged(RoomPlayer master) => Heard.Add($"master {master.Id}");

    /// <summary>What the server has said of our matches, in order.</summary>
    public List<MatchStanding> Standings { get; } = [];

    public void OnMatchStarted(double start, IReadOnlyList<RoomPlayer> starters) =>
        Heard.Add($"match of {string.Join(" ", starters.Select(player => player.Id))}");

    /// <summary>
    /// With no one in about, two spaces remain before "by", which an exact comparison must include.
    /// </summary>
    public void OnMatchNote(RoomPlayer sender, MatchMoment moment, RoomPlayer? about) =>
        Heard.Add($"{moment} {about?.Id} by {sender.Id}");

    public void OnMatchStanding(MatchStanding standing) => Standings.Add(standing);
}
