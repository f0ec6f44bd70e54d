namespace Krvl.Engine.Desktop;

/// <summary>What a quality level spends its time on.</summary>
internal sealed record QualityProfile
{
    public static readonly QualityProfile Low = new()
    {
        ShadowRadii = [20, 210],
        ShadowMapSize = 1024,
        ShadowTexels = 7,
        KeepsStillShadows = true,
        Lamps = 2,
        FaintestLamp = 0.5f,
        PlainSurfaces = true,
        SolidPaneReach = 12,
        SolidGroundPaint = true,
        LargestScale = 2 / 3f,
        Coarseness = 2.3f,
        TerrainPixels = 11,
        CoarsensFlatTerrains = true,
        MeshPixels = 5,
        FullySimplifiedFrom = 14,
        WidestParticle = 0.33f,
        ParticleShare = 0.5f,
        ForestReach = 2,
        DressingShare = 0.3f,
        FarForestShare = 0.2f,
        FlatTreesFrom = 170,
        WeakestBloom = 1,
        Drops = 2500,
    };

    public static readonly QualityProfile Medium = new()
    {
        ShadowRadii = [36, 240],
        ShadowMapSize = 1536,
        SoftShadows = true,
        Lamps = 4,
        Coarseness = 1.35f,
        TerrainPixels = 3,
        MeshPixels = 2.2f,
        ForestReach = 3,
        DressingShare = 0.6f,
        Drops = 4500,
    };

    public static readonly QualityProfile High = new()
    {
        ShadowRadii = [18, 62, 330],
        ShadowMapSize = 2048,
        SoftShadows = true,
        Lamps = 8,
        Coarseness = 1,
        TerrainPixels = 1.8f,
        MeshPixels = 1.2f,
        BumpyGround = true,
        ForestReach = 5,
        DressingShare = 1,
        ShadesCorners = true,
        MirrorsInWater = true,
        Multisamples = true,
        Drops = 7000,
    };

    /// <summary>The least that still looks like the game. It uses the shaders of <see cref="Low"/>.</summary>
    public static QualityProfile Least { get; } =
        Low with
        {
            ShadowRadii = [18, 150],
            ShadowMapSize = 768,
            Coarseness = 3.2f,
            TerrainPixels = 14,
            MeshPixels = 6,
            ForestReach = 1.2f,
            DressingShare = 0.1f,
            FarForestShare = 0.15f,
            Drops = 1200,
        };

    /// <summary>For the small pictures that are redrawn while the game runs.</summary>
    public static QualityProfile Sketch { get; } = Low with { ShadowRadii = [], DressingShare = 0, Drops = 0 };

    /// <summary>Metres that each shadow map reaches from its centre, finest first.</summary>
    public required float[] ShadowRadii { get; init; }
    public required int ShadowMapSize { get; init; }
    public bool SoftShadows { get; init; }

    /// <summary>
    /// How many texels of a shadow map a caster's simplified shape may be off by. Hard shadows on a small picture
    /// hide a rough shape far better than soft ones on a large picture.
    /// </summary>
    public float ShadowTexels { get; init; } = 1.7f;

    /// <summary>
    /// Whether the finest shadow map keeps what stands still from the frame it was drawn in, and draws only what moves
    /// anew. Swaying trees then cast still shadows near the car, as they do farther off.
    /// </summary>
    public bool KeepsStillShadows { get; init; }

    /// <summary>The most of <see cref="GraphicsSettings.RenderScale"/> that is granted.</summary>
    public float LargestScale { get; init; } = 1;

    /// <summary>How many lamps shine at once.</summary>
    public required int Lamps { get; init; }

    /// <summary>
    /// A lamp that weighs no more than this, by its intensity and range against its distance, is left to its halo: a
    /// shining lamp is paid for at every pixel of the picture, and a flickering exhaust flame or a tail glow lights
    /// a few metres at most.
    /// </summary>
    public float FaintestLamp { get; init; }

    /// <summary>Levels of detail are chosen as if things were this many times as far away.</summary>
    public required float Coarseness { get; init; }

    /// <summary>How far simplified terrain may stray from its true shape on screen.</summary>
    public required float TerrainPixels { get; init; }

    /// <summary>
    /// Whether a terrain whose every height lies within <see cref="TerrainPixels"/> is drawn in a few triangles, such as
    /// a mud tile far off: a software driver pays about half a microsecond for each triangle however small.
    /// </summary>
    public bool CoarsensFlatTerrains { get; init; }

    /// <summary>How far a simplified mesh may.</summary>
    public required float MeshPixels { get; init; }

    /// <summary>
    /// Metres from which a mesh strays by all of <see cref="MeshPixels"/>, growing from none where things are looked at
    /// closely. Without it, a mesh strays as if it stood as much nearer as that closeness reaches, however far off.
    /// </summary>
    public float? FullySimplifiedFrom { get; init; }

    /// <summary>A particle fades as it grows to this share of its distance, so that none ever fills the picture.</summary>
    public float WidestParticle { get; init; } = 0.9f;

    /// <summary>
    /// The share of particles that is drawn, each as much thicker as it takes to hide what those left out would have:
    /// a full grid's exhaust smoke is blended over the picture a puff at a time.
    /// </summary>
    public float ParticleShare { get; init; } = 1;

    /// <summary>Meshes are lit at their corners while no lamp shines, and open ground has one pattern and no sheen.</summary>
    public bool PlainSurfaces { get; init; }

    /// <summary>Metres beyond which a pane that has a solid tint is drawn solid, with the meshes.</summary>
    public float SolidPaneReach { get; init; } = float.PositiveInfinity;

    /// <summary>Whether what <see cref="Material.LiesOnGround"/> is drawn solid, ahead of the ground.</summary>
    public bool SolidGroundPaint { get; init; }
    public bool BumpyGround { get; init; }

    /// <summary>Scattered things are drawn up to this multiple of the camera's far distance: bare hills look wrong.</summary>
    public required float ForestReach { get; init; }

    /// <summary>The share of grass and the like that is drawn.</summary>
    public required float DressingShare { get; init; }

    /// <summary>
    /// Beyond a third of the camera's far distance a forest thins out, toward this share of its trees where it ends.
    /// Far off, trees are a few pixels each that stand in front of one another, but each still costs its triangles.
    /// </summary>
    public float FarForestShare { get; init; } = 1;

    /// <summary>
    /// Metres beyond which a tree is drawn as its far form, its outline turned to face the camera, in a third of the
    /// triangles of its lightest solid form; its shadow keeps that form.
    /// </summary>
    public float FlatTreesFrom { get; init; } = float.PositiveInfinity;
    public bool ShadesCorners { get; init; }
    public bool MirrorsInWater { get; init; }

    /// <summary>Edges are always smooth: by several samples a pixel, or by a filter where those are too dear.</summary>
    public bool Multisamples { get; init; }

    /// <summary>Bloom that is weaker than this is not worth its passes.</summary>
    public float WeakestBloom { get; init; } = 0.01f;

    /// <summary>Drops in the heaviest rain.</summary>
    public required int Drops { get; init; }

    /// <summary>This level's shadows and shaders, with distances and amounts a share of the way to another's.</summary>
    public QualityProfile Toward(QualityProfile other, float share) =>
        this with
        {
            Coarseness = Scalar.Mix(Coarseness, other.Coarseness, share),
            TerrainPixels = Scalar.Mix(TerrainPixels, other.TerrainPixels, share),
            MeshPixels = Scalar.Mix(MeshPixels, other.MeshPixels, share),
            ForestReach = Scalar.Mix(ForestReach, other.ForestReach, share),
            DressingShare = Scalar.Mix(DressingShare, other.DressingShare, share),
            FarForestShare = Scalar.Mix(FarForestShare, other.FarForestShare, share),
            ParticleShare = Scalar.Mix(ParticleShare, other.ParticleShare, share),
            Drops = (int)Scalar.Mix(Drops, other.Drops, share),
        };
}
