/*
 * Builds the goods and heaps that fill a yard, from a few private shape builders such as Pile,
 * Container and Tyre, and from Heap, which returns a finished prop. The shapes stand on y = 0, so
 * stacking means lifting one by the height of what is under it. Barrel and Crate are internal, so
 * other classes of the assembly can set them down too, and a change to their size reaches beyond
 * these stacks.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>What is stacked and heaped in yards.</summary>
public static class Stock
{
    public static Prop LogPile { get; } = new("Log pile", () => Pile(rows: 4, length: 7));
    public static Prop Firewood { get; } = new("Firewood", () => Pile(rows: 3, length: 3).Scaled(0.5f));
    public static Prop RedContainer { get; } = new("Container", () => Container(Red));
    public static Prop BlueContainer { get; } = new("Container", () => Container(Blue));
    /// <summary>
    /// Two containers, 2.45 wide, stand 2.7 apart, which leaves a gap of 0.25. The third is lifted
    /// by 2.6, a container's height, and lies slightly askew across both.
    /// </summary>
    public static Prop Containers { get; } =
        new("Containers", () =>
            Container(Green).At(x: -1.35f)
            + Container(Rust).At(x: 1.35f)
            + Container(Amber).Turned(yaw: 4).At(-0.6f, 2.6f)
        );
    public static Prop Sawdust { get; } = Heap("Sawdust", FreshWood, 3.6f, 2.6f);
    public static Prop Gravel { get; } = Heap("Gravel", Stone, 5, 3.6f);
    public static Prop Haystack { get; } =
        new("Haystack", () =>
            Lathe(9, (1.8f, -0.2f), (2.1f, 1.3f), (1.3f, 2.9f), (0, 3.8f)).Roughened(0.12f, 1).Painted(Straw)
            + Cylinder(0.06f, 4.6f, 4).Painted(Bark)
        );

    /// <summary>
    /// A layer is a 0.16 bearer plus 0.7 of boards, hence the step of 0.86.
    /// </summary>
    public static Prop Planks { get; } =
        new("Planks", () =>
            (
                Boarded(1.9f, 0.7f, 5, FreshWood, 0.14f).At(y: 0.16f)
                + Upright(2.1f, 0.16f, 0.2f).Repeated(3, z: 1.9f).At(z: -1.9f).Painted(Bark)
            ).Repeated(3, y: 0.86f)
        );

    public static Prop Barrels { get; } =
        new("Barrels", () =>
            Barrel(Red).At(-0.4f, 0, 0.3f)
            + Barrel(Blue).At(0.4f, 0, 0.4f)
            + Barrel(Red).At(0, 0, -0.35f)
            + Barrel(Amber).At(0.85f, 0, -0.4f)
            + Barrel(Rust).At(0, 1, 0.1f)
        );

    public static Prop Crates { get; } =
        new("Crates", () =>
            Crate().At(x: -0.75f)
            + Crate().Turned(yaw: 8).At(0.75f, 0, 0.1f)
            + Crate().Turned(yaw: -14).At(-0.2f, 1.3f)
            + Crate().Scaled(0.7f).Turned(yaw: 25).At(0.3f, 0, 1.4f)
        );

    /// <summary>
    /// The step of 0.36 is the thickness of a tyre; the 0.03 makes the taller stack lean along X.
    /// </summary>
    public static Prop Tyres { get; } =
        new("Tyres", () => Tyre().Repeated(4, 0.03f, 0.36f) + Tyre().Repeated(2, y: 0.36f).At(1.3f, 0, 0.3f));

    /// <summary>
    /// Each row has one log fewer than the row below: four rows give 6, 5, 4 and 3. Centring every
    /// row on x = 0 shifts it by half a log, so logs lie in the hollows beneath. Size, shade and
    /// end offset all come from one noise value for the row and index. The stakes stand at 2.235
    /// for four rows, just outside the outermost logs centred at 1.8.
    /// </summary>
    private static Shape Pile(int rows, float length) =>
        Shape.Of(
            from row in Enumerable.Range(0, rows)
            from i in Enumerable.Range(0, rows + 2 - row)
            let shake = new Noise(row).Cell(i, 0)
            select Deadwood
                .Log(0.33f + shake * 0.07f, length)
                .Shaded(0.85f + shake * 0.25f)
                .At((i - (rows + 1 - row) / 2f) * 0.72f, 0.32f + row * 0.62f, shake * 0.6f - 0.3f)
        ) + Upright(0.16f, 1.6f, 0.16f).AlongSides(2, (rows + 2) * 0.72f + 0.15f, length).Painted(OldTimber);

    private static Shape Container(Colour colour) =>
        Upright(2.45f, 2.6f, 6.1f).Painted(colour)
        + Upright(0.25f, 2.3f, 0.1f).At(y: 0.15f).AlongSides(10, 2.45f, 5.8f).Painted(colour.Shaded(0.82f))
        + Upright(0.05f, 2.4f, 0.08f).Repeated(4, x: 0.5f).At(-0.75f, 0.1f, 3.07f).Painted(Steel);

    internal static Shape Barrel(Colour colour) =>
        Cylinder(0.36f, 1, 8).Smooth().Painted(colour)
        + Lathe(8, (0.385f, 0.3f), (0.385f, 0.36f)).Repeated(2, y: 0.34f).Painted(colour.Shaded(0.65f));

    /// <summary>
    /// One corner post and one diagonal are ringed four times to frame all sides. The posts are 1.3
    /// high, which is the lift that Crates gives its upper crate.
    /// </summary>
    internal static Shape Crate() =>
        Upright(1.24f, 1.26f, 1.24f).Painted(FreshWood.Shaded(0.85f))
        + (
            Upright(0.16f, 1.3f, 0.16f).At(0.58f, 0, 0.58f)
            + Beam(new(-0.55f, 0.1f, 0.63f), new(0.55f, 1.2f, 0.63f), 0.05f, 0.16f)
        )
            .Ringed(4)
            .Painted(Timber);

    /// <summary>
    /// The outline ends where it began, at radius 0.3, so the ring is closed and the hole stays
    /// open.
    /// </summary>
    private static Shape Tyre() =>
        Lathe(9, (0.3f, 0), (0.55f, 0), (0.62f, 0.18f), (0.55f, 0.36f), (0.3f, 0.36f), (0.3f, 0))
            .Painted(Soot.Shaded(1.4f));

    /// <summary>
    /// The outline starts 0.3 below ground, which keeps the rim buried when the surface is
    /// roughened.
    /// </summary>
    private static Prop Heap(string name, Colour colour, float radius, float height) =>
        new(name, () =>
            Lathe(10, (radius, -0.3f), (radius * 0.55f, height * 0.5f), (radius * 0.15f, height * 0.95f), (0, height))
                .Roughened(0.2f, 3)
                .Painted(colour)
        )
        {
            // The block covers the core only: its width is twice the waist radius of 0.55, so a
            // heap of radius 5 gets 5.5 and its low skirt is left out.
            Blocks = [Prop.Block(0, 0, radius * 1.1f, radius * 1.1f, height * 0.6f)],
        };
}
