namespace Krvl.Game;

/// <summary>A point on a moving part, or without one a point on the body.</summary>
public readonly record struct Anchor(SceneObject? Part, Vector3 Offset)
{
    public Vector3 Point => Part is null ? Offset : Part.LocalPosition + Part.LocalRotation.Rotate(Offset);
}

/// <summary>
/// A part one metre long along its Z axis that is aimed and stretched between two anchors: a damper, a spring, half a
/// leaf, a link or a drive shaft.
/// </summary>
/// <param name="spunBy">The wheel that a drive shaft turns with.</param>
public sealed class Strut(SceneObject part, Anchor from, Anchor to, SceneObject? spunBy = null) : IFollowingPart
{
    /// <summary>A whole number, so the shaft does not jump as the wheel's angle wraps round.</summary>
    private const int FinalDrive = 3;

    public void Follow()
    {
        var (start, span) = (from.Point, to.Point - from.Point);
        part.LocalPosition = start;
        part.LocalRotation =
            Rotations.Between(Vectors.Forward * (span.Z < 0 ? -1 : 1), span)
            * Rotations.Euler(0, span.Z < 0 ? 180 : 0, Spin());
        part.LocalScale = new(1, 1, span.Length());
    }

    private float Spin()
    {
        if (spunBy is null)
            return 0;
        var top = spunBy.LocalRotation.Rotate(Vectors.Up);
        return MathF.Atan2(top.Z, top.Y) * Scalar.RadiansToDegrees * FinalDrive;
    }
}
