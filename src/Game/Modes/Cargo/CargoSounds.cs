/*
 * Synthesises two clips once from tones and noise, then plays the landing load among the effects
 * and the till among the interface sounds.
 */
namespace Krvl.Game;

/// <summary>What a job sounds like: a load landing on the deck, and the till.</summary>
internal static class CargoSounds
{
    private static readonly SoundClip Loading = Thud(70).With(Thud(95) * 0.6f, at: 0.16f).ToClip(0.6f);
    private static readonly SoundClip Pay = Bell(784)
        .With(Bell(988), at: 0.09f)
        .With(Bell(1319), at: 0.18f)
        .ToClip(0.3f);

    public static void PlayLoading() => Mixer.Current.Play(Loading, SoundGroup.Effects);

    public static void PlayPay() => Mixer.Current.Play(Pay, SoundGroup.Interface);

    /// <summary>
    /// The noise is cut off in proportion to the tone, at 490 hertz for a thud of 70, so a higher
    /// thud is also brighter.
    /// </summary>
    private static Signal Thud(float hertz) =>
        (Signal.Tone(0.5f, hertz) + Signal.Noise(0.5f).LowPass(hertz * 7) * 2).Shaped(Envelope.Strike(0.003f, 0.07f));

    private static Signal Bell(float hertz) =>
        (Signal.Tone(0.9f, hertz) + Signal.Tone(0.9f, hertz * 3) * 0.15f).Shaped(Envelope.Strike(0.002f, 0.13f));
}
