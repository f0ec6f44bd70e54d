namespace Krvl.Game;

/// <summary>
/// A drive without steered wheels: every wheel gets the same torque, and the car is turned by a torque on its body.
/// </summary>
public abstract class SkidDrive : Component
{
    /// <summary>Button steering reaches a car without steered wheels at about this fraction of full lock.</summary>
    internal const float ButtonShare = 0.04f;

    /// <summary>Radians a second.</summary>
    private const float FastestTurn = 1;

    /// <summary>M/s². At speed the turn is eased to this, beyond which the car would only spin.</summary>
    private const float HardestCornering = 8;

    /// <summary>The player steers with buttons.</summary>
    public bool buttons_controller;

    /// <summary>The turning acceleration at full steering, in radians a second squared.</summary>
    public float steerTorque { get; init; } = 10;

    public OffroadCarController carController { get; private set; } = null!;

    /// <summary>-1 while reversing, which mirrors the steering as it does on a wheeled car.</summary>
    public int direction { get; protected set; } = 1;

    /// <summary>The steering, about -1..1. It is limited because the buttons' nudge grows with the steering speed setting.</summary>
    public float Turn => Math.Clamp(carController.rules / (buttons_controller ? ButtonShare : 1), -1.5f, 1.5f);

    protected Body Body => carController.m_rigidbody;

    /// <summary>The share of the torque left at a fraction of the top speed; never under a tenth.</summary>
    internal static float FallOff(float speedFraction) => 1 - 0.9f * Scalar.Saturate(speedFraction);

    /// <summary>The brake torque of a track or screw.</summary>
    internal static float BrakeOf(OffroadCarController car, bool brakesWhenCoasting)
    {
        const float FastestReverse = 22;
        var strength =
            car.ruchnik || (car.gaz < 0 && car.speed > FastestReverse) ? Brakes.Full
            : car.gaz == 0 && brakesWhenCoasting ? Brakes.Coasting(car.speed, freeBelow: 5)
            : 0;
        return strength * car.BrakingTorque;
    }

    internal static bool OverTorque(OffroadCarController car, Wheel wheel) =>
        car.speed > car.MaxSpeed || wheel.Rpm > car.max_rmp;

    /// <summary>Tracks turn a vehicle only while their middle is on the ground and the hand brake does not pin them.</summary>
    internal static bool CanTurn(OffroadCarController car, Offroad_Wheel[] axles) =>
        axles[axles.Length / 2].IsOnGround && (!car.ruchnik || car.speed > 3);

    /// <summary>Accelerates a turn, easing off toward the fastest rate so that the body does not judder against it.</summary>
    internal static void Swing(Body body, float acceleration)
    {
        const float EasingBand = 0.4f;
        var rate = body.AngularVelocity.Y;
        var limit = MathF.Min(FastestTurn, HardestCornering / body.Velocity.Length());
        var room = (limit - rate * MathF.Sign(acceleration)) / EasingBand;
        body.AccelerateTurn(body.Owner.Up * (acceleration * Math.Clamp(room, -1, 1)));
    }

    internal void Step()
    {
        var car = carController;
        TankEngine();
        if (CanTurn(car, car.Wheels))
            Swing(Body, Turn * steerTorque * direction);
        car.FollowRpm((int)MeanRpm());
        car.Benzin();
        car.SwimCar();
    }

    protected override void OnCreated() => carController = Owner.Require<OffroadCarController>();

    /// <summary>Sets <see cref="direction"/> and each wheel's torque and brake.</summary>
    protected abstract void TankEngine();

    private float MeanRpm()
    {
        var sum = 0f;
        foreach (var wheel in carController.AllWheels)
            sum += MathF.Abs(wheel.Rpm);
        return sum / carController.AllWheels.Length;
    }
}
