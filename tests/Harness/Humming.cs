/*
 * Synthesises a steady sine tone at the pace of real time: Start marks the present sample, and
 * TryRead hands out those that have since come due.
 */
namespace Krvl.Harness;

/// <summary>A microphone into which somebody hums one note.</summary>
public sealed class Humming : IMicrophone
{
    public const float Pitch = 300;
    public const float Loudness = 0.3f;

    /// <summary>
    /// Next sample to hand out; carrying it across reads keeps the wave unbroken.
    /// </summary>
    private long position;

    public bool IsRecording { get; private set; }

    private static long Now => (long)(Clock.RealSeconds * Mixer.SampleRate);

    public bool Start()
    {
        position = Now;
        return IsRecording = true;
    }

    public void Stop() => IsRecording = false;

    public bool TryRead(Span<float> samples)
    {
        // Until the whole block is due, nothing is written or consumed.
        if (position + samples.Length > Now)
            return false;
        foreach (ref var sample in samples)
            sample = Loudness * (float)Math.Sin(Math.Tau * Pitch * position++ / Mixer.SampleRate);
        return true;
    }
}
