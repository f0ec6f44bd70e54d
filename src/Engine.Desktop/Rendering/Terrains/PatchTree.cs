using System.Runtime.InteropServices;

namespace Krvl.Engine.Desktop;

/// <summary>A square of terrain to draw, as terrain.glsl reads it.</summary>
/// <param name="Stride">Samples from one of its knots to the next.</param>
/// <param name="Skirt">Metres that its edge hangs down by.</param>
/// <param name="Hems">The <see cref="PatchEdges"/> that hang down: the others meet a neighbour knot for knot.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Patch(float X, float Z, float Stride, float Skirt, float Hems = (float)PatchEdges.All);

/// <summary>The sides of a patch, a bit each, as the knots of its skirt's hem are marked.</summary>
[Flags]
internal enum PatchEdges
{
    None = 0,
    West = 1,
    East = 2,
    South = 4,
    North = 8,
    All = West | East | South | North,
}

/// <summary>
/// A terrain quartered again and again. Each square knows how far it would stray from the true heights if it were
/// drawn as one patch, so level ground takes few triangles and a fresh rut gets all that it needs.
/// </summary>
internal sealed class PatchTree
{
    /// <summary>Cells along one side of a patch.</summary>
    public const int Cells = 8;

    /// <summary>Cells along one side of a whole terrain drawn as one coarse patch, which <see cref="IsCoarse"/> tells.</summary>
    public const int CoarseCells = 2;

    private readonly Terrain terrain;
    private readonly Square root;
    private readonly HashSet<(float X, float Z, float Stride)> chosen = [];

    public PatchTree(Terrain terrain)
    {
        this.terrain = terrain;
        var samples = terrain.Resolution;
        root = Divide(0, 0, (int)BitOperations.RoundUpToPowerOf2((uint)(samples - 2 + Cells) / Cells));
        Measure(new(0, 0, samples, samples));
    }

    /// <summary>Takes in heights that have changed.</summary>
    public void Measure(TerrainBlock changed) => Measure(root, changed);

    /// <summary>
    /// Adds the patches that cover what is in view, the nearer ones first. A patch hangs a skirt only on the edges where
    /// its neighbour is drawn finer or coarser, or not at all: where the two are alike their knots meet, and a skirt
    /// would be drawn only to be hidden.
    /// </summary>
    /// <param name="mayCoarsen">
    /// Whether a whole terrain whose highest and lowest ground lie within what it tolerates, such as a mud tile far off,
    /// may be drawn as one coarse patch: however it is drawn, it strays from its heights by no more than that.
    /// </param>
    public void Choose(List<Patch> patches, in Viewpoint view, float tolerablePixels, bool mayCoarsen = false)
    {
        var first = patches.Count;
        if (mayCoarsen && CoarseForm(view, tolerablePixels) is { } whole)
        {
            patches.Add(whole);
            return;
        }
        Choose(root, patches, view, tolerablePixels);
        chosen.Clear();
        for (var i = first; i < patches.Count; i++)
            chosen.Add((patches[i].X, patches[i].Z, patches[i].Stride));
        for (var i = first; i < patches.Count; i++)
            patches[i] = patches[i] with { Hems = (float)HemsOf(patches[i]) };
    }

    public bool IsCoarse(Patch patch) => patch.Stride > root.Stride;

    private Patch? CoarseForm(in Viewpoint view, float tolerablePixels)
    {
        var bounds = BoundsOf(root);
        var farthest = bounds.DistanceTo(view.Eye) + bounds.Size.Length();
        var error = bounds.Size.Y;
        if (!view.Frustum.Touches(bounds) || error > view.PixelAt(bounds.DistanceTo(view.Eye)) * tolerablePixels)
            return null;
        var skirt = error + view.PixelAt(farthest) * tolerablePixels;
        return new(root.X, root.Z, root.Stride * Cells / CoarseCells, skirt);
    }

    private PatchEdges HemsOf(Patch patch)
    {
        var (span, hems) = (patch.Stride * Cells, PatchEdges.None);
        foreach (var (edge, dx, dz) in Neighbours)
        {
            if (!chosen.Contains((patch.X + dx * span, patch.Z + dz * span, patch.Stride)))
                hems |= edge;
        }
        return hems;
    }

    private static readonly (PatchEdges Edge, int Dx, int Dz)[] Neighbours =
    [
        (PatchEdges.West, -1, 0),
        (PatchEdges.East, 1, 0),
        (PatchEdges.South, 0, -1),
        (PatchEdges.North, 0, 1),
    ];

    private Square Divide(int x, int z, int stride)
    {
        var half = stride * Cells / 2;
        (int X, int Z)[] corners = stride == 1 ? [] : [(x, z), (x + half, z), (x, z + half), (x + half, z + half)];
        var inside = corners.Where(corner => Math.Max(corner.X, corner.Z) < terrain.Resolution - 1);
        return new(x, z, stride, [.. inside.Select(corner => Divide(corner.X, corner.Z, stride / 2))]);
    }

    private void Measure(Square square, TerrainBlock changed)
    {
        var span = square.Stride * Cells;
        if (changed.X > square.X + span || changed.X + changed.Width <= square.X)
            return;
        if (changed.Z > square.Z + span || changed.Z + changed.Depth <= square.Z)
            return;
        (square.Lowest, square.Highest, square.Error) = (1, 0, 0);
        foreach (var quarter in square.Quarters)
        {
            Measure(quarter, changed);
            square.Include(quarter.Lowest, quarter.Highest);
            square.Error = MathF.Max(square.Error, quarter.Error);
        }
        if (square.Stride > 1)
            square.Error = MathF.Max(square.Error, square.Error / 2 + LossAgainstQuarters(square));
        else
            MeasureHeights(square);
    }

    private void MeasureHeights(Square square)
    {
        for (var z = square.Z; z <= square.Z + Cells; z++)
        for (var x = square.X; x <= square.X + Cells; x++)
            square.Include(terrain.Sample(x, z), terrain.Sample(x, z));
    }

    /// <summary>The most metres by which a knot of the quarters lies off the square's own triangles.</summary>
    private float LossAgainstQuarters(Square square)
    {
        var (half, loss) = (square.Stride / 2, 0f);
        for (var row = 0; row <= Cells * 2; row++)
        for (var column = 0; column <= Cells * 2; column++)
        {
            var (x, z, dx, dz) = (square.X + column * half, square.Z + row * half, column % 2 * half, row % 2 * half);
            var drawn = (terrain.Sample(x - dx, z - dz) + terrain.Sample(x + dx, z + dz)) / 2;
            loss = MathF.Max(loss, MathF.Abs(terrain.Sample(x, z) - drawn));
        }
        return loss * terrain.Size.Y;
    }

    private void Choose(Square square, List<Patch> patches, in Viewpoint view, float tolerablePixels)
    {
        var bounds = BoundsOf(square);
        if (!view.Frustum.Touches(bounds))
            return;
        var tolerance = view.PixelAt(bounds.DistanceTo(view.Eye)) * tolerablePixels;
        if (square.Error <= tolerance)
        {
            // A neighbour strays by no more than it tolerates itself, and it starts no farther off than our far edge.
            var farthest = bounds.DistanceTo(view.Eye) + bounds.Size.Length();
            var skirt = square.Error + view.PixelAt(farthest) * tolerablePixels;
            patches.Add(new(square.X, square.Z, square.Stride, skirt));
            return;
        }
        var nearest = (view.Eye.X > bounds.Centre.X ? 1 : 0) | (view.Eye.Z > bounds.Centre.Z ? 2 : 0);
        for (var i = 0; i < 4; i++)
        {
            if ((i ^ nearest) < square.Quarters.Length)
                Choose(square.Quarters[i ^ nearest], patches, view, tolerablePixels);
        }
    }

    private Bounds BoundsOf(Square square)
    {
        var span = square.Stride * Cells;
        var scale = new Vector3(terrain.CellSize, terrain.Size.Y, terrain.CellSize);
        return new(
            terrain.Corner + new Vector3(square.X, square.Lowest, square.Z) * scale,
            terrain.Corner + new Vector3(square.X + span, square.Highest, square.Z + span) * scale
        );
    }

    private sealed record Square(int X, int Z, int Stride, Square[] Quarters)
    {
        public float Lowest { get; set; }
        public float Highest { get; set; }

        /// <summary>In metres.</summary>
        public float Error { get; set; }

        public void Include(float low, float high) =>
            (Lowest, Highest) = (MathF.Min(Lowest, low), MathF.Max(Highest, high));
    }
}
