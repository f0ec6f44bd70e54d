/*
 * Builds the tall or unusual props that stand out in the landscape, each from a lambda that stacks
 * solids by height. Parts meet because the base of one equals the top of the one below, so a
 * changed height has to be passed up the stack, and on to any rotor, lamp or block given beside
 * the shape. Sails and Blades are props of their own, modelled round their hub, which Windmill and
 * WindTurbine take as rotors. Static initialisers run in textual order, so those two must stay
 * above the props that read them, or the rotors would be null.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The tall and the odd things that drivers find their way by.</summary>
public static class Landmarks
{
    /// <summary>
    /// The arm and its cloth are ringed together about the forward axis, with the hub at the
    /// origin. An arm is 9 long, so on a hub at 13.2 it comes down to about 4 above the ground.
    /// </summary>
    private static readonly Prop Sails = new("Sails", () =>
        (Upright(0.25f, 9, 0.25f).Painted(Bark) + Boarded(1.8f, 7, 0.06f, Plaster, 0.8f).At(1, 2)).Ringed(
            4,
            Vectors.Forward
        )
    )
    {
        // An empty list, so that the turning part adds no obstacle of its own.
        Blocks = [],
    };

    /// <summary>
    /// One blade outline, 19 long from the hub, is ringed three times; on the turbine's hub at 42.5
    /// the tips stay 23.5 above the ground.
    /// </summary>
    private static readonly Prop Blades = new("Blades", () =>
        Extrude(new((-0.3f, 0), (-0.4f, 4), (0, 19), (1.2f, 4), (0.3f, 0)), 0.25f)
            .Ringed(3, Vectors.Forward)
            .Painted(Chalk) + Sphere(1, 8).Painted(Red)
    )
    {
        Blocks = [],
    };

    /// <summary>
    /// Each side of the railing has three posts, at x = -2.65, -0.88 and 0.89. The post for the far
    /// corner comes from the next side's copy, so a fourth would double it.
    /// </summary>
    public static Prop Watchtower { get; } =
        new("Watchtower", () =>
            (
                Lattice(6, 3.4f, 17, 4, 0.22f)
                + Box(5.4f, 0.25f, 5.4f).At(y: 17)
                + (
                    Box(5.4f, 0.1f, 0.1f).At(0, 18, 2.65f)
                    + Upright(0.1f, 1, 0.1f).Repeated(3, x: 1.77f).At(-2.65f, 17, 2.65f)
                ).Ringed(4)
                + Ladder(17)
            ).Painted(OldTimber)
            + Boarded(3.6f, 2.8f, 3.6f, Red).At(y: 17)
            + Window(2.4f, 1).At(0, 18.8f, 1.82f).Ringed(4)
            + Cone(3.9f, 1.8f, 4).At(y: 19.8f).Painted(Slate)
        );

    /// <summary>
    /// Nine timber rings of 1.2 rise from the stone base at y = 2 to the cap at 12.8. Each ring's
    /// foot is 0.07 wider than the top of the ring below (3.92 against 3.85), which makes the
    /// overlap of the boards.
    /// </summary>
    public static Prop Windmill { get; } =
        new("Windmill", () =>
            Cone(4.5f, 2.6f, 8, 4.2f).At(y: -0.6f).Painted(Stone)
            + Series(9, Timber, (i, _) => Cone(4.1f - i * 0.18f, 1.2f, 8, 3.85f - i * 0.18f).At(y: 2 + i * 1.2f))
            + Lathe(8, (0, 12.8f), (3.1f, 12.8f), (2.3f, 14.8f), (0, 16)).Painted(Red)
            + Rod(new(0, 13.2f, 0), new(0, 13.2f, 4.4f), 0.3f).Painted(Bark)
            + Window(0.8f, 1).At(0, 7, 3.1f).Ringed(4)
            + Door(1.3f, 2.2f, Bark).At(z: 4.1f)
        )
        {
            // The hub lies on the axle, which has the same height and ends at z = 4.4. At 4.3 the
            // sails pass in front of the tower, whose radius is about 3.7 where the tips come
            // lowest.
            Rotor = (Sails, new(0, 13.2f, 4.3f)),
        };

    public static Prop WindTurbine { get; } =
        new("Wind turbine", () =>
            (Cone(1.5f, 43, 10, 0.75f).At(y: -1).Smooth() + Box(1.9f, 2, 5, 0.4f).At(y: 42.5f)).Painted(Chalk)
        )
        {
            // The hub is level with the nacelle, whose front is at z = 2.5; the red ball of radius
            // 1 reaches back to z = 2 and closes the gap.
            Rotor = (Blades, new(0, 42.5f, 3)),
        };

    /// <summary>
    /// The tank is lathed in three pieces so that each can have its colour. They join only because
    /// neighbours share radius 3.2 and the same height, 14 and then 15.2.
    /// </summary>
    public static Prop WaterTower { get; } =
        new("Water tower", () =>
            (Lattice(5.5f, 3.6f, 12, 3, 0.16f) + Cylinder(0.3f, 12, 6)).Painted(Iron)
            + Lathe(12, (0, 11.4f), (3.2f, 12.6f), (3.2f, 14)).Painted(Chalk)
            + Lathe(12, (3.2f, 14), (3.2f, 15.2f)).Painted(Red)
            + Lathe(12, (3.2f, 15.2f), (3.2f, 16.6f)).Painted(Chalk)
            + Cone(3.5f, 1.6f, 12).At(y: 16.6f).Painted(Rust)
        );

    /// <summary>
    /// Each section's top width is the next one's foot: 5 to 4.15, then 4.15 to 3.3, down to 0.75
    /// at y = 40, where the aerial starts.
    /// </summary>
    public static Prop RadioMast { get; } =
        new("Radio mast", () =>
            Shape.Of(
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Lattice(5 - i * 0.85f, 4.15f - i * 0.85f, 8, 2, 0.17f)
                            .At(y: i * 8)
                            .Painted(i % 2 == 0 ? Red : Chalk)
                    )
            )
            + (Cone(0.12f, 7, 4).At(y: 40) + Cone(1.2f, 0.6f, 10).Turned(pitch: -90).At(0, 29, 1.7f).Ringed(2)).Painted(
                Chalk
            )
        );

    /// <summary>
    /// Five drums of 3.8 climb from 1.5 to 20.5, each as wide at its foot as the last was at its
    /// top. The gallery starts at 20.4 and so overlaps the highest drum a little.
    /// </summary>
    public static Prop Lighthouse { get; } =
        new("Lighthouse", () =>
            Cone(4.4f, 3, 12, 3.8f).At(y: -1.5f).Painted(Stone)
            + Shape.Of(
                Enumerable
                    .Range(0, 5)
                    .Select(i =>
                        Cone(3.1f - i * 0.22f, 3.8f, 12, 2.88f - i * 0.22f)
                            .At(y: 1.5f + i * 3.8f)
                            .Smooth()
                            .Painted(i % 2 == 0 ? Chalk : Red)
                    )
            )
            + Cylinder(3, 0.6f, 12).At(y: 20.4f).Painted(Iron)
            + Cylinder(1.6f, 2.4f, 8).At(y: 21).Made(Pane)
            + Cone(2.2f, 1.8f, 8).At(y: 23.4f).Painted(Red)
        )
        {
            // The middle of the glass lantern, which runs from 21 to 23.4.
            Lamp = new(0, 22.2f, 0),
        };

    /// <summary>
    /// A fixed pose: the two slanting rods join the crank discs, short thick rods of radius 1.4, to
    /// the low rear end of the beam. The horse head's outline gives Z and Y, not X and Y.
    /// </summary>
    public static Prop PumpJack { get; } =
        new("Pump jack", () =>
            Upright(3, 0.4f, 11).Painted(Concrete)
            + (
                Lattice(2.4f, 0.5f, 6, 2, 0.14f)
                + Rod(new(0, 0, 5.1f), new(0, 7, 5.1f), 0.06f, 4)
                + Rod(new(0.9f, 1.8f, -3.8f), new(0.3f, 5.3f, -4), 0.1f, 4).Mirrored()
                + Upright(1.4f, 2, 2).At(z: -3.4f)
            ).Painted(Iron)
            + Beam(new(0, 5.3f, -4.2f), new(0, 7.1f, 4.2f), 0.5f, 0.7f).Painted(Amber)
            + (
                Profile(new((4, 8), (4.7f, 8.6f), (5.2f, 7.2f), (5.1f, 5.4f), (4.1f, 6.4f)), 0.7f)
                + Rod(new(0.8f, 1.9f, -3.8f), new(1.1f, 1.9f, -3.8f), 1.4f, 8).Mirrored()
            ).Painted(Red)
        );

    /// <summary>
    /// The lattice starts at 2.7, the top of the 3-high base sunk by 0.3, and ends at 29.7 inside
    /// the crown block.
    /// </summary>
    public static Prop Derrick { get; } =
        new("Derrick", () =>
            Boarded(9, 3, 9, Blue, 0.7f).At(y: -0.3f)
            + Lattice(7, 1.8f, 27, 7, 0.2f).At(y: 2.7f).Painted(Red)
            + (
                Box(3, 1.2f, 3).At(y: 30) + Box(5.4f, 1.3f, 5.4f).At(y: 16) + Cylinder(0.18f, 27, 5).At(y: 2.7f)
            ).Painted(Chalk)
        );

    public static Prop RadarDome { get; } =
        new("Radar dome", () =>
            Cone(5, 6, 10, 4.4f).At(y: -0.6f).Painted(Colour.Hex(0xD87A2C))
            + Blob(6, 0, roughness: 0, detail: 2).At(y: 9).Painted(Chalk)
            + Door(1.4f, 2.4f, Iron).At(z: 4.7f)
        );

    public static Prop ControlTower { get; } =
        new("Control tower", () =>
            Plinth(9, 7)
            + (Upright(9, 3.6f, 7) + Upright(4, 11, 4) + Cylinder(3.7f, 1.1f, 8).At(y: 11)).Painted(Chalk)
            + Window().At(y: 2).AlongSides(2, 9, 7)
            + Cone(3, 2.2f, 8, 3.6f).At(y: 12.1f).Made(Pane)
            + (
                Cone(4.1f, 0.8f, 8, 1).At(y: 14.3f)
                + Cone(0.1f, 5, 4).At(y: 15)
                + Box(4.1f, 1.4f, 4.1f).Repeated(2, y: 2.8f).At(y: 5.8f)
            ).Painted(Red)
        );

    /// <summary>
    /// Twelve steps shrink by 4.1 and rise by 2.6; at 2.7 thick, each overlaps its neighbour by
    /// 0.1.
    /// </summary>
    public static Prop Pyramid { get; } =
        new("Pyramid", () =>
            Series(12, Colour.Hex(0xD8B078), (i, _) =>
                Box(50 - i * 4.1f, 2.7f, 50 - i * 4.1f, 0.25f).At(y: i * 2.6f + 0.8f)
            )
        )
        {
            // Only the four lowest steps get blocks. Width and height repeat the formulas of the
            // shape: the first step's top is 0.8 + 1.35 = 2.15.
            Blocks =
            [
                .. Enumerable.Range(0, 4).Select(i => Prop.Block(0, 0, 50 - i * 4.1f, 50 - i * 4.1f, 2.15f + i * 2.6f)),
            ],
        };

    /// <summary>
    /// The first three columns are 7 high and carry the lintel, whose underside is at 7.5 - 0.5 =
    /// 7. The other two are broken off at 4.3 and 2.9.
    /// </summary>
    public static Prop Ruin { get; } =
        new("Ruin", () =>
            Box(16, 1.2f, 4, 0.15f).Painted(Plaster.Shaded(0.85f))
            + Series(5, Plaster, (i, _) => Cone(0.7f, i < 3 ? 7 : 8.5f - i * 1.4f, 8, 0.55f).At(x: i * 3.2f - 6.4f))
            + Box(8.4f, 1, 1.6f, 0.15f).At(-3.2f, 7.5f).Painted(Plaster)
        );

    /// <summary>
    /// The hull is painted by the direction of its faces: those that look almost straight up become
    /// the timber deck, the rest blue.
    /// </summary>
    public static Prop Boat { get; } =
        new("Boat", () =>
            Loft(Hull(0.7f, -0.5f), Hull(1, 0.8f)).Painted((_, normal) => normal.Y > 0.9f ? Timber : Blue)
            + Upright(1.7f, 1.7f, 2).At(0, 0.8f, -1).Painted(Chalk)
            + Box(1.74f, 0.55f, 2.04f).At(0, 1.95f, -1).Made(Pane)
            + (Box(2, 0.12f, 2.4f).At(0, 2.55f, -1) + Cone(0.07f, 4, 4).At(0, 0.8f, 1.4f)).Painted(Red)
        );

    /// <summary>The mouth of a tunnel that runs back along -Z. It is shut to cars.</summary>
    public static Prop TunnelMouth { get; } =
        new("Tunnel mouth", () =>
            Boarded(15, 11, 30, Stone, 0.9f).At(0, -0.5f, -15)
            + Box(16, 0.8f, 1.6f).At(y: 10.6f).Painted(Concrete)
            + Extrude(new([(4.3f, -4), .. Outline.Arc(4.3f, 0, 180, 8), (-4.3f, -4)]), 0.4f).At(y: 4).Painted(Concrete)
            + Extrude(new([(3.4f, -4), .. Outline.Arc(3.4f, 0, 180, 8), (-3.4f, -4)]), 0.5f)
                .At(y: 4)
                .Painted(Colour.Black)
        );

    /// <summary>
    /// Gives one level outline of the hull, with the bow at +Z. A smaller size narrows it more than
    /// it shortens it: 0.7 leaves 70% of the width but 82% of the length. Both outlines come from
    /// the same points, so the loft can join them one to one.
    /// </summary>
    private static Vector3[] Hull(float size, float y) =>
        Outline
            .Symmetric((0, 4.6f), (1.1f, 2.6f), (1.45f, 0), (1.2f, -3.6f))
            .Scaled(size, 0.4f + size * 0.6f)
            .AtHeight(y);
}
