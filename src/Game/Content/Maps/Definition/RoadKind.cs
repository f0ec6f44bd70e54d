namespace Krvl.Game;

/// <param name="Grade">The most that it rises with each metre.</param>
/// <param name="Meander">Metres that it wanders from the straight line between distant waypoints.</param>
/// <param name="Bridged">Whether it crosses water on a bridge; if not, by a ford.</param>
/// <param name="Effort">How much longer than a good road a metre of it seems when a route is chosen.</param>
public sealed record RoadKind(Ground Surface, float Width, float Grade, float Meander, bool Bridged, float Effort)
{
    public static RoadKind Paved { get; } = new(Ground.Paving, 8, 0.09f, Meander: 12, Bridged: true, Effort: 1);
    public static RoadKind Dirt { get; } = new(Ground.Road, 7, 0.11f, Meander: 24, Bridged: true, Effort: 1);
    public static RoadKind Track { get; } = new(Ground.Road, 5, 0.15f, Meander: 26, Bridged: false, Effort: 2.5f);
    public static RoadKind Muddy { get; } = new(Ground.Mud, 5.5f, 0.15f, Meander: 20, Bridged: false, Effort: 20);

    /// <summary>Cars may cross it, but no route follows it.</summary>
    public static RoadKind Railway { get; } = new(Ground.Rock, 6, 0, Meander: 0, Bridged: true, float.PositiveInfinity);
}
