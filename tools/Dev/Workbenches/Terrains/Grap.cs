namespace Krvl.Dev;

/// <summary>Makes room in a terrain's splat: an unused layer after each that it has.</summary>
internal sealed class Grap(Terrain ter, TerrainLayer NullTex) : Component
{
    /// <summary>Half of what the renderer draws.</summary>
    private const int MostLayers = 4;

    public void GenTex()
    {
        if (ter.Layers.Count > MostLayers)
            return;
        ter.Relayer([.. ter.Layers.SelectMany(layer => new[] { layer, NullTex })], layer => 2 * layer);
        Log.Info($"Doshlo{ter.Layers.Count}");
    }
}
