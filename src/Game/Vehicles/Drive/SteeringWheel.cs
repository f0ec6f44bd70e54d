namespace Krvl.Game;

/// <summary>The steering wheel in a cab, which turns about its model's own Z axis.</summary>
public sealed class SteeringWheel(SceneObject model, float steeringAngleMultiplier = 3)
{
    private readonly Quaternion orgSteeringWheelRot = model.LocalRotation;

    /// <param name="degrees">The steering of the road wheels.</param>
    public void Turn(float degrees) =>
        model.LocalRotation =
            orgSteeringWheelRot * Rotations.Around(-Vectors.Forward, degrees * steeringAngleMultiplier);
}
