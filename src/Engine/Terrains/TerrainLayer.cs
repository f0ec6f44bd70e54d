namespace Krvl.Engine;

/// <summary>The fine pattern of a kind of ground.</summary>
public enum GroundPattern
{
    Grass,
    Dirt,
    Mud,
    Rock,
    Sand,
    Snow,
    Ice,
    Paving,
}

/// <summary>One kind of ground. Its colour drifts between the two given, in broad patches.</summary>
public sealed record TerrainLayer(GroundPattern Pattern, Colour Colour, Colour Variation)
{
    /// <summary>From 0 (dry) to 1 (wet mud, ice).</summary>
    public float Gloss { get; init; }
}
