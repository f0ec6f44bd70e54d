/*
 * Measures the leaves of a tree made of bare corners without triangles, and of a stem alone.
 */
namespace Krvl.Engine.Tests;

public sealed class FoliageTests
{
    /// <summary>A stem up to 8 m, and leaves 2 m around it from 3 m up to the top.</summary>
    private static readonly Mesh Tree = new(
        [
            .. ((float[])[0, 8]).Select(y => Corner(new(0.2f, y, 0))),
            .. Enumerable
                .Range(0, 8)
                .SelectMany(i => ((float[])[3, 8]).Select(y => Corner(new(MathF.Cos(i), y / 8, MathF.Sin(i)))))
                .Select(corner => corner with { Position = corner.Position * new Vector3(2, 8, 2) }),
        ],
        []
    );

    [Fact]
    public void The_leaves_are_the_part_of_the_tree_that_spreads_and_a_bare_stem_has_none()
    {
        // The stem's corners stand only 0.2 m off the axis, so its foot at 0 must not lower the
        // leaves' start of 3; 1.7 is 0.85 of their 2 m.
        Assert.Equal(new Foliage(1.7f, 3, 8), Foliage.Of(Tree));
        Assert.Null(Foliage.Of(new([Corner(Vector3.Zero), Corner(new(0.1f, 6, 0))], [])));
    }

    private static Vertex Corner(Vector3 position) => new(position, Vector3.UnitY, Vector2.Zero, 0);
}
