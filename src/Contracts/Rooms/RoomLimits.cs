namespace Krvl.Contracts;

/// <summary>The sizes and counts that a client keeps to. Sizes are bytes on the wire, lengths are characters.</summary>
public static class RoomLimits
{
    public const int Players = 25;
    public const int RoomNameLength = 64;

    /// <summary>For players, scenes, resources and versions. A player's name includes its colour tags.</summary>
    public const int NameLength = 160;

    public const int MessageSize = 12 * 1024;

    /// <summary>All the properties of one room or one player together.</summary>
    public const int PropertiesSize = 8 * 1024;

    public const int ListedKeys = 16;
    public const int FriendsInLookup = 200;

    /// <summary>What the master may own, and what the room may: a community map's loose props are spawns.</summary>
    public const int SpawnsOfMaster = 512;

    public const int SpawnsOfPlayer = 16;

    /// <summary>An unreliable packet's payload, small enough never to be split on its way.</summary>
    public const int DatagramSize = 1100;

    /// <summary>One send of one view's stream, or one frame of speech.</summary>
    public const int ParcelSize = 512;

    public const int StreamSendsPerSecond = 15;
}
