namespace Krvl.Game;

/// <summary>One corner of a <see cref="SuspensionOffroadCar"/>. Where its parts are when it is made is where they rest.</summary>
public sealed class OffroadWheel(
    Wheel wheelCollider,
    SceneObject wheel,
    SceneObject absorberUp,
    SceneObject absorberDown
)
{
    /// <summary>Metres: the length of the spring's model, and what the absorber's two eyes take up.</summary>
    public const float SpringLength = 0.4953054f,
        SpringSeats = 0.1f;

    /// <summary>Rpm for each degree that the wheel is turned in a step.</summary>
    private const float RpmPerDegree = 9.3f;

    /// <summary>Both spin about their Z axes.</summary>
    public SceneObject? SteeringJoint1,
        SteeringJoint2;

    public SceneObject? Arm1,
        Arm2,
        Spring,
        Knuckle;

    /// <summary>Degrees in a step.</summary>
    public float AngularVelocity;

    public Wheel wheelCollider { get; } = wheelCollider;
    public SceneObject Wheel => wheel;
    public SceneObject AbsorberUp { get; } = absorberUp;
    public Vector3 AbsorberUpDefPos { get; } = absorberUp.LocalPosition;
    public Vector3 WheelColliderDefPos { get; } = wheelCollider.Owner.LocalPosition;

    /// <summary>The middle of the wheel, in the world.</summary>
    public Vector3 WCPosition => wheelCollider.Owner.ToWorld(wheelCollider.Hub.Position);

    public void Spin(bool isSpunFromOutside)
    {
        if (!isSpunFromOutside)
            AngularVelocity = wheelCollider.Rpm / RpmPerDegree;
        var turn = Rotations.Euler(0, 0, AngularVelocity);
        SteeringJoint2?.LocalRotation = Quaternion.Normalize(SteeringJoint2.LocalRotation * turn);
        SteeringJoint1?.LocalRotation = Quaternion.Normalize(SteeringJoint1.LocalRotation * turn);
    }

    public void DoAbsorbers(Vector3 up)
    {
        Aim(AbsorberUp, absorberDown, up);
        Aim(absorberDown, AbsorberUp, up);
    }

    public void DoArms()
    {
        if (Arm1 is null || Arm2 is null)
            return;
        Aim(Arm1, Arm2, Arm1.Parent!.Up);
        Aim(Arm2, Arm1, Arm2.Parent!.Up);
    }

    public void DoSprings() =>
        Spring?.LocalScale = new(
            1,
            1,
            (Vector3.Distance(AbsorberUp.Position, absorberDown.Position) - SpringSeats) / SpringLength
        );

    private static void Aim(SceneObject part, SceneObject target, Vector3 up) =>
        part.Rotation = Rotations.Facing(target.Position - part.Position, up);
}
