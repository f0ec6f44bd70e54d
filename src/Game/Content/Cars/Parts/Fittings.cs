namespace Krvl.Game;

/// <summary>Small working parts. Those that hang on a side are made for the right one.</summary>
public static class Fittings
{
    /// <summary>A mirror on a bracket that starts at the origin.</summary>
    public static Shape Mirror(float height)
    {
        if (height <= 0)
            return Shape.Empty;
        var middle = new Vector3(0.25f, 0.1f + height / 2, 0);
        return Shape.Of(
            Solid.Tube([new(0, -0.08f, 0), middle.WithY(0.02f), middle], 0.015f, 4).Black(),
            Solid.Box(0.16f, height, 0.06f, 0.022f).At(middle).Black(),
            Solid.Box(0.12f, height - 0.05f, 0.01f).At(middle).At(z: -0.029f).Chrome()
        );
    }

    /// <summary>The seam, handle and hinges of a door in the plane x = 0.</summary>
    public static Shape Door((float From, float To) y, (float From, float To) z)
    {
        Vector3[] seam = [new(0, y.To, z.From), new(0, y.From, z.From), new(0, y.From, z.To), new(0, y.To, z.To)];
        return Shape
            .Of(
                Solid.Tube(Solid.Bent(0.07f, seam), 0.009f, 4).Black(),
                Solid.Box(0.05f, 0.03f, 0.15f).At(0.01f, y.To - 0.1f, z.From + 0.16f).Coloured(0xD5DADF),
                Solid.Box(0.03f, 0.05f, 0.08f).Repeated(2, y: (y.To - y.From) * 0.55f).At(0, y.From + 0.1f, z.To).Iron()
            )
            .Remade(Finish.Detail);
    }

    /// <summary>A strapped drum lying along the car.</summary>
    public static Shape FuelTank(float radius, (float From, float To) z) =>
        Shape.Of(
            Round.Along(radius, z, 12, 0.04f),
            Round
                .Along(radius + 0.008f, (-0.025f, 0.025f))
                .Repeated(2, z: (z.To - z.From) * 0.56f)
                .At(z: Scalar.Mix(z.From, z.To, 0.22f))
                .Black(),
            Round.Upright(0.045f, (0, radius + 0.05f), 6).Turned(roll: -35).At(z: (z.From + z.To) / 2).Fine().Black()
        );

    /// <summary>A locker with a lid and a catch on its right face.</summary>
    public static Shape Locker((float From, float To) x, (float From, float To) y, (float From, float To) z) =>
        Shape.Of(
            Solid.Box(x, y, z, 0.025f),
            Solid
                .Box((x.From, x.To + 0.012f), (y.To - 0.08f, y.To - 0.065f), (z.From - 0.005f, z.To + 0.005f))
                .Fine()
                .Black(),
            Solid.Box(0.03f, 0.09f, 0.06f).At(x.To, y.To - 0.1f, (z.From + z.To) / 2).Fine().Coloured(0xC9CCCF)
        );

    /// <summary>A tread plate on two hangers.</summary>
    public static Shape Step((float From, float To) x, float y, (float From, float To) z, float drop = 0.25f) =>
        Solid.Box(x, (y - 0.04f, y), z).Steel()
        + Solid
            .Box((x.From, x.From + 0.1f), (y, y + drop), (z.From, z.From + 0.03f))
            .Repeated(2, z: z.To - z.From - 0.03f)
            .Black();

    /// <summary>An upright exhaust with a heat shield, standing on the origin.</summary>
    public static Piece Stack(float height, float radius = 0.055f) =>
        Piece.Of(
            Round.Upright(radius * 1.75f, (height * 0.12f, height * 0.62f), 10, 0.03f).Chrome(),
            Round
                .Upright(radius * 1.85f, (0, 0.04f), 10)
                .Repeated(2, y: height * 0.32f)
                .At(y: height * 0.2f)
                .Fine()
                .Black(),
            Pipe(radius, Vector3.Zero, new(0, height - 0.14f, 0), new(0, height, -0.14f))
        );

    /// <summary>An exhaust pipe, which smokes from its last point.</summary>
    public static Piece Pipe(float radius, params Vector3[] path) =>
        Round.Pipe(radius, path).Steel()
        + (Round.Along(radius * 0.78f, (0, 0.004f), 6).Fine().Black() + Piece.Mark(MountKind.Exhaust))
            .Turned(Rotations.Facing(path[^1] - path[^2]))
            .At(path[^1]);

    /// <summary>A raised air intake with a mushroom cap, standing on the origin.</summary>
    public static Shape Snorkel(float height, float lean = 0) =>
        (
            Round.Pipe(0.05f, new(-0.15f, 0, 0), Vector3.Zero, new(0, height, -lean))
            + Round.Upright(0.1f, (0, 0.12f), 10, 0.03f).At(0, height, -lean)
        ).Black();

    /// <summary>A grab rail through the points.</summary>
    public static Shape Rail(params Vector3[] path) => Round.Pipe(0.02f, path);

    /// <summary>Rungs between two rails in the plane z = 0, standing on the origin.</summary>
    public static Shape Ladder(float height, float width = 0.36f) =>
        Solid.Box(0.03f, height, 0.04f).At(width / 2, height / 2).Mirrored()
        + Solid.Box(width, 0.025f, 0.03f).Repeated((int)(height / 0.26f), y: 0.26f).At(y: 0.14f);

    /// <summary>A round hatch lying on the origin.</summary>
    public static Shape Hatch(float radius) =>
        Solid.Lathe(12, (radius, -0.03f), (radius, 0.05f), (radius * 0.7f, 0.09f), (0, 0.1f))
        + Solid.Box(radius * 0.7f, 0.07f, 0.1f).At(0, 0.05f, -radius).Iron();
}
