namespace Krvl.Game;

/// <summary>Ploughs ruts that are the deeper the faster the wheel goes.</summary>
public sealed class TerrainDeformerNew(Terrain terrain) : RutPress(terrain)
{
    private const float WidthPerDepth = 3;

    protected override float DepthOf(float craterSizeInMeters, float intensity) =>
        craterSizeInMeters / WidthPerDepth * intensity;
}
