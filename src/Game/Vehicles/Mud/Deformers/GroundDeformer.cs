namespace Krvl.Game;

/// <summary>Reshapes round patches of a terrain, which stay so for as long as the scene does. Nothing of it is sent.</summary>
public abstract class GroundDeformer(Terrain terrain) : Component
{
    private float[,] block = new float[0, 0];

    protected Terrain terr => terrain;

    public Vector3 GetNormalizedPositionRelativeToTerrain(Vector3 pos) => (pos - terr.Corner) / terr.Size;

    /// <summary>What becomes of a height sample, 0..1, that lies so many metres from the middle of a patch.</summary>
    protected abstract float Reshape(float height, float distance, float craterSizeInMeters);

    /// <summary>Reshapes the square of that side around a point, as far as it lies on the terrain.</summary>
    protected void DeformTerrain(Vector3 pos, float craterSizeInMeters)
    {
        var square = SquareAround(pos, craterSizeInMeters, terr.Resolution);
        if (block.GetLength(0) != square.Cells)
            block = new float[square.Cells, square.Cells];
        for (var z = 0; z < square.Cells; z++)
        for (var x = 0; x < square.Cells; x++)
            block[z, x] = Reshape(terr.Sample(square.X + x, square.Z + z), square.Distance(x, z), craterSizeInMeters);
        terr.WriteHeights(square.X, square.Z, block);
    }

    /// <param name="resolution">Of the heights or of the splat.</param>
    protected Square SquareAround(Vector3 pos, float metres, int resolution)
    {
        var cellsPerMetre = resolution / terr.Size.X;
        var cells = (int)(cellsPerMetre * metres);
        var first = GetNormalizedPositionRelativeToTerrain(pos) * resolution - new Vector3(cells / 2);
        return new((int)MathF.Floor(first.X), (int)MathF.Floor(first.Z), cells, cellsPerMetre);
    }

    /// <summary>A block of cells, from its first column and row.</summary>
    protected readonly record struct Square(int X, int Z, int Cells, float CellsPerMetre)
    {
        /// <summary>Metres from its middle to one of its own cells.</summary>
        public float Distance(int x, int z) => new Vector2(x - Cells / 2, z - Cells / 2).Length() / CellsPerMetre;

        public bool FitsInto(int resolution) => Math.Min(X, Z) >= 0 && Math.Max(X, Z) + Cells <= resolution;
    }
}
