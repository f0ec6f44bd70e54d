namespace Krvl.Online;

public enum RoomsState
{
    Disconnected,
    Connecting,

    /// <summary>In the lobby.</summary>
    Browsing,
    Joining,

    /// <summary>In a room.</summary>
    Playing,

    /// <summary>The room can still be read, but nothing more is sent to it.</summary>
    Leaving,
}
