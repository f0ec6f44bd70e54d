namespace Krvl.Dev;

/// <summary>Gives the scene's first terrain another look.</summary>
/// <param name="_materialForTerrain">One layer for each that the terrain has.</param>
internal sealed class TerrainChangeMaterial(IReadOnlyList<TerrainLayer> _materialForTerrain) : Component
{
    protected override void OnStarted() => Scenes.Find<Terrain>()!.Relayer(_materialForTerrain, layer => layer);
}
