namespace Krvl.Game;

public enum Filling
{
    Water,
    Ice,
    Lava,
}

/// <summary>A river or a lake. Every one of them, frozen and molten ones too, has its surface at height 0.</summary>
public abstract record WaterBody
{
    public const float Level = 0;

    public float Depth { get; init; } = 3;

    /// <summary>Metres from the shore within which the land comes down to it.</summary>
    public float Valley { get; init; } = 90;

    /// <summary>Metres from the shore; negative out on the water.</summary>
    public abstract float ShoreDistance(Vector2 point, Noise noise);
}

public sealed record Lake(float X, float Z, float Radius) : WaterBody
{
    public Vector2 Centre => new(X, Z);

    public override float ShoreDistance(Vector2 point, Noise noise) =>
        Vector2.Distance(noise.Warp(point, Radius * 0.9f, Radius * 0.3f), Centre) - Radius;
}

/// <summary>It flows from its first waypoint to its last. Let both lie well beyond the map, or in a lake.</summary>
public sealed record River : WaterBody
{
    public River(float width, params Waypoint[] course) =>
        (Width, Course) = (width, new(course.Select(each => each.At), spacing: 24));

    public float Width { get; }
    public Spline Course { get; }

    /// <summary>The km/h up to which it carries a car along.</summary>
    public float Current { get; init; } = 4;

    public override float ShoreDistance(Vector2 point, Noise noise) =>
        Course.DistanceTo(point) - Width / 2 * (1 + 0.4f * noise.Swell(point, 55, 2));
}
