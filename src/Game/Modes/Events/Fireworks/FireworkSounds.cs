namespace Krvl.Game;

/// <summary>What a shell sounds like: the hiss of its climb, and the thump and crackle of its burst.</summary>
public static class FireworkSounds
{
    /// <summary>A whistling hiss that climbs in pitch as the shell rises.</summary>
    public static readonly SoundClip Climb = (
        Signal.Noise(1.5f, seed: 7).BandPass(2_600, 1.2f).Shaped(Envelope.Hold(0.05f, 1.1f, 0.3f)) * 0.6f
        + Signal.Tone(1.5f, seconds => 900 + 700 * seconds).Shaped(Envelope.Hold(0.2f, 0.9f, 0.4f)) * 0.12f
    ).ToClip(0.5f);

    /// <summary>A deep thump, and then the stars crackling as they burn.</summary>
    public static readonly SoundClip Burst = (
        (Signal.Noise(1.4f, seed: 3).LowPass(320) * 3 + Signal.Tone(1.4f, 52) * 0.8f)
            .Shaped(Envelope.Strike(0.004f, 0.28f))
            .Overdriven(1.6f)
            .Echoed(0.23f, 0.25f) + Crackle()
    ).ToClip(0.9f);

    /// <summary>Sharp little pops, thinning out over a second and a half.</summary>
    private static Signal Crackle()
    {
        var crackle = Signal.Silence(1.9f);
        for (var pop = 0; pop < 40; pop++)
        {
            // Spread as a burning cloud thins: thick at first, sparse at the end.
            var at = 0.3f + 1.5f * MathF.Pow(pop / 40f, 1.6f) + 0.03f * MathF.Sin(pop * 12.9898f);
            var click = Signal.Noise(0.03f, seed: 11 + pop).HighPass(3_000).Shaped(Envelope.Strike(0.0005f, 0.006f));
            crackle = crackle.With(click * (0.5f + 0.5f * MathF.Abs(MathF.Sin(pop * 78.233f))), at: at);
        }
        return crackle;
    }
}
