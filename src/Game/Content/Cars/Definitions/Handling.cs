namespace Krvl.Game;

/// <summary>How a vehicle drives, in terms that do not depend on its mass. A trailer uses only the suspension and tyres.</summary>
public sealed record Handling
{
    /// <summary>Km/h at which the torque has faded out; the car gets to a little less.</summary>
    public float TopSpeed { get; init; } = 75;

    /// <summary>M/s² from a standstill, with every axle driven.</summary>
    public float Pull { get; init; } = 5;

    /// <summary><see cref="TopSpeed"/> in low range.</summary>
    public float LowTopSpeed { get; init; } = 30;

    /// <summary><see cref="Pull"/> in low range. A 30 degree slope takes 5 of it.</summary>
    public float LowPull { get; init; } = 8;

    /// <summary>Degrees at full lock.</summary>
    public int SteeringLock { get; init; } = 34;

    /// <summary>Has a switch that sets all its wheels the same way, to move aslant.</summary>
    public bool Crabs { get; init; }

    /// <summary>How hard tracks or screws turn the car, in radians a second squared.</summary>
    public float TurnPull { get; init; } = 6;

    /// <summary>Metres by which the springs give under the empty vehicle. The more, the softer the ride.</summary>
    public float Sag { get; init; } = 0.18f;

    /// <summary>Metres that a wheel can rise from there.</summary>
    public float Bump { get; init; } = 0.22f;

    /// <summary>1 would return the body without any overshoot.</summary>
    public float Damping { get; init; } = 0.33f;

    /// <summary>The anti-roll bars' stiffness, as a share of the springs'.</summary>
    public float AntiRoll { get; init; } = 0.1f;

    /// <summary>The most force along a tyre, as a share of its load.</summary>
    public float Traction { get; init; } = 1;

    /// <summary>The same across it.</summary>
    public float SideGrip { get; init; } = 0.86f;

    /// <summary>Scales the <see cref="SideGrip"/> of the steered axles. More turns a long truck in; too much spins it.</summary>
    public float FrontGrip { get; init; } = 1;

    /// <summary>The share of its speed that the car loses in a second with all its wheels in mud.</summary>
    public float MudDrag { get; init; } = 1.2f;

    /// <summary>Km/h in deep water, if it swims.</summary>
    public float SwimSpeed { get; init; } = 13;

    public float FuelTank { get; init; } = 60;

    /// <summary>Minutes of throttle that a full tank lasts.</summary>
    public float FuelMinutes { get; init; } = 12;
}
