namespace Krvl.Game;

/// <summary>A map's roads as they were laid, and the ways from one point to another along them.</summary>
public sealed class RoadNetwork(IReadOnlyList<RoadPoint[]> lines)
{
    /// <summary>Each road's points from end to end, in the order of the definition.</summary>
    public IReadOnlyList<RoadPoint[]> Lines => lines;

    public IEnumerable<RoadPoint> Points => lines.SelectMany(line => line);

    /// <summary>Every two points that follow each other on a road.</summary>
    public IEnumerable<(RoadPoint From, RoadPoint To)> Legs => lines.SelectMany(line => line.Zip(line.Skip(1)));

    /// <summary>The nearest point that a car may drive along.</summary>
    public RoadPoint Nearest(Vector2 plan) =>
        Points
            .Where(point => point.Kind != RoadKind.Railway)
            .MinBy(point => Vector2.DistanceSquared(point.Plan, plan))!;

    /// <summary>
    /// Metres from one point to another by <see cref="Route"/>; infinite when no road leads there. Where a map has no
    /// roads at all, it is crossed in a straight line.
    /// </summary>
    public float Metres(Vector3 from, Vector3 to)
    {
        if (!Points.Any(point => point.Kind != RoadKind.Railway))
            return Vector3.Distance(from, to);
        var route = Route(from, to);
        if (route.Count == 0)
            return float.PositiveInfinity;
        var metres = Vector3.Distance(from, route[0]);
        for (var i = 1; i < route.Count; i++)
            metres += Vector3.Distance(route[i - 1], route[i]);
        return metres;
    }

    /// <summary>
    /// The points to steer by, about three metres apart, from the road nearest to <paramref name="from"/> to the road
    /// nearest to <paramref name="to"/>, and last that point itself. Empty when no road leads there.
    /// </summary>
    /// <param name="shortest">Takes muddy short cuts and fords, which the route otherwise goes far to avoid.</param>
    public IReadOnlyList<Vector3> Route(Vector3 from, Vector3 to, bool shortest = false)
    {
        var (start, goal) = (Nearest(from.Plan()), Nearest(to.Plan()));
        var towardGoal = new Dictionary<RoadPoint, RoadPoint?>();
        var frontier = new PriorityQueue<(RoadPoint Point, RoadPoint? Next), float>([((goal, null), 0)]);
        while (!towardGoal.ContainsKey(start) && frontier.TryDequeue(out var step, out var effort))
        {
            if (!towardGoal.TryAdd(step.Point, step.Next))
                continue;
            foreach (var neighbour in step.Point.Neighbours.Where(point => point.Kind != RoadKind.Railway))
            {
                var metres = Vector2.Distance(step.Point.Plan, neighbour.Plan);
                frontier.Enqueue((neighbour, step.Point), effort + metres * (shortest ? 1 : neighbour.Kind.Effort));
            }
        }
        if (!towardGoal.ContainsKey(start))
            return [];

        List<Vector3> route = [];
        for (var point = start; point is not null; point = towardGoal[point])
            route.Add(point.Position);
        return [.. route, to];
    }
}
