namespace Krvl.Game;

/// <summary>A hollow cab with doors, glass, a roof, mirrors and furniture.</summary>
public sealed class Cab : BodyPart
{
    /// <summary>How far the glasshouse is set in from the body below it.</summary>
    private const float Shoulder = 0.045f;

    /// <summary>A corner cut back this far has room for a pane of its own.</summary>
    private const float GlazedCorner = 0.16f;

    public required float Width { get; init; }
    public required (float Back, float Front) Z { get; init; }

    /// <summary>The heights of the floor, of the window sills and of the roof's edge.</summary>
    public required (float Floor, float Belt, float Roof) Y { get; init; }

    /// <summary>How far the top of the windscreen, and of the back wall, leans in.</summary>
    public (float Front, float Back) Rake { get; init; } = (0.22f, 0.03f);

    /// <summary>How far each side leans in.</summary>
    public float Tumble { get; init; } = 0.09f;

    /// <summary>The chamfer of the upright front corners.</summary>
    public float Corner { get; init; } = 0.1f;

    /// <summary>How far the middle of the front juts out. Above 0 the windscreen is split in two.</summary>
    public float Prow { get; init; }

    public float Crown { get; init; } = 0.1f;

    /// <summary>Where the side windows are divided, from the front back. A door ends at the first.</summary>
    public float[] Pillars { get; init; } = [];

    /// <summary>No glass behind the last pillar, as on a sleeper or a van.</summary>
    public bool IsPanelled { get; init; }

    public bool HasDoors { get; init; } = true;
    public bool HasVisor { get; init; }
    public float MirrorHeight { get; init; } = 0.3f;

    private float Half => Width / 2;
    private float DoorBack => Pillars is [var first, ..] ? first : Z.Back + 0.16f;

    public override Piece Build()
    {
        var sills = Ring(Y.Belt, Shoulder, 0);
        var eaves = Ring(Y.Roof, Shoulder, 1);
        return Piece.Of(
            Tub(sills),
            Glasshouse(sills, eaves),
            Roof(),
            HasDoors ? Door().Mirrored() : Shape.Empty,
            Fittings.Mirror(MirrorHeight).At(Half - 0.03f, Y.Belt, Z.Front - Corner - 0.1f).Mirrored(),
            CabInterior.Furnish(Width - 0.2f, Y.Belt, Y.Roof, Z.Front - Shoulder, Prow, Corner),
            Piece.Mark(MountKind.Hat).At(0, Y.Roof + Crown, (Z.Back + Z.Front - Rake.Front) / 2)
        );
    }

    /// <summary>The right half of the plan, from the middle of the front to the middle of the back.</summary>
    /// <param name="lean">From 0 at the sills to 1 at the roof.</param>
    private Vector3[] Ring(float y, float inset, float lean)
    {
        var side = Half - inset - Tumble * lean;
        var front = Z.Front - inset - Rake.Front * lean;
        var back = Z.Back + inset + Rake.Back * lean;
        return
        [
            new(0, y, front + Prow),
            new(side - Corner, y, front),
            new(side, y, front - Corner),
            .. Pillars.Select(z => new Vector3(side, y, Math.Clamp(z, back + 0.1f, front - Corner - 0.02f))),
            new(side, y, back + 0.08f),
            new(side - 0.08f, y, back),
            new(0, y, back),
        ];
    }

    private static Vector3[] Whole(Vector3[] half) => [.. half, .. half[1..^1].Select(Opposite).Reverse()];

    private static Vector3 Opposite(Vector3 point) => point with { X = -point.X };

    private Shape Tub(Vector3[] sills)
    {
        var tuck = MathF.Min(0.1f, (Y.Belt - Y.Floor) / 4);
        Vector3[][] rings =
        [
            Ring(Y.Floor, tuck / 2, 0),
            Ring(Y.Floor + tuck, 0, 0),
            Ring(Y.Belt - tuck * 0.7f, 0, 0),
            sills,
        ];
        return Glazing.Lined(Solid.Loft([.. rings.Select(Whole)]).Where((_, normal) => normal.Y < 0.99f));
    }

    private Shape Glasshouse(Vector3[] sills, Vector3[] eaves)
    {
        var last = sills.Length - 2;
        var side = Enumerable
            .Range(1, last - 1)
            .Select(i =>
                i == 1 && Corner < GlazedCorner || i == last - 1 || IsPanelled && i == last - 2
                    ? Glazing.Wall(Between(i))
                    : Glazing.Window(Between(i), pillar: i == 1 ? 0.025f : 0.05f)
            );
        var screen = Prow > 0 ? Between(0) : new(sills[1], Opposite(sills[1]), Opposite(eaves[1]), eaves[1]);
        var windscreen = Glazing.Window(screen, pillar: 0.025f) + Wipers(screen);
        var back = new Glazing.Panel(Opposite(sills[last]), sills[last], eaves[last], Opposite(eaves[last]));
        return Shape.Of(
            Shape.Of(side).Mirrored(),
            Prow > 0 ? windscreen.Mirrored() : windscreen,
            Glazing.Window(back, pillar: Width * 0.14f, sill: back.Height * 0.16f)
        );

        Glazing.Panel Between(int i) => new(sills[i + 1], sills[i], eaves[i], eaves[i + 1]);
    }

    private Shape Wipers(Glazing.Panel screen)
    {
        float[] roots = Prow > 0 ? [0.65f] : [0.35f, 0.75f];
        var reach = 0.36f / screen.Width;
        var blades = roots.Select(at => Solid.Rod(screen.At(at, 0.03f), screen.At(at - reach, 0.26f), 0.011f, 4));
        return Shape.Of(blades).At(screen.Outward * 0.012f).Fine().Black();
    }

    private Shape Roof()
    {
        Vector3[][] rings =
        [
            Ring(Y.Roof, Shoulder - 0.02f, 1),
            Ring(Y.Roof + 0.03f, Shoulder - 0.02f, 1),
            Ring(Y.Roof + 0.03f + (Crown - 0.03f) * 0.65f, Shoulder + Crown * 0.55f, 1),
            Ring(Y.Roof + Crown, Shoulder + MathF.Min(Crown * 1.8f, 0.26f), 1),
        ];
        var roof = Solid.Loft([.. rings.Select(Whole)]);
        var edge = Z.Front - Rake.Front - Shoulder;
        var reach = Half - Tumble - Shoulder;
        var visor = Solid.Slab(
            Outline.Symmetric((0, Prow + 0.22f), (reach - 0.1f, 0.2f), (reach, -Corner), (0, -Corner)),
            0.03f
        );
        return Shape.Of(
            roof.Where((_, normal) => normal.Y > -0.9f).Paint(),
            roof.Where((_, normal) => normal.Y <= -0.9f).Inside(0.7f),
            HasVisor ? visor.Turned(pitch: 16).At(0, Y.Roof + 0.01f, edge).Accent() : Shape.Empty
        );
    }

    private Shape Door() =>
        Fittings.Door((Y.Floor + 0.1f, Y.Belt - 0.07f), (DoorBack, Z.Front - Corner - 0.06f)).At(x: Half);
}
