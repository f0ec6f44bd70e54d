/*
 * Describes roadside and yard props, each a shape that is built on first use plus the extras that
 * Prop adds: blocks, lamps, smoke and lettering. The fences are panels centred on the origin, so
 * that panels set a PanelLength apart meet. Post and Board make the pieces that recur. Where a box
 * around the whole would stop cars in open space, the prop sets Blocks itself.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>Fences, lamps and signs.</summary>
public static class Furniture
{
    /// <summary>Metres along X that one panel of any fence covers.</summary>
    public const float PanelLength = 4;

    /// <summary>Where the wires hang on a <see cref="Pole"/>, on either side.</summary>
    public static readonly Vector3 WireHook = new(0.85f, 7.75f, 0);

    public static Prop RailFence { get; } =
        new("Rail fence", () =>
            Post(1.4f, 0.18f).Repeated(2, x: 2).At(x: -1).Painted(OldTimber)
            + Box(PanelLength, 0.16f, 0.07f).Repeated(2, y: 0.5f).At(0, 0.6f, 0.1f).Painted(OldTimber.Shaded(1.25f))
        );

    /// <summary>
    /// Ten pickets 0.4 apart run from -1.8 to 1.8, which leaves half a gap at either end, so the
    /// rhythm carries over to the next panel.
    /// </summary>
    public static Prop PicketFence { get; } =
        new("Picket fence", () =>
            Series(10, Plaster, (i, _) => Post(1.15f, 0.2f).Scaled(1, 1, 0.2f).At(x: i * 0.4f - 1.8f))
            + Box(PanelLength, 0.1f, 0.06f).At(0, 0.8f, -0.05f).Painted(OldTimber)
        );

    /// <summary>
    /// Alternate sheets stand 0.05 forward, their own thickness. The only post is near the +X end;
    /// the other end meets the post of the panel before it.
    /// </summary>
    public static Prop SheetFence { get; } =
        new("Sheet fence", () =>
            Series(4, Green, (i, _) => Box(1, 2.3f, 0.05f).At(i - 1.5f, 0.95f, i % 2 * 0.05f))
            + Post(2.3f, 0.2f).At(x: 1.9f).Painted(Iron)
        );

    /// <summary>
    /// The post is centred at 1.82 so that its outer face is flush with the panel's end at 2. The
    /// three slabs are thicker than the wall and stand 0.04 out of both faces.
    /// </summary>
    public static Prop ConcreteWall { get; } =
        new("Concrete wall", () =>
            Box(PanelLength, 2.6f, 0.16f).At(y: 0.9f).Painted(Concrete)
            + (Post(2.5f, 0.36f).At(x: 1.82f) + Box(0.9f, 1.4f, 0.24f).Repeated(3, x: 1.15f).At(-1.3f, 1.2f)).Painted(
                Concrete.Shaded(0.86f)
            )
        );

    public static Prop Lamp { get; } =
        new("Lamp", () =>
            (
                Cone(0.2f, 1.4f, 6, 0.12f).At(y: -0.3f)
                + Tube(Bent(0.7f, new(0, 1, 0), new(0, 7, 0), new(0, 7.3f, 1.6f)), 0.09f, 5)
                + Box(0.42f, 0.16f, 0.9f, 0.05f).At(0, 7.3f, 1.8f)
            ).Painted(Iron) + Box(0.3f, 0.1f, 0.7f).At(0, 7.2f, 1.8f).Made(Pane)
        )
        {
            // Only the post stops cars. The arm reaches past 2 along Z, and the default box would
            // block the space under it.
            Blocks = [Prop.Block(0, 0, 0.35f, 0.35f, 7)],
            Lamp = new(0, 6.95f, 1.8f),
        };

    /// <summary>A telegraph pole, for wires that run along Z.</summary>
    public static Prop Pole { get; } =
        new("Pole", () =>
            (
                Cone(0.17f, 9, 6, 0.11f).At(y: -0.8f)
                + Box(2, 0.12f, 0.12f).At(y: 7.5f)
                + Rod(new(0, 6.7f, 0), new(0.7f, 7.5f, 0), 0.035f, 3).Mirrored()
            ).Painted(Bark.Shaded(1.15f))
            + Cone(0.07f, 0.22f, 4, 0.04f).At(WireHook - Vectors.Up * 0.2f).Mirrored().Painted(Chalk)
        )
        {
            Blocks = [Prop.Block(0, 0, 0.3f, 0.3f, 8)],
        };

    /// <summary>A slim roadside post, which cars pass over.</summary>
    public static Prop MarkerPost { get; } =
        new("Marker post", () => Post(1.1f, 0.15f).Painted(Chalk) + Box(0.16f, 0.22f, 0.16f).At(y: 0.85f).Painted(Red))
        {
            Blocks = [],
        };

    /// <summary>
    /// The lettering is at 0.13 and the board's face at 0.11, as the two would flicker if they were
    /// level.
    /// </summary>
    public static Prop Sign { get; } =
        new("Sign", () =>
            Post(3, 0.16f).At(x: 2.2f).Mirrored().Painted(OldTimber) + Board(4.6f, 1.1f, Green).At(y: 2.4f)
        )
        {
            Lettering = (new(0, 2.4f, 0.13f), 0.48f),
        };

    /// <summary>A timber portal over a yard's lane.</summary>
    public static Prop Archway { get; } =
        new("Archway", () =>
            (Cylinder(0.34f, 8.2f, 7).At(7, -0.4f) + Rod(new(7, 5, 0), new(5, 7.1f, 0), 0.16f))
                .Mirrored()
                .Painted(Timber)
            + Deadwood.Log(0.27f, 16.4f).Turned(yaw: 90).At(y: 7.25f).Shaded(1.3f)
            + Cone(0.85f, 1.3f, 6, 0.6f).At(7, -0.3f).Mirrored().Painted(Stone)
            + Board(7.6f, 1.3f, Green).At(y: 6.3f)
        )
        {
            // Blocking only the feet leaves 12.8 open between them.
            Blocks = [Prop.Block(7, 0, 1.2f, 1.2f, 8), Prop.Block(-7, 0, 1.2f, 1.2f, 8)],
            Lettering = (new(0, 6.3f, 0.13f), 0.8f),
        };

    public static Prop Flag { get; } =
        new("Flag", () =>
            Cone(0.09f, 9.3f, 5, 0.05f).At(y: -0.3f).Painted(Chalk)
            + Shape
                .Of(Enumerable.Range(0, 5).Select(i => Beam(Cloth(i), Cloth(i + 1), 0.02f, 1.3f - i * 0.2f)))
                .Painted(Amber)
        )
        {
            Blocks = [Prop.Block(0, 0, 0.2f, 0.2f, 9)],
        };

    public static Prop Campfire { get; } =
        new("Campfire", () =>
            Blob(0.24f, 1, detail: 0).At(z: 0.8f).Ringed(9).Painted(Stone)
            + Rod(new(0, 0, 0.5f), new(0, 0.6f, 0), 0.07f, 4).Ringed(5).Painted(Soot)
            + Cone(0.3f, 0.75f, 5).Roughened(0.06f, 2).Painted(Colour.Hex(0xFF8A28)).Made(new() { Glow = 2.5f })
            + Deadwood.Log(0.25f, 2.2f).At(2.3f, 0.2f).Ringed(3)
        )
        {
            // An empty list is not the same as leaving Blocks out, which falls back to a box
            // around the whole.
            Blocks = [],
            Smoke = (new(0, 0.9f, 0), 0.5f),
            Lamp = new(0, 0.8f, 0),
        };

    /// <summary>
    /// Fold 0 lies on the mast, as its sine is 0. Flag joins fold i to i + 1, so neighbouring
    /// strips share a point, while their height falls from 1.3 to 0.5.
    /// </summary>
    private static Vector3 Cloth(int fold) => new(fold * 0.5f, 8.2f - fold * 0.06f, MathF.Sin(fold * 1.9f) * 0.16f);

    /// <summary>
    /// Height is counted from the ground, and 0.4 more goes below it: a post of 1.4 is 1.8 long.
    /// </summary>
    private static Shape Post(float height, float width) => Upright(width, height + 0.4f, width).At(y: -0.4f);

    /// <summary>
    /// The inner panel is smaller but thicker, so it shows on both faces, 0.02 proud, within a
    /// plaster rim 0.08 wide.
    /// </summary>
    private static Shape Board(float width, float height, Colour colour) =>
        Box(width, height, 0.18f).Painted(Plaster)
        + Box(width - 0.16f, height - 0.16f, 0.22f).Painted(colour.Shaded(0.7f));
}
