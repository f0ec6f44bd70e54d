/*
 * Synthesises its clips from filtered noise and tones, which are shaped by envelopes, summed in
 * layers and rendered by ToClip, or by ToLoop for Wash. Each Lazy puts that work off until its
 * Value is first read, then hands the same clip to every later reader. Knock, Thud and Ring are
 * the strikes that the layered effects share.
 */
namespace Krvl.Game;

/// <summary>The sounds that every car makes, apart from its engine.</summary>
public static class CarSounds
{
    /// <summary>
    /// The quieter knock comes 0.018 seconds after the first pair, so the ear gets a double click.
    /// </summary>
    public static Lazy<SoundClip> Relay { get; } =
        new(() =>
            (Knock(0.06f, 2300, 0.004f) + Knock(0.06f, 700, 0.008f))
                .With(Knock(0.04f, 3100, 0.003f) * 0.4f, at: 0.018f)
                .ToClip(0.3f)
        );

    /// <summary>Steel against something hard.</summary>
    public static Lazy<SoundClip> Crash { get; } =
        new(() =>
            (
                Thud(0.7f, 95)
                + Knock(0.7f, 420, 0.09f) * 3
                + Knock(0.7f, 1700, 0.05f) * 1.4f
                + Ring(233)
                + Ring(387)
                + Ring(611)
            )
                .With(Knock(0.3f, 1100, 0.04f) * 0.8f, at: 0.11f)
                .Overdriven(1.5f)
                .ToClip(0.75f)
        );

    /// <summary>The springs taking a landing.</summary>
    public static Lazy<SoundClip> Thump { get; } =
        new(() =>
            (Thud(0.45f, 72) + Knock(0.45f, 260, 0.05f) * 2)
                .With(Knock(0.2f, 1400, 0.02f) * 0.4f, at: 0.07f)
                .ToClip(0.7f)
        );

    /// <summary>
    /// The low layer is four times as strong but decays faster, 0.18 against 0.3, so the hiss
    /// outlasts it.
    /// </summary>
    public static Lazy<SoundClip> Splash { get; } =
        new(() =>
            (
                Signal.Noise(1.4f).BandPass(1500, 0.5f).Shaped(Envelope.Strike(0.04f, 0.3f))
                + Signal.Noise(1.4f, 2).LowPass(320).Shaped(Envelope.Strike(0.01f, 0.18f)) * 4
            ).ToClip(0.6f)
        );

    /// <summary>Water pushed aside.</summary>
    public static Lazy<SoundClip> Wash { get; } =
        new(() =>
            Signal
                .Noise(3.3f)
                .BandPass(850, 0.6f)
                .Shaped(seconds => 0.7f + 0.3f * new Noise(3).Layered(seconds * 6, 0.5f, 2))
                .ToLoop(0.4f, overlap: 0.3f)
        );

    /// <summary>
    /// The roar lasts 3 seconds whatever NitroBoost.nitroDuration says, so a change to one needs a
    /// matching change to the other.
    /// </summary>
    public static Lazy<SoundClip> Nitro { get; } =
        new(() =>
            (
                Thud(0.5f, 110)
                + (Signal.Noise(3).LowPass(500) * 3 + Signal.Noise(3, 2).BandPass(2400, 0.7f) * 0.5f)
                    .Shaped(Envelope.Throb(31, 0.3f))
                    .Shaped(Envelope.Hold(0.04f, 0.9f, 2))
            ).ToClip(0.6f)
        );

    /// <summary>
    /// The pitch also goes to Noise as its second argument, so that layers of different pitch do
    /// not ask for the same noise.
    /// </summary>
    private static Signal Knock(float seconds, float hertz, float decay) =>
        Signal.Noise(seconds, (int)hertz).BandPass(hertz).Shaped(Envelope.Strike(0.0005f, decay));

    /// <summary>
    /// The tone glides from the given pitch towards half of it: 110 Hz at the start is about 64
    /// after 0.1 seconds and nears 55.
    /// </summary>
    private static Signal Thud(float seconds, float hertz) =>
        Signal
            .Tone(seconds, time => hertz * (0.5f + 0.5f * MathF.Exp(-time * 18)))
            .Shaped(Envelope.Strike(0.003f, 0.09f));

    /// <summary>
    /// Crash stacks 233, 387 and 611 Hz, which are not whole multiples of one another, so they
    /// clang instead of blending into one note.
    /// </summary>
    private static Signal Ring(float hertz) => Signal.Tone(0.7f, hertz).Shaped(Envelope.Strike(0.002f, 0.11f)) * 0.14f;
}
