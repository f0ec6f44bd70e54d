namespace Krvl.Game;

/// <summary>A yard at a point of the map. It is turned so that its lane lines up with the first road through it.</summary>
public sealed record Place(YardPlan Yard, float X, float Z)
{
    public Vector2 At => new(X, Z);

    /// <summary>Fixes the direction of the lane, in degrees from north.</summary>
    public float? Yaw { get; init; } = Yard.FixedYaw;
}
