namespace Krvl.Game;

/// <summary>Cuts and fills the land to carry roads and yards, with banks that run out into the country.</summary>
internal sealed class Earthworks(MapGrid land, MapGrid shore)
{
    private const float LongestBank = 26;

    /// <summary>Metres of bank for each metre cut or filled.</summary>
    private const float BankRun = 2.2f;

    /// <summary>How far the country as a whole leans toward the works, so that they lie in valleys and not in slots.</summary>
    private const float Sway = 85;

    private readonly List<Works> works = [];

    public void Level(Patch area, float height) => works.Add(new(area, height, Slope: 0));

    public void Carry(RoadPoint from, RoadPoint to)
    {
        // The verge keeps the banks' triangles off the road itself.
        const float verge = 1.5f;
        var strip = Patch.Strip(from.Plan, to.Plan, from.Kind.Width / 2 + verge);
        works.Add(new(strip, (from.Height + to.Height) / 2, (to.Height - from.Height) / (2 * strip.HalfSize.Y)));
    }

    /// <summary>Moves the wider country most of the way to the works given so far.</summary>
    public void SwayCountry()
    {
        var (weights, lifts) = (new MapGrid(0.25f), new MapGrid());
        foreach (var (area, height, _) in works.Where((each, i) => i % 6 == 0 || each.Area.HalfSize.X > 0))
        {
            var lift = height - land.At(area.Centre);
            MapGrid.Around(area.Centre, area.Reach + Sway, (x, z, at) =>
            {
                var nearness = Scalar.Ease(Sway, 0, area.DistanceTo(at));
                weights[x, z] += nearness * nearness;
                lifts[x, z] += nearness * nearness * lift;
            });
        }
        land.Update(
            (at, height) =>
                MathF.Max(
                    height
                        + lifts.At(at) / weights.At(at) * Scalar.Ease(2, 40, shore.At(at)) * Scalar.Ease(0, 2, height),
                    MathF.Min(height, 1.2f)
                )
        );
    }

    public void Dig()
    {
        var (weights, heights, outside) = (new MapGrid(), new MapGrid(), new MapGrid(LongestBank));
        foreach (var each in works)
        {
            MapGrid.Around(each.Area.Centre, each.Area.Reach + LongestBank, (x, z, at) =>
            {
                var distance = MathF.Max(each.Area.DistanceTo(at), 0);
                var nearness = Scalar.Progress(LongestBank, 0, distance) / (0.2f + distance * distance);
                weights[x, z] += nearness * nearness;
                heights[x, z] += nearness * nearness * each.HeightAt(at);
                outside[x, z] = MathF.Min(outside[x, z], distance);
            });
        }
        land.Update(
            (at, height) =>
            {
                if (weights.At(at) <= 0)
                    return height;
                var built = heights.At(at) / weights.At(at);
                var bank = MathF.Min(3 + BankRun * MathF.Abs(built - height), LongestBank);
                return Scalar.Mix(built, height, Scalar.Ease(0, bank, outside.At(at)));
            }
        );
    }

    /// <param name="Slope">The rise with each metre forward.</param>
    private readonly record struct Works(Patch Area, float Height, float Slope)
    {
        public float HeightAt(Vector2 point) =>
            Height + Slope * Math.Clamp(Area.ToLocal(point).Y, -Area.HalfSize.Y, Area.HalfSize.Y);
    }
}
