namespace Krvl.Engine;

/// <summary>The current application's time. All spans are in seconds.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Game time covered by this tick: the frame's, or <see cref="PhysicsStep"/> inside a step.</summary>
    public static float Delta => Time.Delta;

    /// <summary>Game time since the start.</summary>
    public static double Seconds => Time.Seconds;

    /// <summary>Real time covered by this frame, whatever the <see cref="Scale"/>.</summary>
    public static float RealDelta => Time.RealDelta;

    public static double RealSeconds => Time.RealSeconds;
    public static long Frame => Time.Frame;
    public static bool InPhysicsStep => Time.InPhysicsStep;

    /// <summary>How far this frame lies from the last physics step toward the next, 0..1.</summary>
    public static float StepFraction => Time.StepFraction;

    /// <summary>Game seconds for each real second; 0 pauses.</summary>
    public static float Scale
    {
        get => Time.Scale;
        set => Time.Scale = MathF.Max(value, 0);
    }

    public static DateTime UtcNow => Application.Current.Options.Time.GetUtcNow().UtcDateTime;

    /// <summary>The date and time in the player's own zone.</summary>
    public static DateTime Now => Application.Current.Options.Time.GetLocalNow().DateTime;

    private static FrameTime Time => Application.Current.Time;
}
