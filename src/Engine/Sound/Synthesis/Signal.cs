namespace Krvl.Engine;

/// <summary>
/// A sound being made. Each step gives a new signal, and the same steps always give the same sound.
/// <code>
/// var knock = Signal.Tone(0.1f, 900).Shaped(Envelope.Strike(0.001f, 0.015f)).ToClip(0.3f);
/// var idle = (Signal.Tone(2.2f, 40, Oscillator.Saw) + Signal.Noise(2.2f) * 0.3f).LowPass(400).ToLoop(0.6f, overlap: 0.2f);
/// </code>
/// </summary>
public sealed class Signal
{
    public const int SampleRate = Mixer.SampleRate;

    /// <summary>A clip's two ends are faded over this many seconds, so that neither clicks.</summary>
    private const float EdgeFade = 0.002f;

    private readonly float[] samples;

    private Signal(float[] samples) => this.samples = samples;

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>Any level as a function of time.</summary>
    public static Signal Of(float seconds, Contour level) => Make(Count(seconds), i => level(i / (float)SampleRate));

    public static Signal Silence(float seconds) => new(new float[Count(seconds)]);

    /// <summary>A steady tone; a sine unless told otherwise.</summary>
    public static Signal Tone(float seconds, float hertz, Waveform? waveform = null) =>
        Tone(seconds, _ => hertz, waveform);

    /// <summary>A tone whose pitch moves: a siren, a starter, a falling thud.</summary>
    public static Signal Tone(float seconds, Contour hertz, Waveform? waveform = null)
    {
        var phase = 0.0;
        return Of(seconds, time =>
        {
            var level = (waveform ?? Oscillator.Sine)((float)phase);
            phase = (phase + hertz(time) / (double)SampleRate) % 1;
            return level;
        });
    }

    /// <summary>White noise. Low-passed it is wind, rumble or water.</summary>
    public static Signal Noise(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Make(Count(seconds), _ => random.NextSingle() * 2 - 1);
    }

    /// <summary>Both at once, as long as the longer.</summary>
    public static Signal operator +(Signal first, Signal second) => first.With(second, at: 0);

    public static Signal operator *(Signal signal, float gain) => signal.Shaped(_ => gain);

    /// <summary>Adds another signal that begins <paramref name="at"/> seconds in.</summary>
    public Signal With(Signal other, float at)
    {
        var offset = Count(at);
        var sum = new float[Math.Max(samples.Length, offset + other.samples.Length)];
        samples.CopyTo(sum, 0);
        for (var i = 0; i < other.samples.Length; i++)
            sum[offset + i] += other.samples[i];
        return new(sum);
    }

    public Signal Shaped(Contour envelope) => Make(samples.Length, i => samples[i] * envelope(i / (float)SampleRate));

    public Signal LowPass(float hertz, float resonance = 0.7f) => new(Biquad.LowPass(hertz, resonance).Apply(samples));

    public Signal HighPass(float hertz, float resonance = 0.7f) =>
        new(Biquad.HighPass(hertz, resonance).Apply(samples));

    public Signal BandPass(float hertz, float resonance = 2) => new(Biquad.BandPass(hertz, resonance).Apply(samples));

    /// <summary>Rounds off the peaks, which adds growl: a drive of 1 is mild and 5 is fierce.</summary>
    public Signal Overdriven(float drive) => Make(samples.Length, i => MathF.Tanh(samples[i] * drive));

    /// <summary>Feeds the sound back after a delay: a pipe if that is short, an echo if it is long. The length stays.</summary>
    public Signal Echoed(float delay, float feedback)
    {
        var echoed = samples.ToArray();
        for (int gap = Math.Max(Count(delay), 1), i = gap; i < echoed.Length; i++)
            echoed[i] += echoed[i - gap] * feedback;
        return new(echoed);
    }

    /// <summary>A clip to play once, whose loudest sample is <paramref name="peak"/>.</summary>
    public SoundClip ToClip(float peak = 0.8f) =>
        Shaped(time => Scalar.Saturate(MathF.Min(time, Seconds - time) / EdgeFade)).Normalised(peak);

    /// <summary>
    /// A clip with no seam: the last <paramref name="overlap"/> seconds are cut off and blended into the start. Tones
    /// blend best when what remains holds a whole number of their cycles.
    /// </summary>
    public SoundClip ToLoop(float peak = 0.8f, float overlap = 0.1f)
    {
        var blended = Math.Min(Count(overlap), samples.Length / 2);
        var length = samples.Length - blended;
        var likeness = Likeness(samples.AsSpan(0, blended), samples.AsSpan(length));
        return Make(length, i => i < blended ? Blend(samples[length + i], samples[i], i / (float)blended) : samples[i])
            .Normalised(peak);

        // Unrelated sounds cancel in part when blended and like ones don't; dividing by this keeps both level.
        float Blend(float tail, float head, float share) =>
            Scalar.Mix(tail, head, share) / MathF.Sqrt(1 - 2 * share * (1 - share) * (1 - likeness));
    }

    /// <summary>From 0 for unrelated sounds to 1 for the same one.</summary>
    private static float Likeness(ReadOnlySpan<float> first, ReadOnlySpan<float> second)
    {
        var (shared, energy) = (0f, float.Epsilon);
        for (var i = 0; i < first.Length; i++)
            (shared, energy) = (
                shared + 2 * first[i] * second[i],
                energy + first[i] * first[i] + second[i] * second[i]
            );
        return Scalar.Saturate(shared / energy);
    }

    private SoundClip Normalised(float peak)
    {
        var loudest = samples.Aggregate(0f, (most, sample) => MathF.Max(most, MathF.Abs(sample)));
        return new((this * (loudest > 0 ? peak / loudest : 0)).samples, SampleRate);
    }

    private static int Count(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static Signal Make(int count, Func<int, float> sample)
    {
        var made = new float[count];
        for (var i = 0; i < count; i++)
            made[i] = sample(i);
        return new(made);
    }
}
