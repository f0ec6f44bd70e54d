using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class PatchTreeTests
{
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
                var neighbour = patches
                    .Where(other => Holds(other, x, z))
                    .Select(other => (Patch?)other)
                    .SingleOrDefault();
                var isShared = neighbour?.Stride == patch.Stride;
                Assert.Equal(!isShared, ((PatchEdges)patch.Hems).HasFlag(edge));
                (hemmed, shared) = isShared ? (hemmed, shared + 1) : (hemmed + 1, shared);
            }
        }
        Assert.Contains(patches, patch => patch.Stride == 1);
        Assert.Contains(patches, patch => patch.Stride > 1);
        Assert.True(shared > 0 && hemmed > 0, $"{shared} shared edges, {hemmed} hemmed");
    }

    private static bool Holds(Patch patch, float x, float z)
    {
        var span = patch.Stride * PatchTree.Cells;
        return x >= patch.X && x < patch.X + span && z >= patch.Z && z < patch.Z + span;
    }
}
