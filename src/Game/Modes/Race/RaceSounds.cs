/*
 * Synthesises the clips from tones and noise once, when the class is initialised, so playing one
 * needs no new synthesis; SquidGame picks a clip and hands it to Play.
 */
namespace Krvl.Game;

/// <summary>The race's five sounds: the stadium's call to the grid, green, red, the doll's head and a car sent back.</summary>
internal static class RaceSounds
{
    public static readonly SoundClip Arrival = Chime(523)
        .With(Chime(659), at: 0.18f)
        .With(Chime(784), at: 0.36f)
        .With(Chime(1047), at: 0.54f)
        .ToClip(0.45f);

    /// <summary>
    /// Also heard on yellow, since SquidGame.Show plays Red for red alone.
    /// </summary>
    public static readonly SoundClip Green = Chime(880).With(Chime(1175), at: 0.12f).ToClip(0.5f);

    public static readonly SoundClip Red = (Signal.Tone(0.7f, 220) + Signal.Tone(0.7f, 277) * 0.7f)
        .Overdriven(2)
        .LowPass(1800)
        .Shaped(Envelope.Hold(0.01f, 0.55f, 0.12f))
        .ToClip(0.35f);

    public static readonly SoundClip HeadTurn = (
        Signal.Noise(1.4f, seed: 7).BandPass(420, 3) * 0.8f + Signal.Tone(1.4f, seconds => 90 + 40 * seconds) * 0.25f
    )
        .Shaped(Envelope.Hold(0.15f, 1.05f, 0.2f))
        .ToClip(0.4f);

    /// <summary>
    /// The pitch falls from 1400 to 410 over the 0.45 seconds; a tone longer than about 0.63 would
    /// take it below 0.
    /// </summary>
    public static readonly SoundClip SentBack = (
        Signal.Tone(0.45f, seconds => 1400 - 2200 * seconds) * 0.6f + Signal.Noise(0.45f, seed: 3).HighPass(2500) * 0.3f
    )
        .Shaped(Envelope.Strike(0.004f, 0.16f))
        .ToClip(0.45f);

    public static void Play(SoundClip clip) => Mixer.Current.Play(clip, SoundGroup.Effects);

    /// <summary>
    /// Mixes in the octave above at a fifth of the strength.
    /// </summary>
    private static Signal Chime(float hertz) =>
        (Signal.Tone(0.8f, hertz) + Signal.Tone(0.8f, hertz * 2) * 0.2f).Shaped(Envelope.Strike(0.003f, 0.22f));
}
