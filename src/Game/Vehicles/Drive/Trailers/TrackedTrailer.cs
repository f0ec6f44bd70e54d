namespace Krvl.Game;

/// <summary>
/// The rear unit of a tracked car: it drives, brakes and swims like the car, bends against its turns and straightens
/// behind it.
/// </summary>
public sealed class TrackedTrailer : TrailerDrive
{
    private const float ReverseBoost = 2;

    /// <summary>Km/h up to which the trailer bends by the whole steering angle.</summary>
    private const float FullBendSpeed = 12;

    public bool activeAntiRollBars { get; init; } = true;
    public float antiRoll { get; init; } = 50_000;

    /// <summary>Radians a second squared for each degree that the trailer is out of line.</summary>
    public float alignTorque { get; init; } = 0.15f;

    protected override void Drive()
    {
        var car = carController;
        var tank = car.tankController ?? throw new InvalidOperationException($"{this} needs a tracked car.");
        Power(car);
        if (SkidDrive.CanTurn(car, Wheels))
            Bend(tank);
        if (activeAntiRollBars)
            AntiRollBars.Apply(Body, Wheels, antiRoll);
    }

    private void Power(OffroadCarController car)
    {
        var share = car.gaz < 0 ? ReverseBoost : SkidDrive.FallOff(car.speed / car.MaxSpeed);
        var brake = SkidDrive.BrakeOf(car, brakesWhenCoasting: true);
        foreach (var axle in Wheels)
        foreach (var wheel in axle.Both)
        {
            if (!car.ruchnik)
                wheel.Drive = SkidDrive.OverTorque(car, wheel) ? 1 : share * car.gaz * car.MotorPower;
            wheel.Brake = brake;
        }
    }

    private void Bend(TankController tank)
    {
        const float StraightAhead = 0.1f;
        var outOfLine = Scalar.TurnBetween(Owner.Rotation.ToEuler().Y, tank.Owner.Rotation.ToEuler().Y);
        // Only as far as the steering asks for, and less at speed: pushed on, the two would fold up and spin.
        var wanted =
            tank.Turn * carController.SteeringAngle * Scalar.Saturate(FullBendSpeed / (carController.speed + 1));
        Body.AccelerateTurn(
            Owner.Up * (tank.steerTorque * Math.Clamp((outOfLine - wanted) / carController.SteeringAngle * 2, -1, 1))
        );
        if (MathF.Abs(tank.Turn) < StraightAhead)
            Body.AccelerateTurn(Owner.Up * (outOfLine * alignTorque));
    }
}
