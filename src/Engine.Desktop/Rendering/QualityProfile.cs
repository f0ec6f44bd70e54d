namespace Krvl.Engine.Desktop;

/// <summary>What a quality level spends its time on.</summary>
internal sealed record QualityProfile
{
    private static readonly QualityProfile Low = new()
    {
        ShadowRadii = [26, 210],
        ShadowMapSize = 1024,
        Lamps = 4,
        Coarseness = 1.9f,
        TolerablePixels = 4,
        ForestReach = 2,
        DressingShare = 0.3f,
        WeakestBloom = 1,
        Drops = 2500,
    };

    private static readonly QualityProfile Medium = new()
    {
        ShadowRadii = [36, 240],
        ShadowMapSize = 1536,
        SoftShadows = true,
        Lamps = 4,
        Coarseness = 1.35f,
        TolerablePixels = 2.5f,
        ForestReach = 3,
        DressingShare = 0.6f,
        Drops = 4500,
    };

    private static readonly QualityProfile High = new()
    {
        ShadowRadii = [18, 62, 330],
        ShadowMapSize = 2048,
        SoftShadows = true,
        Lamps = 8,
        Coarseness = 1,
        TolerablePixels = 1.5f,
        ForestReach = 5,
        DressingShare = 1,
        ShadesCorners = true,
        MirrorsInWater = true,
        Multisamples = true,
        Drops = 7000,
    };

    /// <summary>For the small pictures that are redrawn while the game runs.</summary>
    public static QualityProfile Sketch { get; } = Low with { ShadowRadii = [], DressingShare = 0, Drops = 0 };

    /// <summary>Metres that each shadow map reaches from its centre, finest first.</summary>
    public required float[] ShadowRadii { get; init; }
    public required int ShadowMapSize { get; init; }
    public bool SoftShadows { get; init; }

    /// <summary>How many lamps shine at once.</summary>
    public required int Lamps { get; init; }

    /// <summary>Levels of detail are chosen as if things were this many times as far away.</summary>
    public required float Coarseness { get; init; }

    /// <summary>How far a simplified shape may stray from the true one on screen.</summary>
    public required float TolerablePixels { get; init; }

    /// <summary>Scattered things are drawn up to this multiple of the camera's far distance: bare hills look wrong.</summary>
    public required float ForestReach { get; init; }

    /// <summary>The share of grass and the like that is drawn.</summary>
    public required float DressingShare { get; init; }
    public bool ShadesCorners { get; init; }
    public bool MirrorsInWater { get; init; }
    public bool Multisamples { get; init; }

    /// <summary>Bloom that is weaker than this is not worth its passes.</summary>
    public float WeakestBloom { get; init; } = 0.01f;

    /// <summary>Drops in the heaviest rain.</summary>
    public required int Drops { get; init; }

    public static QualityProfile Of(Quality quality) =>
        quality switch
        {
            Quality.Low => Low,
            Quality.Medium => Medium,
            _ => High,
        };
}
