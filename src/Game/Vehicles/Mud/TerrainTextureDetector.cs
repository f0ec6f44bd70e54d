namespace Krvl.Game;

/// <summary>Tells what kind of ground lies where. The desert's terrain carries one, for its soft sand.</summary>
public sealed class TerrainTextureDetector(Terrain ThisTerrain) : Component
{
    /// <summary>The layer with the most weight under a point, the lower of equals; -1 off the terrain.</summary>
    public int GetDominantTextureIndexAt(Vector3 worldPosition) => DominantLayer(ThisTerrain, worldPosition);

    /// <inheritdoc cref="GetDominantTextureIndexAt"/>
    public static int DominantLayer(Terrain terrain, Vector3 worldPosition)
    {
        var cells = terrain.SplatResolution;
        var cell = (worldPosition - terrain.Corner) / terrain.Size * cells;
        var (x, z) = ((int)MathF.Round(cell.X), (int)MathF.Round(cell.Z));
        if (x < 0 || z < 0 || x >= cells || z >= cells)
            return -1;
        var dominant = 0;
        for (var layer = 1; layer < terrain.Layers.Count; layer++)
        {
            if (terrain.Weight(x, z, layer) > terrain.Weight(x, z, dominant))
                dominant = layer;
        }
        return dominant;
    }
}
