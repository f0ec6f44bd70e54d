/*
 * Simplifies small solids with a tolerance and checks that detail goes while the overall shape and
 * painted surfaces stay.
 */
namespace Krvl.Engine.Tests;

public sealed class MeshSimplifierTests
{
    private static readonly Shape Crate = Solid.Box(2, 2, 2, bevel: 0.02f);

    [Fact]
    public void Bevels_and_bolts_go_but_a_label_stays_on_its_panel()
    {
        var label = Solid.Box(1, 1, 0.02f).At(z: 1).Painted(Colour.Black);
        var bolts = Solid.Cylinder(0.015f, 0.02f).Repeated(5, x: 0.2f).At(y: 1);

        var simple = MeshSimplifier.Simplify((Crate + label + bolts).ToMesh(), tolerance: 0.1f);

        // Six crate faces make 12 triangles, which leaves 4 for the label and none for bevels or
        // bolts.
        Assert.Equal(12 + 4, simple.Indices.Length / 3);
        var labelCorners = simple.Vertices.ToArray().Where(corner => corner.Rgba == Colour.Black.ToRgba());
        // Even the lowest z is 1.01, so the label's back corners, which began at 0.99 inside the
        // crate, also end up clear of its face at 1.
        Assert.Equal(1.01f, labelCorners.Min(corner => corner.Position.Z), 0.001f);
    }

    [Fact]
    public void A_chain_of_short_edges_does_not_pull_a_shape_together()
    {
        // With 80 sides the edges are shorter than the tolerance, so merging neighbour after
        // neighbour without a bound would shrink the ball.
        var ball = Solid.Sphere(1, sides: 80).ToMesh();

        var simple = MeshSimplifier.Simplify(ball, tolerance: 0.2f);

        Assert.InRange(simple.Indices.Length, 1, ball.Indices.Length / 3);
        Assert.InRange(Vector3.Distance(simple.Bounds.Size, ball.Bounds.Size), 0, 0.1f);
    }

    [Fact]
    public void A_post_that_is_thinner_than_the_tolerance_still_stands()
    {
        var post = Solid.Box(0.15f, 6, 0.15f, bevel: 0.01f).ToMesh();

        var simple = MeshSimplifier.Simplify(post, tolerance: 0.64f);

        Assert.InRange(simple.Indices.Length, 1, post.Indices.Length / 2);
        Assert.InRange(Vector3.Distance(simple.Bounds.Size, post.Bounds.Size), 0, 0.05f);
    }

    /// <summary>
    /// Faces with corners of their own would need 6 * 4 = 24.
    /// </summary>
    [Fact]
    public void An_outline_shares_its_corners() =>
        Assert.Equal(8, MeshSimplifier.Outline(Crate.ToMesh(), tolerance: 0.1f).Vertices.Length);
}
