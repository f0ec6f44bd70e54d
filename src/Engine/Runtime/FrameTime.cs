namespace Krvl.Engine;

/// <summary>The state behind <see cref="Clock"/>.</summary>
internal sealed class FrameTime
{
    /// <summary>After a stall the game skips time rather than running ever more physics steps to catch up.</summary>
    private const float LongestFrame = 0.25f;

    /// <summary>Absorbs rounding, so that frames of exactly one step each run exactly one.</summary>
    private const double StepTolerance = 1e-7;

    private double unsimulated;
    private float frameSeconds;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public double Seconds { get; private set; }
    public double RealSeconds { get; private set; }
    public float RealDelta { get; private set; }
    public bool InPhysicsStep { get; private set; }
    public float Delta => InPhysicsStep ? Clock.PhysicsStep : frameSeconds;
    public float StepFraction => Scalar.Saturate((float)(unsimulated / Clock.PhysicsStep));

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        RealSeconds += seconds;
        frameSeconds = MathF.Min(seconds, LongestFrame) * Scale;
        Seconds += frameSeconds;
        unsimulated += frameSeconds;
    }

    public bool TryBeginPhysicsStep()
    {
        InPhysicsStep = unsimulated + StepTolerance >= Clock.PhysicsStep;
        if (InPhysicsStep)
            unsimulated -= Clock.PhysicsStep;
        return InPhysicsStep;
    }
}
