namespace Krvl.Contracts;

/// <summary>Why a connection ended.</summary>
public enum CloseReason : byte
{
    /// <summary>The client asked for it.</summary>
    Requested,

    /// <summary>No connection came about: there was no ticket, or no server answered to it.</summary>
    Unreachable,

    TimedOut,
    ServerStopped,

    /// <summary>The client sent too much or something malformed, or could not keep up with the room.</summary>
    BrokeLimits,

    /// <summary>The same account connected again from elsewhere.</summary>
    Replaced,

    /// <summary>The server put the player out.</summary>
    Expelled,
}
