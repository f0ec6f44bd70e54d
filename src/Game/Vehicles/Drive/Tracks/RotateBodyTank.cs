namespace Krvl.Game;

/// <summary>Eases the two halves of a tracked body against each other as it is steered.</summary>
public sealed class RotateBodyTank(OffroadCarController car, SceneObject Front, SceneObject Back) : Component
{
    private float currentAngle;

    public float intensity { get; init; } = 1;
    public float steeringIntensity { get; init; } = 1;
    public Axis axisRotate { get; init; } = Axis.Z;

    protected override void OnFrame()
    {
        currentAngle = Scalar.Mix(currentAngle, car.rules * car.SteeringAngle, Clock.Delta * steeringIntensity);
        Front.LocalRotation = RotateBody.About(axisRotate, intensity * currentAngle);
        Back.LocalRotation = RotateBody.About(axisRotate, intensity * -currentAngle);
    }
}
