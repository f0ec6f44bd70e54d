namespace Krvl.Game;

/// <summary>
/// The mud holes of muddy roads. Each is a ragged hollow in the terrain with a mud tile lying in it; the tile's square
/// edge stays under the banks.
/// </summary>
internal static class Wallow
{
    public const float Radius = 10;

    /// <summary>Deeper than any rut, so that wheels never meet the terrain under the tile.</summary>
    private const float Depth = 0.9f;

    /// <summary>The ground that must be level for the tile's edges to stay hidden.</summary>
    public static Patch GroundAround(RoadPoint wallow) =>
        new(wallow.Plan, new(MudTile.Side / 2), Vector2.UnitY, Rounding: 2.5f);

    public static void Hollow(MapGrid heights, RoadPoint wallow)
    {
        var noise = new Noise((int)wallow.Plan.X);
        MapGrid.Around(wallow.Plan, Radius, (x, z, at) =>
        {
            var outline = Radius - 1.5f - 1.5f * MathF.Abs(noise.Swell(at, 7));
            heights[x, z] -= Depth * Scalar.Ease(outline, outline - 2, Vector2.Distance(at, wallow.Plan));
        });
    }
}
