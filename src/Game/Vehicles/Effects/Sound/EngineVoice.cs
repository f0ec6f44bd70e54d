namespace Krvl.Game;

/// <summary>An engine as two loops at one speed: how it sounds running free, and what a load adds to that.</summary>
public sealed class EngineVoice
{
    private const float Overlap = 0.1f;

    private static readonly Dictionary<EngineClass, Lazy<EngineVoice>> Voices = new()
    {
        [EngineClass.SmallPetrol] = Voice(
            new(Firing: 56, [1, 0.8f, 0.95f, 0.72f], Pipe: 190, Brightness: 950, Clatter: 0.1f)
        ),
        [EngineClass.BigPetrol] = Voice(
            new(Firing: 76, [1, 0.5f, 0.9f, 1, 0.45f, 0.85f, 0.4f, 0.55f], Pipe: 115, Brightness: 720, Clatter: 0.06f)
        ),
        [EngineClass.Supercharged] = Voice(
            new(
                Firing: 88,
                [1, 0.4f, 0.9f, 1, 0.35f, 0.9f, 0.3f, 0.6f],
                Pipe: 135,
                Brightness: 1150,
                Clatter: 0.14f,
                Whine: 620
            )
        ),
        [EngineClass.Diesel] = Voice(
            new(Firing: 54, [1, 0.85f, 0.7f, 0.95f, 0.8f, 0.68f], Pipe: 128, Brightness: 620, Clatter: 0.34f)
        ),
        [EngineClass.HeavyDiesel] = Voice(
            new(
                Firing: 44,
                [1, 0.78f, 0.92f, 0.7f, 0.96f, 0.74f],
                Pipe: 92,
                Brightness: 500,
                Clatter: 0.28f,
                Whine: 1500
            )
        ),
        [EngineClass.Tractor] = Voice(
            new(Firing: 27, [1, 0.62f, 0.9f, 0.55f], Pipe: 150, Brightness: 680, Clatter: 0.5f)
        ),
        [EngineClass.Armour] = Voice(
            new(
                Firing: 84,
                [1, 0.6f, 0.9f, 0.5f, 0.8f, 0.7f, 1, 0.45f, 0.85f, 0.6f, 0.7f, 0.5f],
                Pipe: 74,
                Brightness: 560,
                Clatter: 0.42f,
                Whine: 410
            )
        ),
    };

    private EngineVoice(Design design)
    {
        // A whole number of working cycles, so that the loop keeps its beat.
        var cycle = design.Cylinders.Length / design.Firing;
        var seconds = MathF.Round(1.6f / cycle) * cycle + Overlap;
        var exhaust = Signal.Of(seconds, design.Pulse).HighPass(30).Echoed(1 / design.Pipe, 0.5f);
        var rasp = Signal.Noise(seconds).Shaped(design.Pulse);
        var whine = Signal.Tone(seconds, design.Whine, Oscillator.Harmonics(1, 0.35f));
        Running = (exhaust.LowPass(design.Brightness * 0.6f) + rasp.BandPass(1900, 1.2f) * design.Clatter).ToLoop(
            0.5f,
            Overlap
        );
        Loaded = (
            (exhaust + rasp.LowPass(900) * 1.4f).Overdriven(2.6f).LowPass(design.Brightness * 1.5f) + whine * 0.025f
        ).ToLoop(0.4f, Overlap);
    }

    public SoundClip Running { get; }
    public SoundClip Loaded { get; }

    public static EngineVoice Of(EngineClass engine) => Voices[engine].Value;

    private static Lazy<EngineVoice> Voice(Design design) => new(() => new(design));

    /// <param name="Firing">Cylinders that fire each second.</param>
    /// <param name="Cylinders">The strength of each in the firing order. Their unevenness is the engine's burble.</param>
    /// <param name="Pipe">Hertz at which the exhaust rings.</param>
    /// <param name="Brightness">Hertz above which the silencer lets little through.</param>
    /// <param name="Clatter">The share of mechanical knock.</param>
    /// <param name="Whine">Hertz of a blower or turbine under load.</param>
    private sealed record Design(
        float Firing,
        float[] Cylinders,
        float Pipe,
        float Brightness,
        float Clatter,
        float Whine = 0
    )
    {
        public float Pulse(float seconds)
        {
            var (stroke, phase) = ((int)(seconds * Firing), seconds * Firing % 1);
            var strength = Cylinders[stroke % Cylinders.Length] * (0.88f + 0.24f * new Noise(1).Cell(stroke, 0));
            return strength * Scalar.Ease(0, 0.07f, phase) * MathF.Exp(-5 * phase);
        }
    }
}
