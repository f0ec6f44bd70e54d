namespace Krvl.Game;

/// <summary>What is seen through the windows, and from the driver's seat.</summary>
public static class CabInterior
{
    private const float DashDepth = 0.3f;
    private const float DialOffset = 0.075f;

    /// <summary>How far the driver's head is from the foot of the windscreen.</summary>
    private const float DrivingDistance = 0.86f;

    /// <param name="front">Where the windscreen's foot is at its sides.</param>
    /// <param name="prow">How far its middle juts out beyond that.</param>
    /// <param name="corner">The chamfer of the cab's front corners.</param>
    public static Piece Furnish(float width, float belt, float roof, float front, float prow, float corner)
    {
        var driver = -width * 0.24f;
        var side = width / 2 + 0.04f;
        var plan = Outline.Symmetric(
            (0, prow - 0.02f),
            (side - corner, -0.02f),
            (side, -corner - 0.02f),
            (side, -MathF.Max(DashDepth, corner + 0.08f))
        );
        return Piece.Of(
            Seat(MathF.Min(0.52f, width * 0.36f)).At(driver, belt, front - DrivingDistance - 0.2f).Mirrored(),
            Solid.Slab(plan, 0.26f, 0.025f).At(0, belt - 0.23f, front).Inside(0.42f),
            Instruments().At(driver, belt + 0.01f, front - DashDepth),
            Piece.Mark(MountKind.Speedometer).At(driver - DialOffset, belt + 0.01f, front - DashDepth),
            Switches().At(0, belt - 0.05f, front - DashDepth),
            Piece.Mark(MountKind.SteeringWheel).Turned(pitch: 30).At(driver, belt - 0.05f, front - DashDepth - 0.14f),
            Piece
                .Mark(MountKind.DriverEye)
                .At(driver, MathF.Min(belt + 0.36f, Scalar.Mix(belt, roof, 0.56f)), front - DrivingDistance)
        );
    }

    /// <summary>It turns about the Z axis, with the driver toward negative z.</summary>
    public static Shape SteeringWheel()
    {
        var rim = Round.Spun(20, (0.158f, 0), (0.172f, -0.014f), (0.186f, 0), (0.172f, 0.014f), (0.158f, 0));
        var spokes =
            Solid.Box((-0.012f, 0.012f), (-0.165f, 0), (0, 0.01f)).Turned(roll: 90).Mirrored()
            + Solid.Box((-0.012f, 0.012f), (-0.165f, 0), (0, 0.01f));
        return rim.Coloured(0x6B4428) + Round.Along(0.036f, (-0.02f, 0.18f), 10, 0.01f).Iron() + spokes.Steel();
    }

    /// <summary>It turns about the Z axis, from twelve o'clock.</summary>
    public static Shape Needle() => Tick(-0.006f, 0.034f).At(z: -0.001f).Coloured(0xD8322A).Remade(Finish.Detail);

    private static Shape Seat(float width) =>
        Shape
            .Of(
                Solid.Box(width, 0.62f, 0.13f, 0.04f).Turned(pitch: -7).At(y: -0.1f),
                Solid.Box(width * 0.5f, 0.16f, 0.1f, 0.03f).At(0, 0.3f, -0.04f),
                Solid.Box(width, 0.12f, 0.48f, 0.04f).At(0, -0.36f, 0.26f)
            )
            .Inside(1);

    private static Shape Instruments() =>
        Shape.Of(
            Solid.Box(0.36f, 0.13f, 0.14f, 0.025f).At(z: 0.05f).Inside(0.25f),
            Dial().At(x: -DialOffset),
            (Dial() + Needle().Turned(roll: -20)).At(x: DialOffset)
        );

    private static Shape Dial() =>
        Shape
            .Of(
                Round.Along(0.046f, (-0.024f, 0), 14).Coloured(0xE8E2CF),
                Tick(0.032f, 0.042f).Ringed(10, Vectors.Forward).Black()
            )
            .Remade(Finish.Detail);

    private static Shape Tick(float from, float to) =>
        Solid.Face(
            new(-0.002f, from, -0.026f),
            new(-0.002f, to, -0.026f),
            new(0.002f, to, -0.026f),
            new(0.002f, from, -0.026f)
        );

    private static Shape Switches() =>
        Solid.Box(0.3f, 0.08f, 0.02f).Inside(0.2f)
        + Solid.Box(0.03f, 0.036f, 0.04f).Repeated(4, x: 0.064f).At(x: -0.096f).Fine().Coloured(Lamp.Amber);
}
