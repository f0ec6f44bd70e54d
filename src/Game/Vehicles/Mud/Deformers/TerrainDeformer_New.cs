namespace Krvl.Game;

/// <summary>Wears faint ruts, as deep at any speed, and none across the terrain's edge.</summary>
public sealed class TerrainDeformer_New(Terrain terrain) : RutPress(terrain)
{
    private const float WidthPerDepth = 370;

    public override void DestroyTerrain(Vector3 pos, float craterSizeInMeters, float intensity, bool updateTexture)
    {
        if (SquareAround(pos, craterSizeInMeters, terr.Resolution).FitsInto(terr.Resolution))
            base.DestroyTerrain(pos, craterSizeInMeters, intensity, updateTexture);
        else
            Log.Info("Out of bounds terrain");
    }

    protected override float DepthOf(float craterSizeInMeters, float intensity) => craterSizeInMeters / WidthPerDepth;
}
