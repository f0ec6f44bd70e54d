namespace Krvl.Game;

/// <summary>
/// The rear unit of a tracked car: it drives, brakes and swims like the car, bends against its turns and straightens
/// behind it.
/// </summary>
public sealed class TrackedTrailer : TrailerDrive
{
    private const float ReverseBoost = 2;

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
        SkidDrive.Swing(Body, -tank.Turn * tank.steerTorque);
        if (MathF.Abs(tank.Turn) >= StraightAhead)
            return;
        var outOfLine = Scalar.TurnBetween(Owner.Rotation.ToEuler().Y, tank.Owner.Rotation.ToEuler().Y);
        Body.AccelerateTurn(Owner.Up * (outOfLine * alignTorque));
    }
}
