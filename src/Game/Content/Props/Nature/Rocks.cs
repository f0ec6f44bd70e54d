/*
 * Makes a set of species from a rock colour and a colour for upward faces. Lump shapes the low
 * stones from a clipped blob, and Standing builds crags and spires from leaning columns. The two
 * collide in their own shape, while pebbles are mere dressing. Species holds its levels lazily, so
 * creating a set builds no meshes until its Levels are read.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The stones of one kind of rock, from pebbles to crags.</summary>
/// <param name="top">What lies on their tops: moss, dust or snow.</param>
public sealed class Rocks(Colour rock, Colour top)
{
    public static Rocks Granite { get; } = new(Colour.Hex(0x8A8780), Colour.Hex(0xA19E92));
    public static Rocks Mossy { get; } = new(Colour.Hex(0x767872), Colour.Hex(0x66803E));
    public static Rocks Snowy { get; } = new(Colour.Hex(0x666C7A), Snow);
    public static Rocks Basalt { get; } = new(Colour.Hex(0x4E484A), Colour.Hex(0x6A6062));
    public static Rocks Sandstone { get; } = new(Colour.Hex(0xB88854), Colour.Hex(0xD8B078));
    public static Rocks RedRock { get; } = new(Colour.Hex(0xA2502E), Colour.Hex(0xC87C4C));
    public static Rocks Glacier { get; } = new(Colour.Hex(0x9AD4F2), Colour.Hex(0xDDF2FC));

    public Species Pebbles { get; } =
        new("Pebbles", _ => Shape.Of(Enumerable.Range(0, 3).Select(i => Pebble(i, rock))), 45)
        {
            // Negative, so pebbles may lie with their middle up to 0.8 m inside the edge of a road
            // or yard.
            Room = -0.8f,
            IsDressing = true,
            HugsGround = true,
        };

    /// <summary>Low enough to crawl over.</summary>
    public Species Slab { get; } = Lump("Slab", new(1.3f, 0.42f, 1), rock, top, seed: 3, reach: 170);
    public Species Boulder { get; } = Lump("Boulder", new(1.9f, 1.4f, 1.5f), rock, top, seed: 5, reach: 380);

    /// <summary>A cluster of upright blocks that reach deep into the slope they stand on.</summary>
    public Species Crag { get; } =
        Standing(
            "Crag",
            room: 7,
            rock,
            top,
            taper: 0.72f,
            new(0, 4.2f, 3.3f),
            new(3.2f, 2.2f, 2.6f),
            new(2.9f, 1, 2.2f)
        );
    /// <summary>
    /// The first column stands in the middle and is the tallest, since it alone is kept at a
    /// distance.
    /// </summary>
    public Species Spire { get; } =
        Standing("Spire", room: 5, rock, top, taper: 0.3f, new(0, 15, 2.6f), new(2.3f, 8, 1.9f), new(2.4f, 4.5f, 1.6f));

    /// <summary>
    /// Each further pebble is smaller, farther out and turned by another 130 degrees: the third has
    /// scale 0.56, 0.85 m from the middle at 260 degrees.
    /// </summary>
    private static Shape Pebble(int index, Colour rock) =>
        Lathe(4, (0.2f, -0.03f), (0.13f, 0.09f), (0, 0.11f))
            .Roughened(0.035f, index)
            .Scaled(1 - index * 0.22f)
            .At(x: 0.25f + index * 0.3f)
            .Turned(yaw: index * 130)
            .Painted(rock.Shaded(0.8f));

    /// <param name="columns">Each one's distance from the middle, height and radius.</param>
    private static Species Standing(
        string name,
        float room,
        Colour rock,
        Colour top,
        float taper,
        params Vector3[] columns
    )
    {
        // Depth of the columns below the origin, so that no foot shows on the downhill side of a
        // steep slope.
        const float buried = 6;
        return new(name, Model, 260, 1200)
        {
            Scale = (0.6f, 1.4f),
            Room = room,
            IsSolid = true,
        };

        // Beyond 260 m only the first column is drawn, up to 1200 m. Colour follows the normal:
        // plain rock up to a Y of 0.55, all top colour from 0.8.
        Shape Model(Detail detail) =>
            Shape
                .Of(columns.Take(detail == Detail.Near ? columns.Length : 1).Select(Column))
                .Painted((_, normal) => Colour.Mix(rock, top, Scalar.Ease(0.55f, 0.8f, normal.Y)))
                .Mottled(0.08f);

        // Size holds distance, height and radius, in that order. The column leans about its own
        // axis before it is moved out, and the yaw comes last so that it swings round the middle.
        // The second one leans 5 degrees and stands at 125.
        Shape Column(Vector3 size, int index) =>
            Lathe(5, (size.Z, -buried), (size.Z, size.Y * 0.25f), (size.Z * taper, size.Y * 0.9f), (0, size.Y))
                .Roughened(size.Z * 0.2f, index)
                .Turned(roll: -index * 5)
                .At(x: size.X)
                .Turned(yaw: index * 125);
    }

    /// <summary>
    /// Clipping happens on the unit blob, before the radii stretch it, so the limits are shares of
    /// each radius. The top limit rises with X, from 0.56 at -0.8 to 0.87 at 0.74, which tilts the
    /// upper face. The finer blob is used up to 0.3 of the reach: 114 m of 380 for a boulder.
    /// </summary>
    private static Species Lump(string name, Vector3 radii, Colour rock, Colour top, int seed, float reach) =>
        new(
            name,
            detail =>
                Blob(1, seed, 0.15f, detail == Detail.Near ? 1 : 0)
                    // Flattened sides and top, as if split along its grain.
                    .Warped(at =>
                        Vector3.Clamp(at, new(-0.8f, -1, -0.72f), new(0.74f, 0.72f + at.X * 0.2f, 0.85f))
                        * radii
                        * 1.15f
                    )
                    .Painted((_, normal) => Colour.Mix(rock, top, Scalar.Ease(0.55f, 0.8f, normal.Y)))
                    .Mottled(0.07f, seed)
                    .DarkenedBelow(radii.Y * 0.5f, 0.3f),
            reach * 0.3f,
            reach
        )
        {
            // Room below adds a metre to the radius along X, so a boulder at scale 1 keeps its
            // middle 2.9 m from a road.
            Scale = (0.55f, 1.3f),
            Room = radii.X + 1,
            IsSolid = true,
            HugsGround = true,
        };
}
