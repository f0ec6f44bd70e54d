namespace Krvl.Game;

/// <summary>What the room's creator chose for its sky.</summary>
public static class RoomSky
{
    public const int AlwaysDay = 0;
    public const int AlwaysNight = 1;
    public const int Cycle = 2;

    /// <summary>Null outside a room, and in one that makes no choice.</summary>
    public static int? Day =>
        Rooms.Current?.Get(RoomKeys.Day, int.MinValue) is { } day and not int.MinValue ? day : null;

    public static bool HasWeather => Rooms.Current?.Get(RoomKeys.Weather, 0) == 1;
}
