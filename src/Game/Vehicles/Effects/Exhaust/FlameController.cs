namespace Krvl.Game;

/// <summary>A flame under throttle, which flickers on what is near it and turns blue when the pedal is down.</summary>
public sealed class FlameController(ParticleEmitter flame) : ExhaustEffect
{
    private const float FullThrottle = 0.9f;

    public Light? flameLight;
    public Flare? lensFlare;

    /// <summary>The flare's brightness for each unit of the light's intensity.</summary>
    public float finalFlareBrightness = 1;

    /// <summary>The light's intensity at full throttle.</summary>
    public float multipl = 1;

    public Colour flameColor = new(1, 0, 0),
        boostFlameColor = new(0, 0, 1);

    protected override void Follow(OffroadCarController car, bool isPressed)
    {
        flame.Emitting = isPressed;
        if (isPressed)
            flame.Colour = car.gaz >= FullThrottle ? boostFlameColor : flameColor;
        if (flameLight is null)
            return;
        flameLight.Enabled = isPressed;
        flameLight.Intensity = isPressed ? car.gaz * multipl * Chance.Between(0.25f, 1) : 0;
        flameLight.Colour = flame.Colour;
        lensFlare?.Brightness = finalFlareBrightness * flameLight.Intensity;
        lensFlare?.Colour = flame.Colour;
    }
}
