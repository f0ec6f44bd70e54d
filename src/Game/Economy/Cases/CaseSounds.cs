/*
 * Synthesises the clips from noise and tones once, when the class is first used, and plays them
 * through the interface group. The private methods build signals, the static fields hold the
 * finished clips, and CaseOpening picks the moment for each.
 */
namespace Krvl.Game;

/// <summary>What an opening case sounds like: a rattle as it shakes, the latch and the lid, and a chime for the prize.</summary>
public static class CaseSounds
{
    /// <summary>
    /// The gaps shrink from 0.16 to 0.06 seconds, and the last knock fades out before the lid opens
    /// at 0.85.
    /// </summary>
    public static readonly SoundClip Rattle = Knocks(0, 0.16f, 0.3f, 0.42f, 0.52f, 0.6f, 0.67f, 0.73f).ToClip(0.5f);

    public static readonly SoundClip Lid = (Knock(1_400, 0.02f) + Creak()).ToClip(0.55f);

    private static readonly SoundClip[] Chimes =
    [
        Chime(523, 784).ToClip(0.5f),
        Chime(523, 659, 784).ToClip(0.55f),
        Chime(523, 659, 784, 1_047).With(Shimmer(), at: 0.3f).ToClip(0.6f),
    ];

    /// <summary>
    /// Rarities beyond the last chime share it.
    /// </summary>
    public static SoundClip Chime(CaseRarity rarity) => Chimes[Math.Clamp((int)rarity, 0, Chimes.Length - 1)];

    public static void Play(SoundClip clip) => Mixer.Current.Play(clip, SoundGroup.Interface);

    private static Signal Knock(float hertz, float decay) =>
        (Signal.Noise(0.08f).BandPass(hertz, 1.5f) + Signal.Tone(0.08f, hertz / 4) * 0.4f).Shaped(
            Envelope.Strike(0.001f, decay)
        );

    private static Signal Knocks(params float[] moments)
    {
        // The last moment must be the latest, as it sets the length; the extra 0.1 holds a knock
        // of 0.08.
        var signal = Signal.Silence(moments[^1] + 0.1f);
        // Pitch cycles through 320, 410 and 500 while each knock is louder than the one before.
        foreach (var (moment, index) in moments.Select((moment, index) => (moment, index)))
            signal = signal.With(Knock(320 + index % 3 * 90, 0.035f) * (0.6f + index * 0.05f), at: moment);
        return signal;
    }

    private static Signal Creak() =>
        Signal
            .Tone(0.45f, seconds => 95 + 40 * seconds + 12 * MathF.Sin(seconds * 70), Oscillator.Saw)
            .BandPass(700, 1.2f)
            .Shaped(Envelope.Hold(0.05f, 0.25f, 0.15f)) * 0.35f;

    private static Signal Chime(params float[] notes)
    {
        // Leaves room for the last bell: three notes give 1.53 seconds, and the third ends at
        // 1.42.
        var signal = Signal.Silence(notes.Length * 0.11f + 1.2f);
        foreach (var (hertz, index) in notes.Select((hertz, index) => (hertz, index)))
        {
            var bell = (Signal.Tone(1.2f, hertz) + Signal.Tone(1.2f, hertz * 2.01f) * 0.3f).Shaped(
                Envelope.Strike(0.004f, 0.5f)
            );
            signal = signal.With(bell * 0.5f, at: index * 0.11f);
        }
        return signal;
    }

    private static Signal Shimmer() =>
        Signal.Noise(0.9f, seed: 7).HighPass(6_000).Shaped(Envelope.Hold(0.2f, 0.3f, 0.4f)) * 0.25f;
}
