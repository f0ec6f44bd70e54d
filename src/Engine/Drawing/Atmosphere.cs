namespace Krvl.Engine;

/// <summary>Light, sky and weather at one moment. Start from <see cref="Daylight"/> and adjust with <c>with</c>.</summary>
public readonly record struct Atmosphere
{
    /// <summary>Toward the sun, also when it has set. The moon stands opposite.</summary>
    public Vector3 SunDirection { get; init; }

    /// <summary>Toward the light that casts the shadows: the sun by day, the moon by night.</summary>
    public Vector3 LightDirection { get; init; }
    public Colour LightColour { get; init; }

    /// <summary>1 in clear daylight.</summary>
    public float LightStrength { get; init; }

    /// <summary>The shadowless light from above.</summary>
    public Colour SkyLight { get; init; }

    /// <summary>The shadowless light that the ground throws back.</summary>
    public Colour GroundLight { get; init; }

    /// <summary>Scales both shadowless lights; normally 1.</summary>
    public float AmbientStrength { get; init; }

    public Colour Zenith { get; init; }

    /// <summary>The sky's lowest band, and so the colour of haze and fog.</summary>
    public Colour Horizon { get; init; }

    /// <summary>What the sun adds to the sky around it.</summary>
    public Colour SunGlow { get; init; }

    /// <summary>How brightly stars and moon show, 0..1.</summary>
    public float Stars { get; init; }

    /// <summary>From 0 (clear) to 1 (overcast).</summary>
    public float CloudCover { get; init; }

    /// <summary>From 0 (fair-weather white) to 1 (thunderheads).</summary>
    public float CloudGloom { get; init; }

    /// <summary>Metres at which haze hides about two thirds of a thing.</summary>
    public float Visibility { get; init; }

    /// <summary>From 0 to 1 (a downpour).</summary>
    public float Rain { get; init; }

    /// <summary>From 0 to 1 (a blizzard).</summary>
    public float Snow { get; init; }

    /// <summary>From 0 (dry) to 1 (everything dark and shining).</summary>
    public float Wetness { get; init; }

    /// <summary>From 0 (calm) to 1 (a gale): sways plants and slants rain.</summary>
    public float Wind { get; init; }
}
