namespace Krvl.Game;

/// <summary>A rigid axle that lies between its two wheels and tilts as they rise and fall.</summary>
public sealed class AxleBeam(SceneObject beam, SceneObject leftWheel, SceneObject rightWheel) : IFollowingPart
{
    public void Follow()
    {
        var (left, right) = (leftWheel.LocalPosition, rightWheel.LocalPosition);
        beam.LocalPosition = (left + right) / 2;
        beam.LocalRotation = Rotations.Between(Vectors.Right, right - left);
    }
}
