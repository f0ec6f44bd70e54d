namespace Krvl.Game;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>Bends the two halves of an articulated body with the steering of their axles.</summary>
public sealed class RotateBody(OffroadCarController car, SceneObject Front, SceneObject Back) : TickBehaviour
{
    public float intensity { get; init; } = 1;
    public int frontIndexWheels { get; init; }
    public int backIndexWheels { get; init; }
    public Axis axisRotate { get; init; } = Axis.Z;

    /// <summary>Bends a tracked car, whose axles do not steer.</summary>
    public void RotateBodyWithTank(float steeringAngle) => Bend(steeringAngle, steeringAngle);

    internal static Quaternion About(Axis axis, float degrees) =>
        Rotations.Around(Vector3.Zero.WithElement((int)axis, 1), degrees);

    protected override void Run()
    {
        if (car.SteeringAngle != 0 && !car.TankWithTruck)
            Bend(BendOf(car.Wheels[frontIndexWheels]), BendOf(car.Wheels[backIndexWheels]));
    }

    /// <summary>A crabbing axle turns its wheels under a straight body.</summary>
    private static float BendOf(Offroad_Wheel axle) => axle.crabMove ? 0 : axle.wheelColliderR.Steering;

    private void Bend(float front, float back)
    {
        Front.LocalRotation = About(axisRotate, intensity * front);
        Back.LocalRotation = About(axisRotate, intensity * back);
    }
}
