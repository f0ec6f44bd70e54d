using System.Runtime.InteropServices;

namespace Krvl.Game;

/// <summary>A square of the land beyond a map, as terrain: heights in metres on its knots, and its splat.</summary>
public sealed record OuterTile(Vector2 Corner, float Size, float[,] Heights, float[,,] Splat);

/// <summary>
/// The land just beyond a map's sides, laid as terrain in tiles all round it and painted by the country's own rule, so
/// that it is drawn, shaded and lit as the map's ground is and the map's square edge does not show from the air.
/// Farther out the <see cref="Backdrop"/> takes over.
/// </summary>
internal sealed class Outskirts(Survey survey)
{
    /// <summary>Metres along a tile's side. Three tiles stand along each side of the map, and one at each corner.</summary>
    public const float TileSize = MapGrid.Half;

    /// <summary>Metres from the middle of the map to the outer side of the tiles.</summary>
    public const float Reach = MapGrid.Half + TileSize;

    /// <summary>Knots along a tile's side, 4 m apart: enough for the steepness that the country is painted by.</summary>
    private const int Knots = 129;

    /// <summary>Only every so many knots are drawn: the land out here is seen from afar, and nobody drives on it.</summary>
    private const int Drawn = 2;

    /// <summary>Splat cells along a tile's side, 2 m across, enough for the country's patches.</summary>
    private const int Cells = 256;

    private readonly CountryPaint country = new(survey.Map);

    public OuterTile[] Build() => [.. Corners().AsParallel().AsOrdered().Select(Tile)];

    /// <summary>The tiles' south-west corners, on a grid of four by four with the map in its middle four.</summary>
    private static IEnumerable<Vector2> Corners()
    {
        for (var row = -2; row < 2; row++)
        for (var column = -2; column < 2; column++)
        {
            if (row is -2 or 1 || column is -2 or 1)
                yield return new Vector2(column, row) * TileSize;
        }
    }

    private OuterTile Tile(Vector2 corner)
    {
        const float knotSpacing = TileSize / (Knots - 1);
        var heights = new float[Knots, Knots];
        for (var z = 0; z < Knots; z++)
        for (var x = 0; x < Knots; x++)
        {
            var at = corner + new Vector2(x, z) * knotSpacing;
            // Where a tile meets the map it takes the map's own heights, so that no crack opens along the edge.
            heights[z, x] = MapGrid.Margin(at) >= 0 ? survey.Heights.At(at) : survey.Natural.HeightAt(at);
        }

        var splat = new float[Cells, Cells, CountryPaint.LayerCount];
        for (var z = 0; z < Cells; z++)
        for (var x = 0; x < Cells; x++)
        {
            var local = new Vector2(x + 0.5f, z + 0.5f) * (TileSize / Cells);
            var (height, slope) = Land(heights, local / knotSpacing);
            var at = corner + local;
            var forest = survey.ForestAt(at, height) * Scalar.Ease(1.05f, 0.75f, slope);
            country.Paint(
                MemoryMarshal.CreateSpan(ref splat[z, x, 0], CountryPaint.LayerCount),
                at,
                height,
                slope,
                forest,
                survey.Natural.ShoreDistance
            );
        }
        var drawn = new float[(Knots - 1) / Drawn + 1, (Knots - 1) / Drawn + 1];
        for (var z = 0; z < drawn.GetLength(0); z++)
        for (var x = 0; x < drawn.GetLength(1); x++)
            drawn[z, x] = heights[z * Drawn, x * Drawn];
        return new(corner, TileSize, drawn, splat);
    }

    /// <summary>The height between the knots, and the rise over run there, from a place in knots.</summary>
    private static (float Height, float Slope) Land(float[,] heights, Vector2 place)
    {
        var last = heights.GetLength(0) - 1;
        var (x, z) = (Math.Min((int)place.X, last - 1), Math.Min((int)place.Y, last - 1));
        var (u, v) = (place.X - x, place.Y - z);
        var (near, east, north, far) = (heights[z, x], heights[z, x + 1], heights[z + 1, x], heights[z + 1, x + 1]);
        var height = Scalar.Mix(Scalar.Mix(near, east, u), Scalar.Mix(north, far, u), v);
        var rise = new Vector2(Scalar.Mix(east - near, far - north, v), Scalar.Mix(north - near, far - east, u));
        return (height, rise.Length() / (TileSize / (Knots - 1)));
    }
}
