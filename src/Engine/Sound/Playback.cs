namespace Krvl.Engine;

/// <summary>
/// One sound while it plays. The game sets where volume and pitch should be, and the mixer glides there sample by
/// sample, so changes made once a frame never click.
/// </summary>
public sealed class Playback
{
    private const float HighestPitch = 8;
    private const float Inaudible = 1e-4f;

    /// <summary>The share of the way to a target that one sample covers: about two thirds of it in 20 ms.</summary>
    private const float Glide = 1 / (0.02f * Mixer.SampleRate);

    private readonly ISoundFeed feed;
    private volatile bool isStopping;
    private volatile bool hasEnded;

    // Touched only under the mixer's lock.
    private bool hasBegun;
    private Vector2 gain;
    private float speed;
    private Vector2 earlier;
    private Vector2 later;
    private double between = 1;

    internal Playback(ISoundFeed feed, SoundGroup group) => (this.feed, Group) = (feed, group);

    public SoundGroup Group { get; }
    public float Volume { get; set; } = 1;

    /// <summary>Speed of playing: 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan { get; set; }

    public bool IsPaused { get; set; }

    /// <summary>True, also while paused, until the sound ends or is stopped.</summary>
    public bool IsPlaying => !isStopping && !hasEnded;

    internal bool HasEnded => hasEnded;

    /// <summary>Feed frames for each output frame.</summary>
    private float TargetSpeed => Within(Pitch, 0, HighestPitch) * feed.SampleRate / Mixer.SampleRate;

    /// <summary>Fades out within a few hundredths of a second.</summary>
    public void Stop() => isStopping = true;

    internal void AddTo(Span<Vector2> output, float groupVolume)
    {
        var (targetGain, targetSpeed) = (TargetGain(groupVolume), TargetSpeed);
        if (!hasBegun)
            (hasBegun, gain, speed) = (true, targetGain, targetSpeed);
        if (Vector2.Max(gain, targetGain).Length() < Inaudible)
        {
            Skip(output.Length);
            return;
        }
        foreach (ref var frame in output)
        {
            for (; between >= 1; between--)
            {
                earlier = later;
                if (!feed.TryRead(out later))
                {
                    hasEnded = true;
                    return;
                }
            }
            frame += Vector2.Lerp(earlier, later, (float)between) * gain;
            between += speed;
            gain += (targetGain - gain) * Glide;
            speed += (targetSpeed - speed) * Glide;
        }
    }

    /// <summary>Lets the time of so many output frames pass without making them.</summary>
    internal void Skip(int frames)
    {
        speed = TargetSpeed;
        hasEnded = isStopping || (!IsPaused && !feed.TrySkip((int)(frames * speed)));
    }

    private Vector2 TargetGain(float groupVolume)
    {
        if (isStopping || IsPaused)
            return Vector2.Zero;
        var pan = Within(Pan, -1, 1);
        var sides = Vector2.SquareRoot(new(1 - pan, 1 + pan));
        return sides * Within(Volume * groupVolume, 0, 4);
    }

    /// <summary>One value that is not a number would otherwise silence the whole mix for good.</summary>
    private static float Within(float value, float min, float max) =>
        float.IsNaN(value) ? 0 : Math.Clamp(value, min, max);
}
