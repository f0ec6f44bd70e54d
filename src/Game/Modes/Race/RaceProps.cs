using static Krvl.Engine.Solid;
using static Krvl.Game.PropColours;

namespace Krvl.Game;

/// <summary>What the race's stadium is built of: the stands, the doll that watches the line, the lights and the barrier.</summary>
public static class RaceProps
{
    /// <summary>The doll's head turns about this point of its own, the top of the neck.</summary>
    public static readonly Vector3 Neck = new(0, 11.2f, 0);

    /// <summary>The middle of the lamp on the gantry, over the course.</summary>
    public static readonly Vector3 LampCentre = new(0, 9.6f, 0);

    private static readonly float[] Sides = [-1, 1];

    private static readonly Colour Dress = Colour.Hex(0xE8843A);
    private static readonly Colour Collar = Colour.Hex(0xF6D24A);
    private static readonly Colour Skin = Colour.Hex(0xF2C9A0);
    private static readonly Colour Hair = Colour.Hex(0x2B211C);
    private static readonly Colour Seat = Colour.Hex(0x2F6FB5);
    private static readonly Colour SeatRed = Colour.Hex(0xC94A3A);

    /// <summary>Six tiers of seats under a roof, open toward +Z, 20 m long.</summary>
    public static Prop Stand { get; } =
        new("Stand", () =>
            Shape.Of(
                Enumerable
                    .Range(0, 6)
                    .Select(tier =>
                        Box(20, 0.5f + tier * 0.8f, 1.6f, 0.05f)
                            .At(0, (0.5f + tier * 0.8f) / 2, 4.5f - tier * 1.6f)
                            .Painted(Concrete)
                        + Box(19.6f, 0.35f, 0.5f, 0.06f)
                            .At(0, 0.5f + tier * 0.8f + 0.18f, 4.8f - tier * 1.6f)
                            .Painted(tier % 2 == 0 ? Seat : SeatRed)
                    )
            )
            + Box(20.6f, 0.25f, 10.5f, 0.05f).Turned(pitch: -8).At(0, 8.6f, 0.2f).Painted(Chalk)
            + Shape.Of(new[] { -9.8f, 0, 9.8f }.Select(x => Box(0.3f, 8.6f, 0.3f).At(x, 4.3f, -4.6f).Painted(Steel)))
        )
        {
            Blocks = [Prop.Block(0, 0, 20.5f, 10, 6)],
        };

    /// <summary>The doll's body, in a wide dress, on a plinth; its head is <see cref="DollHead"/>.</summary>
    public static Prop DollBody { get; } =
        new("Doll", () =>
            Box(6, 1.2f, 6, 0.2f).At(y: 0.6f).Painted(Stone)
            + Lathe(16, (2.6f, 1.2f), (2.4f, 4), (1.6f, 7.5f), (1.3f, 9.4f), (0.9f, 10.2f), (0, 10.4f))
                .Smooth()
                .Painted(Dress)
            + Lathe(16, (1.35f, 9.2f), (1.45f, 9.6f), (0.9f, 10.3f), (0, 10.35f)).Smooth().Painted(Collar)
            + Shape.Of(
                Sides.Select(side =>
                    Rod(new(side * 1.3f, 9.3f, 0), new(side * 1.9f, 6.4f, 0.4f), 0.38f, 8).Painted(Dress)
                    + Sphere(0.4f, 8).At(side * 1.95f, 6.2f, 0.45f).Painted(Skin)
                )
            )
            + Rod(new(0, 10.2f, 0), Neck, 0.45f, 10).Painted(Skin)
        )
        {
            Blocks = [Prop.Block(0, 0, 6, 6, 10)],
        };

    /// <summary>The head, with its origin at the neck, whose face looks toward +Z.</summary>
    public static Prop DollHead { get; } =
        new("Doll head", () =>
            Sphere(1.35f, 16).Smooth().Scaled(1, 1.08f, 1).At(y: 1.3f).Painted(Skin)
            + Sphere(1.42f, 14)
                .Smooth()
                .Where((at, _) => at.Z < 0.35f || at.Y > 1.2f)
                .At(0, 1.42f, -0.08f)
                .Painted(Hair)
            + Shape.Of(
                Sides.Select(side =>
                    Sphere(0.62f, 10).Smooth().At(side * 1.3f, 1.75f, -0.3f).Painted(Hair)
                    + Sphere(0.2f, 8).At(side * 0.45f, 1.45f, 1.24f).Painted(Soot)
                    + Sphere(0.16f, 6).At(side * 0.8f, 0.95f, 1.12f).Painted(SeatRed.Shaded(1.2f))
                )
            )
            + Box(0.7f, 0.1f, 0.1f).At(0, 0.7f, 1.26f).Painted(SeatRed)
        )
        {
            Blocks = [],
        };

    /// <summary>A gantry over the course that carries the race's lamp; the lamp itself is drawn apart, in its colour.</summary>
    public static Prop Gantry { get; } =
        new("Gantry", () =>
            Shape.Of(
                Sides.Select(side =>
                    Box(0.5f, 11, 0.5f, 0.05f).At(side * (RaceTrack.HalfWidth + 1), 5.5f, 0).Painted(Steel)
                )
            )
            + Box(2 * RaceTrack.HalfWidth + 2.5f, 0.8f, 0.6f, 0.05f).At(0, 11, 0).Painted(Amber)
            + Box(3.2f, 3.2f, 0.8f, 0.3f).At(LampCentre + new Vector3(0, 0, 0.1f)).Painted(Soot)
        )
        {
            Blocks =
            [
                Prop.Block(-RaceTrack.HalfWidth - 1, 0, 0.6f, 0.6f, 11),
                Prop.Block(RaceTrack.HalfWidth + 1, 0, 0.6f, 0.6f, 11),
            ],
        };

    /// <summary>The lamp's face, which <see cref="SquidGame"/> gives the colour of the light.</summary>
    public static Mesh LampFace { get; } =
        Cylinder(1.3f, 0.2f, 24).Turned(pitch: 90).At(LampCentre + new Vector3(0, 0, -0.4f)).ToMesh();

    /// <summary>Striped boards across the course, which hold the grid until the start.</summary>
    public static Prop Barrier { get; } =
        new("Start barrier", () =>
            Shape.Of(
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        Box(5.6f, 1.1f, 0.4f, 0.08f).At(-21 + i * 6, 0.9f, 0).Painted(i % 2 == 0 ? Red : Chalk)
                        + Box(0.25f, 1.4f, 0.6f).At(-21 + i * 6, 0.7f, 0).Painted(Steel)
                    )
            )
        )
        {
            Blocks = [Prop.Block(0, 0, 2 * RaceTrack.HalfWidth, 0.6f, 1.6f)],
        };
}
