namespace Krvl.Game;

/// <summary>How an amphibious car or trailer floats, rights itself and paddles.</summary>
public sealed record Swimmer
{
    /// <summary>The share of its speed that a swimmer loses in a second.</summary>
    public const float WaterDrag = 2.5f;

    private const float FastestSpeed = 60;
    private const float FastestSpin = 5;

    /// <summary>Metres above the water at which the lift begins.</summary>
    public float Glubina { get; init; } = 1;

    /// <summary>The lift, in m/s² for each metre of depth.</summary>
    public int SilaVitalkivaniy { get; init; }

    /// <summary>The righting torque, in newton metres for each degree of heel.</summary>
    public int Torque { get; init; } = 1000;

    /// <summary>The rudder's torque, in newton metres.</summary>
    public float steerSpeed { get; init; } = 2000;

    /// <summary>The thrust, in newtons.</summary>
    public float moveForwardSpeed { get; init; } = 25_000;

    /// <summary>Applies one share of the water's forces. A truck gets one for each of its axles.</summary>
    public void Swim(Body body, float waterLevel, float throttle, float rudder)
    {
        var (position, rotation) = body.Pose;
        var up = rotation.Rotate(Vectors.Up);
        var depth = Glubina + waterLevel - position.Y;
        if (depth > 0 && body.Velocity.Y < 1)
            body.Accelerate(Vectors.Up * (SilaVitalkivaniy * depth));
        body.Twist(Vector3.Cross(up, Vectors.Up) * (Vectors.Angle(up, Vectors.Up) * Torque));
        body.Velocity = body.Velocity.LimitedTo(FastestSpeed);
        body.AngularVelocity = body.AngularVelocity.LimitedTo(FastestSpin);
        body.Push(rotation.Rotate(Vectors.Forward) * (moveForwardSpeed * throttle));
        body.Twist(up * (steerSpeed * rudder));
        body.Accelerate(body.Velocity * -WaterDrag);
        // The water resists turning too, or a swimmer would rock and spin for ever.
        body.AccelerateTurn(-body.AngularVelocity);
    }
}
