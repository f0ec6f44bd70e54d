/*
 * Copies the samples once and gives each playing its own reader over that one array, so that a
 * clip can sound many times at once, each from its own position.
 */
namespace Krvl.Engine;

/// <summary>A short mono sound in memory. It never changes, so it may be shared, also in a static field.</summary>
public sealed class SoundClip(ReadOnlySpan<float> samples, int sampleRate)
{
    private readonly float[] samples = samples.ToArray();

    public int SampleRate => sampleRate;
    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => samples.Length / (float)sampleRate;

    internal ISoundFeed Open(bool loops) => new Reader(samples, sampleRate, loops);

    private sealed class Reader(float[] samples, int sampleRate, bool loops) : ISoundFeed
    {
        private int position;

        public int SampleRate => sampleRate;

        public bool TryRead(out Vector2 frame)
        {
            var hasMore = position < samples.Length;
            frame = hasMore ? new(samples[position]) : default;
            TrySkip(1);
            return hasMore;
        }

        public bool TrySkip(int frames)
        {
            position += frames;
            // The remainder keeps the overshoot: of 100 samples, a skip of 5 from 98 gives 103 and
            // lands on 3. An empty clip ends even when looping, as a remainder by zero would
            // throw.
            if (loops && position >= samples.Length && samples.Length > 0)
                position %= samples.Length;
            return position < samples.Length;
        }
    }
}
