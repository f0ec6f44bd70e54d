/*
 * Sets the Height of the network's points in place. Apply starts from the land, smooths it, works
 * out limits that respect each road's grade, clamps to them and smooths once more. The limits come
 * from HighestBelow, which spreads outward over linked points, and from its mirror image
 * LowestAbove. It relies on the IsLevel and OnBridge flags and the links between points, so the
 * layout must be complete before it runs.
 */
namespace Krvl.Game;

/// <summary>Gives every road point a height: near the land's, never too steep, and the same where roads meet.</summary>
internal static class RoadGrading
{
    /// <summary>Heights above the water, in metres.</summary>
    private const float FordBed = -0.3f;
    private const float Causeway = 1.2f;
    private const float BridgeDeck = 3.6f;

    public static void Apply(RoadNetwork network, MapGrid land, MapGrid shore, Filling filling)
    {
        var points = network.Points.ToArray();
        foreach (var point in points)
            point.Height = land.At(point.Plan);
        Smooth(network, passes: 12, _ => true);

        // Halfway between the road that only cuts and the road that only fills is itself within the grade.
        var cutting = HighestBelow(points, point => point.Height);
        var filled = LowestAbove(points, point => point.Height);
        // The limits spread along the road too: at a grade of 0.1, a point 10 metres from a deck
        // at 3.6 may not lie below 2.6, which forms the ramp.
        var floor = LowestAbove(points, Floor);
        var ceiling = HighestBelow(points, point => IsInWater(point) ? Floor(point) : float.MaxValue);
        // The ceiling is applied last, so it wins over the floor where the two conflict and a road
        // that wades is kept down at its crossing.
        foreach (var point in points)
            point.Height = MathF.Min(MathF.Max((cutting[point] + filled[point]) / 2, floor[point]), ceiling[point]);
        // Level points stay put here, so yards, junctions and bridge ends keep the common height
        // they were given.
        Smooth(network, passes: 8, point => !point.IsLevel);

        bool Wades(RoadPoint point) => filling == Filling.Ice || !point.Kind.Bridged;

        bool IsInWater(RoadPoint point) => Wades(point) && shore.At(point.Plan) < -1;

        float Floor(RoadPoint point) =>
            point.OnBridge ? BridgeDeck
            : !Wades(point) || shore.At(point.Plan) > 16 ? Causeway
            : filling == Filling.Ice ? WaterBody.Level
            : FordBed;
    }

    private static void Smooth(RoadNetwork network, int passes, Predicate<RoadPoint> mayMove)
    {
        foreach (var line in network.Lines)
        {
            for (var pass = 0; pass < passes; pass++)
            {
                // Each pass averages a copy of the heights, so the result doesn't depend on the
                // direction of the walk. The two ends of a line never move.
                var heights = Array.ConvertAll(line, point => point.Height);
                for (var i = 1; i < line.Length - 1; i++)
                {
                    if (mayMove(line[i]))
                        line[i].Height = (heights[i - 1] + heights[i] + heights[i + 1]) / 3;
                }
            }
        }
    }

    /// <summary>The highest heights that keep to every grade and nowhere exceed the limit.</summary>
    private static Dictionary<RoadPoint, float> HighestBelow(RoadPoint[] points, Func<RoadPoint, float> limit)
    {
        // Works like Dijkstra's search with each point as a source at its own limit. The first
        // height taken from the queue for a point is its lowest, since a rise is never negative,
        // and later entries for it are skipped.
        var heights = new Dictionary<RoadPoint, float>();
        var lowestFirst = new PriorityQueue<RoadPoint, float>(points.Select(point => (point, limit(point))));
        while (lowestFirst.TryDequeue(out var point, out var height))
        {
            if (!heights.TryAdd(point, height))
                continue;
            foreach (var neighbour in point.Neighbours)
                lowestFirst.Enqueue(neighbour, height + MostRise(point, neighbour));
        }
        return heights;
    }

    /// <summary>
    /// Negating the limits turns the lowest height above them into the highest below, and negating
    /// the result turns it back.
    /// </summary>
    private static Dictionary<RoadPoint, float> LowestAbove(RoadPoint[] points, Func<RoadPoint, float> limit) =>
        HighestBelow(points, point => -limit(point)).ToDictionary(each => each.Key, each => -each.Value);

    /// <summary>
    /// Linked level points may not differ at all, which is what flattens a whole level stretch to
    /// one height.
    /// </summary>
    private static float MostRise(RoadPoint from, RoadPoint to) =>
        from.IsLevel && to.IsLevel ? 0 : from.Kind.Grade * Vector2.Distance(from.Plan, to.Plan);
}
