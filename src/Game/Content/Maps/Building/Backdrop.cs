namespace Krvl.Game;

/// <summary>The land from a map's sides out to the horizon: coarse meshes that nobody can reach.</summary>
internal sealed class Backdrop(Survey survey)
{
    public const float Horizon = 3400;

    private const int Sectors = 8;
    private const int Columns = 40;
    private const int Rings = 44;

    private readonly Palette palette = survey.Map.Palette;
    private readonly Noise noise = new(survey.Map.Seed + 5);

    public Mesh[] Build() => [.. Enumerable.Range(0, Sectors).AsParallel().AsOrdered().Select(Sector)];

    private Mesh Sector(int sector)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        for (var ring = 0; ring <= Rings; ring++)
        for (var column = 0; column <= Columns; column++)
        {
            var here = vertices.Count;
            vertices.Add(Corner(ring, OnSquare((sector + (float)column / Columns) / Sectors)));
            if (ring > 0 && column > 0)
                indices.AddRange(here, here - Columns - 1, here - 1, here - 1, here - Columns - 1, here - Columns - 2);
        }
        return new([.. vertices], [.. indices]);
    }

    /// <summary>The point that lies a share of the way round a square of half-side 1, clockwise.</summary>
    private static Vector2 OnSquare(float share)
    {
        var point = new Vector2(share * 4 % 1 * 2 - 1, 1);
        for (var side = 1; side <= share * 4; side++)
            point = point.RightOf();
        return point;
    }

    private Vertex Corner(int ring, Vector2 direction)
    {
        // The first ring is tucked under the terrain, so that no crack opens between the two.
        const float tuck = 6;
        var reach =
            ring == 0
                ? MapGrid.Half - tuck
                : MapGrid.Half * MathF.Pow(Horizon / MapGrid.Half, (ring - 1f) / (Rings - 1));
        var (at, step) = (direction * reach, reach * 0.02f);
        var height = survey.Natural.HeightAt(at);
        var gradient = new Vector2(Rise(new(step, 0)), Rise(new(0, step))) / step;
        var colour = ColourAt(at, height, gradient.Length());
        return new(
            at.AtHeight(ring == 0 ? height - 2 * tuck : height),
            (-gradient).AtHeight(1).Unit(),
            default,
            colour.ToRgba()
        );

        float Rise(Vector2 offset) => survey.Natural.HeightAt(at + offset) - height;
    }

    private Colour ColourAt(Vector2 at, float height, float slope)
    {
        var mottle = noise.Swell(at, 140, 2);
        var colour = Colour.Mix(palette.Open.Colour, palette.Open.Variation, 0.5f + mottle);
        colour = Colour.Mix(colour, palette.Forest, survey.ForestAt(at, height * 0.7f));
        var bare = Scalar.Ease(1.2f, 1.7f, height / survey.Map.Flora.TreeLine + mottle * 0.4f);
        colour = Colour.Mix(colour, palette.Rock.Colour, MathF.Max(bare, Scalar.Ease(0.65f, 0.95f, slope)));
        var snow =
            Scalar.Ease(0, 40, height + mottle * 70 - MathF.Max(palette.SnowLine, 130))
            * Scalar.Ease(1.15f, 0.75f, slope);
        colour = Colour.Mix(colour, PropColours.Snow, snow);
        return height <= WaterBody.Level && survey.Map.Filling == Filling.Ice ? palette.Accent.Colour : colour;
    }
}
