namespace Krvl.Game;

/// <summary>The parts of a <see cref="SuspensionOffroadCar"/> that belong to no one wheel.</summary>
/// <param name="Axles">Front, rear and, on a rig with six wheels, the third.</param>
public sealed record OtherOffroadElements(
    RigAxle[] Axles,
    SceneObject CenterLeft,
    SceneObject CenterMiddle,
    SceneObject CenterRight
)
{
    public Vector3 CenterDefPos { get; } = CenterMiddle.LocalPosition;
}

/// <summary>
/// A beam in three pieces that slide apart, each a child of the one before. The left piece's Z axis, and the middle
/// piece's X axis, run along the beam.
/// </summary>
public sealed record RigAxle(SceneObject Left, SceneObject Middle, SceneObject Right)
{
    public Vector3 LeftDefPos { get; } = Left.LocalPosition;
    public Vector3 MiddleDefPos { get; } = Middle.LocalPosition;
}
