namespace Krvl.Game;

/// <summary>Blasts craters down to the terrain's floor. Their rim fills in what was dug around them before.</summary>
public sealed class TerrainDeformer1(Terrain terrain) : GroundDeformer(terrain)
{
    /// <summary>Metres in from a crater's edge at which its floor, and its thrown-up bank, begin.</summary>
    private const float FloorInset = 0.55f,
        BankInset = 0.1f;

    public void DestroyTerrain(Vector3 pos, float craterSizeInMeters) => DeformTerrain(pos, craterSizeInMeters);

    protected override float Reshape(float height, float distance, float craterSizeInMeters) =>
        (Inset: craterSizeInMeters / 2 - distance, height) switch
        {
            (> FloorInset, _) => Chance.Between(0.01f, 0.07f),
            (> BankInset, > TerrainDeformer2.Dug) => Chance.Between(0.85f, 1.05f),
            (_, < TerrainDeformer2.Dug) => Chance.Between(0.4f, 0.55f),
            _ => height,
        };
}
