namespace Krvl.Engine;

/// <summary>Turns the mix down just enough when many sounds add up, and slowly back up, so that it never clips.</summary>
internal sealed class Limiter
{
    /// <summary>Levels up to here pass unchanged; louder ones bend toward 1 and never reach it.</summary>
    private const float Knee = 0.7f;

    /// <summary>What remains of a remembered peak after one sample: about a third after a quarter of a second.</summary>
    private const float Release = 1 - 1 / (0.25f * Mixer.SampleRate);

    private float peak;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            peak = MathF.Max(MathF.Max(level, Knee), peak * Release);
            if (peak > Knee)
                frame *= (1 - (1 - Knee) * (1 - Knee) / (1 - 2 * Knee + peak)) / peak;
        }
    }
}
