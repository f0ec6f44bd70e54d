namespace Krvl.Dev;

/// <summary>Makes an object of each tree of a terrain that is 400 m across and high.</summary>
/// <param name="treeInstances">Places on the terrain, each axis in 0..1.</param>
/// <param name="parent">At the terrain's corner.</param>
/// <param name="trees">Makes one tree.</param>
internal sealed class TreeGen(IEnumerable<Vector3> treeInstances, SceneObject parent, Func<SceneObject> trees)
    : Component
{
    public const float TerrainSize = 400;

    protected override void OnStarted() =>
        parent.Holding(treeInstances.Select(place => trees().At(place * TerrainSize)));
}
