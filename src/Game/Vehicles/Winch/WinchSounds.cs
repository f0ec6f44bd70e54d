namespace Krvl.Game;

public static class WinchSounds
{
    /// <summary>An electric motor whining through its gears, and the pawl that ticks over the drum.</summary>
    public static Lazy<SoundClip> Motor { get; } =
        new(() =>
            (
                Signal.Tone(2.2f, 95, Oscillator.Saw).LowPass(700).Shaped(Envelope.Throb(5, 0.25f))
                + Signal.Tone(2.2f, 570, Oscillator.Triangle).Shaped(Envelope.Throb(15, 0.4f)) * 0.22f
                + Signal.Noise(2.2f).BandPass(2100).Shaped(Envelope.Repeat(10, Envelope.Strike(0.001f, 0.012f))) * 1.6f
            ).ToLoop(0.4f, overlap: 0.2f)
        );

    /// <summary>The hook's latch closing or opening.</summary>
    public static Lazy<SoundClip> Clank { get; } =
        new(() =>
            (Steel(0.35f, 1240, 0.05f) + Steel(0.35f, 1990, 0.03f) + Steel(0.35f, 310, 0.04f))
                .With(Steel(0.2f, 2650, 0.02f), at: 0.07f)
                .ToClip(0.45f)
        );

    /// <summary>The higher of the two notes of <see cref="Request"/>, a fourth above the first.</summary>
    public const float RequestHertz = 1319;

    /// <summary>Two rising notes, for a request that must be answered at once.</summary>
    public static Lazy<SoundClip> Request { get; } =
        new(() => Chime(0.5f, RequestHertz * 3 / 4).With(Chime(0.6f, RequestHertz), at: 0.14f).ToClip(0.5f));

    /// <summary>A crack, and the twang of the loose end.</summary>
    public static Lazy<SoundClip> Snap { get; } =
        new(() =>
            (
                Signal.Noise(0.8f).HighPass(900).Shaped(Envelope.Strike(0.0005f, 0.03f)) * 2
                + Signal
                    .Tone(0.8f, time => 70 + 260 * MathF.Exp(-time * 7), Oscillator.Saw)
                    .Shaped(Envelope.Strike(0.002f, 0.15f))
            ).ToClip(0.7f)
        );

    private static Signal Chime(float seconds, float hertz) =>
        (Signal.Tone(seconds, hertz) + Signal.Tone(seconds, 2 * hertz) * 0.2f).Shaped(Envelope.Strike(0.004f, 0.18f));

    private static Signal Steel(float seconds, float hertz, float decay) =>
        (Signal.Tone(seconds, hertz) + Signal.Noise(seconds, (int)hertz).BandPass(hertz)).Shaped(
            Envelope.Strike(0.0005f, decay)
        );
}
