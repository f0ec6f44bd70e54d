namespace Krvl.Game;

/// <summary>The land from a map's sides out to the horizon: coarse meshes that nobody can reach.</summary>
internal sealed class Backdrop(Survey survey)
{
    public const float Horizon = 3400;

    private const int Sectors = 8;
    private const int Columns = 28;
    private const int Rings = 52;

    /// <summary>Haze pales the ranges, so their rock starts darker and bluer than it is nearby.</summary>
    private static readonly Colour Afar = new(0.62f, 0.66f, 0.76f);

    private readonly Palette palette = survey.Map.Palette;
    private readonly Noise noise = new(survey.Map.Seed + 5);

    public Mesh[] Build() => [.. Enumerable.Range(0, Sectors).AsParallel().AsOrdered().Select(Sector)];

    private Mesh Sector(int sector)
    {
        var knots = new Vector3[Rings + 1, Columns + 1];
        List<Vertex> corners = [];
        for (var ring = 0; ring <= Rings; ring++)
        for (var column = 0; column <= Columns; column++)
        {
            var here = knots[ring, column] = Knot(ring, (sector * Columns + column) % (Sectors * Columns));
            if (ring == 0 || column == 0)
                continue;
            var (left, inner, innerLeft) = (
                knots[ring, column - 1],
                knots[ring - 1, column],
                knots[ring - 1, column - 1]
            );
            // Folded along the more level diagonal, so that crests run on unbroken.
            if (MathF.Abs(here.Y - innerLeft.Y) < MathF.Abs(left.Y - inner.Y))
                corners.AddRange([.. Facet(here, inner, innerLeft), .. Facet(here, innerLeft, left)]);
            else
                corners.AddRange([.. Facet(here, inner, left), .. Facet(left, inner, innerLeft)]);
        }
        return new([.. corners], [.. Enumerable.Range(0, corners.Count)]);
    }

    /// <summary>The point that lies a share of the way round a square of half-side 1, clockwise.</summary>
    private static Vector2 OnSquare(float share)
    {
        var point = new Vector2(share * 4 % 1 * 2 - 1, 1);
        for (var side = 1; side <= share * 4; side++)
            point = point.RightOf();
        return point;
    }

    private Vector3 Knot(int ring, int column)
    {
        // The first ring is tucked under the terrain, so that no crack opens between the two.
        const float tuck = 6;
        var shake = ring < 2 ? Vector2.Zero : new Vector2(noise.Cell(ring, column), noise.Cell(column, -ring)) * 0.5f;
        var reach =
            ring == 0
                ? MapGrid.Half - tuck
                : MapGrid.Half * MathF.Pow(Horizon / MapGrid.Half, (ring - 1 + shake.X) / (Rings - 1));
        var at = OnSquare((column + shake.Y) / (Sectors * Columns)) * reach;
        return at.AtHeight(survey.Natural.HeightAt(at) - (ring == 0 ? 2 * tuck : 0));
    }

    private Vertex[] Facet(Vector3 a, Vector3 b, Vector3 c)
    {
        var (centre, normal) = ((a + b + c) / 3, Vector3.Cross(b - a, c - a).Unit());
        var span = MathF.Max(Vector2.Distance(a.Plan(), b.Plan()), Vector2.Distance(b.Plan(), c.Plan()));
        var rgba = ColourAt(centre.Plan(), centre.Y, SlopeAround(centre.Plan(), span)).ToRgba();
        return [new(a, normal, default, rgba), new(b, normal, default, rgba), new(c, normal, default, rgba)];
    }

    /// <summary>
    /// Rise over run of the land about a point, judged over twice the span of the facets there. A facet's own tilt
    /// would turn single triangles to rock among snow, and from afar they would hang in the haze like shards.
    /// </summary>
    private float SlopeAround(Vector2 at, float span)
    {
        var height = survey.Natural.HeightAt;
        var (across, along) = (new Vector2(span, 0), new Vector2(0, span));
        var rise = new Vector2(height(at + across) - height(at - across), height(at + along) - height(at - along));
        return rise.Length() / (2 * span);
    }

    private Colour ColourAt(Vector2 at, float height, float slope)
    {
        var mottle = noise.Swell(at, 140, 2);
        var colour = Colour.Mix(palette.Open.Colour, palette.Open.Variation, 0.5f + mottle);
        colour = Colour.Mix(colour, palette.Forest, survey.ForestAt(at, height * 0.55f));
        var bare = Scalar.Ease(1.55f, 1.9f, height / survey.Map.Flora.TreeLine + mottle * 0.4f);
        colour = Colour.Mix(colour, palette.Rock.Colour * Afar, MathF.Max(bare, Scalar.Ease(0.8f, 1, slope)));
        var snow =
            Scalar.Ease(0, 15, height + mottle * 110 - MathF.Max(palette.SnowLine, 130))
            * Scalar.Ease(1.7f, 0.7f, slope - mottle);
        colour = Colour.Mix(colour, PropColours.Snow, snow);
        return height <= WaterBody.Level && survey.Map.Filling == Filling.Ice ? palette.Accent.Colour : colour;
    }
}
