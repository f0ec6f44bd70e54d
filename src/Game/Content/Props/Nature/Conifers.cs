/*
 * Defines the conifers, most of them as stacks of ragged cones. Tiered sets the boughs from 13% of
 * the height upward over a trunk of 40%, whose top is hidden inside them, and leaves the trunk out
 * at Speck. Boughs stacks the tiers, Skirt shapes each one, and Drift lays a shrunken copy of its
 * upper faces on it as snow. Pine alone has a rounded crown instead, and Sapling uses Boughs
 * without a trunk.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

public static class Conifers
{
    public static Species Spruce { get; } = Tiered("Spruce", 14, 3.3f, Colour.Hex(0x24482C), Colour.Hex(0x55843E));
    public static Species Fir { get; } = Tiered("Fir", 18, 3.1f, Colour.Hex(0x1E4034), Colour.Hex(0x43775A));
    public static Species Larch { get; } = Tiered("Larch", 15, 3, Colour.Hex(0x8A6420), Colour.Hex(0xE0B040));
    public static Species SnowySpruce { get; } =
        Tiered("Snowy spruce", 13, 3.4f, Colour.Hex(0x1E4036), Colour.Hex(0x38664E), snow: 0.84f);
    public static Species FrostedFir { get; } =
        Tiered("Frosted fir", 17, 3, Colour.Hex(0x1E4038), Colour.Hex(0x3E6A5E), snow: 0.68f);
    public static Species Pine { get; } = Trees.Make("Pine", PineModel, trunk: 0.33f);

    /// <summary>As tall as a cab, so it has a stem that stops a truck rather than standing up through its bed.</summary>
    public static Species Sapling { get; } =
        new("Sapling", detail => Boughs(3, 1.1f, Colour.Hex(0x2E5A30), Colour.Hex(0x6C9C48), detail + 1), 60, 170)
        {
            // Boughs models no stem, but a value above 0 makes IsTree true and gives the sapling
            // something to collide with.
            Trunk = 0.1f,
            Room = 2,
        };

    /// <param name="snow">The share of each bough's length that snow lies on.</param>
    private static Species Tiered(string name, float height, float radius, Colour inner, Colour tips, float snow = 0) =>
        Trees.Make(
            name,
            detail =>
                Boughs(height * 0.87f, radius, inner, tips, detail, snow).At(y: height * 0.13f)
                + (detail < Detail.Speck ? Trees.Trunk(0.36f, height * 0.4f, detail).Painted(Bark) : Shape.Empty),
            trunk: 0.34f
        );

    private static Shape Boughs(float height, float radius, Colour inner, Colour tips, Detail detail, float snow = 0)
    {
        // Sapling passes the next coarser detail, so even close up it has 5 tiers of 8 points.
        // Near and Middle need even point counts, because Skirt notches every other point; the
        // coarser two have no notches.
        var (tiers, points) = detail switch
        {
            Detail.Near => (7, 14),
            Detail.Middle => (5, 8),
            Detail.Far => (2, 5),
            _ => (1, 4),
        };
        return Shape.Of(
            Enumerable
                .Range(0, tiers)
                .Select(tier =>
                {
                    // Where the tier starts, as a share of the height. The extra 0.6 keeps the
                    // last one below the top: with 7 tiers it starts at 6 / 7.6 = 0.79.
                    var up = (float)tier / (tiers + 0.6f);
                    // Only the last tier reaches the full height; the rest stop at 0.92 or lower,
                    // so no tip pokes out beside it. With 7 tiers each is 0.3 tall but starts 0.13
                    // above the one before, so they overlap.
                    var tall = tier == tiers - 1 ? 1 - up : MathF.Min(2.1f / tiers, 0.92f - up);
                    var reach = radius * (1 - up * 0.92f);
                    var skirt = Skirt(reach, height * tall, points, detail, tier);
                    // Snow gets the same height as the skirt because Drift shrinks it about the
                    // tip. Colours are worked out before the tier is turned and lifted, while
                    // distances are still measured from its own axis. The 47 degree turn keeps the
                    // points of successive tiers from lining up.
                    return (snow > 0 ? skirt + Drift(skirt, height * tall, snow) : skirt)
                        .Painted((at, _) => Colour.Mix(inner, tips, at.Plan().Length() / reach * 0.8f + up * 0.3f))
                        .Shaded((_, normal) => normal.Y < 0 ? 0.55f : 0.82f + up * 0.25f)
                        .Turned(yaw: tier * 47)
                        .At(y: height * up);
                })
        );
    }

    /// <summary>The top of a skirt, shrunk toward its tip and lifted off it.</summary>
    private static Shape Drift(Shape skirt, float height, float share) =>
        skirt
            .Where((_, normal) => normal.Y > 0)
            .At(y: -height)
            .Scaled(share * 1.06f, share, share * 1.06f)
            .At(y: height + 0.1f)
            .Painted(Snow.Shaded(1.12f));

    /// <summary>One whorl of drooping boughs: a cone with a ragged hem.</summary>
    private static Shape Skirt(float radius, float height, int points, Detail detail, int seed)
    {
        var noise = new Noise(seed);
        var notch =
            detail == Detail.Near ? 0.32f
            : detail == Detail.Middle ? 0.22f
            : 0;
        // Odd points are drawn in by the notch and raised, so the hem hangs in separate boughs. At
        // Near with a radius of 3.3, that is 1.06 m inward and 0.74 m up, before the noise.
        var hem = Enumerable
            .Range(0, points)
            .Select(i =>
                (
                    Bearing.Heading(360f * i / points) * radius * (0.9f + 0.25f * noise.Cell(i, 0) - i % 2 * notch)
                ).AtHeight(radius * (i % 2 * notch * 0.7f - 0.16f * noise.Cell(i, 1)))
            )
            .ToArray();
        // The second face has its corners in reverse order, so it looks downward and closes the
        // cone from below. Only Near pays for it. The remainder joins the last point to the first.
        return Shape.Of(
            hem.Select(
                (point, i) =>
                    Face(new(0, height, 0), point, hem[(i + 1) % points])
                    + (
                        detail == Detail.Near
                            ? Face(new(0, height * 0.25f, 0), hem[(i + 1) % points], point)
                            : Shape.Empty
                    )
            )
        );
    }

    /// <summary>
    /// The trunk ends at 14 m, inside a crown that spans roughly 9.6 to 16.8 m. The bark has turned
    /// fully to the warmer tone by 9 m, just under the crown.
    /// </summary>
    private static Shape PineModel(Detail detail) =>
        Trees.Trunk(0.36f, 14, detail).Painted((at, _) => Colour.Mix(Bark, Colour.Hex(0xB8743C), at.Y / 9))
        + Trees.Crown(new(0, 13.2f, 0), new(3.3f, 3.6f, 3.3f), Colour.Hex(0x4A7638), detail, seed: 4, flatness: 0.55f);
}
