namespace Krvl.Game;

/// <summary>Turns a gauge's needle with a body's speed.</summary>
public sealed class Speedometer(Body target, SceneObject arrow) : TickBehaviour
{
    private Vector3 restingAngles;

    public enum SpeedometerRotateAround
    {
        XAxis,
        YAxis,
        ZAxis,
    }

    /// <summary>Km/h at full deflection.</summary>
    public required float maxSpeed { get; init; }

    /// <summary>Degrees at a standstill.</summary>
    public float minSpeedArrowAngle { get; init; }

    public float maxSpeedArrowAngle { get; init; }

    /// <summary>The needle turns about <see cref="steeringWheelRotateAround"/> rather than about X.</summary>
    public bool newSpeedometerRotator { get; init; }

    public SpeedometerRotateAround steeringWheelRotateAround { get; init; } = SpeedometerRotateAround.ZAxis;

    protected override void OnStarted() => restingAngles = arrow.LocalRotation.ToEuler();

    protected override void FixedRun()
    {
        var speed = target.Velocity.Length() * OffroadCarController.KilometresAnHour;
        var axis = newSpeedometerRotator ? steeringWheelRotateAround : SpeedometerRotateAround.XAxis;
        var angles = restingAngles;
        angles[(int)axis] = Scalar.Mix(minSpeedArrowAngle, maxSpeedArrowAngle, speed / maxSpeed);
        arrow.LocalRotation = Rotations.Euler(angles);
    }
}
