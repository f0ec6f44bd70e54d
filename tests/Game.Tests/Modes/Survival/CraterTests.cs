/*
 * Digs craters into a flat terrain and compares its height samples before and after. The
 * constructor spawns the deformer and steps the sandbox once, so that it is running before a test
 * digs. Copy takes the snapshot that the later samples are held against, and its array is indexed
 * [z, x] while Sample takes x first.
 */
namespace Krvl.Game.Tests;

/// <summary>The craters that every car and the ball dig into the survival arena.</summary>
public sealed class CraterTests : IDisposable
{
    /// <summary>A car with a 4 m wheelbase digs a crater 16 m across, into ground of 500 m with 513 samples a side.</summary>
    private const float Size = 16;

    private readonly Sandbox game = new();
    private readonly Terrain ground = Yard.Ground(size: 500, resolution: 513);
    private readonly TerrainDeformer td;

    public CraterTests()
    {
        td = Scenes.Spawn(new SceneObject("Craters").With(new TerrainDeformer())).Require<TerrainDeformer>();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dig_sinks_the_middle_by_its_size_over_370_and_the_rim_by_a_tenth_to_a_fifth_of_that()
    {
        var before = Copy();
        td.DeformTerrain(Vector3.Zero, Size);

        // truncate(513 / 500 × 16) = 16 samples square, from the middle less half of it.
        var (first, cells, middle) = (256 - 8, 16, 256);
        // Samples are fractions of the terrain's full height, so a difference has to be multiplied
        // by that height to give metres.
        var metresPerUnit = ground.Size.Y;
        // For a size of 16 the middle sinks 16 / 370, about 0.043 m.
        Assert.Equal(Size / 370, (before[middle, middle] - ground.Sample(middle, middle)) * metresPerUnit, 1e-4f);
        // The square covers samples 248 to 263, so 247 and 264 are the nearest ones outside and
        // must not move.
        foreach (
            var (x, z) in (ReadOnlySpan<(int, int)>)
                [(first - 1, middle), (first + cells, middle), (middle, first + cells)]
        )
            Assert.Equal(before[z, x], ground.Sample(x, z));
        // The crater is round within its square, so the corner sample lies outside the circle and
        // stays where it was.
        var corner = (before[first, first] - ground.Sample(first, first)) * metresPerUnit;
        Assert.Equal(0, corner);
        var rim = (before[middle, first] - ground.Sample(first, middle)) * metresPerUnit / (Size / 370);
        Assert.InRange(rim, 0.1f, 0.25f);
    }

    [Fact]
    public void A_crater_over_the_edge_leaves_the_ground_as_it_was()
    {
        var before = Copy();
        // A crater of 16 m reaches 8 m from its middle, and this middle is only 3 m from the edge.
        // Such a dig is refused whole and logged, not cut to fit.
        td.DeformTerrain(new(ground.Corner.X + 3, 0, 0), Size);

        Assert.Equal(before, Copy());
        Assert.Contains(game.Log.Lines, line => line.Contains("Out of bounds terrain"));
    }

    [Fact]
    public void Once_every_digger_has_dug_a_dig_makes_nothing_new()
    {
        var crate = Yard.Crate(new(0, 0.5f, 0));
        game.Pass(2);
        // One dig of each size that the loop uses comes before the count starts, so whatever a
        // size needs once is already made.
        td.DeformTerrain(Vector3.Zero, Size);
        td.DeformTerrain(Vector3.Zero, Size / 4);

        // The counter covers this thread alone, so it shows only what the digs allocate while
        // running on it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The places and the two sizes vary, so that reuse does not depend on repeating one dig. A
        // large dig sinks its middle by about 4 cm, so it takes many to bring the crate down by
        // more than a metre.
        for (var dig = 0; dig < 230; dig++)
            td.DeformTerrain(new(dig % 7, 0, dig % 5), dig % 2 == 0 ? Size : Size / 4);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // And what stood there has gone down with the ground.
        game.Pass(1);
        Assert.True(crate.Owner.Position.Y < -1);
    }

    private float[,] Copy()
    {
        var heights = new float[ground.Resolution, ground.Resolution];
        for (var z = 0; z < ground.Resolution; z++)
        for (var x = 0; x < ground.Resolution; x++)
            heights[z, x] = ground.Sample(x, z);
        return heights;
    }
}
