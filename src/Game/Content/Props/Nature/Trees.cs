/*
 * Builds tree models out of simple solids, as functions that take a level of detail and return a
 * shape. Make wraps such a function in a species with the settings that all these trees share.
 * Leafy trees join a Trunk, some Limbs and a Crown; dead ones are Bare and differ in their paint;
 * the palm and the cactus have models of their own. Crown also serves the shrubs in Undergrowth,
 * so a change to it shows there too.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>Broad-leaved and desert trees, and the parts that all trees are made of.</summary>
public static class Trees
{
    /// <summary>Trunks go this far into the ground, so that none hangs over a slope.</summary>
    private const float Roots = 0.8f;

    /// <summary>
    /// Static initialisers run in textual order and Make reads this for the species below, so it
    /// has to stay above them or they would get a null material.
    /// </summary>
    private static readonly Material Swaying = new() { Sway = 0.012f };

    public static Species Birch { get; } = Birchlike("Birch", Colour.Hex(0x86A83E));
    public static Species GoldenBirch { get; } = Birchlike("Golden birch", Colour.Hex(0xE2B232));
    public static Species Oak { get; } = Round("Oak", new(4.8f, 3.8f, 4.8f), 7.2f, Colour.Hex(0x58863A));
    public static Species Maple { get; } = Round("Maple", new(3.7f, 3.7f, 3.7f), 6.6f, Colour.Hex(0xD4702C));
    public static Species Willow { get; } = Round("Willow", new(4.4f, 3.2f, 4.4f), 5, Colour.Hex(0x84A05A));
    public static Species Cherry { get; } = Round("Cherry", new(3.1f, 2.4f, 3.1f), 4.6f, Colour.Hex(0xF0B8C4));
    public static Species Poplar { get; } = Round("Poplar", new(2, 6.8f, 2), 9, Colour.Hex(0x6A963C));
    public static Species Acacia { get; } = Round("Acacia", new(4.2f, 1.2f, 4.2f), 5.4f, Colour.Hex(0x7E8A42));
    public static Species Snag { get; } = Make("Snag", detail => Bare(detail).Painted(OldTimber), 0.3f);
    public static Species Charred { get; } =
        Make("Charred tree", detail => Bare(detail).Painted(Colour.Hex(0x2E2826)), 0.3f);
    public static Species Rimed { get; } =
        Make("Rimed tree", detail => Bare(detail).Painted(Colour.Hex(0xCBD6E0)), 0.3f);
    public static Species Palm { get; } = Make("Palm", PalmModel, 0.28f);
    public static Species Cactus { get; } = Make("Cactus", CactusModel, 0.36f);

    /// <summary>
    /// The trunk figure is passed apart from the radius inside the model, so keep the two in step
    /// by hand: Round uses 0.42 for both.
    /// </summary>
    internal static Species Make(string name, Func<Detail, Shape> model, float trunk) =>
        new(name, model, 62, 165, 400, 1700)
        {
            Trunk = trunk,
            Room = 3.4f,
            Material = Swaying,
            Scale = (0.62f, 1.3f),
        };

    /// <summary>
    /// Sides and rings drop with distance. The last case is a three-sided spike that ends a fifth
    /// above the given height, so it still has some width where a crown sits: for the oak, 7.2
    /// high, it ends at 8.64 and is about 0.1 in radius at 7.2.
    /// </summary>
    internal static Shape Trunk(float radius, float height, Detail detail) =>
        detail switch
        {
            Detail.Near => Lathe(
                6,
                (radius * 1.7f, -Roots),
                (radius, 0.7f),
                (radius * 0.75f, height / 2),
                (radius * 0.4f, height)
            ),
            Detail.Middle => Lathe(4, (radius * 1.25f, -Roots), (radius * 0.5f, height)),
            _ => Lathe(3, (radius * 1.5f, -Roots), (0, height * 1.2f)),
        };

    /// <summary>Clumps of leaves that fill an ellipsoid, lighter toward its top and outside.</summary>
    internal static Shape Crown(
        Vector3 centre,
        Vector3 radii,
        Colour leaves,
        Detail detail,
        int seed,
        float flatness = 0.85f
    )
    {
        // Shrubs come with a radius of 1.35 and the slimmest tree with 2, so 1.5 parts them.
        // Shrubs get fewer clumps, each larger for its crown.
        var isTree = radii.X > 1.5f;
        var ball = detail switch
        {
            Detail.Near => isTree ? Clumps(20, spread: 0.72f, size: 0.4f) : Clumps(12, spread: 0.72f, size: 0.48f),
            Detail.Middle => isTree ? Clumps(6, spread: 0.56f, size: 0.6f) : Clumps(3, spread: 0.42f, size: 0.76f),
            Detail.Far => Lathe(4, (0, -0.9f), (1.05f, -0.35f), (0.8f, 0.55f), (0, 1))
                .Scaled(radii.X, radii.Y, radii.Z),
            _ => Lathe(3, (0, -1.1f), (1.35f, 0.1f), (0, 1.05f)).Scaled(radii.X, radii.Y, radii.Z),
        };
        // Painted before it is moved, because at.Y must be measured from the crown's own centre.
        // The mix is then 0 at the bottom, 0.55 in the middle and 1.1 at the top.
        return ball.Painted(
                (at, _) =>
                    Colour.Mix(
                        leaves * new Colour(0.52f, 0.6f, 0.62f),
                        leaves.Shaded(1.1f),
                        0.55f + at.Y / radii.Y * 0.55f
                    )
            )
            .Mottled(0.06f, seed)
            .At(centre);

        Shape Clumps(int count, float spread, float size) =>
            Shape.Of(
                Enumerable
                    .Range(0, count)
                    .Select(i =>
                    {
                        // The golden angle spreads the clumps evenly over the ball.
                        var up = 1 - 1.85f * (i + 0.3f) / count;
                        // The root is the ball's radius at this height. Up stays between -0.85 and
                        // 1, so the root is never of a negative number, and the underside stays
                        // thin: 20 clumps go from 0.97 down to -0.79.
                        var outward =
                            (Bearing.Heading(i * 137.5f) * MathF.Sqrt(1 - up * up)).AtHeight(up)
                            * (0.8f + 0.35f * new Noise(seed).Cell(i, 1));
                        var clump = radii * size * (0.88f + 0.3f * new Noise(seed).Cell(i, 0));
                        // Turned before it is scaled, so that the flattening stays upright however
                        // the blob lies.
                        return Blob(1, seed + i, 0.16f, detail: 0)
                            .Turned(i * 31, i * 53)
                            .Scaled(clump.X * 1.12f, clump.Y * flatness, clump.Z * 1.12f)
                            .Shaded(0.9f + 0.2f * new Noise(seed).Cell(i, 2))
                            .At(outward * radii * spread);
                    })
            );
    }

    /// <summary>
    /// The seed is the length of the name, so Willow, Cherry, Poplar and Acacia, six letters each,
    /// share one layout of clumps, and a new name can rearrange the leaves. The crown is added
    /// outside the brackets so that the bark paint does not cover it.
    /// </summary>
    private static Species Round(string name, Vector3 radii, float height, Colour leaves) =>
        Make(
            name,
            detail =>
                (
                    Trunk(0.42f, height, detail)
                    + Limbs(detail == Detail.Near ? 3 : 0, height * 0.35f, height * 0.5f, radii.X * 0.6f)
                ).Painted(Bark) + Crown(new(0, height, 0), radii, leaves, detail, name.Length),
            trunk: 0.42f
        );

    private static Species Birchlike(string name, Colour leaves) =>
        Make(
            name,
            detail =>
            {
                var trunk = Trunk(0.24f, 9, detail).Painted(Chalk);
                // Bands the trunk at 0.9, 2.05, 3.2 and 4.35, and only close up; the next step,
                // 5.5, is past the limit.
                for (var y = 0.9f; detail == Detail.Near && y < 4.5f; y += 1.15f)
                    trunk = trunk.Banded(new Vector3(MathF.Sin(y * 5) * 0.4f, 1, 0).Unit(), y, y + 0.16f, Iron);
                return trunk + Crown(new(0, 8.4f, 0), new(2.6f, 4.3f, 2.6f), leaves, detail, seed: 9, flatness: 0.72f);
            },
            trunk: 0.25f
        );

    private static Shape Limbs(int count, float from, float rise, float reach) =>
        Shape.Of(
            Enumerable
                .Range(0, count)
                .Select(i =>
                {
                    // Each limb starts 0.6 higher than the last and is 7% shorter. The ninth on a
                    // bare tree starts at 7.6 and ends at 8.92, just under the top of its trunk at
                    // 9. A sixteenth would have a negative length.
                    var (foot, length) = (from + i * 0.6f, 1 - i * 0.07f);
                    Vector3[] path =
                    [
                        new(0, foot, 0),
                        new(0, foot + rise * 0.35f * length, reach * 0.65f * length),
                        new(0.3f, foot + rise * length, reach * length),
                    ];
                    return Tube(path, 0.17f * length, sides: 3, taper: 0.25f).Turned(yaw: i * 137.5f);
                })
        );

    private static Shape Bare(Detail detail) =>
        Trunk(0.3f, 9, detail)
        + Limbs(
            detail == Detail.Near ? 9
                : detail == Detail.Middle ? 5
                : 0,
            2.8f,
            3,
            2.8f
        );

    private static Shape PalmModel(Detail detail)
    {
        var top = new Vector3(1.3f, 9, 0);
        var (spine, tip) = (new Vector3(0, 1.1f, 1.9f), new Vector3(0, -0.5f, 4.3f));
        var half = Face(Vector3.Zero, spine, new(0.75f, 0.6f, 1.9f)) + Face(spine, tip, new(0.75f, 0.6f, 1.9f));
        // The copy that is inside out makes the frond show from below too. It is painted while it
        // still lies along Z, where at.Z is the distance from its root.
        var frond = (half + half.InsideOut())
            .Mirrored()
            .Painted((at, _) => Colour.Mix(Colour.Hex(0x35662E), Colour.Hex(0x8CAC44), at.Z / 4));
        var lower = detail == Detail.Near ? frond.Turned(pitch: 28, yaw: 25).Ringed(7) : Shape.Empty;
        return Tube(
                    [new(0, -Roots, 0), new(0.1f, 3, 0), new(0.6f, 6.5f, 0), top],
                    0.32f,
                    detail == Detail.Near ? 6 : 3,
                    0.55f
                )
                .Painted(Timber) + (frond.Turned(pitch: -10).Ringed(detail >= Detail.Far ? 4 : 6) + lower).At(top);
    }

    private static Shape CactusModel(Detail detail)
    {
        var sides = detail == Detail.Near ? 7 : 3;
        var stem = Lathe(sides, (0.36f, -Roots), (0.42f, 4.6f), (0.26f, 5.1f), (0, 5.25f));
        // Comparing with >= counts on Detail being ordered from near to far. The arms top out at
        // 3.9 and 4.2, below the stem's 5.25.
        var arms = detail >= Detail.Far ? Shape.Empty : Arm(1.9f, 2) + Arm(2.6f, 1.6f).Turned(yaw: 165);
        return (stem + arms).Painted(Colour.Hex(0x5E8A4C)).Mottled(0.12f).DarkenedBelow(3, 0.3f);

        Shape Arm(float foot, float rise) =>
            Tube(Bent(0.45f, new(0, foot, 0), new(1.2f, foot, 0), new(1.2f, foot + rise, 0)), 0.28f, sides, 0.8f);
    }
}
