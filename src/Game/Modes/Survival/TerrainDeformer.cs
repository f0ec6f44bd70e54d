namespace Krvl.Game;

/// <summary>
/// Digs craters into the arena's terrain: every car and the ball, in every game, each where that game sees it. The
/// ground is never sent, and each load of the scene starts from the untouched map.
/// </summary>
public sealed class TerrainDeformer : Component
{
    /// <summary>A crater this many metres across sinks by a metre at its middle in this many digs.</summary>
    private const float DigsPerMetreOfSize = 370;

    /// <summary>The crater's rim goes down by this share of its middle, and by as much again at random.</summary>
    private const float RimShare = 0.1f;

    // One block for each crater size: a car's never changes, so once every digger has dug nothing more is made.
    private readonly Dictionary<(int Width, int Depth), float[,]> blocks = [];
    private bool hasWarnedOfEdge;

    /// <summary>The ground under the arena's middle, found at the start.</summary>
    public Terrain? terr { get; private set; }

    /// <summary>The heightmap's samples along one side.</summary>
    private int hmWidth => terr!.Resolution;

    private int hmHeight => terr!.Resolution;

    public static TerrainDeformer? Find() => Scenes.Find<TerrainDeformer>();

    /// <summary>(pos − the terrain's corner) ÷ its size: 0..1 across it, and 0..1 of its height.</summary>
    public Vector3 GetNormalizedPositionRelativeToTerrain(Vector3 pos) => (pos - terr!.Corner) / terr.Size;

    /// <summary>Lowers the ground in a round crater, <paramref name="craterSizeInMeters"/> across, under a point.</summary>
    public void DeformTerrain(Vector3 pos, float craterSizeInMeters)
    {
        if (terr is null)
            return;
        var normal = GetNormalizedPositionRelativeToTerrain(pos);
        var (cellsPerMetreX, cellsPerMetreZ) = (hmWidth / terr.Size.X, hmHeight / terr.Size.Z);
        var (w, l) = ((int)(cellsPerMetreX * craterSizeInMeters), (int)(cellsPerMetreZ * craterSizeInMeters));
        var (x0, z0) = ((int)(normal.X * hmWidth - w / 2), (int)(normal.Z * hmHeight - l / 2));
        if (w <= 0 || l <= 0)
            return;
        if (x0 < 0 || z0 < 0 || x0 + w > hmWidth || z0 + l > hmHeight)
        {
            if (!hasWarnedOfEdge)
                Log.Info("Out of bounds terrain");
            hasWarnedOfEdge = true;
            return;
        }

        var block = BlockOf(w, l);
        var depth = craterSizeInMeters / DigsPerMetreOfSize / terr.Size.Y;
        var radius = craterSizeInMeters * 0.5f;
        for (var j = 0; j < l; j++)
        for (var i = 0; i < w; i++)
        {
            var height = terr.Sample(x0 + i, z0 + j);
            var distance = new Vector2((i - w / 2) / cellsPerMetreX, (j - l / 2) / cellsPerMetreZ).Length();
            if (distance < radius)
            {
                var share = Scalar.Saturate(
                    (radius - distance) / radius + RimShare + RimShare * Chance.Between(0f, 1f)
                );
                height = Scalar.Saturate(height - depth * share);
            }
            block[j, i] = height;
        }
        terr.WriteHeights(x0, z0, block);
    }

    /// <inheritdoc cref="DeformTerrain"/>
    public void DestroyTerrain(Vector3 pos, float craterSizeInMeters) => DeformTerrain(pos, craterSizeInMeters);

    protected override void OnStarted() => terr = Terrain.At(Owner.Position);

    private float[,] BlockOf(int width, int depth)
    {
        if (!blocks.TryGetValue((width, depth), out var block))
            blocks[(width, depth)] = block = new float[depth, width];
        return block;
    }
}
