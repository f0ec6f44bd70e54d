namespace Krvl.Game;

/// <summary>The horns, by the number in their item ids; 0 is the one that every car has. Each is made when first heard.</summary>
public static class HornSounds
{
    private static readonly Lazy<SoundClip>[] All =
    [
        new(Electric),
        new(Air),
        new(Train),
        new(Klaxon),
        new(TwoTone),
        new(Ship),
        new(Chime),
    ];

    /// <summary>How many there are, the standard one included.</summary>
    public static int Count => All.Length;

    /// <summary>The standard horn for a number that is not in the catalogue.</summary>
    public static SoundClip Numbered(int horn) => (All.ElementAtOrDefault(horn) ?? All[0]).Value;

    private static SoundClip Electric() => Blast(hold: 0.42f, attack: 0.012f, bell: 2300, 349, 440).ToClip(0.6f);

    private static SoundClip Air() => Blast(hold: 0.85f, attack: 0.04f, bell: 1100, 185, 233, 277).ToClip(0.7f);

    private static SoundClip Train() =>
        (Blast(hold: 1.2f, attack: 0.09f, bell: 900, 311, 370, 415, 494, 622) + Signal.Silence(2.2f))
            .Echoed(delay: 0.17f, feedback: 0.25f)
            .ToClip(0.75f);

    /// <summary>An old hand-cranked klaxon: a rasping note that rises twice, wobbling as the cam turns.</summary>
    private static SoundClip Klaxon()
    {
        const float Seconds = 0.9f;
        var rasp = Signal.Tone(
            Seconds,
            time => 330 + 120 * MathF.Min(1, time * 4) + 40 * MathF.Sin(time * MathF.Tau * 26),
            Oscillator.Saw
        );
        return (rasp.BandPass(1400, 1.4f) * 2 + rasp * 0.4f)
            .Shaped(Envelope.Repeat(1 / 0.45f, Envelope.Hold(0.03f, 0.32f, 0.08f)))
            .Overdriven(1.8f)
            .HighPass(200)
            .ToClip(0.65f);
    }

    /// <summary>Two horns a fourth apart, sounded one after the other, as on a town's fire engine.</summary>
    private static SoundClip TwoTone() =>
        Blast(hold: 0.3f, attack: 0.02f, bell: 1800, 466)
            .With(Blast(hold: 0.3f, attack: 0.02f, bell: 1800, 622), at: 0.42f)
            .With(Blast(hold: 0.3f, attack: 0.02f, bell: 1800, 466), at: 0.84f)
            .ToClip(0.65f);

    /// <summary>A ship's deep diaphone: a long low growl that rolls back off the hills.</summary>
    private static SoundClip Ship() =>
        (Blast(hold: 1.6f, attack: 0.2f, bell: 420, 73, 110, 146) + Signal.Silence(2.6f))
            .LowPass(900)
            .Echoed(delay: 0.31f, feedback: 0.3f)
            .ToClip(0.8f);

    /// <summary>Three struck bells, a bright major arpeggio that rings on.</summary>
    private static SoundClip Chime()
    {
        static Signal Bell(float hertz) =>
            (
                Signal.Tone(1.4f, hertz, Oscillator.Sine)
                + Signal.Tone(1.4f, hertz * 2.76f, Oscillator.Sine) * 0.35f
                + Signal.Tone(1.4f, hertz * 5.4f, Oscillator.Sine) * 0.12f
            ).Shaped(Envelope.Strike(0.004f, 0.55f));
        return Bell(784).With(Bell(988), at: 0.16f).With(Bell(1175), at: 0.32f).ToClip(0.7f);
    }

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
