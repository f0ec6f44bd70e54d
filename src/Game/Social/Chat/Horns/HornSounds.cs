namespace Krvl.Game;

/// <summary>The horns, by the number in their item ids; 0 is the one that every car has. Each is made when first heard.</summary>
public static class HornSounds
{
    private static readonly Lazy<SoundClip>[] All = [new(Electric), new(Air), new(Train)];

    /// <summary>The standard horn for a number that is not in the catalogue.</summary>
    public static SoundClip Numbered(int horn) => (All.ElementAtOrDefault(horn) ?? All[0]).Value;

    private static SoundClip Electric() => Blast(hold: 0.42f, attack: 0.012f, bell: 2300, 349, 440).ToClip(0.6f);

    private static SoundClip Air() => Blast(hold: 0.85f, attack: 0.04f, bell: 1100, 185, 233, 277).ToClip(0.7f);

    private static SoundClip Train() =>
        (Blast(hold: 1.2f, attack: 0.09f, bell: 900, 311, 370, 415, 494, 622) + Signal.Silence(2.2f))
            .Echoed(delay: 0.17f, feedback: 0.25f)
            .ToClip(0.75f);

    /// <summary>A chord of reeds that come up to pitch with the pressure, through a bell that rings at so many hertz.</summary>
    private static Signal Blast(float hold, float attack, float bell, params float[] chord)
    {
        const float FlatAtFirst = 0.06f;
        var release = attack * 2 + 0.04f;
        var reeds = chord
            .Select(hertz =>
                Signal.Tone(
                    attack + hold + release,
                    time => hertz * (1 - FlatAtFirst * MathF.Exp(-time / attack)),
                    Oscillator.Pulse(0.3f)
                )
            )
            .Aggregate((sum, reed) => sum + reed);
        return (reeds + reeds.BandPass(bell) * 1.5f)
            .Overdriven(1.2f)
            .HighPass(140)
            .LowPass(bell * 2)
            .Shaped(Envelope.Hold(attack, hold, release));
    }
}
