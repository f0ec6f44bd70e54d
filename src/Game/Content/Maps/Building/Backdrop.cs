namespace Krvl.Game;

/// <summary>The land from the map's <see cref="Outskirts"/> out to the horizon: coarse meshes that nobody can reach.</summary>
internal sealed class Backdrop(Survey survey)
{
    public const float Horizon = 3400;

    private const int Sectors = 8;
    private const int Columns = 28;
    private const int Rings = 34;

    /// <summary>Metres from the middle to the first ring, which lies under the outskirts' outer side.</summary>
    private const float Start = Outskirts.Reach;

    /// <summary>Haze pales the ranges, so their rock starts darker and bluer than it is nearby.</summary>
    private static readonly Colour Afar = new(0.62f, 0.66f, 0.76f);

    /// <summary>Metres beyond the outskirts over which the land turns from the ground as it is painted to the far ranges' colours.</summary>
    private const float Fade = 420;

    private readonly Palette palette = survey.Map.Palette;
    private readonly Noise noise = new(survey.Map.Seed + 5);

    /// <summary>The painter's, so that its patches run on over the outskirts' edge.</summary>
    private readonly CountryPaint country = new(survey.Map);

    /// <summary>Metres between the knots of the backdrop about so far from the middle.</summary>
    public static float FacetSize(float outward) => outward * (MathF.Pow(Horizon / Start, 1f / (Rings - 1)) - 1);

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
        // The first ring is tucked under the outskirts, so that no crack opens between the two.
        const float tuck = 6;
        var shake = ring < 2 ? Vector2.Zero : new Vector2(noise.Cell(ring, column), noise.Cell(column, -ring)) * 0.5f;
        var reach = ring == 0 ? Start - tuck : Start * MathF.Pow(Horizon / Start, (ring - 1 + shake.X) / (Rings - 1));
        var at = OnSquare((column + shake.Y) / (Sectors * Columns)) * reach;
        return at.AtHeight(survey.Natural.HeightAt(at) - (ring == 0 ? 2 * tuck : 0));
    }

    private Vertex[] Facet(Vector3 a, Vector3 b, Vector3 c)
    {
        var (centre, normal) = ((a + b + c) / 3, Vector3.Cross(b - a, c - a).Unit());
        var span = MathF.Max(Vector2.Distance(a.Plan(), b.Plan()), Vector2.Distance(b.Plan(), c.Plan()));
        var rgba = ColourAt(centre.Plan(), centre.Y, span).ToRgba();
        return
        [
            new(a, Shading(a, normal), default, rgba),
            new(b, Shading(b, normal), default, rgba),
            new(c, Shading(c, normal), default, rgba),
        ];
    }

    /// <summary>
    /// By the outskirts the land is shaded smoothly, as the terrain is, so that their edge does not show as a line where
    /// facets begin; farther out each facet keeps its own normal, which gives the ranges their cut look.
    /// </summary>
    private Vector3 Shading(Vector3 at, Vector3 facet)
    {
        const float Step = 4;
        var height = survey.Natural.HeightAt;
        var plan = at.Plan();
        var smooth = new Vector3(
            height(plan - new Vector2(Step, 0)) - height(plan + new Vector2(Step, 0)),
            2 * Step,
            height(plan - new Vector2(0, Step)) - height(plan + new Vector2(0, Step))
        ).Unit();
        return Vector3.Lerp(smooth, facet, Scalar.Ease(0, Fade, Beyond(plan))).Unit();
    }

    /// <summary>Metres beyond the outskirts' outer side.</summary>
    private static float Beyond(Vector2 at) => -MapGrid.Margin(at) - Outskirts.TileSize;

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

    private Colour ColourAt(Vector2 at, float height, float span)
    {
        var beyond = Scalar.Ease(0, Fade, Beyond(at) + 60 * noise.Swell(at, 110));
        var ranges = Ranges(at, height, SlopeAround(at, span));
        return beyond >= 1 ? ranges : Colour.Mix(Country(at, span), ranges, beyond);
    }

    /// <summary>
    /// The country as <see cref="GroundPainter"/> lays it and the terrain blends it, so that the terrain's square edge
    /// does not show against the land beyond it. A facet is far wider than the painter's cells, so it takes the mean of
    /// a few of them, each by its own steepness: rock shows on the steep bits of a slope that is gentle on the whole.
    /// The woods here are the planted trees, not a colour.
    /// </summary>
    private Colour Country(Vector2 at, float span)
    {
        var (sum, samples) = (Vector3.Zero, 0);
        for (var x = -1; x <= 1; x++)
        for (var z = -1; z <= 1; z++)
        {
            var cell = Cell(at + new Vector2(x, z) * span / 3);
            (sum, samples) = (sum + new Vector3(cell.R, cell.G, cell.B), samples + 1);
        }
        return new(sum.X / samples, sum.Y / samples, sum.Z / samples);

        Colour Cell(Vector2 point)
        {
            const float Step = 2;
            var height = survey.Natural.HeightAt;
            var slope =
                new Vector2(
                    height(point + new Vector2(Step, 0)) - height(point - new Vector2(Step, 0)),
                    height(point + new Vector2(0, Step)) - height(point - new Vector2(0, Step))
                ).Length() / (2 * Step);
            var level = height(point);
            var forest = survey.ForestAt(point, level) * Scalar.Ease(1.05f, 0.75f, slope);
            Span<float> cover = stackalloc float[CountryPaint.LayerCount];
            country.Paint(cover, point, level, slope, forest, survey.Natural.ShoreDistance);
            // The terrain weighs each layer by the cube of its share, so that the strongest one shows nearly alone.
            var (paint, total) = (Vector3.Zero, 0f);
            for (var layer = 0; layer < cover.Length; layer++)
            {
                var (weight, colour) = (cover[layer] * cover[layer] * cover[layer], Mean(palette.Layers[layer]));
                (paint, total) = (paint + new Vector3(colour.R, colour.G, colour.B) * weight, total + weight);
            }
            paint /= total;
            return new(paint.X, paint.Y, paint.Z);
        }

        static Colour Mean(TerrainLayer layer) => Colour.Mix(layer.Colour, layer.Variation, 0.5f);
    }

    private Colour Ranges(Vector2 at, float height, float slope)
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
