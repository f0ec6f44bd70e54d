namespace Krvl.Game;

/// <summary>A tracked trailer with the car's full torque, which brakes each wheel for as long as it runs away.</summary>
public sealed class TrackedTrailer3 : TrailerDrive
{
    protected override void Drive()
    {
        var car = carController;
        foreach (var axle in Wheels)
        foreach (var wheel in axle.Both)
        {
            var runsAway = !wheel.IsOnGround || SkidDrive.OverTorque(car, wheel);
            (wheel.Drive, wheel.Brake) = runsAway
                ? (1f, Brakes.Full * car.BrakingTorque)
                : (car.gaz * car.MotorPower, 0);
        }
    }
}
