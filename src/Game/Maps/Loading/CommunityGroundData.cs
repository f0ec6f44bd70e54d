namespace Krvl.Game;

/// <summary>
/// A map file's terrain as the engine takes it: square, heights indexed [z, x], and weights that add up to one for each
/// cell. A file may make its terrain longer than wide, or its texture grid oblong; both are sampled onto squares.
/// </summary>
public sealed class CommunityGroundData
{
    /// <summary>Samples along a side of the plain field under a map without a terrain.</summary>
    private const int FlatResolution = 65;

    private CommunityGroundData(
        Vector3 corner,
        Vector3 size,
        float[,] heights,
        IReadOnlyList<TerrainLayer> layers,
        float[,,] weights,
        int[] textures
    ) => (Corner, Size, Heights, Layers, Weights, Textures) = (corner, size, heights, layers, weights, textures);

    /// <summary>For each layer, its index in <see cref="MapPalette.Textures"/>, or -1.</summary>
    public int[] Textures { get; }

    /// <summary>The first layer that shows that texture, or -1.</summary>
    public int TextureLayer(int texture) => Array.IndexOf(Textures, texture);

    /// <summary>How much of a layer covers the ground at a point of the plan.</summary>
    public float WeightAt(Vector2 plan, int layer)
    {
        var cells = Weights.GetLength(0);
        var cell = (plan - Corner.Plan()) / Size.X * cells;
        return Weights[Math.Clamp((int)cell.Y, 0, cells - 1), Math.Clamp((int)cell.X, 0, cells - 1), layer];
    }

    /// <summary>The terrain's minimum corner: a file's stands at the origin.</summary>
    public Vector3 Corner { get; }

    /// <summary>Metres across (x and z alike) and the height of a sample of 1.</summary>
    public Vector3 Size { get; }

    public float[,] Heights { get; }
    public IReadOnlyList<TerrainLayer> Layers { get; }

    /// <summary>Indexed [z, x, layer].</summary>
    public float[,,] Weights { get; }

    public int Resolution => Heights.GetLength(0);

    /// <summary>The ground of a file's terrain, or null when it has none.</summary>
    public static CommunityGroundData? Of(MapTerrain? terrain)
    {
        if (terrain is null)
            return null;
        var side = MathF.Max(terrain.Size.X, terrain.Size.Z);
        var heights = new float[terrain.Resolution, terrain.Resolution];
        var step = side / (terrain.Resolution - 1);
        for (var z = 0; z < terrain.Resolution; z++)
        for (var x = 0; x < terrain.Resolution; x++)
            heights[z, x] = HeightOf(terrain, x * step, z * step);
        return new(
            Vector3.Zero,
            new(side, terrain.Size.Y, side),
            heights,
            LayersOf(terrain),
            WeightsOf(terrain, side),
            terrain.Layers.Length == 0 ? [0] : terrain.Layers
        );
    }

    /// <summary>A level field of grass.</summary>
    public static CommunityGroundData Flat(Vector3 corner, float side)
    {
        var weights = new float[1, 1, 1];
        weights[0, 0, 0] = 1;
        return new(
            corner,
            new(side, 1, side),
            new float[FlatResolution, FlatResolution],
            [CommunityGround.Of(0)],
            weights,
            [0]
        );
    }

    /// <summary>The world height of the ground under a point of the plan, or null off the terrain.</summary>
    public float? HeightAt(Vector2 plan)
    {
        var local = (plan - Corner.Plan()) / (Size.X / (Resolution - 1));
        if (local.X < 0 || local.Y < 0 || local.X > Resolution - 1 || local.Y > Resolution - 1)
            return null;
        var (x, z) = ((int)MathF.Min(local.X, Resolution - 2), (int)MathF.Min(local.Y, Resolution - 2));
        var (u, v) = (local.X - x, local.Y - z);
        var near = Scalar.Mix(Heights[z, x], Heights[z, x + 1], u);
        var far = Scalar.Mix(Heights[z + 1, x], Heights[z + 1, x + 1], u);
        return Corner.Y + Scalar.Mix(near, far, v) * Size.Y;
    }

    /// <summary>The height sample at metres (x, z) from the corner, between samples, and the edge's beyond it.</summary>
    private static float HeightOf(MapTerrain terrain, float x, float z)
    {
        var last = terrain.Resolution - 1;
        var (column, row) = (
            Math.Clamp(x / terrain.Size.X * last, 0, last),
            Math.Clamp(z / terrain.Size.Z * last, 0, last)
        );
        var (c, r) = ((int)MathF.Min(column, last - 1), (int)MathF.Min(row, last - 1));
        var (u, v) = (column - c, row - r);
        var near = Scalar.Mix(terrain.Height(r, c), terrain.Height(r, c + 1), u);
        var far = Scalar.Mix(terrain.Height(r + 1, c), terrain.Height(r + 1, c + 1), u);
        return Scalar.Mix(near, far, v);
    }

    private static TerrainLayer[] LayersOf(MapTerrain terrain) =>
        terrain.Layers.Length == 0 ? [CommunityGround.Of(0)] : [.. terrain.Layers.Select(CommunityGround.Of)];

    /// <summary>The file's weights on a square grid, each cell's made to add up to one; a bare cell is the first layer's.</summary>
    private static float[,,] WeightsOf(MapTerrain terrain, float side)
    {
        var layers = Math.Max(1, terrain.Layers.Length);
        var cells = Math.Max(terrain.SplatWidth, terrain.SplatHeight);
        var weights = new float[cells, cells, layers];
        for (var z = 0; z < cells; z++)
        for (var x = 0; x < cells; x++)
        {
            // The middle of the square's cell, as a cell of the file's grid, which spans the file's own width and length.
            var (metresX, metresZ) = ((x + 0.5f) * side / cells, (z + 0.5f) * side / cells);
            var fileX = Math.Clamp((int)(metresX / terrain.Size.X * terrain.SplatWidth), 0, terrain.SplatWidth - 1);
            var fileZ = Math.Clamp((int)(metresZ / terrain.Size.Z * terrain.SplatHeight), 0, terrain.SplatHeight - 1);
            var total = 0f;
            for (var layer = 0; layer < terrain.Layers.Length; layer++)
                total += terrain.Weight(fileX, fileZ, layer);
            for (var layer = 0; layer < layers; layer++)
                weights[z, x, layer] =
                    total > 0 ? terrain.Weight(fileX, fileZ, layer) / total
                    : layer == 0 ? 1
                    : 0;
        }
        return weights;
    }
}
