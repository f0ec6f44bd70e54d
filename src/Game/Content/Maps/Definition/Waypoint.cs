namespace Krvl.Game;

/// <summary>A control point of a road or a river: a pair (x, z) in metres, or a place to run through.</summary>
public readonly record struct Waypoint(Vector2 At, Place? Place = null)
{
    public static implicit operator Waypoint((float X, float Z) point) => new(new(point.X, point.Z));

    public static implicit operator Waypoint(Place place) => new(place.At, place);
}
