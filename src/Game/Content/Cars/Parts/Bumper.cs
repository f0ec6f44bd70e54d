namespace Krvl.Game;

/// <summary>The two ends of a vehicle, centred on the origin, with their plates and winch points.</summary>
public static class Bumper
{
    private const uint HookRed = 0xD6402B;

    /// <summary>A swept beam with a winch on top. Its face is at z = 0.</summary>
    public static Piece Front(float width, float height = 0.2f, Func<Shape, Shape>? finish = null)
    {
        var half = width / 2;
        var plan = Outline.Symmetric((half - 0.3f, 0), (half, -0.12f), (half, -0.3f));
        var beam = Solid.Slab(plan, height, 0.03f).At(y: -height / 2);
        return Piece.Of(
            finish?.Invoke(beam) ?? beam.Iron(),
            Winch().At(0, height / 2, -0.14f),
            Shackle().At(half * 0.5f, -0.02f, 0).Mirrored(),
            Plate().At(0, -0.01f, 0.004f)
        );
    }

    /// <summary>A cross-bar with lamps, a plate and a towing eye. Its face is at z = 0.</summary>
    public static Piece Rear(float width, bool hasLamps = true) =>
        Piece.Of(
            Solid.Box(width, 0.19f, 0.12f, 0.025f).At(z: 0.06f).Iron(),
            hasLamps ? Lamp.Tail().At(x: width / 2 - 0.24f).Mirrored() : Shape.Empty,
            Plate().Turned(yaw: 180).At(z: -0.004f),
            TowingEye().At(y: -0.15f)
        );

    /// <summary>A drum of cable between two cheeks, standing on the origin.</summary>
    public static Piece Winch() =>
        Piece.Of(
            Round.Across(0.075f, (-0.17f, 0.17f), 10).At(y: 0.1f).Steel(),
            Solid.Box(0.05f, 0.21f, 0.22f, 0.02f).At(0.19f, 0.1f).Mirrored().Black(),
            Round.Across(0.065f, (0.2f, 0.36f), 8, 0.015f).At(y: 0.1f).Fine().Coloured(HookRed),
            Round.Across(0.08f, (-0.006f, 0.006f), 8).Repeated(4, x: 0.07f).At(-0.105f, 0.1f).Fine().Iron(),
            Piece.Mark(MountKind.WinchFront).At(0, 0.08f, 0.1f)
        );

    /// <summary>A jaw that points backward, for the rear cable.</summary>
    public static Piece TowingEye() =>
        Piece.Of(
            Solid.Box(0.16f, 0.12f, 0.2f, 0.02f).At(z: 0.04f).Black(),
            Shackle().Turned(yaw: 180).At(z: -0.05f),
            Piece.Mark(MountKind.WinchRear).Turned(yaw: 180).At(z: -0.1f)
        );

    public static Piece Plate() =>
        Piece.Of(
            Solid.Box(0.5f, 0.15f, 0.012f).Black(),
            Solid.Box(0.47f, 0.12f, 0.02f).Coloured(0xF1EFE6),
            Piece.Mark(MountKind.Plate).At(z: 0.014f)
        );

    /// <summary>A tubular guard for the grille, standing on the origin.</summary>
    public static Shape BullBar(float width, float height)
    {
        var (inner, outer) = (width * 0.27f, width / 2);
        var hoop = Round.Pipe(
            0.038f,
            new(-inner, 0, 0),
            new(-inner, height, 0.06f),
            new(inner, height, 0.06f),
            new(inner, 0, 0)
        );
        var ear = Round.Pipe(
            0.03f,
            new(inner, height * 0.8f, 0.05f),
            new(outer, height * 0.72f, -0.08f),
            new(outer, 0, -0.1f)
        );
        return hoop + ear.Mirrored() + Round.Across(0.025f, (-inner, inner), 6).At(0, height * 0.55f, 0.035f);
    }

    private static Shape Shackle() =>
        Solid
            .Tube(
                [
                    new(-0.04f, 0.02f, 0),
                    new(-0.045f, -0.05f, 0.06f),
                    new(0, -0.085f, 0.085f),
                    new(0.045f, -0.05f, 0.06f),
                    new(0.04f, 0.02f, 0),
                ],
                0.017f,
                4
            )
            .Fine()
            .Coloured(HookRed);
}
