namespace Krvl.Game;

/// <summary>A prop in a yard, in the yard's own metres and degrees.</summary>
public readonly record struct Fixture(Prop Prop, float X, float Z, float Yaw = 0);

/// <summary>
/// The plan of a kind of place, on level ground. Its lane runs along Z through the origin, and stays clear for five
/// metres to either side. A yard with only one road is entered from -Z.
/// </summary>
/// <param name="NameKey">The key of its name in the translations.</param>
public sealed record YardPlan(string NameKey, float Width, float Length)
{
    /// <summary>Yaws that turn a prop's front toward the lane, from its left and from its right.</summary>
    public const float FromLeft = 90;
    public const float FromRight = -90;

    public Vector2 HalfSize => new(Width / 2, Length / 2);

    /// <summary>The bare or paved patches; by default the whole yard is dirt.</summary>
    public IReadOnlyList<(Ground Surface, Vector2 Centre, Vector2 HalfSize)> Grounds { get; init; } =
    [(Ground.Road, Vector2.Zero, new(Width / 2 - 2, Length / 2 - 2))];

    public IReadOnlyList<(SiteKind Kind, float X, float Z)> Pads { get; init; } = [];
    public IReadOnlyList<Fixture> Fixtures { get; init; } = [];
    public IReadOnlyList<Vector2> Spawns { get; init; } = [];

    /// <summary>Rectangles painted on the ground.</summary>
    public IReadOnlyList<(Vector2 Centre, Vector2 Size, Colour Colour)> Paintwork { get; init; } = [];

    public bool IsPaved => Grounds[0].Surface == Ground.Paving;

    /// <summary>For a yard that must face one way wherever it stands.</summary>
    public float? FixedYaw { get; init; }

    /// <summary>Laid with concrete, with a bay painted on each pad.</summary>
    public YardPlan Paved() =>
        this with
        {
            Grounds = [(Ground.Paving, Vector2.Zero, HalfSize - new Vector2(3))],
            Paintwork =
            [
                .. from pad in Pads
                where pad.Kind != SiteKind.Gate
                from side in (float[])[-3, 3]
                select (new Vector2(pad.X + side, pad.Z), new Vector2(0.25f, 12), PropColours.Amber.WithAlpha(0.75f)),
            ],
        };

    /// <summary>With a name board and a lamp at each end of the lane.</summary>
    public YardPlan Signed() =>
        Adding([
            new(Furniture.Sign, 9.5f, -Length / 2 - 1.5f, 180),
            new(Furniture.Sign, -9.5f, Length / 2 + 1.5f),
            new(Furniture.Lamp, -7, -Length / 2 + 2, FromLeft),
            new(Furniture.Lamp, 7, Length / 2 - 2, FromRight),
        ]);

    /// <summary>With a fence all round, but for an opening of that width at each end of the lane.</summary>
    public YardPlan Fenced(Prop panel, float entry = 15, float exit = 15)
    {
        var (x, z) = (Width / 2, Length / 2);
        return Adding(
            from side in (int[])[-1, 1]
            from fixture in Fence(panel, (side * entry / 2, -z), (side * x, -z), (side * x, z), (side * exit / 2, z))
            select fixture
        );
    }

    public YardPlan Adding(IEnumerable<Fixture> fixtures) => this with { Fixtures = [.. Fixtures, .. fixtures] };

    /// <summary>Panels from corner to corner. They overlap a little where a side is no whole number of them.</summary>
    public static IEnumerable<Fixture> Fence(Prop panel, params Waypoint[] corners)
    {
        foreach (var (from, to) in corners.Zip(corners.Skip(1), (a, b) => (a.At, b.At)))
        {
            var (length, along) = (Vector2.Distance(from, to), Bearing.Toward(from, to));
            var count = (int)MathF.Ceiling(length / Furniture.PanelLength - 0.01f);
            for (var i = 0; i < count; i++)
            {
                // Every other panel stands a little back, or the overlaps would flicker.
                var metres = Furniture.PanelLength / 2 + (length - Furniture.PanelLength) * i / Math.Max(count - 1, 1);
                var at = from + along * metres + along.RightOf() * (i % 2 * 0.02f);
                yield return new(panel, at.X, at.Y, Bearing.YawOf(along) + 90);
            }
        }
    }
}
