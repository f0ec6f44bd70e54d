namespace Krvl.Engine;

/// <summary>What is done to a camera's picture after it is drawn. The defaults are the game's standard look.</summary>
public sealed record PostEffects
{
    /// <summary>How strongly bright things bleed, from 0 to about 3. Low quality leaves it out below 1.</summary>
    public float Bloom { get; init; } = 0.5f;

    /// <summary>How dark the corners are, 0..1.</summary>
    public float Vignette { get; init; } = 0.2f;

    /// <summary>From -1 (pincushion) to 1 (barrel).</summary>
    public float LensDistortion { get; init; }

    /// <summary>In stops: each one doubles the light.</summary>
    public float Exposure { get; init; }

    /// <summary>From -1 (flat grey) through 0 (unchanged) to 1.</summary>
    public float Contrast { get; init; }

    /// <summary>From -1 (black and white) through 0 (unchanged) to 1.</summary>
    public float Saturation { get; init; }

    /// <summary>Multiplies the picture, as when the camera is under water.</summary>
    public Colour Tint { get; init; } = Colour.White;

    public DepthOfField? DepthOfField { get; init; }
    public bool AntiAliasing { get; init; } = true;

    /// <summary>The effects are the point of the picture, so no quality level leaves one out.</summary>
    public bool IsEssential { get; init; }
}
