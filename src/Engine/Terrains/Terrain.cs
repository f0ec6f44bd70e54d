namespace Krvl.Engine;

/// <summary>A block of height samples.</summary>
public readonly record struct TerrainBlock(int X, int Z, int Width, int Depth);

/// <summary>
/// A square field of heights that can be dug while it is driven on. Its object's position is its minimum corner; it
/// can't be turned or scaled. Each cell is two triangles, split along the diagonal from (x, z) to (x + 1, z + 1).
/// </summary>
/// <param name="size">Metres across, and the height that a sample of 1 stands for.</param>
/// <param name="heights">Samples in 0..1, indexed [z, x], on the corners of the cells. The terrain keeps the array.</param>
/// <param name="splat">Weights that sum to 1, for the middles of their own, evenly spread cells. The terrain paints on it.</param>
public sealed class Terrain(Vector3 size, float[,] heights, IReadOnlyList<TerrainLayer> layers, SplatWeights splat)
    : Component
{
    /// <param name="splat">Weights that sum to 1, indexed [z, x, layer], for the middles of their own, evenly spread cells.</param>
    public Terrain(Vector3 size, float[,] heights, IReadOnlyList<TerrainLayer> layers, float[,,] splat)
        : this(size, heights, layers, SplatWeights.Of(splat)) { }

    /// <summary>Raised after every write, so that collision and drawing follow at once.</summary>
    public event Action<TerrainBlock>? HeightsChanged;

    /// <summary>Raised after the splat or the layers have changed. The whole ground is then blended anew, so it is costly.</summary>
    public event Action? Repainted;

    /// <summary>
    /// How many times the error on screen that the quality level allows its shape may show. Land that is only ever seen
    /// from afar may be rougher, and costs fewer triangles.
    /// </summary>
    public float Roughness { get; init; } = 1;

    /// <summary>Whether it shades what lies behind it from the sun. An inlay never does.</summary>
    public bool CastsShadow { get; init; } = true;

    public Vector3 Size => size;
    public Vector3 Corner => Owner.Position;
    public IReadOnlyList<TerrainLayer> Layers => layers;

    /// <summary>Height samples along one side.</summary>
    public int Resolution { get; } = heights.GetLength(0);

    /// <summary>Splat cells along one side.</summary>
    public int SplatResolution { get; } = splat.Resolution;

    /// <summary>Metres between neighbouring height samples.</summary>
    public float CellSize => size.X / (Resolution - 1);

    /// <summary>The active terrain that lies under or over a point.</summary>
    public static Terrain? At(Vector3 point)
    {
        foreach (var terrain in Scenes.Active<Terrain>())
        {
            if (terrain.Covers(point))
                return terrain;
        }
        return null;
    }

    public bool Covers(Vector3 point) =>
        point - Corner is var local && local.X >= 0 && local.Z >= 0 && local.X <= size.X && local.Z <= size.Z;

    /// <summary>One sample, 0..1. Indices beyond the edge read the edge.</summary>
    public float Sample(int x, int z) => heights[Math.Clamp(z, 0, Resolution - 1), Math.Clamp(x, 0, Resolution - 1)];

    /// <summary>One splat weight. Indices beyond the edge read the edge.</summary>
    public float Weight(int x, int z, int layer) =>
        splat[Math.Clamp(z, 0, SplatResolution - 1), Math.Clamp(x, 0, SplatResolution - 1), layer];

    /// <summary>Gives a splat cell wholly to one layer. A cell outside the terrain is left out.</summary>
    public void Paint(int x, int z, int layer)
    {
        if (Math.Min(x, z) < 0 || Math.Max(x, z) >= SplatResolution)
            return;
        for (var each = 0; each < layers.Count; each++)
            splat[z, x, each] = each == layer ? 1 : 0;
        Repainted?.Invoke();
    }

    /// <summary>
    /// Writes a block of splat cells, indexed [z, x, layer] over all the layers, and repaints once. What falls outside
    /// the terrain is left out.
    /// </summary>
    public void WriteWeights(int x, int z, float[,,] block)
    {
        if (block.GetLength(2) != layers.Count)
            throw new ArgumentException("A block of weights must have a weight for every layer.", nameof(block));
        var (firstX, firstZ) = (Math.Max(x, 0), Math.Max(z, 0));
        var endX = Math.Min(x + block.GetLength(1), SplatResolution);
        var endZ = Math.Min(z + block.GetLength(0), SplatResolution);
        if (endX <= firstX || endZ <= firstZ)
            return;
        for (var row = firstZ; row < endZ; row++)
        for (var column = firstX; column < endX; column++)
        for (var layer = 0; layer < layers.Count; layer++)
            splat[row, column, layer] = block[row - z, column - x, layer];
        Repainted?.Invoke();
    }

    /// <summary>Replaces the layers. The weights of each old one go to the new one that <paramref name="moveTo"/> names.</summary>
    public void Relayer(IReadOnlyList<TerrainLayer> newLayers, Func<int, int> moveTo)
    {
        (layers, splat) = (newLayers, splat.Merged(newLayers.Count, moveTo));
        Repainted?.Invoke();
    }

    /// <summary>The world height of the ground under or over a point.</summary>
    public float HeightAt(Vector3 point)
    {
        var grid = (point - Corner).Plan() / CellSize;
        var (x, z) = ((int)MathF.Floor(grid.X), (int)MathF.Floor(grid.Y));
        var (u, v) = (grid.X - x, grid.Y - z);
        var (near, far) = (Sample(x, z), Sample(x + 1, z + 1));
        var side = u > v ? Sample(x + 1, z) : Sample(x, z + 1);
        return Corner.Y + size.Y * (near + (side - near) * MathF.Max(u, v) + (far - side) * MathF.Min(u, v));
    }

    /// <summary>Writes a block of samples, indexed [z, x]. What falls outside the terrain is left out.</summary>
    public void WriteHeights(int x, int z, float[,] block)
    {
        var (firstX, firstZ) = (Math.Max(x, 0), Math.Max(z, 0));
        var endX = Math.Min(x + block.GetLength(1), Resolution);
        var endZ = Math.Min(z + block.GetLength(0), Resolution);
        if (endX <= firstX || endZ <= firstZ)
            return;
        for (var row = firstZ; row < endZ; row++)
        for (var column = firstX; column < endX; column++)
            heights[row, column] = Scalar.Saturate(block[row - z, column - x]);
        HeightsChanged?.Invoke(new(firstX, firstZ, endX - firstX, endZ - firstZ));
    }
}
