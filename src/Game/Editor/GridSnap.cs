namespace Krvl.Game;

/// <summary>The grid that props snap to while it is on: their places to its lines, their turns to its angle.</summary>
public sealed class GridSnap
{
    /// <summary>Metres between lines.</summary>
    public const float Step = 2;

    /// <summary>Degrees of each turn of R, and of a turn by the handle while snapping.</summary>
    public const float Angle = 15;

    public bool IsOn { get; set; } = true;

    public Vector3 Place(Vector3 point) =>
        IsOn ? new(MathF.Round(point.X / Step) * Step, point.Y, MathF.Round(point.Z / Step) * Step) : point;

    public float Turn(float degrees) => IsOn ? MathF.Round(degrees / Angle) * Angle : degrees;
}
