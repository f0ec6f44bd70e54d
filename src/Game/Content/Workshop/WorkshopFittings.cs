/*
 * Models the racks, benches, stacks and lamps that Workshop.Furnishings sets along the walls. Each
 * method turns sizes, a colour or a seed into a Shape: primitives are painted, moved, repeated or
 * mirrored, then summed with +. Larger pieces reuse smaller ones, as Rack does with Carton,
 * TyreStack, Can and Drum. Boxes are centred on their own origin, so each is raised by half its
 * height to stand on something.
 */
using static Krvl.Game.WorkshopPaint;

namespace Krvl.Game;

/// <summary>What stands about in the workshop. Each thing rests on the origin and faces +Z.</summary>
internal static class WorkshopFittings
{
    /// <summary>
    /// The profile, in pairs of radius and height, ends on its first point to close the ring. The
    /// tread blocks are 0.08 deep and centred on the radius of 0.66, so the tyre reaches 0.70.
    /// </summary>
    public static Shape Tyre() =>
        Solid
            .Lathe(
                14,
                (0.32f, 0.06f),
                (0.4f, 0),
                (0.58f, 0),
                (0.66f, 0.08f),
                (0.66f, 0.32f),
                (0.58f, 0.4f),
                (0.4f, 0.4f),
                (0.32f, 0.34f),
                (0.32f, 0.06f)
            )
            .Painted(Rubber) + Solid.Box(0.14f, 0.3f, 0.08f).At(0, 0.2f, 0.66f).Ringed(14).Painted(Rubber.Shaded(1.3f));

    /// <summary>
    /// Levels rise by 0.41 for a tyre 0.4 high. Turning comes before moving, so each tyre spins
    /// about its own axis; 13 degrees is about half the 25.7 between tread blocks. Level 3 gets 39
    /// degrees, x 0.07 and y 1.23.
    /// </summary>
    public static Shape TyreStack(int count) =>
        Shape.Of(
            Enumerable
                .Range(0, count)
                .Select(level => Tyre().Turned(yaw: level * 13).At(level % 2 * 0.07f, level * 0.41f))
        );

    public static Shape Drum(Colour colour) =>
        Solid.Cylinder(0.38f, 1.1f, 12, 0.03f).Painted(colour)
        + Solid.Cylinder(0.4f, 0.05f).Repeated(2, y: 0.38f).At(y: 0.33f).Painted(colour.Shaded(0.75f));

    public static Shape ToolChest(Colour colour) =>
        Solid.Box(1.5f, 1.2f, 0.7f, 0.04f).At(y: 0.75f).Painted(colour)
        + Solid.Box(1.25f, 0.04f, 0.05f).Repeated(5, y: 0.21f).At(0, 0.36f, 0.37f).Painted(Bright)
        + Solid.Box(1.54f, 0.05f, 0.74f).At(y: 1.37f).Painted(Rubber)
        + Solid.Box(0.12f, 0.16f, 0.6f).At(0.6f, 0.08f).Mirrored().Painted(Rubber);

    public static Shape Bench()
    {
        // The surface is at 1.05 + 0.06 = 1.11, where the cans and the underside of the vice are
        // set, so they must move with it.
        var top = Solid.Box(4.4f, 0.12f, 1.1f, 0.02f).At(y: 1.05f).Painted(Wood);
        var cupboards = Solid.Box(1.2f, 1, 0.95f, 0.03f).At(1.5f, 0.5f).Mirrored().Painted(Blue);
        var board = Solid.Box(4.4f, 1.5f, 0.06f).At(0, 2.05f, -0.5f).Painted(Card.Shaded(0.8f));
        var spanners = Shape.Of(
            Enumerable.Range(0, 7).Select(size => Spanner(0.35f + size * 0.08f).At(-1.9f + size * 0.26f, 2.55f, -0.44f))
        );
        var hammers = (
            Solid.Box(0.06f, 0.7f, 0.05f).Painted(Red) + Solid.Box(0.3f, 0.12f, 0.1f).At(y: 0.35f).Painted(Steel)
        )
            .Repeated(3, x: 0.5f)
            .At(0.7f, 2.1f, -0.43f);
        var vice = Solid.Box(0.3f, 0.28f, 0.5f, 0.05f).At(1.7f, 1.25f, 0.3f).Painted(Green);
        var lamp = Solid.Box(3.6f, 0.07f, 0.14f).At(0, 2.86f, -0.3f).Painted(Lamplight).Made(Lit);
        return Shape.Of(
            top,
            cupboards,
            board,
            spanners,
            hammers,
            vice,
            lamp,
            Can(Red).At(-1.2f, 1.11f),
            Can(Amber).At(-0.7f, 1.11f, -0.1f)
        );

        // The origin is at the head and the handle runs down from it, so spanners of different
        // lengths hang in one row. The longest, 0.83, reaches from 2.55 to 1.72.
        static Shape Spanner(float length) =>
            (Solid.Box(0.05f, length, 0.03f).At(y: -length / 2) + Solid.Box(0.14f, 0.12f, 0.03f)).Painted(Bright);
    }

    public static Shape Rack(int seed)
    {
        const float Shelf = 1.3f;
        var posts = Solid.Box(0.1f, 4, 0.1f).At(2.2f, 2, -0.55f).Repeated(2, z: 1.1f).Mirrored().Painted(Blue);
        var shelves = Solid.Box(4.4f, 0.12f, 1.2f).Repeated(3, y: Shelf).At(y: 0.25f).Painted(Amber.Shaded(0.85f));
        var luck = new Noise(seed);
        // The tops of the shelves are at 0.31, 1.61 and 2.91: 0.25 plus half a board, then steps
        // of Shelf.
        var goods =
            from level in Enumerable.Range(0, 3)
            from place in Enumerable.Range(0, 4)
            select Stock(luck.Cell(place, level)).At(place * 1.05f - 1.58f, 0.31f + level * Shelf);
        return posts + shelves + Shape.Of(goods);

        // Each arm takes what those above it left, so the limits must rise. A luck of 0.2 gives a
        // carton of side 0.75 turned by 8 degrees; 0.9 leaves the place bare. The drum, 0.83 high
        // when scaled, fits the 1.18 between shelves.
        static Shape Stock(float luck) =>
            luck switch
            {
                < 0.35f => Carton(0.55f + luck).Turned(yaw: luck * 40),
                < 0.55f => TyreStack(2).Scaled(0.7f),
                < 0.72f => Can(Green).Repeated(2, x: 0.45f).At(x: -0.2f),
                < 0.88f => Drum(Red).Scaled(0.75f),
                _ => Shape.Empty,
            };
    }

    public static Shape Carton(float side) =>
        Solid
            .Box(side, side * 0.8f, side, 0.015f)
            .At(y: side * 0.4f)
            .Painted(Card)
            .Banded(Vectors.Right, -0.05f, 0.05f, Card.Shaded(0.75f));

    /// <summary>A gantry with an engine hanging in its chains.</summary>
    public static Shape Hoist()
    {
        var frame =
            (
                Solid.Beam(new(2, 0, 1), new(2, 4, 0), 0.16f, 0.16f)
                + Solid.Beam(new(2, 0, -1), new(2, 4, 0), 0.16f, 0.16f)
            ).Mirrored() + Solid.Box(4.5f, 0.32f, 0.22f).At(y: 4.1f);
        // The chains end at 1.9, just inside the engine's upper block, whose top is at 1.91, so
        // the engine and the chains must be moved together.
        var tackle =
            Solid.Box(0.4f, 0.45f, 0.3f, 0.06f).At(y: 3.7f).Painted(Red)
            + Solid.Rod(new(0, 3.5f, 0), new(0.45f, 1.9f, 0), 0.025f).Mirrored().Painted(Steel);
        var engine =
            Solid.Box(1.3f, 0.7f, 0.7f, 0.08f).At(y: 1.35f).Painted(Plate)
            + Solid.Box(1.2f, 0.22f, 0.45f, 0.06f).At(y: 1.8f).Painted(Red)
            + Solid
                .Rod(new(0, 1.5f, 0.3f), new(0, 1.1f, 0.5f), 0.06f)
                .Repeated(4, x: 0.28f)
                .At(x: -0.42f)
                .Painted(Brick);
        return frame.Painted(Amber) + tackle + engine;
    }

    /// <summary>A shaded lamp that hangs <paramref name="drop"/> metres below the origin.</summary>
    public static Shape Pendant(float drop) =>
        Solid.Rod(Vector3.Zero, new(0, -drop, 0), 0.02f).Painted(Steel)
        + Solid.Cone(0.6f, 0.45f, 12, 0.12f).At(y: -drop - 0.4f).Painted(Green)
        + Solid.Sphere(0.3f).Scaled(1, 0.5f, 1).At(y: -drop - 0.42f).Painted(Lamplight).Made(Lit);

    private static Shape Can(Colour colour) =>
        Solid.Box(0.36f, 0.5f, 0.2f, 0.04f).At(y: 0.25f).Painted(colour)
        + Solid.Box(0.2f, 0.07f, 0.05f).At(y: 0.53f).Painted(Steel);
}
