/*
 * Gathers the tagged tiles once at start, so tiles tagged later are not switched. Late in each
 * frame it enables a tile if at least one of its four corners passes Sees.
 */
namespace Krvl.Dev;

/// <summary>Stops drawing the terrain tiles that lie wholly behind the viewer or far away.</summary>
internal sealed class TerrainSwitch(SceneObject attachedTransform) : Component
{
    public const string Tag = "Terrain";

    private Terrain[] terrains = [];

    public bool CheckDistance { get; init; } = true;
    public float maxTerrainVisibleDistance { get; init; } = 1500;

    protected override void OnStarted() =>
        terrains = [.. Scenes.Tagged(Tag).Select(tile => tile.Get<Terrain>()).OfType<Terrain>()];

    protected override void OnLateFrame()
    {
        foreach (var terrain in terrains)
        {
            var (near, far) = (terrain.Corner, terrain.Corner + terrain.Size);
            terrain.Enabled = Sees(near.X, near.Z) || Sees(far.X, near.Z) || Sees(near.X, far.Z) || Sees(far.X, far.Z);
        }
    }

    private bool Sees(float x, float z)
    {
        // Height is dropped, so a viewer high above does not lose the ground by distance. A corner
        // exactly abreast gives 0 and counts as seen.
        var offset = (new Vector3(x, 0, z) - attachedTransform.Position).WithY(0);
        return Vector3.Dot(offset, attachedTransform.Forward) >= 0
            && (!CheckDistance || offset.Length() <= maxTerrainVisibleDistance);
    }
}
