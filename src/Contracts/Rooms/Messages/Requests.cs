namespace Krvl.Contracts;

// What a client asks of the server.

/// <summary>The first request. Only clients of one version meet.</summary>
public sealed record Hello(string Version, string Name, Properties Properties) : RoomMessage;

/// <summary>The last request: the server hangs up once it has handled everything before it.</summary>
public sealed record Goodbye : RoomMessage;

/// <summary>Asks for the server's time; the answer also proves that all earlier requests have been handled.</summary>
public sealed record Probe : RoomMessage;

public sealed record CreateRoomRequest(RoomSetup Setup) : RoomMessage;

public sealed record JoinRoomRequest(string Name, string Password) : RoomMessage;

public sealed record AnyRoomRequest(Properties Expected) : RoomMessage;

public sealed record LeaveRoomRequest : RoomMessage;

public sealed record WhereaboutsRequest(IReadOnlyList<string> Names) : RoomMessage;

/// <summary>Adds to an int property of the room in one step.</summary>
public sealed record RaiseRequest(string Key, int Amount) : RoomMessage;
