namespace Krvl.Engine;

/// <summary>
/// A sprung, spinning wheel of the body above it. Its object marks the top of the hub's travel; the hub hangs straight
/// below. Torques and steering hold until they are rewritten, and every setting may change while it drives.
/// </summary>
public sealed class Wheel : Component
{
    /// <summary>The forward and sideways stiffness at which a tyre has its full <see cref="Grip"/>.</summary>
    public const float NormalForwardStiffness = 2,
        NormalSidewaysStiffness = 2.5f;

    private const float RpmPerRadianASecond = 60 / MathF.Tau;

    private Body? body;

    public Wheel() => Tyre = new(this);

    /// <summary>Metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Metres from the top of the suspension to full droop.</summary>
    public float Travel { get; set; } = 0.4f;

    /// <summary>Newtons for each metre of compression.</summary>
    public float Spring { get; set; } = 35_000;

    /// <summary>Newtons for each metre a second of compression.</summary>
    public float Damper { get; set; } = 4_000;

    /// <summary>Of the wheel and its share of the driveline, in kg m².</summary>
    public float Inertia { get; set; } = 25;

    /// <summary>The most force along (Y) and across (X) the tyre, as a share of its load, at normal stiffness.</summary>
    public Vector2 Grip { get; set; } = new(0.8f, 1);

    /// <summary>Scales the forward slip curve: 2 on dry ground, down to 0.1 on ice.</summary>
    public float ForwardStiffness { get; set; } = NormalForwardStiffness;

    /// <summary>Scales the sideways slip curve: 2.5 on dry ground, down to 0.1 on ice.</summary>
    public float SidewaysStiffness { get; set; } = NormalSidewaysStiffness;

    /// <summary>Newton metres; positive drives forward.</summary>
    public float Drive { get; set; }

    /// <summary>Newton metres. A brake stops the wheel and never turns it back.</summary>
    public float Brake { get; set; }

    /// <summary>Degrees; positive turns right.</summary>
    public float Steering { get; set; }

    /// <summary>Revolutions a minute, wheelspin included; negative in reverse.</summary>
    public float Rpm => Tyre.Spin * RpmPerRadianASecond;

    /// <summary>What the wheel stood on in the latest step.</summary>
    public Hit? Ground => Tyre.Ground;

    public bool IsOnGround => Tyre.Ground is not null;

    /// <summary>How far the hub hangs, from 0 (on the bump stop) to 1 (full droop).</summary>
    public float Extension => Scalar.Saturate(Tyre.Drop / Travel);

    /// <summary>Newtons with which the wheel presses on the ground.</summary>
    public float Load => Tyre.Load;

    /// <summary>Metres a second at which the tread slides over the ground.</summary>
    public float Slip => Tyre.Slip;

    /// <summary>Where the wheel is in its object's frame, steered and spun. Outside a physics step it is as smooth as its body.</summary>
    public Pose Hub
    {
        get
        {
            var time = Application.Current.Time;
            var (drop, steering, angle) = Tyre.Between(time.InPhysicsStep ? 1 : time.StepFraction);
            var turn = Quaternion.CreateFromYawPitchRoll(steering * Scalar.DegreesToRadians, angle, 0);
            return new(Vectors.Up * -drop, turn);
        }
    }

    internal Tyre Tyre { get; }

    public void SetStiffness(float forward, float sideways) =>
        (ForwardStiffness, SidewaysStiffness) = (forward, sideways);

    public void RestoreStiffness() => SetStiffness(NormalForwardStiffness, NormalSidewaysStiffness);

    protected override void OnActivated()
    {
        body = Owner.Above<Body>() ?? throw new InvalidOperationException($"{this} has no body above it.");
        Tyre.Rest();
        body.Wheels.Add(Tyre);
    }

    protected override void OnDeactivated() => body?.Wheels.Remove(Tyre);
}
