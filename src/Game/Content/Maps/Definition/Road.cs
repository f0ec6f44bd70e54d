namespace Krvl.Game;

/// <summary>
/// A road, as a spline along its waypoints. It runs straight through every place among them, and an end that lies near
/// an earlier road of the map joins that road.
/// </summary>
public sealed record Road(RoadKind Kind, IReadOnlyList<Waypoint> Waypoints)
{
    public static Road Paved(params Waypoint[] waypoints) => new(RoadKind.Paved, waypoints);

    public static Road Dirt(params Waypoint[] waypoints) => new(RoadKind.Dirt, waypoints);

    public static Road Track(params Waypoint[] waypoints) => new(RoadKind.Track, waypoints);

    public static Road Muddy(params Waypoint[] waypoints) => new(RoadKind.Muddy, waypoints);

    /// <summary>A dead straight and level line from west to east.</summary>
    public static Road Railway(float z, float west, float east) => new(RoadKind.Railway, [(west, z), (east, z)]);
}
