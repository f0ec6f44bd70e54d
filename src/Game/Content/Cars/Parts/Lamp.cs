namespace Krvl.Game;

/// <summary>Lamps with their mounts. Each sits on the origin and shines forward, unless it says otherwise.</summary>
public static class Lamp
{
    public const uint Amber = 0xFFA21A;
    public const uint Blue = 0x2C74FF;
    public const uint Red = 0xFF2A22;

    public static Piece Head(float radius) => Bowl(radius, MountKind.HeadLamp);

    public static Piece Head(float width, float height) => Block(width, height, Finish.HeadLamp, MountKind.HeadLamp);

    /// <summary>An extra lamp on a short stalk, standing on the origin.</summary>
    public static Piece Work(float radius = 0.09f) =>
        Bowl(radius, MountKind.WorkLamp).At(y: radius + 0.04f)
        + Solid.Box(0.04f, 0.08f, 0.04f).At(0, 0.03f, -0.03f).Black();

    /// <summary>A row of work lamps on a bar.</summary>
    public static Piece Bar(float width, int count = 4) =>
        Work().Repeated(count, x: width * 0.8f / (count - 1)).At(-width * 0.4f, 0.06f, 0.03f)
        + Round
            .Pipe(
                0.022f,
                new(-width / 2, -0.1f, 0),
                new(-width / 2, 0.06f, 0),
                new(width / 2, 0.06f, 0),
                new(width / 2, -0.1f, 0)
            )
            .Black();

    public static Piece Indicator(float width = 0.13f, float height = 0.08f) =>
        Block(width, height, Finish.Indicator, MountKind.Indicator);

    /// <summary>The right rear cluster, shining backward: a red lamp with an indicator outside it.</summary>
    public static Piece Tail() =>
        (
            Block(0.2f, 0.12f, Finish.TailLamp, MountKind.TailLamp).At(x: 0.06f) + Indicator(0.1f, 0.12f).At(x: -0.115f)
        ).Turned(yaw: 180);

    /// <summary>A red lamp alone, shining backward.</summary>
    public static Piece Brake(float width, float height) =>
        Block(width, height, Finish.TailLamp, MountKind.TailLamp).Turned(yaw: 180);

    /// <summary>A rear cluster for a narrow corner, with the indicator on top.</summary>
    public static Piece TallTail() => Tail().Turned(roll: 90);

    /// <summary>A flashing dome standing on the origin.</summary>
    public static Piece Beacon(uint colour = Amber) =>
        Piece.Of(
            Round.Upright(0.11f, (-0.04f, 0.04f), 10).Black(),
            Solid
                .Lathe(10, (0.095f, 0.04f), (0.085f, 0.17f), (0.05f, 0.21f), (0, 0.215f))
                .Smooth()
                .Painted(Colour.Hex(colour))
                .Made(Finish.Beacon),
            Piece.Mark(MountKind.Beacon, Colour.Hex(colour)).At(y: 0.14f)
        );

    /// <summary>A roof bar whose two ends flash in turn.</summary>
    public static Piece Flashers(float width, uint left, uint right) =>
        Piece.Of(
            Solid.Box(width, 0.08f, 0.24f, 0.02f).Black(),
            Solid.Box(width * 0.24f, 0.11f, 0.2f, 0.02f).At(y: 0.085f).Chrome(),
            Flasher(width * 0.36f, left).At(x: -width * 0.31f),
            Flasher(width * 0.36f, right).At(x: width * 0.31f)
        );

    /// <summary>Small amber lights along the edge of a roof.</summary>
    public static Shape Markers(int count, float spacing) =>
        Solid
            .Box(0.09f, 0.06f, 0.12f, 0.02f)
            .Repeated(count, x: spacing)
            .At(x: -spacing * (count - 1) / 2)
            .Fine()
            .Coloured(Amber);

    private static Piece Flasher(float width, uint colour) =>
        Solid.Box(width, 0.13f, 0.22f, 0.035f).At(y: 0.1f).Painted(Colour.Hex(colour)).Made(Finish.Beacon)
        + Piece.Mark(MountKind.Beacon, Colour.Hex(colour)).At(y: 0.12f);

    private static Piece Bowl(float radius, MountKind kind) =>
        Piece.Of(
            Round.Spun(10, (0, -radius * 1.2f), (radius * 0.8f, -radius * 0.8f), (radius * 1.14f, 0)).Black(),
            Round.Spun(10, (radius * 1.14f, 0), (radius * 1.14f, 0.04f), (radius * 0.94f, 0.04f)).Chrome(),
            Round.Spun(10, (radius * 0.94f, 0.04f), (radius * 0.55f, 0.062f), (0, 0.07f)).Made(Finish.HeadLamp),
            Piece.Mark(kind).At(z: 0.08f)
        );

    private static Piece Block(float width, float height, Material lens, MountKind kind) =>
        Piece.Of(
            Solid.Box(width + 0.04f, height + 0.04f, 0.08f).At(z: -0.015f).Black(),
            Solid.Extrude(Outline.Rectangle(width, height), 0.025f, taper: 0.86f).At(z: 0.037f).Made(lens),
            Piece.Mark(kind).At(z: 0.06f)
        );
}
