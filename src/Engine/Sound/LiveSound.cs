namespace Krvl.Engine;

/// <summary>
/// Mono sound that is written while it plays, such as a voice from the network. It never ends: when it runs dry it is
/// silent until <paramref name="cushionSeconds"/> have gathered again. Safe from any thread.
/// </summary>
public sealed class LiveSound(int sampleRate = Mixer.SampleRate, float cushionSeconds = 0.06f) : ISoundFeed
{
    /// <summary>Beyond this backlog the oldest sound is dropped, so that a stall leaves no lasting delay.</summary>
    private const float LongestBacklogSeconds = 0.5f;

    private readonly Queue<float> samples = new();
    private readonly int cushion = (int)(cushionSeconds * sampleRate);
    private bool isFlowing;
    private int waited;

    public int SampleRate => sampleRate;

    public void Write(ReadOnlySpan<float> mono)
    {
        lock (samples)
        {
            foreach (var sample in mono)
                samples.Enqueue(float.IsFinite(sample) ? Math.Clamp(sample, -1, 1) : 0);
            Drop(samples.Count - cushion - (int)(LongestBacklogSeconds * sampleRate));
        }
    }

    public bool TryRead(out Vector2 frame)
    {
        lock (samples)
        {
            // A last scrap that is shorter than the cushion plays too, once it has waited that long.
            waited = samples.Count > 0 && !isFlowing ? waited + 1 : 0;
            isFlowing = samples.Count > 0 && (isFlowing || samples.Count >= cushion || waited >= cushion);
            frame = isFlowing ? new(samples.Dequeue()) : default;
        }
        return true;
    }

    public bool TrySkip(int frames)
    {
        lock (samples)
            Drop(frames);
        return true;
    }

    private void Drop(int count)
    {
        while (count-- > 0 && samples.TryDequeue(out _)) { }
    }
}
