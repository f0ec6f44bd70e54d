namespace Krvl.Game;

/// <summary>The keys of a room's properties.</summary>
public static class RoomKeys
{
    /// <summary>The room's mode, which <see cref="ModeCatalogue"/> alone reads.</summary>
    public const string Kind = MatchKinds.Key;
    public const string Map = "map";

    /// <summary>A community map's id in the catalogue, which names its file on each device.</summary>
    public const string MapId = "id";

    /// <summary>The account id of the player who created the room by hand.</summary>
    public const string Host = "HostID";

    /// <summary>"true", in any case, if the players may speak.</summary>
    public const string Voice = "micro";

    /// <summary>One of the kinds of day in <see cref="RoomSky"/>.</summary>
    public const string Day = "day";

    /// <summary>1 for a room with changing weather.</summary>
    public const string Weather = "weather";

    /// <summary>The room's clock, in whole seconds, when its last vote began.</summary>
    public const string VoteStartTimeKey = "VoteStartTime";

    /// <summary>The room clock's seconds at which the ferry's timetable began.</summary>
    public const string FerryStart = "startTime";

    /// <summary>The room clock's seconds of the last salute.</summary>
    public const string LastSalute = "lastRunTime";
}

/// <summary>The keys of a player's properties. Their values are that player's word, and must be checked.</summary>
public static class PlayerKeys
{
    public const string Car = "Car";
    public const string Skin = "Skin";
    public const string ClanTag = "t";
    public const string Hat = "car_cap";
    public const string Id = "ID";
    public const string Plate = "car_num";
    public const string IgnoresCollisions = "ignoreCollision";
    public const string Tint = "ToningColor";
    public const string Suspension = "SuspensionHeight";

    /// <summary>The player's place in the room, which gives their spawn point and marker colour.</summary>
    public const string Slot = "color";

    /// <summary>A byte: the cargo type carried.</summary>
    public const string Cargo = "Gruz";
}
