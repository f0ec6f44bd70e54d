namespace Krvl.Game;

/// <summary>Lets wheels dig ruts into a mud tile.</summary>
public sealed class TerrainDeformer2(Terrain terrain) : GroundDeformer(terrain)
{
    /// <summary>Metres in from the edge of a churned patch at which its floor, and its thrown-up bank, begin.</summary>
    public const float FloorInset = 0.65f,
        BankInset = 0.2f;

    /// <summary>Ground below this share of its terrain's height has been dug already.</summary>
    internal const float Dug = 0.15f;

    private bool hasStarted;

    /// <summary>Churns a round patch: a deep floor, a bank thrown up around it, and slurry slipping back at its rim.</summary>
    public void DestroyTerrain(Vector3 pos, float craterSizeInMeters)
    {
        if (hasStarted)
            DeformTerrain(pos, craterSizeInMeters);
    }

    protected override void OnStarted() => After(Chance.Between(1, 8) / 10f, () => hasStarted = true);

    protected override float Reshape(float height, float distance, float craterSizeInMeters) =>
        (craterSizeInMeters / 2 - distance) switch
        {
            > FloorInset => Chance.Between(0.02f, 0.1f),
            > BankInset => height > Dug ? Chance.Between(0.75f, 0.85f) : height,
            > 0 => height < Dug ? Chance.Between(0.1f, 0.4f) : height,
            _ => height,
        };
}
