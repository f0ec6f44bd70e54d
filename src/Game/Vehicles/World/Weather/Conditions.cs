namespace Krvl.Game;

/// <summary>The state of the air. Visibility is in metres; the rest run from 0 to 1, as in <see cref="Atmosphere"/>.</summary>
public readonly record struct Conditions(
    float Clouds,
    float Visibility,
    float Wind,
    float Gloom = 0,
    float Rain = 0,
    float Snow = 0,
    float Thunder = 0
)
{
    public static Conditions Mix(Conditions from, Conditions to, float factor)
    {
        // Clouds gather before anything falls from them, and clear only after it has stopped.
        var falling = to.Rain + to.Snow > from.Rain + from.Snow ? factor * 2 - 1 : factor * 2;
        return new(
            Scalar.Mix(from.Clouds, to.Clouds, factor),
            1 / Scalar.Mix(1 / from.Visibility, 1 / to.Visibility, factor),
            Scalar.Mix(from.Wind, to.Wind, factor),
            Scalar.Mix(from.Gloom, to.Gloom, factor),
            Scalar.Mix(from.Rain, to.Rain, falling),
            Scalar.Mix(from.Snow, to.Snow, falling),
            Scalar.Mix(from.Thunder, to.Thunder, falling)
        );
    }

    /// <summary>A fair day's light as it comes through this air: cloud and fog hide the sun and drain the colours.</summary>
    public Atmosphere Over(Atmosphere fair)
    {
        var overcast = Scalar.Ease(0.5f, 1, Clouds);
        var dull = MathF.Max(overcast, Scalar.Ease(700, 130, Visibility) * 0.8f);
        // The night is dark enough as it is.
        var dimming = 1 - 0.36f * Gloom * (1 - fair.Stars);
        var murk = Grey(fair.Horizon).Shaded(dimming * 0.96f);
        return fair with
        {
            LightStrength = fair.LightStrength * (1 - dull * Scalar.Mix(0.76f + 0.1f * Gloom, 0.5f, fair.Stars)),
            LightColour = Colour.Mix(fair.LightColour, Colour.White, dull * 0.5f * (1 - fair.Stars)),
            SkyLight = Colour.Mix(fair.SkyLight, Grey(fair.SkyLight).Shaded(1.16f * MathF.Sqrt(dimming)), dull * 0.8f),
            Zenith = Colour.Mix(fair.Zenith, murk.Shaded(0.78f), overcast),
            Horizon = Colour.Mix(fair.Horizon, murk, dull * 0.9f),
            SunGlow = fair.SunGlow.Shaded(1 - 0.8f * overcast),
            CloudCover = Clouds,
            CloudGloom = Gloom,
            Visibility = Visibility,
            Rain = Rain,
            Snow = Snow,
            Wind = Wind,
        };
    }

    private static Colour Grey(Colour colour) =>
        new Colour(0.93f, 1, 1.07f).Shaded(0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B);
}
