namespace Krvl.Game;

/// <summary>The drive of a car on two screws, which stand on hidden wheels.</summary>
public sealed class AugerController : SkidDrive
{
    public SceneObject? augerL { get; init; }
    public SceneObject? augerR { get; init; }

    /// <summary>Degrees that a screw turns in a step for each metre a second of its side.</summary>
    public float trackScrollSpeedMultiplier { get; init; } = 1;

    /// <summary>How much a turn shows in the two sides' speeds: half the metres between them.</summary>
    public float angularMultiplier { get; init; } = 1;

    protected override void TankEngine()
    {
        var car = carController;
        var torque =
            FallOff(car.speed * OffroadCarController.KilometresAnHour / car.MaxSpeed) * car.gaz * car.MotorPower;
        var brake = BrakeOf(car, brakesWhenCoasting: false);
        direction = car.gaz < 0 && Body.LocalVelocity.Z < 1 ? -1 : 1;
        foreach (var wheel in car.AllWheels)
        {
            if (!car.ruchnik)
                wheel.Drive = OverTorque(car, wheel) || !wheel.IsOnGround ? 1 : torque;
            wheel.Brake = brake;
        }
    }

    protected override void OnFrame()
    {
        var turning = Vector3.Dot(Body.AngularVelocity, Owner.Up) * angularMultiplier * direction;
        var forward = Body.LocalVelocity.Z;
        Spin(augerL, turning - forward);
        Spin(augerR, turning + forward);
    }

    private void Spin(SceneObject? screw, float sideSpeed)
    {
        var degrees = trackScrollSpeedMultiplier * sideSpeed * Clock.Delta / Clock.PhysicsStep;
        screw?.LocalRotation = Quaternion.Normalize(screw.LocalRotation * Rotations.Around(Vectors.Forward, degrees));
    }
}
