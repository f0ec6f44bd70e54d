namespace Krvl.Engine;

/// <summary>One cycle of a tone: from a phase in 0..1 to a level in -1..1.</summary>
public delegate float Waveform(float phase);

/// <summary>The basic tones. The edgy ones are harsh until they are filtered.</summary>
public static class Oscillator
{
    public static readonly Waveform Sine = phase => MathF.Sin(phase * MathF.Tau);
    public static readonly Waveform Triangle = phase => 1 - 4 * MathF.Abs(Scalar.Wrap(phase + 0.25f, 1) - 0.5f);
    public static readonly Waveform Saw = phase => 2 * Scalar.Wrap(phase + 0.5f, 1) - 1;
    public static readonly Waveform Square = Pulse(0.5f);

    /// <summary>High for that share of each cycle; a narrow one is nasal, like a horn.</summary>
    public static Waveform Pulse(float width) => phase => phase < width ? 1 - width : -width;

    /// <summary>Sines at one, two, three, … times the pitch, with these strengths.</summary>
    public static Waveform Harmonics(params float[] strengths) =>
        phase =>
        {
            var sum = 0f;
            for (var i = 0; i < strengths.Length; i++)
                sum += strengths[i] * Sine(phase * (i + 1));
            return sum;
        };
}
