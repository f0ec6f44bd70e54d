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
        TerrainPixels = 8,
        MeshPixels = 3.4f,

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
        TerrainPixels = 4,
        MeshPixels = 2.2f,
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
        TerrainPixels = 2.5f,
        MeshPixels = 1.2f,
        BumpyGround = true,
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

    /// <summary>How far simplified terrain may stray from its true shape on screen.</summary>
    public required float TerrainPixels { get; init; }

    /// <summary>How far a simplified mesh may.</summary>
    public required float MeshPixels { get; init; }

    public bool BumpyGround { get; init; }

    /// <summary>Scattered things are drawn up to this multiple of the camera's far distance: bare hills look wrong.</summary>
    public required float ForestReach { get; init; }

    /// <summary>The share of grass and the like that is drawn.</summary>
    public required float DressingShare { get; init; }
    public bool ShadesCorners { get; init; }
    public bool MirrorsInWater { get; init; }

    /// <summary>Edges are always smooth: by several samples a pixel, or by a filter where those are too dear.</summary>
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
