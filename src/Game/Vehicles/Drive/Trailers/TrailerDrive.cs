namespace Krvl.Game;

/// <summary>
/// A trailer: a body of its own inside a car's tree, whose wheels follow the car's throttle so that it pushes along
/// instead of dragging. It is shown and hidden with its cargo.
/// </summary>
public abstract class TrailerDrive : Component
{
    /// <summary>A trailer that only helps gets this fraction of the car's torque.</summary>
    protected const int HelpingShare = 20;

    /// <summary>The axles, front to back.</summary>
    public Offroad_Wheel[] Wheels { get; set; } = [];

    /// <summary>Any trailer floats behind a car that swims, or it would drag the car under.</summary>
    public Swimmer Swimmer { get; set; } = new();

    public Body Body { get; private set; } = null!;

    protected OffroadCarController carController { get; private set; } = null!;

    protected override void OnCreated()
    {
        Body = Owner.Require<Body>();
        carController = Owner.Above<OffroadCarController>()
            ?? throw new InvalidOperationException($"{this} has no car.");
    }

    /// <summary>A trailer that appears behind a moving car takes up its speed, rather than jerking at the hitch.</summary>
    protected override void OnActivated() => Body.Velocity = carController.m_rigidbody.Velocity;

    protected sealed override void OnPhysicsStep()
    {
        Drive();
        DampSway();
        if (carController is { Tank: true, Swim: true } car)
            Swimmer.Swim(Body, car.Y_Water, car.gaz, car.Rudder);
    }

    protected abstract void Drive();

    protected void DriveAll(float torque)
    {
        foreach (var axle in Wheels)
            axle.SetDrive(torque);
    }

    private void DampSway()
    {
        const float HitchDamping = 3;
        var sway = Vector3.Dot(carController.m_rigidbody.AngularVelocity - Body.AngularVelocity, Owner.Up);
        Body.AccelerateTurn(Owner.Up * (sway * HitchDamping));
    }
}
