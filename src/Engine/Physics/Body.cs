using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Krvl.Engine;

/// <summary>
/// Gives its object mass and lets the physics move it. During a physics step the object is at the simulated pose; for
/// the rest of the frame it is between the last two, for smooth drawing. Moving the object by hand teleports a free
/// body, and steers a kinematic one. Bodies may nest, as a trailer does in its truck, and then never collide with each
/// other. Forces are in the world's frame and act on the coming step only.
/// </summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body that moves farther in one step, in metres, has jumped and sweeps nothing along.</summary>
    private const float LongestStride = 2;

    /// <summary>Radians a second; the solver is not to be trusted beyond it.</summary>
    private const float FastestSpin = 25;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 force;
    private Vector3 torque;
    private Vector3 inertiaPerKilogram = new(1 / 6f);
    private Bounds localBounds;

    public Body() => Motion = new(this);

    /// <summary>Raised after the step in which one of the body's colliders began to touch another.</summary>
    public event Action<Impact>? Struck;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
            Weigh();
        }
    } = 1;

    /// <summary>In the object's own frame.</summary>
    public Vector3 CentreOfMass
    {
        get;
        set
        {
            field = value;
            if (Rigid is null)
                return;
            PlaceRigid(Motion.Now);
            RefitColliders();
        }
    }

    /// <summary>A kinematic body goes where its object is put, pushes others, and is moved by nothing.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (Rigid is null)
                return;
            Rigid.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Halt();
        }
    }

    public bool FeelsGravity { get; set; } = true;

    /// <summary>The share of its velocity that the body loses in a second, whatever its mass.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public float Friction { get; init; } = 0.5f;

    /// <summary>The inertia as a share of an even box's: below 1 for what is heaviest in its middle.</summary>
    public float InertiaShare { get; init; } = 1;

    /// <summary>From 0 (dead) to 1.</summary>
    public float Bounce { get; init; }

    /// <summary>Of the centre of mass, in metres a second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            Wake();
        }
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            Wake();
        }
    }

    /// <summary>The velocity in the body's own frame: Z is its forward speed.</summary>
    public Vector3 LocalVelocity => Pose.Rotation.Inverse().Rotate(velocity);

    /// <summary>The simulated pose, which is up to one step ahead of the drawn one.</summary>
    public Pose Pose => Rigid is null ? Pose.Of(Owner) : Motion.Now;

    internal RigidBody? Rigid { get; private set; }
    internal BodyMotion Motion { get; }
    internal List<Collider> Colliders { get; } = [];
    internal WheelSet Wheels { get; } = new();

    /// <summary>The body that this one is nested in at the top, or itself.</summary>
    internal Body Outermost { get; private set; } = null!;

    /// <summary>Around the colliders, in the world, as of the last step.</summary>
    internal Bounds Bounds { get; private set; }

    internal bool IsFree => !Kinematic && Rigid is { IsActive: true };

    private Vector3 Centre => Pose.ToWorld(CentreOfMass);

    public Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - Centre);

    /// <summary>A force, in newtons, on the centre of mass.</summary>
    public void Push(Vector3 newtons)
    {
        force += newtons;
        Wake();
    }

    public void Push(Vector3 newtons, Vector3 point)
    {
        Push(newtons);
        Twist(Vector3.Cross(point - Centre, newtons));
    }

    /// <summary>An acceleration, whatever the mass.</summary>
    public void Accelerate(Vector3 acceleration) => Push(acceleration * Mass);

    /// <summary>An impulse, in newton seconds.</summary>
    public void Kick(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>A torque, in newton metres.</summary>
    public void Twist(Vector3 newtonMetres)
    {
        torque += newtonMetres;
        Wake();
    }

    /// <summary>An angular acceleration, in radians a second squared, whatever the inertia.</summary>
    public void AccelerateTurn(Vector3 acceleration) =>
        Twist(Pose.Rotation.Rotate(Pose.Rotation.Inverse().Rotate(acceleration) * inertiaPerKilogram * Mass));

    /// <summary>Stops the body, the bodies nested in it and all their wheels.</summary>
    public void Stop()
    {
        foreach (var body in Owner.AllBelow<Body>())
            body.Halt();
    }

    /// <summary>Jumps to a pose and stands still there, with the bodies nested in this one.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        new Pose(position, rotation).ApplyTo(Owner);
        foreach (var body in Owner.AllBelow<Body>().Where(body => body.Rigid is not null))
            body.Motion.JumpTo(Pose.Of(body.Owner));
        Stop();
    }

    /// <summary>
    /// Shifts the body a little over the coming step, keeping its velocity and contacts: the way to pull a simulated
    /// copy toward a pose that was streamed.
    /// </summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (Rigid is null)
            new Pose(position, rotation).ApplyTo(Owner);
        else
            Motion.GlideTo(new(position, Quaternion.Normalize(rotation)));
    }

    internal void Report(Impact impact) => Struck?.Invoke(impact);

    internal void Wake() => Rigid?.SetActivationState(true);

    /// <summary>From an object's frame to this body's, whose origin is the centre of mass.</summary>
    internal Matrix4x4 PlacementOf(SceneObject part)
    {
        var placement = Matrix4x4.Identity;
        for (; part != Owner; part = part.Parent!)
            placement *=
                Matrix4x4.CreateScale(part.LocalScale) * new Pose(part.LocalPosition, part.LocalRotation).Matrix;
        return placement * Matrix4x4.CreateScale(Owner.LocalScale) * Matrix4x4.CreateTranslation(-CentreOfMass);
    }

    internal void Add(Collider collider)
    {
        Colliders.Add(collider);
        Measure();
    }

    internal void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Measure();
    }

    /// <summary>Puts the solver's body at a pose, dropping its contacts.</summary>
    internal void PlaceRigid(Pose pose)
    {
        Rigid!.Position = pose.ToWorld(CentreOfMass);
        Rigid.Orientation = pose.Rotation;
        Wheels.LoseContact();
        UpdateBounds();
        Wake();
    }

    internal void BeginStep()
    {
        if (Kinematic)
            AimAt(Motion.Now);
        else if (Wheels.Count > 0)
            Wake();
        Rigid!.Data.Velocity = velocity;
        Rigid.Data.AngularVelocity = angularVelocity;
    }

    /// <summary>Applies gravity, forces and drag here, since the wheels must see them before the solver runs.</summary>
    internal void ApplyForces(float seconds)
    {
        ref var data = ref Rigid!.Data;
        Quaternion rotation = data.Orientation;
        var acceleration = force / Mass + (FeelsGravity ? Physics.Gravity : default);
        var angularAcceleration = rotation.Rotate(rotation.Inverse().Rotate(torque) / (inertiaPerKilogram * Mass));
        data.Velocity = ((Vector3)data.Velocity + acceleration * seconds) * Kept(Drag);
        var spin = ((Vector3)data.AngularVelocity + angularAcceleration * seconds) * Kept(AngularDrag);
        data.AngularVelocity = spin.LimitedTo(FastestSpin);

        float Kept(float drag) => MathF.Max(0, 1 - drag * seconds);
    }

    internal void EndStep()
    {
        (force, torque) = (default, default);
        if (IsFree)
        {
            (velocity, angularVelocity) = (Rigid!.Velocity, Rigid.AngularVelocity);
            Quaternion rotation = Rigid.Orientation;
            Motion.Now = new((Vector3)Rigid.Position - rotation.Rotate(CentreOfMass), rotation);
        }
        else if (!Kinematic)
            (velocity, angularVelocity) = (default, default);
        UpdateBounds();
    }

    protected override void OnActivated()
    {
        var world = PhysicsWorld.Current;
        Outermost = Owner.Parent?.Above<Body>()?.Outermost ?? this;
        Rigid = world.Solver.CreateRigidBody();
        Rigid.MotionType = Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        (Rigid.Friction, Rigid.Restitution) = (Friction, Bounce);
        Rigid.Damping = (0, 0);
        Rigid.DeactivationThreshold = (0.02f, 0.02f);
        Rigid.BeginCollide += world.Impacts.Add;
        Motion.Begin();
        world.Add(this);
        Weigh();
        RefitColliders();
    }

    protected override void OnDeactivated()
    {
        while (Colliders is [.., var last])
            last.Release();
        PhysicsWorld.Current.Bodies.Remove(this);
        PhysicsWorld.Current.Solver.Remove(Rigid!);
        Rigid = null;
        Halt();
    }

    private void Halt()
    {
        (Velocity, AngularVelocity) = (default, default);
        Wheels.Stop();
    }

    private void RefitColliders()
    {
        foreach (var collider in Owner.AllBelow<Collider>().Where(collider => collider.Owner.Above<Body>() == this))
            collider.Refit();
    }

    /// <summary>Gives a kinematic body the velocity that takes it to a pose in one step, so that it carries its load.</summary>
    private void AimAt(Pose goal)
    {
        var stride = goal.ToWorld(CentreOfMass) - (Vector3)Rigid!.Position;
        var turn = goal.Rotation * ((Quaternion)Rigid.Orientation).Inverse();
        var angle = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
        (velocity, angularVelocity) = (default, default);
        var rate = Motion.FollowShare / Clock.PhysicsStep;
        if (stride.Length() * Motion.FollowShare > LongestStride)
            PlaceRigid(goal);
        else if (stride.Length() + angle.Length() > 1e-4f)
            (Velocity, AngularVelocity) = (stride * rate, angle * rate);
    }

    /// <summary>Takes the inertia to be that of an even box around all the colliders.</summary>
    private void Measure()
    {
        var pieces = Colliders.SelectMany(collider => collider.Pieces).Select(piece => piece.LocalBounds);
        localBounds = pieces.DefaultIfEmpty(new Bounds().Grown(0.5f)).Aggregate((all, next) => all.Including(next));
        var square = Vector3.Max(localBounds.Size * localBounds.Size, new(0.01f));
        inertiaPerKilogram =
            new Vector3(square.Y + square.Z, square.X + square.Z, square.X + square.Y) * InertiaShare / 12;
        Weigh();
        UpdateBounds();
    }

    private void Weigh()
    {
        Rigid?.SetMassInertia(JSymmetricMatrix.CreateScale(Vector3.One / (inertiaPerKilogram * Mass)), 1 / Mass, true);
        Wake();
    }

    private void UpdateBounds() =>
        Bounds = localBounds.Transformed(new Pose(Rigid!.Position, Rigid.Orientation).Matrix);
}
