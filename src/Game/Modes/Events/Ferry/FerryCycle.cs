namespace Krvl.Game;

/// <summary>
/// The ferry's timetable: a cycle of 360 s from the room's "startTime", the same in every game without a message. In
/// each half it waits at a landing, then crosses. Until the room has a "startTime" the ferry waits at its first landing,
/// and the master gives the room one as soon as it sees none, a new master too.
/// </summary>
public sealed class FerryCycle(Vector3 west, Vector3 east, float yaw) : Component
{
    public const float Cycle = 360;
    public const float Half = Cycle / 2;

    /// <summary>Seconds of each half spent crossing; the rest is spent at the landing.</summary>
    public const float Crossing = 55;

    private double? start;

    /// <summary>Whether the ferry keeps the room's timetable yet.</summary>
    public bool HasStart => start is not null;

    /// <summary>The deck's pose at that room time.</summary>
    public Pose PoseAt(double roomTime)
    {
        var rotation = Rotations.Yaw(yaw);
        if (start is not { } origin)
            return new(west, rotation);
        var into = (float)(((roomTime - origin) % Cycle + Cycle) % Cycle);
        var (from, to) = into < Half ? (west, east) : (east, west);
        var crossing = (into % Half - (Half - Crossing)) / Crossing;
        return new(Vector3.Lerp(from, to, Smooth(Math.Clamp(crossing, 0, 1))), rotation);
    }

    /// <summary>Whether the ferry is under way at that room time.</summary>
    public bool IsCrossing(double roomTime) =>
        start is { } origin && ((roomTime - origin) % Half + Half) % Half >= Half - Crossing;

    protected override void OnStarted() => Settle();

    protected override void OnFrame() => Settle();

    private void Settle()
    {
        if (start is not null)
            return;
        if (Rooms.Current is not { } room)
        {
            // Alone, the ferry keeps the game's own clock.
            start = 0;
            return;
        }
        if (room.Has(RoomKeys.FerryStart))
            start = room.Get(RoomKeys.FerryStart, 0.0);
        else if (Rooms.IsMaster)
        {
            room.Set(RoomKeys.FerryStart, Rooms.Time);
            start = Rooms.Time;
        }
    }

    /// <summary>Eases in and out, so that cars on the deck are not jolted.</summary>
    private static float Smooth(float share) => share * share * (3 - 2 * share);
}
