using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The parts that buildings are made of. A building is centred on the origin, with its ridge along Z.</summary>
internal static class Joinery
{
    /// <summary>An upright box on the ground.</summary>
    public static Shape Upright(float width, float height, float length) =>
        Box(width, height, length).At(y: height / 2);

    /// <summary>A stone base that reaches into the ground.</summary>
    public static Shape Plinth(float width, float length, float height = 0.45f) =>
        Box(width + 0.24f, height + 0.6f, length + 0.24f).At(y: (height - 0.6f) / 2).Painted(Stone);

    /// <summary>Walls of level boards or courses, no two of quite the same shade.</summary>
    public static Shape Boarded(float width, float height, float length, Colour colour, float board = 0.45f) =>
        Series((int)(height / board), colour, (i, count) =>
            Upright(width + i % 2 * 0.05f, height / count, length + i % 2 * 0.05f).At(y: height * i / count)
        );

    /// <summary>Walls of round logs, crossed at the corners.</summary>
    public static Shape Logs(float width, float height, float length, Colour colour) =>
        Upright(width, height, length).Painted(colour.Shaded(0.5f))
        + Series((int)(height / 0.42f), colour, (i, count) =>
            (
                Rod(new(width / 2, 0, -length / 2 - 0.5f), new(width / 2, 0, length / 2 + 0.5f), 0.23f, 5).Mirrored()
                + Rod(new(-width / 2 - 0.5f, 0.2f, length / 2), new(width / 2 + 0.5f, 0.2f, length / 2), 0.23f, 5)
                    .Ringed(2)
            ).At(y: height * i / count)
        );

    /// <summary>A pitched roof of sheets with the gables under it, for walls that end at height 0.</summary>
    public static Shape Roof(float width, float rise, float length, Colour colour, Colour gable, float eaves = 0.6f)
    {
        var (edge, drop, full) = (width / 2 + eaves, rise * eaves / (width / 2), length + 2 * eaves);
        var section = new Outline(
            (0, rise + 0.24f),
            (edge, 0.2f - drop),
            (edge, 0.04f - drop),
            (0, rise + 0.04f),
            (-edge, 0.04f - drop),
            (-edge, 0.2f - drop)
        );
        return Extrude(new((-width / 2, 0), (0, rise + 0.05f), (width / 2, 0)), length).Painted(gable)
            + Series((int)(full / 1.1f), colour, (i, count) =>
                Extrude(section, full / count).At(y: i % 2 * 0.035f, z: full * ((i + 0.5f) / count - 0.5f))
            )
            + Box(0.4f, 0.14f, full + 0.1f).At(y: rise + 0.27f).Painted(colour.Shaded(0.7f));
    }

    /// <summary>A framed window in a wall that faces +Z, centred on the origin.</summary>
    public static Shape Window(float width = 1.1f, float height = 1.2f) =>
        (
            Box(width + 0.26f, height + 0.26f, 0.12f)
            + Box(0.07f, height, 0.22f)
            + Box(width, 0.07f, 0.22f).At(y: height / 5)
        ).Painted(Chalk) + Box(width, height, 0.16f).Made(Pane);

    public static Shape Door(float width, float height, Colour colour) =>
        Upright(width + 0.3f, height + 0.15f, 0.12f).Painted(Chalk) + Boarded(width, height, 0.16f, colour, 0.6f);

    /// <summary>A fitting repeated along both of a building's long walls.</summary>
    public static Shape AlongSides(this Shape fitting, int count, float width, float length) =>
        fitting
            .Turned(yaw: 90)
            .Repeated(count, z: length / count)
            .At(x: width / 2, z: length * (0.5f / count - 0.5f))
            .Mirrored();

    /// <summary>A square tower of four legs and cross braces.</summary>
    public static Shape Lattice(float foot, float top, float height, int bays, float bar)
    {
        var bracing = Enumerable
            .Range(0, bays)
            .Select(i =>
                Rod(Leg(i, -1), Leg(i + 1, 1), bar * 0.5f, 3)
                + Rod(Leg(i, 1), Leg(i + 1, -1), bar * 0.5f, 3)
                + Rod(Leg(i + 1, -1), Leg(i + 1, 1), bar * 0.6f, 3)
            );
        return (Rod(Leg(0, 1).WithY(-0.3f), Leg(bays, 1), bar, 4) + Shape.Of(bracing)).Ringed(4);

        Vector3 Leg(int bay, int side) =>
            Scalar.Mix(foot, top, (float)bay / bays) / 2 is var half
                ? new(half * side, height * bay / bays, half)
                : default;
    }

    public static Shape Ladder(float height) =>
        Upright(0.07f, height, 0.07f).At(x: 0.3f).Mirrored()
        + Box(0.6f, 0.05f, 0.05f).Repeated((int)(height / 0.6f), y: 0.6f).At(y: 0.4f);

    /// <summary>Numbered parts, each in its own shade of one colour.</summary>
    public static Shape Series(int count, Colour colour, Func<int, int, Shape> part) =>
        Shape.Of(
            Enumerable
                .Range(0, count)
                .Select(i => part(i, count).Painted(colour.Shaded(0.88f + 0.18f * new Noise(count).Cell(i, 0))))
        );
}
