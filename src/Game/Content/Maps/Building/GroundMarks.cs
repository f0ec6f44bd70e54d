namespace Krvl.Game;

/// <summary>A band along a path. All lengths are metres across the path.</summary>
/// <param name="Blur">The width of its two fading rims.</param>
/// <param name="Wander">How far it strays from its offset.</param>
internal sealed record Stripe(float Offset, float Width, float Blur, Colour Colour, float Wander = 0)
{
    public bool IsDashed { get; init; }

    /// <summary>This stripe and its twin on the other side.</summary>
    public Stripe[] Paired() => [this, this with { Offset = -Offset }];
}

/// <summary>Gathers stains and paint into one see-through mesh that lies just above the ground.</summary>
/// <param name="isTiling">Whether its marks never overlap, so that it may be drawn solid.</param>
internal sealed class GroundMarks(MapGrid heights, Noise noise, bool isTiling = false)
{
    /// <summary>Metres above the ground.</summary>
    private const float Lift = 0.035f;

    /// <summary>
    /// Metres above the ground of marks that never overlap. Drawn solid, they lie far enough under the others that these
    /// are never hidden in them, as far off as a mark can still be seen.
    /// </summary>
    private const float TilingLift = 0.02f;

    private static readonly Material Stain = new() { Blending = Blending.Transparent };
    private static readonly Material Tiles = Stain with { LiesOnGround = true };

    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    public bool IsEmpty => indices.Count == 0;

    public MeshPart ToPart() => new(new([.. vertices], [.. indices]), isTiling ? Tiles : Stain);

    /// <summary>Draws a stripe along a path, from one of its points to a later one.</summary>
    /// <param name="shows">Whether the stripe is seen at a point; it fades out toward one where it is not.</param>
    public void Draw(Stripe stripe, Vector2[] path, int first, int last, Predicate<int> shows)
    {
        for (var i = first; i <= last; i++)
        {
            var right = Bearing.Toward(path[Math.Max(i - 1, 0)], path[Math.Min(i + 1, path.Length - 1)]).RightOf();
            var middle =
                path[i] + right * (stripe.Offset + stripe.Wander * noise.Swell(path[i], 28 + stripe.Wander * 9));
            var strength = shows(i) ? Scalar.Saturate(0.8f + noise.Swell(middle + right * stripe.Offset * 9, 11)) : 0;
            var (core, rim) = (stripe.Colour.WithAlpha(stripe.Colour.A * strength), stripe.Colour.WithAlpha(0));
            var (inner, outer) = (right * stripe.Width / 2, right * (stripe.Width / 2 + stripe.Blur));
            var row = vertices.Count;
            vertices.AddRange(
                Corner(middle - outer, rim),
                Corner(middle - inner, core),
                Corner(middle + inner, core),
                Corner(middle + outer, rim)
            );
            if (i == first || (stripe.IsDashed && i % 3 != 0))
                continue;
            for (var k = row; k < row + 3; k++)
                indices.AddRange(k - 4, k, k + 1, k - 4, k + 1, k - 3);
        }
    }

    /// <summary>Fills a rectangle, given in the metres of a level area.</summary>
    public void Fill(Patch area, Vector2 centre, Vector2 size, Colour colour)
    {
        var first = vertices.Count;
        foreach (var corner in (Vector2[])[new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)])
            vertices.Add(Corner(area.ToWorld(centre + corner * size / 2), colour));
        indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    private Vertex Corner(Vector2 at, Colour colour) =>
        new(
            at.AtHeight(heights.At(at) + (isTiling ? TilingLift : Lift)),
            (-heights.GradientAt(at)).AtHeight(1).Unit(),
            default,
            colour.ToRgba()
        );
}
