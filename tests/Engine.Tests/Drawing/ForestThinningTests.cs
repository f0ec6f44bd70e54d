using Krvl.Engine.Desktop;

namespace Krvl.Engine.Tests;

public sealed class ForestThinningTests
{
    private const int Trees = 400;

    private const float Step = 0.25f;

    public static TheoryData<string, float, float, float, float> Forests { get; } =
        new()
        {
            { "thinned to three in ten beyond 300 m", 300, 1200, 0.3f, 0.3f },
            { "thinned to a fifth beyond 50 m", 50, 800, 0.2f, 0.2f },
            { "not thinned", 300, 1200, 1, 1 },
            { "ending before it would thin", 700, 600, 0.3f, 1 },
        };

    /// <summary>
    /// Walking away from a plot of trees in steps of a quarter of a metre, each tree's drawn size changes a little at each step, so
    /// none vanishes at once; as many reach each distance as the share says, all of them up to where thinning begins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forests))]
    public void A_thinning_forest_loses_its_trees_by_shrinking_them_away(
        string forest,
        float from,
        float reach,
        float farShare,
        float shareAtItsEnd
    )
    {
        var thinning = new ScatterGrid.Thinning(from, reach, farShare);
        var sizes = new float[Trees];
        for (var distance = Step; distance < reach; distance += Step)
        {
            var standing = 0;
            for (var tree = 0; tree < Trees; tree++)
            {
                var size = thinning.SizeOf((tree + 0.5f) / Trees, distance);
                Assert.True(
                    MathF.Abs(size - sizes[tree]) < 0.05f || distance == Step,
                    $"{forest}: tree {tree} went from {sizes[tree]} to {size} at {distance} m"
                );
                sizes[tree] = size;
                standing += size > 0 ? 1 : 0;
            }
            var share = thinning.ShareAt(distance);
            Assert.InRange(standing, MathF.Floor(share * Trees) - 1, MathF.Ceiling(share * Trees) + 1);
            if (distance <= from)
                Assert.Equal(Trees, standing);
        }
        Assert.InRange(thinning.ShareAt(reach - 0.01f), shareAtItsEnd, shareAtItsEnd + 0.01f);
    }
}
