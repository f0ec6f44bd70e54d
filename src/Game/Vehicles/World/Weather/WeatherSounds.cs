/*
 * Synthesises rain, wind and thunder from noise and plays them through three sources. Each frame,
 * the two loops take their loudness from the weather's blended conditions, while the Storm routine
 * separately times lightning and its peal. Both sides write the weather's Flash, which the sky
 * mixes into its light: Storm raises it and OnFrame fades it.
 */
namespace Krvl.Game;

/// <summary>Lets the weather be heard: rain, wind, and thunder after the lightning that it lets off.</summary>
public sealed class WeatherSounds(WeatherSystem weather, SoundSource rain, SoundSource wind, SoundSource thunder)
    : Component
{
    /// <summary>
    /// Time for a full flash to fade; one that starts at 0.35 is gone in about 0.08 seconds.
    /// </summary>
    private const float FlashSeconds = 0.22f;

    private static readonly Lazy<SoundClip> Patter = new(() =>
        (Signal.Noise(6, 3).BandPass(3400, 0.45f) + Signal.Noise(6, 4).LowPass(700) * 0.7f + Drips(6)).ToLoop(
            0.7f,
            0.6f
        )
    );

    private static readonly Lazy<SoundClip> Peal = new(() =>
        (
            Signal.Noise(7, 5).LowPass(130, 1.2f).Shaped(Rolling).Shaped(Envelope.Hold(0.12f, 0.8f, 6))
            + Signal.Noise(2, 6).LowPass(1100).Shaped(Envelope.Strike(0.015f, 0.5f)) * 0.3f
        )
            .Overdriven(5)
            .LowPass(1500)
            .ToClip(0.9f)
    );

    public static SceneObject Build(WeatherSystem weather)
    {
        var (rain, wind, thunder) = (
            SilentLoop(Patter),
            SilentLoop(NatureSounds.Wind),
            new SoundSource { Clip = Peal.Value }
        );
        return new SceneObject("Sounds").With(rain, wind, thunder, new WeatherSounds(weather, rain, wind, thunder));
    }

    protected override void OnStarted() => Begin(Storm());

    protected override void OnFrame()
    {
        var now = weather.Conditions;
        // The root keeps light rain audible: 0.2 gives a volume of 0.16, against 0.36 for a full
        // 1. Wind is squared instead, so a breeze of 0.25 gives only 0.025.
        rain.Volume = 0.36f * MathF.Sqrt(now.Rain);
        (wind.Volume, wind.Pitch) = (0.4f * now.Wind * now.Wind, 0.85f + 0.5f * now.Wind);
        weather.Flash = Scalar.Approach(weather.Flash, 0, Clock.Delta / FlashSeconds);
    }

    private static SoundSource SilentLoop(Lazy<SoundClip> clip) =>
        new()
        {
            Clip = clip.Value,
            Loops = true,
            PlaysWhenActivated = true,
            Volume = 0,
        };

    private static float Rolling(float seconds) => 0.6f + 0.5f * new Noise(5).Layered(seconds * 3, 0.5f, 3);

    /// <summary>Single drops that stand out of the hiss.</summary>
    private static Signal Drips(float seconds) =>
        Signal
            .Of(seconds, at =>
                new Noise(8).Cell((int)(at * Signal.SampleRate), 0) is var dice and < 0.002f ? dice * 5000 : 0
            )
            .BandPass(2100, 5);

    private IEnumerable<Wait> Storm()
    {
        while (true)
        {
            yield return Wait.Seconds(Chance.Between(7f, 22f));
            if (!Chance.Of(weather.Conditions.Thunder))
                continue;
            // One number ties the strike together: the nearer it is, the brighter the flash, the
            // shorter the delay and the louder and higher the peal.
            var nearness = Chance.Between(0.35f, 1f);
            weather.Flash = nearness;
            yield return Wait.Seconds(0.16);
            weather.Flash = nearness * 0.8f;
            // Nearness 1 waits 0.2 seconds, 0.35 about 2.3.
            yield return Wait.Seconds(Scalar.Mix(3.5f, 0.2f, nearness));
            (thunder.Volume, thunder.Pitch) = (0.8f * nearness, 0.7f + 0.35f * nearness);
            thunder.Play();
        }
    }
}
