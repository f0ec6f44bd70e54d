namespace Krvl.Game;

/// <summary>
/// The drive controller of every car, the player's own and the copies of others'. Each physics step it turns
/// <see cref="gaz"/> and <see cref="rules"/> into torques, brakes and steering, by axles, tracks or screws.
/// </summary>
public sealed class OffroadCarController : TickBehaviour
{
    public const float KilometresAnHour = 3.6f;

    /// <summary>Applied once to the designed <see cref="MaxSpeed"/>, <see cref="MotorPower"/> and <see cref="max_rmp"/>.</summary>
    public const float SpeedScale = 1.35f,
        PowerScale = 0.75f,
        RpmScale = 1.5f;

    /// <summary>Seconds of throttle in which one axle burns <see cref="Rashod"/>.</summary>
    public const float BurnPeriod = 16;

    /// <summary>Throttle, from -1 (full reverse) to 1.</summary>
    public float gaz;

    /// <summary>Steering, from -1 (left) to 1.</summary>
    public float rules;

    /// <summary>The hand brake.</summary>
    public bool ruchnik;

    /// <summary>Every axle is driven.</summary>
    public bool awd;

    /// <summary>The player steers with buttons rather than a wheel or tilt.</summary>
    public bool buttons = true;

    /// <summary>On a player's map, where no fuel is burned.</summary>
    public bool mod;

    /// <summary>The axles, front to back.</summary>
    public Offroad_Wheel[] Wheels = [];

    /// <summary>Newton metres at each driven wheel, from a standstill.</summary>
    public int MotorPower,
        MotorPowerLow;

    /// <summary>Where the torque has faded out: metres a second on axles, km/h on tracks and screws.</summary>
    public int MaxSpeed,
        MaxSpeedLow;

    /// <summary>Wheel revolutions a minute beyond which a wheel is braked.</summary>
    public int max_rmp = 200;

    /// <summary>Degrees at full lock.</summary>
    public int SteeringAngle;

    /// <summary>Newtons along the car's up for each (m/s)² of speed.</summary>
    public int downForce = -75;

    public bool activeAntiRollBars;
    public float antiRoll = 50_000;
    public SceneObject? CenterOfMass;
    public bool canChangeHeight = true;

    /// <summary>The capacity of the fuel tank.</summary>
    public float Vmestimost = 60;

    /// <summary>The rate of fuel consumption.</summary>
    public float Rashod = 1;

    /// <summary>The fuel left.</summary>
    public float Seichas_benzina;

    /// <summary>The car is amphibious.</summary>
    public bool Tank;

    /// <summary>The car is in water, whose surface is at <see cref="Y_Water"/>.</summary>
    public bool Swim;

    public float Y_Water;

    /// <summary>How the car floats and paddles, if it is amphibious.</summary>
    public Swimmer Swimmer = new();

    /// <summary>The air intake: under water, it drowns the engine.</summary>
    public SceneObject? floodPoint;

    public TankController? tankController;
    public AugerController? augerController;
    public RotateBody? rotateBody;

    /// <summary>The steering wheel in the cab.</summary>
    public SteeringWheel? rule;

    /// <summary>The car's base.</summary>
    public SceneObject? MySpawn;

    /// <summary>What only the player's own car needs.</summary>
    public SceneObject[] destroys = [];

    public MeshView[] glassMesh = [];

    /// <summary>The emitters of mud spray.</summary>
    public List<ParticleEmitter> dirts = [];

    private readonly SavedPoses saved = new();
    private AxleDrive axles = null!;
    private int speed_obchn;
    private int PowerObichn;
    private bool _garageFixPos;
    private float smoothedRpm;

    /// <summary>Raised just before the car is put somewhere else: whatever ties it must let go.</summary>
    public event Action? Teleporting;

    /// <summary>Raised once the car stands where it was put.</summary>
    public event Action? Teleported;

    /// <summary>Raised when the car is sent back to its base or a checkpoint, which costs it its cargo.</summary>
    public event Action? ReturningToBase;

    public event Action? BurntInLava;

    /// <summary>Raised on the player's own car with whether the warning should show.</summary>
    public event Action<bool>? UnderwaterWarningSet;

    /// <summary>The local player's car.</summary>
    public static OffroadCarController? instanse => Shared<OffroadCarController>.Value;

    public Body m_rigidbody { get; private set; } = null!;
    public RoomView? pv { get; private set; }

    /// <summary>A car outside any room is the player's own too.</summary>
    public bool IsOwn => pv?.IsOurs ?? true;

    public bool TankWithTruck => tankController is not null;
    public bool augerIsTrue => augerController is not null;

    /// <summary>The unit of brake torque: the mass of the empty car.</summary>
    public int BrakingTorque { get; private set; }

    /// <summary>Km/h.</summary>
    public float speed { get; private set; }

    /// <summary>The smoothed mean rpm of the driven wheels.</summary>
    public int all_rpm => (int)smoothedRpm;

    /// <summary>The steering in degrees. It stays 0 on tracks and screws.</summary>
    public float rules_now { get; internal set; }

    /// <summary>The steering as it acts: <see cref="rules"/>, but on tracks and screws scaled up from the buttons' nudge.</summary>
    public float Turn => Skids?.Turn ?? rules;

    /// <summary>The thrust while swimming, in newtons.</summary>
    public float moveForwardSpeed
    {
        get => Swimmer.moveForwardSpeed;
        set => Swimmer = Swimmer with { moveForwardSpeed = value };
    }

    public bool Low_speed { get; private set; }
    public bool isDifferentialLocked { get; private set; }

    /// <summary>The car seems stuck, so a return to a saved position is on offer.</summary>
    public bool canBackPos => saved.IsStuck;

    public bool HasSavedPosition => saved.Oldest is not null;

    /// <summary>Seconds since the car last got anywhere.</summary>
    public float timerWithoutChangePos => saved.SecondsInPlace;

    /// <summary>Every wheel of the car itself, without its trailers'.</summary>
    public Wheel[] AllWheels { get; private set; } = [];

    internal IceRule Ice { get; private set; } = null!;

    /// <summary>The steering while swimming.</summary>
    internal float Rudder => Skids is { } skids ? skids.Turn * SkidDrive.ButtonShare : rules;

    private SkidDrive? Skids => (SkidDrive?)tankController ?? augerController;

    /// <summary>Switches low range on or off.</summary>
    public void Low_speed_on()
    {
        Low_speed = !Low_speed;
        (MaxSpeed, MotorPower) = Low_speed ? (MaxSpeedLow, MotorPowerLow) : (speed_obchn, PowerObichn);
    }

    public void ToggleDifferentialLock() => isDifferentialLocked = !isDifferentialLocked;

    /// <summary>Returns the car to its base, or to a checkpoint: unhooked, unloaded and with at least half a tank.</summary>
    public void NaBazu(Vector3 pos_, Quaternion rot, bool checkpoint)
    {
        ReturningToBase?.Invoke();
        Relocate(
            checkpoint ? new Pose(pos_, rot)
            : MySpawn is null ? null
            : Pose.Of(MySpawn)
        );
        Seichas_benzina = MathF.Max(Seichas_benzina, Vmestimost / 2);
        saved.Clear();
    }

    /// <summary>Returns the car to where it was a while ago, unhooked but with its cargo.</summary>
    public void BackToFirstPos() => Relocate(saved.Oldest);

    /// <summary>Freezes the player's own car until it is returned somewhere.</summary>
    public void DeathFromLava()
    {
        const float LavaDrag = 5;
        if (!IsOwn)
            return;
        (m_rigidbody.Drag, m_rigidbody.Kinematic, ruchnik) = (LavaDrag, true, true);
        BurntInLava?.Invoke();
    }

    /// <summary>Bogs the car down until it is returned somewhere, and shows or hides its driver's warning.</summary>
    public void SetUnderwaterWarning(bool isActive)
    {
        const float BrakeStrength = 20;
        const float WaterDrag = 20;
        foreach (var wheel in AllWheels)
            wheel.Brake = BrakeStrength * BrakingTorque;
        m_rigidbody.Drag = WaterDrag;
        WarnOfWater(isActive);
    }

    /// <summary>The warning alone, which leaves the car free to drift or be towed out.</summary>
    public void WarnOfWater(bool isActive)
    {
        if (IsOwn)
            UnderwaterWarningSet?.Invoke(isActive);
    }

    public void SetTintingColor(Colour glassColor)
    {
        foreach (var window in glassMesh.Where(window => window.Enabled))
            window.Material = window.Material with { Tint = glassColor };
    }

    public void SetTintingColor(float r, float g, float b, float alp) => SetTintingColor(new Colour(r, g, b, alp));

    /// <summary>Sets the height of each axle's wheels; an axle without a value keeps its own.</summary>
    public void SetHeightSuspensionFull(IEnumerable<float> yPos)
    {
        foreach (var (axle, height) in Wheels.Zip(yPos))
            SetHeightSuspensionWheel(axle, height);
    }

    public void SetHeightSuspensionWheel(Offroad_Wheel currentWheel, float yPos)
    {
        // The height may come from another player, and one that is absurd or no number would poison the physics.
        const float FarthestMount = 3;
        if (!(MathF.Abs(yPos) <= FarthestMount))
            return;
        foreach (var wheel in currentWheel.Both)
            wheel.Owner.LocalPosition = wheel.Owner.LocalPosition.WithY(yPos);
    }

    /// <summary>Burns one axle's fuel for one step.</summary>
    internal void Benzin()
    {
        if (gaz == 0 || mod || !IsOwn)
            return;
        if (Seichas_benzina > 0)
            Seichas_benzina -= Clock.PhysicsStep * Rashod / BurnPeriod;
        Seichas_benzina = MathF.Min(Seichas_benzina, Vmestimost);
    }

    internal void SwimCar()
    {
        if (Tank && Swim)
            Swimmer.Swim(m_rigidbody, Y_Water, gaz, Rudder);
    }

    internal void FollowRpm(int meanRpm) => smoothedRpm = Scalar.Mix(smoothedRpm, meanRpm, 2 * Clock.PhysicsStep);

    internal void Idle() => smoothedRpm = 5;

    protected override void OnCreated()
    {
        pv = Owner.Get<RoomView>();
        if (pv is { IsOurs: true })
            Shared<OffroadCarController>.Value = this;
        foreach (var ownOnly in IsOwn ? [] : destroys)
            ownOnly.Destroy();
        MaxSpeed = (int)(MaxSpeed * SpeedScale);
        MotorPower = (int)(MotorPower * PowerScale);
        m_rigidbody = Owner.Get<Body>()!;
        AllWheels = [.. Wheels.SelectMany(axle => axle.Both)];
        axles = new(this);
    }

    protected override void OnStarted()
    {
        (speed_obchn, PowerObichn) = (MaxSpeed, MotorPower);
        max_rmp = (int)(max_rmp * RpmScale);
        Seichas_benzina = Vmestimost;
        Ice = new(Scenes.Current);
        _garageFixPos = Scenes.Current == SceneNames.Garage;
        if (m_rigidbody is null)
        {
            SomethingIsWrong("Assign rigidbody to the car");
            return;
        }
        BrakingTorque = (int)m_rigidbody.Mass;
        if (CenterOfMass is not null)
            m_rigidbody.CentreOfMass = Owner.ToLocal(CenterOfMass.Position);
    }

    protected override void FixedRun()
    {
        if (_garageFixPos)
            m_rigidbody.AngularVelocity = m_rigidbody.AngularVelocity.WithY(0);
        if (activeAntiRollBars)
            AntiRollBars.Apply(m_rigidbody, Wheels, antiRoll);
        speed = m_rigidbody.Velocity.Length() * KilometresAnHour;

        if (Skids is { } skids)
            skids.Step();
        else
            axles.Step();

        SprayMud();
        if (IsOwn && !_garageFixPos)
            saved.Track(m_rigidbody.Pose, isThrottling: gaz != 0);
    }

    private void SprayMud()
    {
        const float MudDrag = 0.124f;
        const int ClodsInAThrow = 12;
        var throwsASecond = m_rigidbody.Drag > MudDrag ? Math.Clamp(all_rpm / 10, 0, 10) : 0;
        foreach (var dirt in dirts)
            dirt.Rate = throwsASecond * ClodsInAThrow;
    }

    /// <summary>Stops and frees the car, at a pose or else where it is.</summary>
    private void Relocate(Pose? pose)
    {
        Teleporting?.Invoke();
        saved.Arrived();
        (m_rigidbody.Drag, m_rigidbody.Kinematic) = (0, false);
        var (position, rotation) = pose ?? m_rigidbody.Pose;
        m_rigidbody.Teleport(position, rotation);
        foreach (var wheel in AllWheels)
            wheel.RestoreStiffness();
        Teleported?.Invoke();
    }

    private void SomethingIsWrong(string WhatExactly)
    {
        Log.Error(WhatExactly);
        Enabled = false;
    }
}
