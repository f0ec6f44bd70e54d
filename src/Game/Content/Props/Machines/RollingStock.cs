/*
 * Models a locomotive and three wagons as props that share one running gear. Each model starts
 * from Underframe, whose wheels touch Y 0, and puts its own body on the floor at Deck. Bodies are
 * mostly modelled from a floor at 0 and lifted by Deck as a whole, while the timber load adds Deck
 * to each part. Parts with a colour of their own are painted first, and the Painted around a group
 * colours what is still bare.
 */
using static Krvl.Engine.Solid;
using static Krvl.Game.Joinery;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>The vehicles of a goods train. Their origin is on top of the rails.</summary>
public static class RollingStock
{
    /// <summary>Metres over the buffers, the same for all.</summary>
    public const float Length = 13;

    /// <summary>
    /// Height of the floor above the rails. Underframe puts the top of its floor slab here, so
    /// bodies stay seated when it changes.
    /// </summary>
    private const float Deck = 1.35f;

    public static Prop Locomotive { get; } =
        new("Locomotive", () =>
            Underframe() + (Hood() + Cab().At(z: 3.1f) + Nose().At(z: 5.2f) + Handrails()).At(y: Deck)
        )
        {
            // Lamp and Smoke are given in the finished prop's space, so they include Deck and
            // don't follow the parts. The lamp is 0.4 m ahead of the lenses, which end at 5.2 +
            // 0.8 = 6, and the smoke shares Z -1 with the stack in Hood. Move them along with
            // those parts.
            Lamp = new(0, Deck + 1.4f, 6.4f),
            Smoke = (new(0, Deck + 2.9f, -1), 0.7f),
        };

    /// <summary>
    /// The barrel has radius 1.4, the red band 1.42 and the iron straps 1.44, so that no two
    /// surfaces coincide and flicker.
    /// </summary>
    public static Prop TankWagon { get; } =
        new("Tank wagon", () =>
            Underframe()
            + (
                Rod(new(0, 1.5f, -5.6f), new(0, 1.5f, 5.6f), 1.4f, 14, 0.45f).Smooth(35).Painted(Chalk)
                + Rod(new(0, 1.5f, -0.9f), new(0, 1.5f, 0.9f), 1.42f, 14).Smooth(35).Painted(Red)
                + (
                    (
                        Rod(new(0, 1.5f, 3.5f), new(0, 1.5f, 3.7f), 1.44f, 14) + Upright(2.3f, 0.7f, 0.5f).At(z: 3.6f)
                    ).Ringed(2)
                    + Cylinder(0.5f, 0.5f, 8).At(y: 2.8f)
                    + Ladder(2.9f).Turned(yaw: 90).At(x: 1.47f).Mirrored()
                ).Painted(Iron)
            ).At(y: Deck)
        );

    /// <summary>
    /// Rows hold 4, 3 and 4 logs at each end, 22 in all. The middle row is shifted by half a
    /// spacing, so its logs lie in the hollows of the row below. The noise is seeded by row, which
    /// gives the same load on every build.
    /// </summary>
    public static Prop TimberWagon { get; } =
        new("Timber wagon", () =>
            Underframe()
            + Upright(0.14f, 2.3f, 0.18f).At(y: Deck).AlongSides(6, 2.8f, 11.6f).Painted(Rust)
            + Shape.Of(
                from row in Enumerable.Range(0, 3)
                from i in Enumerable.Range(0, 4 - row % 2)
                from end in (int[])[-1, 1]
                let shake = new Noise(row).Cell(i, end)
                select Deadwood
                    .Log(0.31f + shake * 0.04f, 5.3f)
                    .Shaded(0.9f + shake * 0.3f)
                    .At((i - 1.5f + row % 2 * 0.5f) * 0.66f, Deck + 0.33f + row * 0.58f, end * (2.8f + shake * 0.3f))
            )
        );

    /// <summary>
    /// The roof is a half circle of radius 1.52 flattened to 0.3 of its height, so it rises about
    /// 0.46 m and overhangs the 2.8 m wide walls.
    /// </summary>
    public static Prop BoxWagon { get; } =
        new("Box wagon", () =>
            Underframe()
            + (
                Boarded(2.8f, 2.6f, 11.8f, Brick, 0.32f)
                + Extrude(new(Outline.Arc(1.52f, 0, 180, 6)), 12.1f).Scaled(1, 0.3f, 1).At(y: 2.6f).Painted(Slate)
                + Upright(0.12f, 2.6f, 0.1f).AlongSides(8, 2.88f, 13.2f).Painted(Iron)
                + Boarded(2.6f, 2.3f, 0.16f, Rust, 0.6f).At(y: 0.1f).AlongSides(1, 2.92f, 0)
            ).At(y: Deck)
        );

    private static Shape Underframe()
    {
        // The axle height equals the wheel's radius, which puts the treads exactly on Y 0, the top
        // of the rails.
        var wheels = Rod(new(0.74f, 0.48f, 0), new(0.88f, 0.48f, 0), 0.48f, 12).Mirrored().Painted(Steel.Shaded(0.7f));
        var frame = Box(0.16f, 0.24f, 2.3f, 0.05f).At(0.98f, 0.52f) + Box(0.3f, 0.6f, 0.6f).At(0.95f, 0.8f);
        // Ringed repeats the wheels half a turn round, giving axles at 0.9 m to either side of the
        // bogie's middle.
        var bogie = wheels.At(z: 0.9f).Ringed(2) + frame.Mirrored().Painted(Soot.Shaded(1.4f));
        // The buffers end at Z 6.48, so the vehicle measures 12.96 m over both ends. Length is a
        // separate constant that must be kept in step with this.
        var buffers =
            Rod(new(0.85f, 1.1f, 6), new(0.85f, 1.1f, 6.4f), 0.09f)
            + Rod(new(0.85f, 1.1f, 6.4f), new(0.85f, 1.1f, 6.48f), 0.22f, 8);
        return ((bogie.At(z: 4) + buffers.Mirrored()).Ringed(2) + Box(2.9f, 0.36f, 12.2f).At(y: Deck - 0.18f)).Painted(
            Iron
        );
    }

    /// <summary>
    /// Hood ends at Z 2 and the cab, moved to 3.1, begins at 1.8, so they overlap and leave no gap.
    /// The last box hangs below the floor between the bogies, down to 0.3 m above the rails.
    /// </summary>
    private static Shape Hood() =>
        Box((-1, 1), (0, 2.3f), (-5.8f, 2), 0.2f).Banded(Vectors.Up, 0.5f, 0.8f, Amber).Painted(Green)
        + (
            Box(0.9f, 0.9f, 0.06f).At(y: 1.5f).AlongSides(5, 2, 6.4f).At(z: -2)
            + Cylinder(0.62f, 0.16f, 10).Repeated(2, z: 1.5f).At(0, 2.3f, -4.7f)
            + Cylinder(0.2f, 0.55f, 8).At(0, 2.3f, -1)
            + Box(2.3f, 0.7f, 4, 0.2f).At(y: -0.7f)
        ).Painted(Iron);

    /// <summary>
    /// The panes are two pairs of boxes reaching 2 cm beyond the walls, as 2.88 against 2.84
    /// across, so the glass shows without cutting openings.
    /// </summary>
    private static Shape Cab() =>
        Box((-1.42f, 1.42f), (0, 2.85f), (-1.3f, 1.3f), 0.14f).Banded(Vectors.Up, 0.5f, 0.8f, Amber).Painted(Green)
        + Box(3, 0.22f, 2.9f, 0.1f).At(y: 2.9f).Painted(Chalk)
        + (Box(2.88f, 0.75f, 0.85f).At(z: 0.52f).Ringed(2) + Box(1.05f, 0.75f, 2.64f).At(x: 0.62f).Mirrored())
            .At(y: 2.15f)
            .Made(Pane);

    /// <summary>
    /// The red plough reaches 1.15 below the floor, which leaves 0.2 m above the rails.
    /// </summary>
    private static Shape Nose() =>
        Box((-1, 1), (0, 1.6f), (-0.9f, 0.75f), 0.25f).Painted(Amber)
        + Rod(new(0.5f, 1, 0.7f), new(0.5f, 1, 0.8f), 0.17f, 8).Mirrored().Painted(Lamplight).Made(new() { Glow = 2 })
        + Profile(new((0.6f, 0), (1, 0), (1.25f, -1.15f), (0.6f, -1.15f)), 2.7f).Painted(Red);

    private static Shape Handrails() =>
        (Box(0.05f, 0.05f, 7.4f).At(1.38f, 1, -2) + Upright(0.05f, 1, 0.05f).Repeated(5, z: 1.8f).At(1.38f, 0, -5.7f))
            .Mirrored()
            .Painted(Chalk);
}
