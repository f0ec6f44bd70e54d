namespace Krvl.Game;

/// <summary>Presses ruts into a whole terrain, deepest in their middle, and can paint the ground around them.</summary>
public abstract class RutPress(Terrain terrain) : GroundDeformer(terrain)
{
    /// <summary>The width of the paint, against that of the rut.</summary>
    private const float PaintSpread = 1.5f;

    /// <summary>Metres, of the rut being dug.</summary>
    private float depth;

    /// <summary>The splat layer that is painted.</summary>
    public int terrainDeformationTextureNum { get; init; } = 1;

    public virtual void DestroyTerrain(Vector3 pos, float craterSizeInMeters, float intensity, bool updateTexture)
    {
        depth = DepthOf(craterSizeInMeters, intensity);
        DeformTerrain(pos, craterSizeInMeters);
        if (updateTexture)
            TextureDeformation(pos, PaintSpread * craterSizeInMeters);
    }

    /// <summary>Metres by which one press lowers the middle of a rut.</summary>
    protected abstract float DepthOf(float craterSizeInMeters, float intensity);

    protected sealed override float Reshape(float height, float distance, float craterSizeInMeters)
    {
        var nearness = 1 - distance / (craterSizeInMeters / 2);
        return nearness > 0
            ? height - depth / terr.Size.Y * Scalar.Saturate(nearness + Chance.Between(0.1f, 0.2f))
            : height;
    }

    private void TextureDeformation(Vector3 pos, float width)
    {
        var square = SquareAround(pos, width, terr.SplatResolution);
        for (var z = 0; z < square.Cells; z++)
        for (var x = 0; x < square.Cells; x++)
        {
            if (square.Distance(x, z) < width / 2)
                terr.Paint(square.X + x, square.Z + z, terrainDeformationTextureNum);
        }
    }
}
