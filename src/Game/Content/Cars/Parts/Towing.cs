namespace Krvl.Game;

/// <summary>What joins a trailer to its car.</summary>
public static class Towing
{
    /// <summary>A ball on an arm that reaches forward under the car. The origin is the pivot.</summary>
    public static Piece Ball(float reach = 0.3f) =>
        Piece.Of(
            Solid.Box((-0.05f, 0.05f), (-0.12f, -0.05f), (-0.06f, reach)).Black(),
            Solid.Sphere(0.055f, 6).Chrome(),
            Piece.Mark(MountKind.Hitch)
        );

    /// <summary>The plate that a semi-trailer rests on. The origin is the pivot.</summary>
    public static Piece FifthWheel() =>
        Piece.Of(
            Solid
                .Slab(
                    Outline.Symmetric(
                        (0, -0.05f),
                        (0.06f, -0.05f),
                        (0.2f, -0.55f),
                        (0.42f, -0.45f),
                        (0.5f, 0),
                        (0.35f, 0.38f),
                        (0, 0.48f)
                    ),
                    0.07f
                )
                .At(y: -0.08f)
                .Steel(),
            Solid.Box((-0.42f, 0.42f), (-0.3f, -0.08f), (-0.15f, 0.2f), 0.04f).Black(),
            Piece.Mark(MountKind.Hitch)
        );

    /// <summary>An A-frame from the hitch back to a trailer's frame.</summary>
    public static Shape Drawbar(float hitchHeight, Vector3 frameCorner) =>
        Solid.Beam(new(0.02f, hitchHeight, -0.15f), frameCorner, 0.08f, 0.1f).Mirrored().Iron()
        + Solid.Box(0.15f, 0.13f, 0.4f, 0.035f).At(0, hitchHeight + 0.01f, -0.11f).Steel();

    /// <summary>A light two-wheeled trailer, whose sides are built on <paramref name="deck"/>.</summary>
    public static TrailerDefinition Cart(
        float mass,
        float hitchHeight,
        Tyre tyre,
        CargoBay bay,
        Func<float, Shape> deck
    )
    {
        var (axle, frameTop, half) = (bay.Centre.Z - 0.1f, bay.Floor - 0.13f, bay.Width / 2);
        var (inner, outer) = (half + 0.1f, half + 0.16f + tyre.Width);
        return new(TrailerKind.SingleAxle)
        {
            Mass = mass,
            CentreOfMass = new(0, tyre.Radius + 0.1f, axle + 0.2f),
            Hull = [Space.Of(bay.Width + 0.1f, (frameTop - 0.1f, bay.Floor + 0.5f), (bay.Back, bay.Front))],
            Tyre = tyre,
            Gauge = inner + outer,
            Axles = [Axle.Driven(axle)],
            Frame = new(bay.Back, bay.Front, frameTop, Width: 1) { Depth = 0.1f },
            Bay = bay,
            Body = () =>
                [
                    deck(frameTop),
                    Drawbar(hitchHeight, new(0.45f, frameTop - 0.05f, bay.Front)),
                    Wing.Curved((half + 0.04f, outer + 0.04f), axle, tyre.Radius, tyre.Radius + 0.17f, 170, 10)
                        .Mirrored()
                        .Paint(),
                    Bumper.Rear(bay.Width + 0.1f).At(0, frameTop - 0.08f, bay.Back - 0.1f),
                ],
        };
    }
}
