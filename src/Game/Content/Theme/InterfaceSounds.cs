/*
 * Synthesises two short interface sounds once, when the class is initialised, and plays them
 * through the current mixer. Both are built from Tick, which mixes a tone with filtered noise.
 */
namespace Krvl.Game;

/// <summary>The quiet ticks of buttons and switches.</summary>
public static class InterfaceSounds
{
    private static readonly SoundClip Click = Tick(hertz: 920).ToClip(0.16f);
    /// <summary>
    /// A second, higher tick at 0.6 of the strength starts 0.03 after the first, while that one's
    /// 0.06 is still running.
    /// </summary>
    private static readonly SoundClip Switch = Tick(hertz: 640).With(Tick(hertz: 1080) * 0.6f, at: 0.03f).ToClip(0.14f);

    /// <summary>
    /// Any value other than Click gets the switch sound.
    /// </summary>
    public static void Play(WidgetSound sound) =>
        Mixer.Current.Play(sound == WidgetSound.Click ? Click : Switch, SoundGroup.Interface);

    /// <summary>
    /// The noise band follows the pitch at three times its frequency, 2760 for the tick of 920.
    /// </summary>
    private static Signal Tick(float hertz) =>
        (Signal.Tone(0.06f, hertz) + Signal.Noise(0.06f).BandPass(hertz * 3) * 0.5f).Shaped(
            Envelope.Strike(0.001f, 0.009f)
        );
}
