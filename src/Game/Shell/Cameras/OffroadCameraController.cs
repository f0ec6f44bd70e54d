/*
 * Places its owner in each late frame according to camType. Free and Rotating share Circle, which
 * gathers mouse movement into a yaw and a pitch and eases the camera towards them. The point modes
 * take the position of a fixed point and face the target, without easing. The camera stays where
 * it is while there is no living target or the chosen point is missing.
 */
namespace Krvl.Game;

/// <summary>A simple follow camera that circles its target, or watches it from one of three fixed points.</summary>
public sealed class OffroadCameraController : Component
{
    private const float SteepestPitch = 70;
    private const float HeightAboveTarget = 2;

    // Shares of the remaining way that are covered in a second.
    private const float ZoomRate = 7;
    private const float FreeTurnRate = 6;
    private const float RotatingTurnRate = 2.5f;

    /// <summary>
    /// The eased distance in use. It starts at 0, so the camera draws out from the target until it
    /// nears DistanceCam.
    /// </summary>
    private float DistanceCam1;
    private float rotX = 45;
    private float rotY = 30;

    public enum CamType
    {
        Free,

        /// <summary>Like <see cref="Free"/>, but turning with the target.</summary>
        Rotating,
        Point1,
        Point2,
        Point3,
    }

    public CamType camType { get; private set; }
    public SceneObject? Target { get; set; }
    public SceneObject? Point1 { get; init; }
    public SceneObject? Point2 { get; init; }
    public SceneObject? Point3 { get; init; }
    public float MouseSpeed { get; init; } = 4;

    /// <summary>The wanted distance from the target, in metres.</summary>
    public float DistanceCam { get; set; } = 5;

    public void SetFreeCamera() => camType = CamType.Free;

    public void SetRotatingCamera() => camType = CamType.Rotating;

    public void SetPoint1Camera() => camType = CamType.Point1;

    public void SetPoint2Camera() => camType = CamType.Point2;

    public void SetPoint3Camera() => camType = CamType.Point3;

    protected override void OnLateFrame()
    {
        if (Target.IfAlive() is not { } target)
            return;
        if (camType is CamType.Free or CamType.Rotating)
            Circle(target);
        else if (
            (
                camType == CamType.Point1 ? Point1
                : camType == CamType.Point2 ? Point2
                : Point3
            ) is
            { } point
        )
            (Owner.Position, Owner.Rotation) = (point.Position, Rotations.Facing(target.Position - point.Position));
    }

    private void Circle(SceneObject target)
    {
        rotX += Controls.Axis("Mouse X").Value * MouseSpeed;
        // Held between 0 and SteepestPitch: from 30, an axis reading of 10 at speed 4 would give
        // -10 and is kept at 0.
        rotY = Math.Clamp(rotY - Controls.Axis("Mouse Y").Value * MouseSpeed, 0, SteepestPitch);
        // At 60 frames a second the share is 7 / 60, so on the way from 0 to 5 the first frame
        // covers about 0.58.
        DistanceCam1 = Scalar.Mix(DistanceCam1, DistanceCam, Clock.Delta * ZoomRate);

        // Rotating adds the target's heading to the player's yaw, so the view swings round with
        // the target, and it does so at the slower rate.
        var (yaw, rate) =
            camType == CamType.Free ? (rotX, FreeTurnRate) : (rotX + target.Rotation.ToEuler().Y, RotatingTurnRate);
        Owner.Rotation = Rotations.Mix(Owner.Rotation, Rotations.Euler(rotY, yaw, 0), Clock.Delta * rate);
        // Uses the forward direction of the rotation just set, so the order matters: the camera
        // then looks straight at a point HeightAboveTarget over the target, even in the middle of
        // a turn.
        Owner.Position = target.Position - Owner.Forward * DistanceCam1 + Vectors.Up * HeightAboveTarget;
    }
}
