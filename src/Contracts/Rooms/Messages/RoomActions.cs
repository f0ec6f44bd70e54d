using System.Numerics;

namespace Krvl.Contracts;

// What a player does in a room. The server checks it and passes it on to the others inside a Relayed.

public sealed record Rename(string Name) : RoomMessage;

/// <param name="Target">An actor number, <see cref="OfRoom"/> or <see cref="OfSender"/>.</param>
public sealed record PropertyWrite(int Target, Properties Changes) : RoomMessage
{
    public const int OfRoom = 0;
    public const int OfSender = -1;
}

public sealed record AccessChange(bool IsOpen, bool IsVisible) : RoomMessage;

public sealed record SceneChange(string Scene) : RoomMessage;

public sealed record ViewCall(int View, string Name, IReadOnlyList<object?> Arguments) : RoomMessage;

/// <summary>An event for the whole room, bound to no view.</summary>
public sealed record Announcement(byte Code, IReadOnlyList<object?> Content) : RoomMessage;

/// <param name="BelongsToRoom">The master controls it, and it stays when its creator leaves.</param>
public sealed record RoomSpawn(int View, string Resource, Vector3 Position, Quaternion Rotation, bool BelongsToRoom)
    : RoomMessage
{
    public bool IsOwnedBy(int actor) => !BelongsToRoom && ViewIds.Creator(View) == actor;
}

public sealed record Despawn(int View) : RoomMessage;
