namespace Krvl.Game;

/// <summary>The height of the untouched land at any point, on the map or out to the horizon.</summary>
public sealed class NaturalLand(MapDefinition map)
{
    /// <summary>Away from the water the land stays at least this far above it.</summary>
    private const float DryHeight = 2;
    private const float PoolBed = -0.6f;
    private const float HighestTerrace = 125;
    private const float RimStart = 385;
    private const float RimCrest = 545;
    private const float FoothillsStart = 620;
    private const float FoothillsCrest = 1000;
    private const float RangesStart = 1150;
    private const float RangesCrest = 2400;
    private const float FarFromWater = 1000;

    private readonly Relief relief = map.Relief;
    private readonly Noise noise = new(map.Seed);

    public float HeightAt(Vector2 point)
    {
        var height = relief.Base + Rolling(point) + Surroundings(point);
        foreach (var form in relief.Forms)
            height = form(point, height, noise);
        return CutByWater(point, Flooded(point, KeptDry(Terraced(point, height))));
    }

    public float ShoreDistance(Vector2 point)
    {
        var nearest = FarFromWater;
        foreach (var water in map.Waters)
            nearest = MathF.Min(nearest, water.ShoreDistance(point, noise));
        return nearest;
    }

    private float Rolling(Vector2 point)
    {
        var height =
            relief.Hills * 1.5f * noise.Swell(point, relief.HillSize, 4) + relief.Hummocks * noise.Swell(point, 24, 2);
        if (relief.Crags > 0)
            height += relief.Crags * noise.Crests(point, 240, 4) * Scalar.Ease(-0.3f, 0.35f, noise.Swell(point, 330));
        if (relief.Dunes > 0)
            height += relief.Dunes * noise.Crests(noise.Warp(point, 120, 35) * new Vector2(1, 0.4f), 85, 1);
        return height;
    }

    /// <summary>The rim around the map and the ranges behind it.</summary>
    private float Surroundings(Vector2 point)
    {
        var outward = Outward(point);
        if (outward < RimStart - 60)
            return 0;
        var rim = Scalar.Ease(RimStart, RimCrest, outward + 55 * noise.Swell(point, 170));
        var height = relief.Rim * rim * (0.55f + 0.75f * noise.Crests(point, 260, 4));
        if (outward < FoothillsStart)
            return height;
        var foothills = 0.3f * Scalar.Ease(FoothillsStart, FoothillsCrest, outward) * noise.Crests(point, 750, 3);
        var ranges = 1.5f * Scalar.Ease(RangesStart, RangesCrest, outward) * Steepened(noise.Crests(point, 1400, 5));
        return height + relief.Peaks * (foothills + ranges);
    }

    private static float Steepened(float crest) => crest * MathF.Sqrt(crest);

    /// <summary>Metres out from the middle on a square with round corners, so that the rim follows the map's sides.</summary>
    private static float Outward(Vector2 point) => MathF.Sqrt((point * point).Length());

    private float Terraced(Vector2 point, float height)
    {
        if (relief.Terraces <= 0)
            return height;
        var steps = height / relief.Terraces + 0.25f * noise.Swell(point, 60, 2);
        var stepped = (MathF.Floor(steps) + Scalar.Ease(0.55f, 1, steps - MathF.Floor(steps))) * relief.Terraces;
        // The rim rises as plain hills: steps that followed it round would draw the map's square from the air.
        var onRim = Scalar.Ease(RimStart - 60, RimStart, Outward(point) + 40 * noise.Swell(point, 90));
        var share = 0.8f * Scalar.Ease(HighestTerrace, HighestTerrace * 0.7f, height) * (1 - onRim);
        return Scalar.Mix(height, stepped, share);
    }

    private static float KeptDry(float height) =>
        height >= 2 * DryHeight ? height : DryHeight + DryHeight * DryHeight / (3 * DryHeight - height);

    private float Flooded(Vector2 point, float height) =>
        relief.IsSwampy
            ? Scalar.Mix(
                height * 0.55f,
                PoolBed,
                Scalar.Ease(-0.22f, 0.16f, noise.Swell(point, 62, 3)) * Scalar.Ease(9, 5, height)
            )
            : height;

    private float CutByWater(Vector2 point, float land)
    {
        var (height, beyond) = (land, MathF.Max(0, 120 - MapGrid.Margin(point)));
        foreach (var water in map.Waters)
        {
            var shore = water.ShoreDistance(point, noise) - Widening(water, point);
            var depth = map.Filling == Filling.Ice ? 0 : water.Depth;
            var bank = shore < 0 ? depth * 1.3f * shore / (7 - shore) : DryHeight * shore / (6 + shore);
            // Valleys widen toward the horizon, or rivers would leave the map through slots.
            height = MathF.Min(
                height,
                Scalar.Mix(bank, land, Scalar.Ease(0, water.Valley * (1 + beyond / 130), shore))
            );
        }
        return height;
    }

    /// <summary>
    /// Metres by which a river's banks draw apart beyond the map, so that it stays wider than a few of the backdrop's
    /// facets there and flows on to the horizon instead of running dry between its knots.
    /// </summary>
    private static float Widening(WaterBody water, Vector2 point)
    {
        var beyond = -MapGrid.Margin(point);
        if (water is not River river || beyond <= 0)
            return 0;
        var wanted = 3 * Backdrop.FacetSize(Outward(point));
        return Scalar.Ease(0, 80, beyond) * MathF.Max(0, wanted - river.Width) / 2;
    }
}
