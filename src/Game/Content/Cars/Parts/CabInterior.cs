namespace Krvl.Game;

/// <summary>What is seen through the windows, and from the driver's seat.</summary>
public static class CabInterior
{
    private const float DashDepth = 0.3f;

    public static Piece Furnish(float width, float belt, float roof, float front, float back)
    {
        var driver = width > 1.3f ? -width * 0.25f : 0;
        var seat = Seat(MathF.Min(0.52f, width * 0.36f)).At(driver, belt, back + 0.2f);
        var dash = Solid.Box(
            (-width / 2, width / 2),
            (belt - 0.25f, belt + 0.02f),
            (front - DashDepth, front - 0.06f),
            0.04f
        );
        return Piece.Of(
            driver == 0 ? seat : seat.Mirrored(),
            dash.Inside(0.3f),
            Instruments().At(driver, belt + 0.02f, front - DashDepth),
            Piece.Mark(MountKind.SteeringWheel).Turned(pitch: 28).At(driver, belt + 0.02f, front - DashDepth - 0.18f),
            Piece
                .Mark(MountKind.DriverEye)
                .At(driver, Scalar.Mix(belt, roof, 0.62f), MathF.Max(back + 0.36f, front - 1))
        );
    }

    /// <summary>It turns about the Z axis, with the driver toward negative z.</summary>
    public static Shape SteeringWheel()
    {
        var rim = Round.Spun(14, (0.165f, 0), (0.18f, -0.016f), (0.195f, 0), (0.18f, 0.016f), (0.165f, 0));
        var spokes = Solid.Box((-0.018f, 0.018f), (-0.17f, 0), (0, 0.012f)).Ringed(3, Vectors.Forward);
        return (rim + Round.Along(0.04f, (-0.02f, 0.2f), 8)).Black() + spokes.Steel();
    }

    private static Shape Seat(float width) =>
        Shape
            .Of(
                Solid.Box(width, 0.62f, 0.13f, 0.04f).Turned(pitch: -7).At(y: -0.08f),
                Solid.Box(width * 0.5f, 0.16f, 0.1f, 0.03f).At(0, 0.33f, -0.04f),
                Solid.Box(width, 0.12f, 0.48f, 0.04f).At(0, -0.36f, 0.26f)
            )
            .Inside(1);

    private static Shape Instruments() =>
        Solid.Box(0.42f, 0.14f, 0.14f, 0.03f).At(z: 0.05f).Inside(0.22f)
        + Round.Along(0.042f, (-0.026f, 0), 10).At(x: 0.1f).Mirrored().Fine().Coloured(0xE8E2CF);
}
