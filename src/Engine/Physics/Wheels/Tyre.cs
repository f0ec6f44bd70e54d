namespace Krvl.Engine;

/// <summary>
/// The simulation of one <see cref="Wheel"/>. The tread is a stiff spring between the rim and the ground, solved
/// implicitly. Standing, it stays bent and holds without creep; rolling, it relaxes, which makes its force grow with
/// slip; bent beyond its grip, it slides. Plane vectors are (sideways, forward).
/// </summary>
internal sealed class Tyre(Wheel wheel)
{
    private const float Seconds = PhysicsWorld.Substep;

    /// <summary>Radians a second at which a vehicle would rock on its treads alone.</summary>
    private const float TreadFrequency = 35;

    /// <summary>Metres of rolling over which a bent tread straightens.</summary>
    private const float RelaxationLength = 0.07f;

    /// <summary>The share of its grip that a tyre keeps when it slides at <see cref="FullSlide"/> m/s or more.</summary>
    private const float SlidingGrip = 0.9f;

    private const float FullSlide = 4;

    /// <summary>Grip falls more slowly than stiffness, so that ice is slippery but can still be driven.</summary>
    private const float GripExponent = 0.75f;

    private const float RollingResistance = 0.02f;

    /// <summary>Metres a second beyond which a damper's valve opens, so that a sharp edge does not kick the body.</summary>
    private const float DamperBlowOff = 2.5f;

    /// <summary>A damper resists rebound this much more than compression.</summary>
    private const float ReboundRatio = 1.4f;

    /// <summary>The most that the bump stop can accelerate the wheel's share of the body, in m/s².</summary>
    private const float HardestBump = 250;

    /// <summary>Metres a second at which a wheel drops when the ground falls away.</summary>
    private const float DroopSpeed = 3;

    /// <summary>Degrees a second; no steering gear snaps from lock to lock.</summary>
    private const float SteeringSpeed = 160;

    private readonly SoftTrail trail = new();
    private Pose mount;
    private (float Drop, float Steering, float Angle) before;
    private float steering;
    private float angle;
    private Vector2 bend;

    // What one substep's iterations share.
    private Chassis.Line normal;
    private Chassis.Line sideways;
    private Chassis.Line forward;
    private Vector2 grip;
    private Vector2 treadImpulse;
    private float springImpulse;
    private float bumpImpulse;
    private float bumpLimit;
    private float slowestRise;
    private float brakeImpulse;
    private float brakeLimit;
    private float treadStiffness;
    private float treadResistance;
    private float unrelaxed;

    public Footing? Footing { get; set; }
    public Hit? Ground { get; private set; }

    /// <summary>Radians a second.</summary>
    public float Spin { get; private set; }

    /// <summary>Metres from the mount down to the hub.</summary>
    public float Drop { get; private set; }

    public float Load => (springImpulse + bumpImpulse) / Seconds;
    public float Slip { get; private set; }

    private Vector2 MostTreadImpulse => grip * (springImpulse + MathF.Min(bumpImpulse, springImpulse));

    public void Rest()
    {
        Stop();
        LoseContact();
        Drop = wheel.Travel / 2;
        before = (Drop, steering, angle);
    }

    public void Stop() => Spin = 0;

    public void LoseContact()
    {
        Ground = null;
        (bend, treadImpulse, springImpulse, bumpImpulse, Slip) = (default, default, 0, 0, 0);
    }

    public (float Drop, float Steering, float Angle) Between(float fraction) =>
        (
            Scalar.Mix(before.Drop, Drop, fraction),
            Scalar.Mix(before.Steering, steering, fraction),
            Scalar.Mix(before.Angle, angle, fraction)
        );

    public void BeginStep(Body body)
    {
        angle %= MathF.Tau;
        before = (Drop, steering, angle);
        steering = Scalar.Approach(steering, wheel.Steering, SteeringSpeed * Clock.PhysicsStep);
        var (part, local) = (wheel.Owner, new Pose(default, Rotations.Yaw(steering)));
        for (; part != body.Owner; part = part.Parent!)
            local = new(
                part.LocalPosition + part.LocalRotation.Rotate(local.Position),
                part.LocalRotation * local.Rotation
            );
        mount = local with { Position = local.Position - body.CentreOfMass };
    }

    public WheelProbe Probe(Pose centre, float lookAhead) =>
        new(
            new(centre.ToWorld(mount.Position), centre.Rotation * mount.Rotation),
            wheel.Radius,
            wheel.Travel + lookAhead,
            trail
        );

    public bool CanStandOn(Collider collider, Body body) =>
        collider.Body?.Outermost != body.Outermost && collider.Blocks && !collider.Ignores(wheel);

    /// <summary>Measures the suspension and sets up the substep, before any wheel has pushed on the body.</summary>
    public void Prepare(in Chassis chassis, float massShare)
    {
        var rotation = chassis.Centre.Rotation * mount.Rotation;
        var (top, up) = (chassis.Centre.ToWorld(mount.Position), rotation.Rotate(Vectors.Up));
        var upright = MathF.Max(Vector3.Dot(up, Footing?.Normal ?? up), 0.2f);
        var drop = Footing is { } found ? Vector3.Dot(top - found.Hub, found.Normal) / upright : float.PositiveInfinity;
        Drop = Math.Clamp(MathF.Min(drop, Drop + DroopSpeed * Seconds), -wheel.Radius / 4, wheel.Travel);
        if (drop > wheel.Travel || Footing is not { } footing)
        {
            LoseContact();
            brakeLimit = (wheel.Brake + wheel.Inertia) * Seconds;
            return;
        }

        var point = top - up * drop - footing.Normal * wheel.Radius;
        var groundVelocity = footing.Collider.Body?.VelocityAt(point) ?? default;
        var heading = Vector3.Cross(rotation.Rotate(Vectors.Right), footing.Normal).Unit();
        Ground = new(footing.Collider, point, footing.Normal, drop + wheel.Radius);
        Footing = footing with { Hub = footing.Hub + groundVelocity * Seconds };
        normal = chassis.LineThrough(point, footing.Normal, groundVelocity);
        forward = chassis.LineThrough(point, heading, groundVelocity);
        sideways = chassis.LineThrough(point, Vector3.Cross(footing.Normal, heading), groundVelocity);

        PrepareSuspension(drop, -chassis.SpeedAlong(normal) / upright, upright, massShare);
        PrepareTread(MathF.Abs(Spin * wheel.Radius), massShare);
        brakeLimit = wheel.Brake * Seconds + RollingResistance * wheel.Radius * springImpulse;
    }

    /// <summary>Applies the motor and the spring, and last substep's tread and brake as a first guess.</summary>
    public void Start(ref Chassis chassis)
    {
        brakeImpulse = Math.Clamp(brakeImpulse, -brakeLimit, brakeLimit);
        Spin += (wheel.Drive * Seconds + brakeImpulse) / wheel.Inertia;
        if (Ground is null)
            return;
        chassis.Apply(normal, springImpulse);
        ApplyTread(ref chassis, treadImpulse);
    }

    public void Iterate(ref Chassis chassis)
    {
        if (Ground is null)
        {
            ApplyBrake(-Spin * wheel.Inertia);
            return;
        }
        var bump = Math.Clamp(bumpImpulse + (slowestRise - chassis.SpeedAlong(normal)) / normal.Yield, 0, bumpLimit);
        chassis.Apply(normal, bump - bumpImpulse);
        bumpImpulse = bump;

        // Tread and brake are solved as a pair: one after the other, the light wheel would pass them back and forth.
        var pull = -(bend * (treadStiffness * unrelaxed) + SlipOf(chassis) * treadResistance) * Seconds - treadImpulse;
        var give = treadResistance * Seconds;
        var spinYield = wheel.Radius / wheel.Inertia;
        var heldPull = (pull.Y - give * Spin * wheel.Radius) / (1 + give * forward.Yield);
        var braking = ApplyBrake(heldPull * wheel.Radius - Spin * wheel.Inertia);
        var change = new Vector2(
            pull.X / (1 + give * sideways.Yield),
            (pull.Y + give * braking * spinYield) / (1 + give * (forward.Yield + spinYield * wheel.Radius))
        );
        var impulse = WithinEllipse(treadImpulse + change, MostTreadImpulse);
        ApplyTread(ref chassis, impulse - treadImpulse);
        treadImpulse = impulse;
        ApplyBrake(-Spin * wheel.Inertia);
    }

    /// <summary>Passes the wheel's push on to a loose body that it stands on.</summary>
    public void PressOnGround()
    {
        if (Ground is not { Collider.Body: { Kinematic: false } below } ground)
            return;
        var impulse =
            normal.Direction * springImpulse + sideways.Direction * treadImpulse.X + forward.Direction * treadImpulse.Y;
        // Limited, or a truck would shoot a light prop from under its wheel.
        below.Rigid!.ApplyImpulse(-impulse.LimitedTo(below.Mass * 30 * Seconds), ground.Point);
    }

    public void Advance(in Chassis chassis)
    {
        angle += Spin * Seconds;
        if (Ground is null)
            return;
        var slip = SlipOf(chassis);
        Slip = slip.Length();
        bend = WithinEllipse((bend + slip * Seconds) * unrelaxed, MostTreadImpulse / (Seconds * treadStiffness));
    }

    private static Vector2 WithinEllipse(Vector2 value, Vector2 radii)
    {
        var excess = (value / Vector2.Max(radii, new(1e-9f))).Length();
        return excess > 1 ? value / excess : value;
    }

    private void PrepareSuspension(float drop, float closingSpeed, float upright, float massShare)
    {
        const float StopRecovery = 8;
        const float FastestRecovery = 0.8f;
        var damping = Math.Clamp(closingSpeed, -DamperBlowOff, DamperBlowOff) * (closingSpeed < 0 ? ReboundRatio : 1);
        var force = wheel.Spring * (wheel.Travel - MathF.Max(drop, 0)) + wheel.Damper * damping;
        springImpulse = MathF.Max(force, 0) * Seconds;
        slowestRise = drop > 0 ? -drop * upright / Seconds : MathF.Min(-drop * StopRecovery, FastestRecovery) * upright;
        (bumpImpulse, bumpLimit) = (0, massShare * HardestBump * Seconds);
    }

    private void PrepareTread(float rollingSpeed, float massShare)
    {
        unrelaxed = 1 / (1 + rollingSpeed * Seconds / RelaxationLength);
        treadStiffness = massShare * TreadFrequency * TreadFrequency;
        // Rolling damps the tread by itself; this is for standing still.
        var damping = 2 * massShare * TreadFrequency / (1 + 3 * rollingSpeed);
        treadResistance = treadStiffness * unrelaxed * Seconds + damping;
        var surface = new Vector2(
            GripShare(wheel.SidewaysStiffness / Wheel.NormalSidewaysStiffness),
            GripShare(wheel.ForwardStiffness / Wheel.NormalForwardStiffness)
        );
        if (Ground is { Collider: GroundCollider { GripAt: { } gripAt } } ground)
            surface *= gripAt(ground.Point);
        grip = wheel.Grip * surface * Scalar.Mix(1, SlidingGrip, Slip / FullSlide);

        static float GripShare(float stiffness) =>
            stiffness == 1 ? 1 : MathF.Pow(MathF.Max(stiffness, 0), GripExponent);
    }

    private Vector2 SlipOf(in Chassis chassis) =>
        new(chassis.SpeedAlong(sideways), chassis.SpeedAlong(forward) - Spin * wheel.Radius);

    private void ApplyTread(ref Chassis chassis, Vector2 impulse)
    {
        chassis.Apply(sideways, impulse.X);
        chassis.Apply(forward, impulse.Y);
        Spin -= impulse.Y * wheel.Radius / wheel.Inertia;
    }

    /// <summary>Adds as much of an angular impulse as the brake has left, and returns that.</summary>
    private float ApplyBrake(float wanted)
    {
        var applied = Math.Clamp(brakeImpulse + wanted, -brakeLimit, brakeLimit) - brakeImpulse;
        brakeImpulse += applied;
        Spin += applied / wheel.Inertia;
        return applied;
    }
}
