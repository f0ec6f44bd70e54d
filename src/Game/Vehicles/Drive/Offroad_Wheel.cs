namespace Krvl.Game;

/// <summary>One axle of a car or trailer: its two wheels, how it steers, and the models that follow it.</summary>
public sealed class Offroad_Wheel(Wheel left, Wheel right)
{
    public Wheel wheelColliderL { get; } = left;
    public Wheel wheelColliderR { get; } = right;

    /// <summary>Left, then right.</summary>
    public Wheel[] Both { get; } = [left, right];

    /// <summary>Where the wheels were designed to hang, before any change of the suspension's height.</summary>
    public Vector3 defaultWheeColllPosL { get; } = left.Owner.LocalPosition;

    /// <inheritdoc cref="defaultWheeColllPosL"/>
    public Vector3 defaultWheeColllPosR { get; } = right.Owner.LocalPosition;

    public required SceneObject WheelMeshL { get; init; }
    public required SceneObject WheelMeshR { get; init; }

    public bool Steering { get; init; }

    /// <summary>Driven in two-wheel drive too.</summary>
    public bool AWD { get; init; } = true;

    /// <summary>Steers by <see cref="steeringProc"/>.</summary>
    public bool halfSteering { get; init; }

    /// <summary>Steers by <see cref="steeringProc"/>, catching up at the rate <see cref="intensity"/>.</summary>
    public bool delayedSteering { get; init; }

    /// <summary>A percentage of the car's steering angle.</summary>
    public int steeringProc { get; init; }

    public float intensity { get; init; } = 1;

    /// <summary>Holds the wheels at 45 degrees: to the right if <see cref="crabDirection"/>, else to the left.</summary>
    public bool crabMove { get; set; }

    public bool crabDirection { get; set; }

    public float MeanRpm => (wheelColliderL.Rpm + wheelColliderR.Rpm) / 2;

    public bool IsOnGround => wheelColliderL.IsOnGround || wheelColliderR.IsOnGround;

    public void SetDrive(float torque) => wheelColliderL.Drive = wheelColliderR.Drive = torque;

    public void SetSteering(float degrees) => wheelColliderL.Steering = wheelColliderR.Steering = degrees;
}
