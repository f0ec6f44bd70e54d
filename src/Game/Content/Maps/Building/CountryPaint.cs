namespace Krvl.Game;

/// <summary>
/// The first coats of a map's splat, laid by height, steepness and forest alone: the same on the map and on the land
/// just beyond it, so that the ground runs on over the edge.
/// </summary>
internal sealed class CountryPaint(MapDefinition map)
{
    public const int LayerCount = (int)Ground.Accent + 1;

    /// <summary>
    /// No coat but mud hides the ground under it altogether. Where mud is read from the splat, it is wherever the first
    /// three layers are missing.
    /// </summary>
    private const float ThickestCoat = 0.88f;

    /// <summary>Draws the snow on ice out into streaks.</summary>
    private static readonly Vector2 WindBlown = new(0.35f, 1);

    /// <summary>The painter's, so that patches are where they always were.</summary>
    private readonly Noise noise = new(map.Seed + 3);

    /// <summary>Replaces one cell's weights with the country's.</summary>
    /// <param name="slope">Rise over run.</param>
    /// <param name="forest">From 0 in the open to 1 in the thick of the forest.</param>
    /// <param name="shoreAt">Metres from the shore, negative on the water; asked only near the water's level.</param>
    public void Paint(
        Span<float> cell,
        Vector2 at,
        float height,
        float slope,
        float forest,
        Func<Vector2, float> shoreAt
    )
    {
        var mottle = noise.Swell(at, 13, 3);
        cell.Clear();
        cell[(int)Ground.Open] = 1;
        Coat(
            cell,
            Ground.Rough,
            MathF.Max(forest + mottle * 0.4f, 0.6f * Scalar.Ease(0.1f, 0.5f, noise.Swell(at, 37) + mottle * 0.6f))
        );
        Coat(cell, Ground.Road, 0.55f * Scalar.Ease(0.42f, 0.7f, slope + mottle * 0.3f));
        Coat(cell, Ground.Rock, Scalar.Ease(0.62f, 0.82f, slope + mottle * 0.22f));
        if (height > 2)
            return;
        Coat(cell, Ground.Shore, Scalar.Ease(1.05f, 0.6f, height + mottle * 0.7f));
        if (map.Filling == Filling.Ice)
            Coat(
                cell,
                Ground.Accent,
                Scalar.Ease(0, -4, shoreAt(at)) * Scalar.Ease(0.55f, -0.05f, noise.Swell(at * WindBlown, 14, 3))
            );
    }

    /// <summary>Lays a share of one layer over what a cell holds.</summary>
    public static void Coat(Span<float> cell, Ground surface, float cover)
    {
        if (cover <= 0)
            return;
        cover = MathF.Min(cover, 1) * (surface is Ground.Rock or Ground.Shore or Ground.Accent ? ThickestCoat : 1);
        for (var layer = 0; layer < cell.Length; layer++)
            cell[layer] *= 1 - cover;
        cell[(int)surface] += cover;
    }
}
