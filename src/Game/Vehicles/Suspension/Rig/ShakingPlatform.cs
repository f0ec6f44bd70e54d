namespace Krvl.Game;

/// <summary>A platform that bobs up and down, and settles again when it is stopped.</summary>
public sealed class ShakingPlatform : Component
{
    private Vector3 DownPos;
    private bool GoingUp;

    /// <summary>From 0 at the bottom to 1 at the top.</summary>
    private float phase;

    /// <summary>Strokes a second.</summary>
    public float ShakingSpeed { get; init; } = 1;

    /// <summary>Metres.</summary>
    public float ShakingHeight { get; init; } = 0.3f;

    /// <summary>How far up, 0..1, it starts from.</summary>
    public float PhaseOffset { get; init; }

    public bool Shaking { get; private set; }

    public void StartShaking() => (Shaking, GoingUp, phase) = (true, true, PhaseOffset);

    public void StopShaking() => Shaking = false;

    protected override void OnStarted() => DownPos = Owner.Position;

    protected override void OnFrame()
    {
        phase = Scalar.Approach(phase, Shaking && GoingUp ? 1 : 0, Clock.Delta * ShakingSpeed);
        if (phase is 0 or 1)
            GoingUp = phase == 0;
        Owner.Position = DownPos + Vectors.Up * ShakingHeight * Scalar.Saturate(phase);
    }
}
