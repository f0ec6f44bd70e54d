/*
 * Turns a frequency and a resonance into five coefficients, where low, high and band pass differ
 * only in the numerator they hand to Design, and runs them over a whole signal in Apply.
 */
namespace Krvl.Engine;

/// <summary>A two-pole filter. A resonance of 0.7 is flat; higher ones ring at the frequency.</summary>
internal readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    public static Biquad LowPass(float hertz, float resonance) =>
        Design(hertz, resonance, (cos, _) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2));

    public static Biquad HighPass(float hertz, float resonance) =>
        Design(hertz, resonance, (cos, _) => ((1 + cos) / 2, -1 - cos, (1 + cos) / 2));

    public static Biquad BandPass(float hertz, float resonance) =>
        Design(hertz, resonance, (_, alpha) => (alpha, 0, -alpha));

    public float[] Apply(float[] input)
    {
        var output = new float[input.Length];
        // The filter's whole memory, kept per call: every signal starts from silence and one
        // filter can serve several.
        var (first, second) = (0.0, 0.0);
        for (var i = 0; i < input.Length; i++)
        {
            var level = B0 * input[i] + first;
            (first, second) = (B1 * input[i] - A1 * level + second, B2 * input[i] - A2 * level);
            output[i] = (float)level;
        }
        return output;
    }

    private static Biquad Design(float hertz, float resonance, Func<double, double, (double, double, double)> zeros)
    {
        // Within these bounds the angle stays between 0 and half a turn, so the sine is above 0,
        // and with a positive resonance alpha is too, which keeps the filter stable.
        var (sin, cos) = Math.SinCos(Math.Tau * Math.Clamp(hertz / Signal.SampleRate, 1e-4, 0.49));
        var alpha = sin / (2 * resonance);
        var (b0, b1, b2) = zeros(cos, alpha);
        var a0 = 1 + alpha;
        return new(b0 / a0, b1 / a0, b2 / a0, -2 * cos / a0, (1 - alpha) / a0);
    }
}
