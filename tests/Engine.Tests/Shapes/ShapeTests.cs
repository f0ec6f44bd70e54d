/*
 * Checks solids by the geometry they produce: enclosed volume, facing of the triangles, vertex
 * colours and materials. The theory receives only a key from Names and looks up the shape and its
 * expected volume in Solids. The other tests join boxes into groups and inspect the resulting
 * parts or vertices.
 */
namespace Krvl.Engine.Tests;

public class ShapeTests
{
    private static readonly Outline Angle = new((0, 0), (0, 2), (1, 2), (1, 1), (3, 1), (3, 0));

    /// <summary>
    /// Angle has an area of 4, so a depth of 2 gives 8. The slab holds 4 and comes to 8 because
    /// Mirrored keeps the original beside its reflection. A 12-sided circle of radius 1 has an area
    /// of 3, hence 6 for the cylinder and a third of that for the cone.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (Solid.Box(1, 2, 3), 6),
        ["bevelled box"] = (Solid.Box(2, 2, 2, bevel: 0.1f), 7.885f),
        ["concave profile"] = (Solid.Profile(Angle, 2), 8),
        ["mirrored slab"] = (Solid.Slab(Angle, 1).At(x: 1).Mirrored(), 8),
        ["cylinder"] = (Solid.Cylinder(1, 2, sides: 12), 6),
        ["cone"] = (Solid.Cone(1, 2, sides: 12), 2),
        ["blob"] = (Solid.Blob(1, seed: 1, roughness: 0, detail: 0), 2.536f),
        ["mitred sweep"] = (Solid.Sweep([default, new(0, 0, 4), new(0, 3, 4)], Outline.Rectangle(1, 1)), 7),
        ["striped box"] = (Solid.Box(1, 2, 3).Banded(Vector3.One, -0.2f, 0.4f, Colour.Black), 6),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory, MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outward(string name)
    {
        // Away from the origin, a hole or a reversed facet changes the sum.
        var mesh = Solids[name].Shape.At(3, 4, 5).ToMesh();
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Indices[i]],
                mesh.Vertices[mesh.Indices[i + 1]],
                mesh.Vertices[mesh.Indices[i + 2]]
            );
            var span = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            Assert.True(Vector3.Dot(span.Unit(), a.Normal) > 0.99f);
            // Adds the signed volume of the tetrahedron between this triangle and the origin; on a
            // closed surface the parts outside the solid cancel out.
            volume += Vector3.Dot(a.Position, span) / 6;
        }
        Assert.Equal(Solids[name].Volume, volume, tolerance: 0.01f);
    }

    [Fact]
    public void Details_keep_their_colour_and_material_when_the_group_gets_its_own()
    {
        var glass = new Material { Gloss = 1 };
        var window = Solid.Box(1, 1, 1).Painted(Colour.Black).Made(glass);

        // What is set on the group fills in only what a member left unset.
        var parts = (window + Solid.Box(1, 1, 1).At(y: 2)).Painted(Colour.White).Made(Material.Matt).ToParts();

        Assert.Equal(
            [(glass, Colour.Black.ToRgba()), (Material.Matt, Colour.White.ToRgba())],
            parts.Select(part => (part.Material, part.Mesh.Vertices[0].Rgba))
        );
    }

    [Fact]
    public void The_foot_of_a_wall_is_darkened_and_its_top_is_not()
    {
        var corner = Solid.Box(4, 0.1f, 4) + Solid.Box((0, 0.2f), (0.05f, 2), (-1, 1));

        // Keeps the wall's side at x = 0.2; the limit of 1 leaves out the floor's outer side,
        // which faces the same way.
        var side = corner
            .DarkenedInCorners()
            .ToMesh()
            .Vertices.ToArray()
            .Where(v => v.Normal.X > 0.9f && v.Position.X < 1);

        Assert.All(side.Where(v => v.Position.Y > 1), top => Assert.Equal(Colour.White.ToRgba(), top.Rgba));
        Assert.All(side.Where(v => v.Position.Y < 1), foot => Assert.NotEqual(Colour.White.ToRgba(), foot.Rgba));
    }
}
