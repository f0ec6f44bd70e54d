namespace Krvl.Game;

/// <summary>Load platforms, built round a cargo bay.</summary>
public static class Deck
{
    private const float Wall = 0.06f;

    /// <summary>A plank floor on bearers, with a painted edge.</summary>
    public static Shape Flat(CargoBay bay, float frameTop)
    {
        var (half, z) = (bay.Width / 2 + Wall, (From: bay.Back - Wall, To: bay.Front + Wall));
        var planks = (int)(bay.Width / 0.24f);
        var plank = Solid.Box(
            (0.006f, bay.Width / planks - 0.006f),
            (bay.Floor - 0.03f, bay.Floor),
            (bay.Back, bay.Front)
        );
        var bearers = (int)(bay.Length / 0.8f) + 1;
        var bearer = Solid.Profile(Outline.Between(-0.04f, frameTop, 0.04f, bay.Floor - 0.1f), bay.Width * 0.5f);
        return Shape.Of(
            Solid.Box((-half, half), (bay.Floor - 0.13f, bay.Floor - 0.012f), z, 0.02f).Accent(),
            Shape
                .Of(
                    Enumerable
                        .Range(0, planks)
                        .Select(i => plank.At(x: bay.Width * i / planks - bay.Width / 2).Shaded(1 - i * 7 % 3 * 0.09f))
                )
                .Wood(),
            bearer.Repeated(bearers, z: (bay.Length - 0.3f) / (bearers - 1)).At(z: bay.Back + 0.15f).Iron()
        );
    }

    /// <summary>A flat deck with drop sides of boards in iron straps.</summary>
    public static Shape Boarded(CargoBay bay, float frameTop, int boards = 3, float board = 0.15f) =>
        Flat(bay, frameTop)
        + Walls(bay, length =>
            Shape.Of(
                Solid
                    .Box(Wall * 0.8f, board - 0.014f, length, 0.012f)
                    .Repeated(boards, y: board)
                    .At(y: board / 2)
                    .Mottled(0.05f)
                    .Accent(),
                Posts(length, boards * board + 0.1f, 0.06f).At(y: -0.09f).Iron()
            )
        );

    /// <summary>A flat deck with ribbed steel sides.</summary>
    public static Shape Ribbed(CargoBay bay, float frameTop, float height) =>
        Flat(bay, frameTop)
        + Walls(bay, length =>
                Shape.Of(
                    Solid.Box(Wall * 0.5f, height, length).At(y: height / 2).Shaded(0.86f),
                    Solid.Box(Wall * 1.7f, 0.08f, length + 0.04f, 0.02f).At(y: height),
                    Posts(length, height, 0.09f)
                )
            )
            .Accent();

    /// <summary>A barred screen that keeps the load off the cab, standing on the origin.</summary>
    public static Shape Guard(float width, float height)
    {
        var half = width / 2;
        Vector3[] hoop =
        [
            new(-half, 0, 0),
            new(-half, height * 0.7f, 0),
            new(-half * 0.75f, height, 0),
            new(half * 0.75f, height, 0),
            new(half, height * 0.7f, 0),
            new(half, 0, 0),
        ];
        return Shape.Of(
            Solid.Sweep(hoop, Outline.Rectangle(0.07f, 0.07f)),
            Solid.Box(0.03f, height, 0.03f).Repeated(7, x: half / 4).At(-half * 0.75f, height / 2),
            Solid.Box(width, 0.06f, 0.05f).At(y: height * 0.5f)
        );
    }

    /// <summary>A cross-beam with two stakes that hold logs. The origin is the middle of its upper face.</summary>
    public static Shape Bunk(float width, float height)
    {
        var stake = Solid.Sweep(
            [new(width / 2 - 0.2f, -0.1f, 0), new(width / 2 + 0.06f, 0.08f, 0), new(width / 2 + 0.08f, height, 0)],
            Outline.Rectangle(0.15f, 0.13f),
            0.6f
        );
        var tipped = stake.Banded(Vectors.Up, height - 0.2f, height + 1, Colour.Hex(0xF2EFE6));
        return (Solid.Box(width - 0.2f, 0.18f, 0.2f, 0.025f).At(y: -0.09f) + tipped.Mirrored()).Accent();
    }

    /// <summary>A low rail round a bay that is part of the body.</summary>
    public static Shape Railing(CargoBay bay, float height)
    {
        var (x, y) = (bay.Width / 2 + 0.04f, bay.Floor + height);
        var rail = Round.Pipe(
            0.028f,
            new(x, bay.Floor - 0.05f, bay.Front),
            new(x, y, bay.Front - 0.1f),
            new(x, y, bay.Back + 0.1f),
            new(x, bay.Floor - 0.05f, bay.Back)
        );
        return (
            rail
            + Round
                .Upright(0.022f, (bay.Floor - 0.05f, y), 6)
                .Repeated(2, z: bay.Length / 3)
                .At(x, 0, bay.Back + bay.Length / 3)
        ).Mirrored();
    }

    /// <summary>Stands a wall on each edge of the bay. A wall is made lying along the Z axis, with its outside to the right.</summary>
    private static Shape Walls(CargoBay bay, Func<float, Shape> wallOfLength)
    {
        var side = wallOfLength(bay.Length + Wall * 2).At(x: (bay.Width + Wall) / 2);
        var end = wallOfLength(bay.Width).At(x: (bay.Length + Wall) / 2).Turned(yaw: 90);
        var board = WarningBoard().At(bay.Width / 2 - 0.3f, 0.2f, -bay.Length / 2 - Wall - 0.02f);
        return ((side + end).Ringed(2) + board.Mirrored()).At(bay.Centre);
    }

    /// <summary>For the tailgate, which is what a driver looks at all day.</summary>
    private static Shape WarningBoard()
    {
        var board = Solid.Box(0.34f, 0.14f, 0.02f);
        for (var at = -0.16f; at < 0.16f; at += 0.12f)
            board = board.Banded(new(1, 1, 0), at, at + 0.06f, Colour.Hex(0xD8322A));
        return board.Fine().Coloured(0xF4F1E8);
    }

    private static Shape Posts(float length, float height, float width)
    {
        var gaps = Math.Max(2, (int)MathF.Round(length / 0.75f));
        var span = length - width - 0.01f;
        return Solid.Box(Wall, height, width).Repeated(gaps + 1, z: span / gaps).At(0.016f, height / 2, -span / 2);
    }
}
