/*
 * Composes the models of yard buildings and machines from simple solids. Each public property
 * holds one Prop, made when the class is initialised, and gives it a function, so the geometry is
 * put together only when that function is called. Inside, parts are joined with +, while a call
 * such as At or Painted acts only on the term before its dot, so brackets and order matter. Hall
 * and Pump supply shapes that several props share. Blocks, Lamp and Smoke repeat positions from
 * the geometry as plain numbers and must be changed along with it.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The buildings and plant of the yards where cargo is made and handled.</summary>
public static class Works
{
    /// <summary>
    /// Hall models the body with its length of 24 along Z and the doors on the long sides, then
    /// yaws everything by 90 degrees as its last step, so that those sides face along Z. Measures
    /// inside Hall are therefore in the unturned axes.
    /// </summary>
    public static Prop Warehouse { get; } = Hall("Warehouse", Colour.Hex(0x6E8CA4), Steel, Amber);
    public static Prop Workshop { get; } = Hall("Workshop", Brick, Slate, Green);
    public static Prop MillHall { get; } = Hall("Mill hall", Timber, Rust, Bark);

    /// <summary>
    /// Twelve arched slices, 1.5 deep, stand at z from -8.25 to 8.25, so their ends reach 9, where
    /// the front is placed. The radius alternates between 7 and 7.1, which gives the skin its ribs.
    /// </summary>
    public static Prop Hangar { get; } =
        new("Hangar", () =>
            Series(12, Steel, (i, _) =>
                Extrude(new(Outline.Arc(7 + i % 2 * 0.1f, 0, 180, 10)), 1.5f).At(z: i * 1.5f - 8.25f)
            ) + (Door(3.4f, 4.6f, Green).At(x: 1.8f).Mirrored() + Window(2.6f, 0.7f).At(y: 5.6f)).At(z: 9)
        );

    /// <summary>An open shed with a log on the saw bench.</summary>
    public static Prop SawShed { get; } =
        new("Saw shed", () =>
            Upright(0.35f, 4.2f, 0.35f).AlongSides(4, 7, 17).Painted(Timber)
            + Roof(7.4f, 2, 14, Green, Timber, eaves: 0.9f).At(y: 4.2f)
            + (Upright(1.5f, 0.9f, 15) + Upright(2.2f, 2.4f, 0.8f).At(z: -1.5f)).Painted(Iron)
            + Rod(new(-0.03f, 1.2f, 0.6f), new(0.03f, 1.2f, 0.6f), 1, 14).Painted(Chalk)
            + Deadwood.Log(0.42f, 6).At(y: 1.3f, z: 4.6f)
            + Upright(1.1f, 0.3f, 4.5f).At(y: 0.9f, z: -4.8f).Painted(FreshWood)
        );

    /// <summary>
    /// Each course starts as wide as the one below ends: the first narrows from 1.3 to 1.25, the
    /// second from 1.25 to 1.2. The tenth stands at y 20 and is 2 high, so the cap at 21.6 wraps
    /// its top.
    /// </summary>
    public static Prop Chimney { get; } =
        new("Chimney", () =>
            Plinth(3, 3, 2)
            + Series(10, Brick, (i, _) => Cone(1.3f - i * 0.05f, 2, 10, 1.25f - i * 0.05f).At(y: 2 + i * 2))
            + Cylinder(0.95f, 0.6f, 10).At(y: 21.6f).Painted(Soot)
        )
        {
            Smoke = (new(0, 22.4f, 0), 1.8f),
        };

    public static Prop OilTank { get; } =
        new("Oil tank", () =>
            Cylinder(5.5f, 0.9f, 18).At(y: -0.5f).Painted(Concrete)
            + Cylinder(5.05f, 1.1f, 18).At(y: 5.6f).Smooth().Painted(Red)
            + Series(4, Chalk, (i, _) => Cylinder(5, 2, 18).At(y: i * 2).Smooth())
            + (Cone(5.15f, 1.1f, 18, 0.5f) + Cylinder(0.4f, 1.6f, 6)).At(y: 8).Painted(Steel)
            + Ladder(9).At(z: 5.15f).Painted(Iron)
            + Tube(Bent(0.4f, new(2, 1.6f, 4), new(2, 1.6f, 5.8f), new(2, -0.2f, 5.8f)), 0.22f).Painted(Amber)
        )
        {
            // Two crossed oblongs, 10 by 6 and 6 by 10, approximate the round plan and leave the
            // corners of the square free.
            Blocks = [Prop.Block(0, 0, 10, 6, 9), Prop.Block(0, 0, 6, 10, 9)],
        };

    public static Prop Cistern { get; } =
        new("Cistern", () =>
            Upright(2.2f, 1, 0.5f).At(z: 1.8f).Ringed(2).Painted(Concrete)
            + Rod(new(0, 2, -3.2f), new(0, 2, 3.2f), 1.3f, 12, 0.35f).Smooth(35).Painted(Amber)
            + (
                Rod(new(0, 2, 1.7f), new(0, 2, 1.9f), 1.34f).Ringed(2)
                + Cylinder(0.4f, 0.4f, 8).At(y: 3.2f)
                + Ladder(3.3f).Turned(yaw: 90).At(x: 1.4f)
            ).Painted(Iron)
        );

    /// <summary>
    /// Rings alternate between radius 3 and 3.04 to show as separate hoops. The last one ends at 12
    /// - 0.3 + 2 = 13.7, a little above the roof's lower edge at 13.6, which closes the joint.
    /// </summary>
    public static Prop Silo { get; } =
        new("Silo", () =>
            Series(7, Steel.Shaded(1.25f), (i, _) => Cylinder(3 + i % 2 * 0.04f, 2, 14).At(y: i * 2 - 0.3f).Smooth())
            + Lathe(14, (3.2f, 13.6f), (2.2f, 15.2f), (0, 16)).Painted(Red)
            + Ladder(14).At(z: 3.1f).Painted(Iron)
        );

    /// <summary>A crane wide enough to stand astride both a yard's lane and its pad.</summary>
    public static Prop Gantry { get; } = new("Gantry", () =>
        {
            var trestle =
                Beam(new(0, 0, 2.2f), new(0, 9, 0), 0.45f, 0.45f).Ringed(2)
                + Box(0.3f, 0.3f, 2.6f).At(y: 4)
                + Upright(0.8f, 0.5f, 5.4f).Painted(Iron);
            // The lattice is built upright, 32 tall; the roll lays it towards negative X, so it
            // has to start at x 16 to span both trestles.
            var girder = Lattice(1.3f, 1.3f, 32, 16, 0.16f).Turned(roll: 90).At(16, 9.5f);
            var hoist =
                Box(1.6f, 0.8f, 1.6f).At(y: 8.5f)
                + Cylinder(0.04f, 2, 4).At(y: 6.4f)
                + Box(0.5f, 0.6f, 0.3f, 0.1f).At(y: 6.2f);
            var cab = Box(1.8f, 1.9f, 1.6f, 0.1f).Painted(Red) + Box(1.9f, 0.7f, 1.7f).At(y: 0.3f).Made(Pane);
            // Amber goes on last, for the parts still bare; the feet, hoist and cab depend on
            // their earlier paint outlasting it.
            return (
                trestle.At(x: 14.5f).Mirrored() + girder + hoist.At(x: 6.5f).Painted(Iron) + cab.At(12.6f, 7.9f)
            ).Painted(Amber);
        }) { Blocks = [Prop.Block(14.5f, 0, 0.8f, 5.4f, 9), Prop.Block(-14.5f, 0, 0.8f, 5.4f, 9)] };

    /// <summary>A roof over a fuelling pad. It is carried on the pump island alone, so that the way in stays open.</summary>
    public static Prop Canopy { get; } = new("Canopy", () =>
        {
            var roof =
                Box(13.4f, 0.5f, 12.4f).Painted(Red)
                + Box(13, 1, 12).Painted(Chalk)
                + Box(0.5f, 0.1f, 1.6f).At(-2, -0.52f, 3).Repeated(2, z: -6).Made(Pane);
            var mast = Upright(0.6f, 9, 0.5f) + Rod(new(0, 8.9f, 0), new(-9, 6.6f, 0), 0.07f, 4);
            var island =
                Box(1.5f, 0.5f, 10, 0.1f).Painted(Concrete)
                + mast.At(z: 4).Repeated(2, z: -8).Painted(Chalk)
                + Pump().Repeated(3, z: 2.2f).At(z: -2.2f);
            // Roof and lamp share an offset: the panes sit at x 3 - 2 = 1, and the lamp hangs
            // there, midway between them. The block covers the island alone.
            return roof.At(3, 6.2f) + island.At(x: 8);
        }) { Blocks = [Prop.Block(8, 0, 1.5f, 10, 6)], Lamp = new(1, 5.3f, 0) };

    public static Prop FuelPump { get; } =
        new("Fuel pump", () => Box(1.5f, 0.4f, 3.6f, 0.1f).Painted(Concrete) + Pump().At(z: 0.9f).Ringed(2));

    public static Prop Shop { get; } =
        new("Shop", () =>
            Plinth(11, 6)
            + Upright(11, 3.6f, 6).Painted(Plaster)
            + Box(11.8f, 0.7f, 7).At(y: 3.9f).Painted(Red)
            + (Window(2, 1.7f).Repeated(3, x: 2.5f).At(-1.2f, 1.9f) + Door(1.3f, 2.4f, Green).At(-3.8f, 0.3f)).At(z: 3)
            + Upright(1.6f, 0.9f, 1.2f).At(3, 4.2f, -1).Painted(Steel)
        );

    /// <summary>A hopper on legs, with the belt that feeds it.</summary>
    public static Prop Crusher { get; } =
        new("Crusher", () =>
            (Lattice(5, 5, 6, 2, 0.22f) + Lattice(1.6f, 1.2f, 5.5f, 3, 0.1f).At(z: -11)).Painted(Iron)
            + Lathe(4, (0, 3.5f), (0.8f, 3.5f), (3.6f, 6.5f)).Painted(Rust)
            + Boarded(5.2f, 5, 5.2f, Amber, 0.8f).At(y: 6.5f)
            + Roof(5.2f, 1.2f, 5.2f, Rust, Amber).At(y: 11.5f)
            + Window(1.6f, 0.9f).At(0, 9.6f, 2.65f).Ringed(4)
            + Beam(new(0, 0.4f, -20), new(0, 10.5f, -2.4f), 1.5f, 0.6f).Painted(Rust)
        )
        {
            // The second block follows the belt from z -20 to -10 only; further in, the belt's
            // centre line is above 6 and the ground below stays open.
            Blocks = [Prop.Block(0, 0, 5.4f, 5.4f, 12), Prop.Block(0, -15, 1.8f, 10, 3)],
        };

    /// <summary>
    /// The foot is at 1.1 - 0.95 = 0.15, slightly inside the kerbs it is placed on, whose tops are
    /// at 0.25 and 0.2, so no gap shows.
    /// </summary>
    private static Shape Pump() =>
        Box(0.6f, 1.9f, 0.95f, 0.08f).At(y: 1.1f).Painted(Red)
        + Box(0.64f, 0.5f, 0.7f).At(y: 1.6f).Painted(Chalk)
        + Tube(Bent(0.2f, new(0, 1.7f, 0.45f), new(0, 0.6f, 0.7f), new(0.2f, 1.2f, 0.5f)), 0.035f, 4).Painted(Soot);

    /// <summary>A long hall with its doors in the side, which is its front.</summary>
    private static Prop Hall(string name, Colour walls, Colour roof, Colour doors) =>
        new(name, () =>
            (
                Plinth(12, 24, 0.8f)
                + Boarded(12, 6.5f, 24, walls, 0.55f)
                + Roof(12, 2.8f, 24, roof, walls).At(y: 6.5f)
                + Upright(0.4f, 6.4f, 0.3f).AlongSides(4, 12.1f, 31.6f).Painted(walls.Shaded(0.7f))
                + (Door(4.2f, 4.2f, doors).At(z: 0.1f) + Window(4, 0.8f).At(y: 5.3f)).AlongSides(3, 12.1f, 24)
                + Window(1.6f, 1.6f).Repeated(3, x: 3.4f).At(-3.4f, 4, 12.03f).Ringed(2)
                + Lathe(6, (0.4f, 0), (0.4f, 0.9f), (0.7f, 0.9f), (0, 1.4f))
                    .Repeated(3, z: 8)
                    .At(0, 9.4f, -8)
                    .Painted(Iron)
            ).Turned(yaw: 90)
        );
}
