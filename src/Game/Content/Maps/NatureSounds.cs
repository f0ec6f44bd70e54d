/*
 * Synthesises the loops from noise and tones rather than loading them. The steady sounds are
 * filtered noise, mostly swelling with Gusts; the animals are single calls that Calls scatters
 * over silence, each varied by its character. Loop wraps either kind so that nothing is computed
 * until a clip's Value is first read, after which the clip is kept.
 */
namespace Krvl.Game;

/// <summary>The background loops of the maps. Their lengths differ, so that together they take long to repeat.</summary>
public static class NatureSounds
{
    public static Lazy<SoundClip> Leaves { get; } =
        Loop(() => Signal.Noise(11).BandPass(1400, 0.5f).LowPass(2600).Shaped(Gusts(0.35f, 1)));
    public static Lazy<SoundClip> Wind { get; } =
        Loop(() => Signal.Noise(13).BandPass(380, 1.2f).LowPass(900).Shaped(Gusts(0.3f, 2)));
    public static Lazy<SoundClip> Howl { get; } =
        Loop(() => Signal.Noise(9, 2).BandPass(610, 22).LowPass(900).Shaped(Gusts(0.4f, 3)), 0.35f);
    public static Lazy<SoundClip> Rumble { get; } =
        Loop(() => Signal.Noise(9).LowPass(85, 1.4f).Shaped(Gusts(0.7f, 4)));
    /// <summary>
    /// Only the low layer flutters, at 9 hertz where the winds use less than 1; the high one stays
    /// even at a quarter of its strength.
    /// </summary>
    public static Lazy<SoundClip> Stream { get; } =
        Loop(() =>
            Signal.Noise(7).BandPass(750, 0.9f).Shaped(Gusts(9, 5)) + Signal.Noise(7, 2).BandPass(2600, 1) * 0.25f
        );
    public static Lazy<SoundClip> Birds { get; } = Loop(() => Calls(17, 9, Song));
    public static Lazy<SoundClip> Crows { get; } = Loop(() => Calls(19, 3, Caw), 0.4f);
    public static Lazy<SoundClip> Frogs { get; } = Loop(() => Calls(12, 14, Croak), 0.5f);
    public static Lazy<SoundClip> Crickets { get; } = Loop(() => Calls(7, 16, Chirr), 0.3f);

    private static Lazy<SoundClip> Loop(Func<Signal> make, float peak = 0.8f) =>
        new(() => make().ToLoop(peak, overlap: 0.8f));

    /// <summary>
    /// The noise swings between about -1 and 1, so the gain runs from about 0.15 to 1.05 and the
    /// sound sinks without stopping.
    /// </summary>
    private static Contour Gusts(float hertz, int seed) =>
        seconds => 0.6f + 0.45f * new Noise(seed).Layered(seconds * hertz, 0.4f, 2);

    /// <param name="call">Makes one call, with a character from 0 to 1.</param>
    private static Signal Calls(float seconds, int count, Func<float, Signal> call)
    {
        // The count is also the seed, so changing it alters every call and not just the number of
        // them.
        var (dice, chorus) = (new Noise(count), Signal.Silence(seconds));
        // Each call starts at a chance moment in its own slot. Birds have 9 slots of (17 - 1.2) /
        // 9 = 1.76 seconds; the 1.2 held back lets the last call, a second at most, finish before
        // the end.
        for (var i = 0; i < count; i++)
            chorus = chorus.With(
                call(dice.Cell(i, 0)) * (0.25f + dice.Cell(i, 1)),
                at: (i + dice.Cell(i, 2)) * (seconds - 1.2f) / count
            );
        return chorus;
    }

    private static Signal Song(float character)
    {
        // A character of 0.5 gives 9 notes at a pitch of 3150. Each note glides from 1.2 to 0.9
        // times that, with a slight wobble, and the envelope below repeats at the same count to
        // keep in step with the glides.
        var (notes, pitch) = (6 + MathF.Floor(character * 7), 2300 + character * 1700);
        return Signal
            .Tone(1, seconds =>
                pitch * (1.2f - 0.3f * (seconds * notes % 1) + 0.12f * MathF.Sin(seconds * 9 * character))
            )
            .Shaped(Envelope.Repeat(notes, Envelope.Hold(0.01f, 0.025f, 0.03f)))
            .Shaped(Envelope.Hold(0.25f, 0.3f, 0.4f));
    }

    /// <summary>
    /// The pitch starts again every half second, which must match the 2 repeats of the envelope:
    /// two caws, each falling by 70 hertz.
    /// </summary>
    private static Signal Caw(float character) =>
        Signal
            .Tone(1, seconds => 330 + 60 * character - 140 * (seconds % 0.5f), Oscillator.Saw)
            .BandPass(1300)
            .Shaped(Envelope.Throb(70, 0.6f))
            .Shaped(Envelope.Repeat(2, Envelope.Hold(0.03f, 0.16f, 0.1f)));

    /// <summary>
    /// Character lifts the pitch and the band together, so 0.5 gives 31 and 770 hertz.
    /// </summary>
    private static Signal Croak(float character) =>
        Signal
            .Tone(0.4f, 24 + 14 * character, Oscillator.Saw)
            .BandPass(520 + 500 * character, 7)
            .Shaped(Envelope.Hold(0.08f, 0.2f, 0.1f));

    /// <summary>
    /// The times in the last envelope add up to 0.29, just inside the tone's 0.3 seconds.
    /// </summary>
    private static Signal Chirr(float character) =>
        Signal
            .Tone(0.3f, 4100 + 500 * character)
            .Shaped(Envelope.Throb(28, 1))
            .Shaped(Envelope.Hold(0.03f, 0.18f, 0.08f));
}
