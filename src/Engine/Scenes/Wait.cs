namespace Krvl.Engine;

/// <summary>What a <see cref="Routine"/> waits for before it goes on.</summary>
public readonly struct Wait
{
    /// <summary>Absorbs the rounding of summed frame times, so that a wait ends on the frame that reaches it.</summary>
    private const double Tolerance = 1e-5;

    private readonly Phase phase;
    private readonly long earliestFrame;
    private readonly double gameDeadline;
    private readonly double realDeadline;
    private readonly Func<bool>? condition;

    private Wait(Phase phase, double gameDeadline = 0, double realDeadline = 0, Func<bool>? condition = null)
    {
        this.phase = phase;
        this.gameDeadline = gameDeadline - Tolerance;
        this.realDeadline = realDeadline - Tolerance;
        this.condition = condition;
        earliestFrame = phase == Phase.Frame ? Clock.Frame + 1 : 0;
    }

    public static Wait NextFrame => new(Phase.Frame);
    public static Wait EndOfFrame => new(Phase.FrameEnd);
    public static Wait PhysicsStep => new(Phase.PhysicsStep);

    public static Wait Seconds(double seconds) => new(Phase.Frame, gameDeadline: Clock.Seconds + seconds);

    /// <summary>Goes on while the game is paused.</summary>
    public static Wait RealSeconds(double seconds) => new(Phase.Frame, realDeadline: Clock.RealSeconds + seconds);

    /// <summary>Tests the condition once a frame. If it already holds, the routine does not pause at all.</summary>
    public static Wait Until(Func<bool> condition) => new(Phase.Frame, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    internal bool IsAlreadyOver => condition?.Invoke() ?? false;

    internal bool IsOver(Phase now) =>
        now == phase
        && Clock.Frame >= earliestFrame
        && Clock.Seconds >= gameDeadline
        && Clock.RealSeconds >= realDeadline
        && (condition?.Invoke() ?? true);
}
