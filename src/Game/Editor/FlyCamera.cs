namespace Krvl.Game;

/// <summary>
/// The editor's eye: it flies by the keys or the left stick, looks about while the right mouse button is held or by
/// the right stick, climbs and sinks by Q and E or the triggers, and the wheel pushes it along its view. It goes faster
/// the higher it is, so that a large map is crossed as quickly as a small one, and never into the ground.
/// </summary>
public sealed class FlyCamera : Component
{
    /// <summary>Metres a second at the ground; each metre of height adds a tenth of a metre a second.</summary>
    private const float Speed = 14,
        SpeedPerHeight = 0.9f;

    private const float FastFactor = 3;

    /// <summary>Degrees for each pixel dragged, and a second of a fully pushed stick.</summary>
    private const float DegreesPerPixel = 0.22f,
        StickDegrees = 120;

    /// <summary>The share of the height above the ground that one notch of the wheel moves.</summary>
    private const float NotchShare = 0.12f;

    private const float LowestPitch = -89,
        HighestPitch = 89,
        Clearance = 1.5f;

    private readonly InputState input = InputState.Current;

    public float Yaw { get; set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; set; } = 35;

    /// <summary>Places the eye, looking down at a point from a distance and a direction of its yaw.</summary>
    public void LookAt(Vector3 point, float distance, float yaw = 0, float pitch = 40)
    {
        (Yaw, Pitch) = (yaw, pitch);
        Turn();
        Owner.Position = point - Owner.Forward * distance;
    }

    protected override void OnStarted() => Turn();

    protected override void OnFrame()
    {
        var typing = WidgetTree.Current.HasModal;
        Look(typing);
        if (!typing)
            Fly();
        KeepAboveGround();
    }

    private void Look(bool typing)
    {
        var turn = Vector2.Zero;
        if (input.IsHeld(Key.MouseRight))
            turn += input.MouseMovement * DegreesPerPixel * new Vector2(1, -1);
        if (!typing)
            turn += new Vector2(input.Pad(PadAxis.RightX), -input.Pad(PadAxis.RightY)) * StickDegrees * Clock.RealDelta;
        if (turn == Vector2.Zero)
            return;
        Yaw = Scalar.Wrap(Yaw + turn.X, 360);
        Pitch = Math.Clamp(Pitch + turn.Y, LowestPitch, HighestPitch);
        Turn();
    }

    private void Fly()
    {
        var ahead = Rotations.Yaw(Yaw).Rotate(Vectors.Forward);
        var side = Rotations.Yaw(Yaw).Rotate(Vectors.Right);
        var forward = Axis(Key.W, Key.S) + Axis(Key.Up, Key.Down) + input.Pad(PadAxis.LeftY);
        var sideways = Axis(Key.D, Key.A) + Axis(Key.Right, Key.Left) + input.Pad(PadAxis.LeftX);
        var upward = Axis(Key.E, Key.Q) + input.Pad(PadAxis.RightTrigger) - input.Pad(PadAxis.LeftTrigger);
        // With Ctrl the keys are commands (Ctrl S saves, Ctrl D duplicates) and the wheel sizes the brush: none flies.
        if (input.IsHeld(Key.Control))
            return;
        var height = HeightAboveGround();
        var speed = (Speed + height * SpeedPerHeight) * (input.IsHeld(Key.Shift) ? FastFactor : 1);
        var move =
            ahead * Math.Clamp(forward, -1, 1)
            + side * Math.Clamp(sideways, -1, 1)
            + Vectors.Up * Math.Clamp(upward, -1, 1);
        Owner.Position += move * speed * Clock.RealDelta;
        if (!WidgetTree.Current.HasMouse && input.WheelNotches != 0)
            Owner.Position += Owner.Forward * input.WheelNotches * MathF.Max(height, 4) * NotchShare;
    }

    private float Axis(Key positive, Key negative) =>
        (input.IsHeld(positive) ? 1 : 0) - (input.IsHeld(negative) ? 1 : 0);

    private float HeightAboveGround() =>
        Terrain.At(Owner.Position) is { } ground
            ? MathF.Max(Owner.Position.Y - ground.HeightAt(Owner.Position), 0)
            : 20;

    private void KeepAboveGround()
    {
        if (Terrain.At(Owner.Position) is { } ground)
            Owner.Position = Owner.Position.WithY(
                MathF.Max(Owner.Position.Y, ground.HeightAt(Owner.Position) + Clearance)
            );
    }

    private void Turn() => Owner.Rotation = Rotations.Euler(Pitch, Yaw, 0);
}
