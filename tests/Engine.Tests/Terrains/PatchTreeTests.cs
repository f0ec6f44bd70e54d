/*
 * Checks which patches a PatchTree chooses for a small terrain seen from above, and which of their
 * edges carry skirts. Both tests raise a single mound on level ground, call Choose with a
 * tolerance in pixels and examine the list it fills. The first compares each patch with its
 * neighbours through Holds; the second asks when one coarse patch may replace the whole terrain.
 */
using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class PatchTreeTests
{
    /// <summary>
    /// 33 samples enclose 32 cells, and the terrain is 32 m wide, so a cell is 1 m and the middle
    /// lies at 16.
    /// </summary>
    private const int Samples = 33;

    /// <summary>Straight down onto the middle of the terrain from high above, without perspective.</summary>
    private static readonly Viewpoint Above = new(
        Onlooker.Camera,
        Viewpoint.Project(
            new(16, 100, 16),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            Matrix4x4.CreateOrthographicLeftHanded(80, 80, 0.1f, 1000)
        ),
        new(16, 100, 16),
        Pixel: 0.1f,
        new(800, 800),
        IsFlat: true
    );

    [Fact]
    public void A_patch_hangs_its_skirt_on_every_edge_but_those_it_shares_knot_for_knot()
    {
        // Level but for a mound near one corner, so that patches of two sizes meet there.
        var heights = new float[Samples, Samples];
        heights[5, 6] = 0.5f;
        var layer = new TerrainLayer(default, Colour.White, Colour.White);
        var terrain = new SceneObject("Ground").Add(
            new Terrain(new(Samples - 1, 10, Samples - 1), heights, [layer], new float[2, 2, 1])
        );
        var patches = new List<Patch>();

        new PatchTree(terrain).Choose(patches, Above, tolerablePixels: 1);

        var (hemmed, shared) = (0, 0);
        foreach (var patch in patches)
        {
            var span = patch.Stride * PatchTree.Cells;
            // Half a metre beyond the middle of an edge is less than a cell, so the point falls
            // into whatever patch adjoins there, or off the terrain.
            var (middleX, middleZ) = (patch.X + span / 2, patch.Z + span / 2);
            (PatchEdges Edge, float X, float Z)[] across =
            [
                (PatchEdges.West, patch.X - 0.5f, middleZ),
                (PatchEdges.East, patch.X + span + 0.5f, middleZ),
                (PatchEdges.South, middleX, patch.Z - 0.5f),
                (PatchEdges.North, middleX, patch.Z + span + 0.5f),
            ];
            foreach (var (edge, x, z) in across)
            {
                // SingleOrDefault throws if two patches cover the point, so overlaps fail as well.
                // The nullable cast makes "no neighbour" come back as null.
                var neighbour = patches
                    .Where(other => Holds(other, x, z))
                    .Select(other => (Patch?)other)
                    .SingleOrDefault();
                // Null never equals a stride, so an outer edge counts as hemmed, just like an edge
                // towards a patch of another size.
                var isShared = neighbour?.Stride == patch.Stride;
                Assert.Equal(!isShared, ((PatchEdges)patch.Hems).HasFlag(edge));
                (hemmed, shared) = isShared ? (hemmed, shared + 1) : (hemmed + 1, shared);
            }
        }
        // These make sure that the loop has met both patch sizes and both kinds of edge; on a
        // uniform grid it would prove little.
        Assert.Contains(patches, patch => patch.Stride == 1);
        Assert.Contains(patches, patch => patch.Stride > 1);
        Assert.True(shared > 0 && hemmed > 0, $"{shared} shared edges, {hemmed} hemmed");
    }

    [Theory]
    // A mound of 0.5 m on a terrain 10 m high, 0.1 m a pixel: within 11 pixels, not within 1.
    [InlineData(0.05f, 11, true, true)]
    [InlineData(0.05f, 11, false, false)]
    [InlineData(0.05f, 1, true, false)]
    [InlineData(0.5f, 11, true, false)]
    public void A_whole_terrain_that_lies_within_what_it_tolerates_is_one_coarse_patch_hemmed_all_round(
        float mound,
        float tolerablePixels,
        bool mayCoarsen,
        bool isCoarse
    )
    {
        var heights = new float[Samples, Samples];
        // Heights are fractions of the 10 m: 0.05 is 0.5 m or 5 pixels, while 0.5 is 5 m or 50
        // pixels and exceeds the tolerance of 11.
        heights[20, 9] = mound;
        var layer = new TerrainLayer(default, Colour.White, Colour.White);
        var terrain = new SceneObject("Mud").Add(
            new Terrain(new(Samples - 1, 10, Samples - 1), heights, [layer], new float[2, 2, 1])
        );
        var (tree, patches) = (new PatchTree(terrain), new List<Patch>());

        tree.Choose(patches, Above, tolerablePixels, mayCoarsen);

        Assert.Equal(isCoarse, patches.Any(tree.IsCoarse));
        if (isCoarse)
        {
            var whole = Assert.Single(patches);
            Assert.Equal((0f, 0f, (float)PatchEdges.All), (whole.X, whole.Z, whole.Hems));
            // One patch has to span all 32 m, and its skirt must reach at least as deep as the
            // mound is high.
            Assert.True(whole.Stride * PatchTree.CoarseCells >= Samples - 1);
            Assert.True(whole.Skirt >= mound * 10, $"a skirt of {whole.Skirt} m under a mound of {mound * 10} m");
        }
    }

    private static bool Holds(Patch patch, float x, float z)
    {
        var span = patch.Stride * PatchTree.Cells;
        // The upper bounds are excluded, so a point on the border of two patches belongs to just
        // one. The middle of a large patch's edge can be such a point when two smaller ones adjoin
        // it.
        return x >= patch.X && x < patch.X + span && z >= patch.Z && z < patch.Z + span;
    }
}
