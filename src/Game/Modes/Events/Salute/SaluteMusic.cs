namespace Krvl.Game;

/// <summary>The salute's tune: a bright march of brass and bells, eight bars that loop while the salute fires.</summary>
public static class SaluteMusic
{
    private const float Beat = 0.3f;

    /// <summary>The tune in semitones above middle C, with its length in beats; a rest is null.</summary>
    private static readonly (int? Note, float Beats)[] Tune =
    [
        (7, 1),
        (12, 1),
        (16, 1),
        (19, 2),
        (16, 1),
        (19, 2),
        (14, 1),
        (17, 1),
        (21, 2),
        (19, 1),
        (17, 1),
        (16, 2),
        (7, 1),
        (12, 1),
        (16, 1),
        (19, 2),
        (24, 1),
        (21, 2),
        (19, 1),
        (17, 1),
        (14, 1),
        (11, 1),
        (12, 3),
        (null, 1),
    ];

    /// <summary>A chord root for each pair of bars, under the tune.</summary>
    private static readonly int[] Roots = [0, 5, 0, 7];

    public static readonly SoundClip March = Compose().ToLoop(0.55f, overlap: 0.05f);

    private static Signal Compose()
    {
        var length = Tune.Sum(each => each.Beats) * Beat;
        var music = Signal.Silence(length);
        var at = 0f;
        foreach (var (note, beats) in Tune)
        {
            if (note is { } semitones)
                music = music.With(Brass(Hertz(semitones), beats * Beat), at);
            at += beats * Beat;
        }
        var bars = length / Roots.Length;
        for (var bar = 0; bar < Roots.Length; bar++)
        {
            for (var step = 0; step < bars / Beat; step += 2)
                music = music.With(Bell(Hertz(Roots[bar] - 12)) * 0.5f, bar * bars + step * Beat);
        }
        return music;
    }

    private static float Hertz(int semitones) => 261.63f * MathF.Pow(2, semitones / 12f);

    private static Signal Brass(float hertz, float seconds) =>
        (
            Signal.Tone(seconds, hertz, Oscillator.Saw).LowPass(hertz * 4) * 0.5f
            + Signal.Tone(seconds, hertz * 2) * 0.15f
        ).Shaped(Envelope.Hold(0.02f, seconds - 0.08f, 0.06f));

    private static Signal Bell(float hertz) =>
        (Signal.Tone(0.6f, hertz) + Signal.Tone(0.6f, hertz * 2.76f) * 0.2f).Shaped(Envelope.Strike(0.003f, 0.18f));
}
