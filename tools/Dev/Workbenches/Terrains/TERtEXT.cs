namespace Krvl.Dev;

/// <summary>With the terrain fix switched on, saves the first three splat layers as a picture's red, green and blue.</summary>
internal sealed class TERtEXT(Terrain ter) : Component
{
    protected override void OnStarted()
    {
        if (Stored.FixTerrain.Value == 1)
            SavedPictures.Save(
                Texture.Paint(ter.SplatResolution, ter.SplatResolution, WeightsAt),
                "Assets/(Temporary)/x.png"
            );
    }

    /// <summary>The splat's rows run to the right, and its columns up.</summary>
    private Colour WeightsAt(float u, float v)
    {
        var (x, z) = ((int)((1 - v) * ter.SplatResolution), (int)(u * ter.SplatResolution));
        return new(Weight(0), Weight(1), Weight(2));

        float Weight(int layer) => layer < ter.Layers.Count ? ter.Weight(x, z, layer) : 0;
    }
}
