namespace Krvl.Game;

/// <summary>Lets wheels dig ruts into a mud tile. They stay for as long as the scene does.</summary>
public sealed class TerrainDeformer2(Terrain terr) : Component
{
    /// <summary>Metres in from the edge of a churned patch at which its floor, and its thrown-up bank, begin.</summary>
    public const float FloorInset = 0.65f,
        BankInset = 0.2f;

    /// <summary>Mud below this share of the tile's height has been dug already.</summary>
    private const float Dug = 0.15f;

    private float[,] block = new float[0, 0];
    private bool hasStarted;

    /// <summary>Churns a round patch: a deep floor, a bank thrown up around it, and slurry slipping back at its rim.</summary>
    public void DestroyTerrain(Vector3 pos, float craterSizeInMeters)
    {
        if (!hasStarted)
            return;
        var cellsPerMetre = terr.Resolution / terr.Size.X;
        var cells = (int)(cellsPerMetre * craterSizeInMeters);
        var half = cells / 2;
        var centre = GetNormalizedPositionRelativeToTerrain(pos) * terr.Resolution;
        var (firstX, firstZ) = ((int)MathF.Floor(centre.X - half), (int)MathF.Floor(centre.Z - half));
        if (block.GetLength(0) != cells)
            block = new float[cells, cells];

        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            var inset = craterSizeInMeters / 2 - new Vector2(x - half, z - half).Length() / cellsPerMetre;
            block[z, x] = Churn(terr.Sample(firstX + x, firstZ + z), inset);
        }
        terr.WriteHeights(firstX, firstZ, block);
    }

    public Vector3 GetNormalizedPositionRelativeToTerrain(Vector3 pos) => (pos - terr.Corner) / terr.Size;

    protected override void OnStarted() => After(Chance.Between(1, 8) / 10f, () => hasStarted = true);

    private static float Churn(float height, float inset) =>
        inset switch
        {
            > FloorInset => Chance.Between(0.02f, 0.1f),
            > BankInset => height > Dug ? Chance.Between(0.75f, 0.85f) : height,
            > 0 => height < Dug ? Chance.Between(0.1f, 0.4f) : height,
            _ => height,
        };
}
