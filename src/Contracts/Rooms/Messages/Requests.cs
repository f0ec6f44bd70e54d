namespace Krvl.Contracts;

// What a client asks of the server.

/// <summary>The first request. Only clients of one version meet.</summary>
public sealed record Hello(string Version, string Name, Properties Properties) : Message;

/// <summary>The last request: the server hangs up once it has handled everything before it.</summary>
public sealed record Goodbye : Message;

/// <summary>Asks for the server's time; the answer also proves that all earlier requests have been handled.</summary>
public sealed record Probe : Message;

public sealed record CreateRequest(RoomSetup Setup) : Message;

public sealed record JoinRequest(string Name, string Password) : Message;

public sealed record MatchRequest(Properties Expected) : Message;

public sealed record LeaveRequest : Message;

public sealed record FriendsRequest(IReadOnlyList<string> Names) : Message;

/// <summary>Adds to an int property of the room in one step.</summary>
public sealed record RaiseRequest(string Key, int Amount) : Message;
