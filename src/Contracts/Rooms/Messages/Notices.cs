namespace Krvl.Contracts;

// What the server tells a client.

public sealed record ProbeAnswer(double ServerSeconds) : RoomMessage;

/// <summary>The client is in the lobby, and the <see cref="LobbyUpdate"/>s just before this held the whole list.</summary>
public sealed record LobbyEntered(string PlayerId, bool IsModerator) : RoomMessage;

public sealed record LobbyUpdate(int Players, int Rooms, IReadOnlyList<RoomListing> Changed, IReadOnlyList<string> Gone)
    : RoomMessage;

public sealed record FriendsFound(IReadOnlyList<Whereabouts> Friends) : RoomMessage;

public sealed record JoinRefused(JoinRefusal Reason) : RoomMessage;

/// <summary>The room as it stands when a player enters it. The newcomer is the last of the players.</summary>
public sealed record RoomEntered(
    string Name,
    int MaxPlayers,
    AccessChange Access,
    string Scene,
    Properties Properties,
    IReadOnlyList<PlayerArrived> Players,
    IReadOnlyList<RoomSpawn> Spawns
) : RoomMessage;

public sealed record RoomLeft : RoomMessage;

public sealed record PlayerArrived(int Actor, string PlayerId, bool IsModerator, string Name, Properties Properties)
    : RoomMessage;

/// <summary>The player's own spawns go too.</summary>
public sealed record PlayerGone(int Actor) : RoomMessage;

public sealed record Relayed(int Sender, RoomMessage Action) : RoomMessage;

/// <summary>Answers every write with what its keys now hold: the old values, if the write was refused.</summary>
public sealed record WriteSettled(PropertyWrite Write) : RoomMessage;

public sealed record CounterRaised(int Value) : RoomMessage;
