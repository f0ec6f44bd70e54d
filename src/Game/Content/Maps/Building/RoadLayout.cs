/*
 * Works out the plan of the roads entirely in the constructor, whose order matters. Lay turns each
 * road into linked points, joining it to roads laid before it and recording the places it passes.
 * Bridges then move points, so junctions are looked for afterwards, and yards are marked level
 * before wallows search for room away from level ground. The IsLevel, OnBridge and AtJunction
 * flags and the links left on the points are the result, along with Places, Bridges and Wallows.
 */
namespace Krvl.Game;

/// <summary>Lays a map's roads out on the plan: their lines and junctions, and the yards, bridges and wallows on them.</summary>
internal sealed class RoadLayout
{
    /// <summary>Metres that a wallow keeps from water and from other level stretches.</summary>
    private const float WallowMargin = 30;

    private const float JoinDistance = 60;
    private const float JunctionRadius = 11;
    private const float MeanderLength = 46;
    private const float WallowSpacing = 50;
    private const int WallowsPerRoad = 5;

    /// <summary>A bridge starts this far from the shore, in metres.</summary>
    private const float Abutment = 7;

    private readonly MapDefinition map;
    private readonly MapGrid shore;
    private readonly Noise noise;
    private readonly List<RoadPoint[]> lines = [];

    public RoadLayout(MapDefinition map, MapGrid shore)
    {
        (this.map, this.shore, noise) = (map, shore, new(map.Seed + 1));
        foreach (var road in map.Roads)
            lines.Add(Lay(road));
        Network = new(lines);
        foreach (var line in lines.Where(line => line[0].Kind.Bridged && map.Filling != Filling.Ice))
            FindBridges(line);
        FindJunctions();
        foreach (var (_, area) in Places)
            Level(area with { Rounding = area.Rounding + 3 });
        foreach (var line in lines.Where(line => line[0].Kind == RoadKind.Muddy && !map.MudIsPainted))
            FindWallows(line);
    }

    public RoadNetwork Network { get; }

    /// <summary>The ground that each place takes up.</summary>
    public OrderedDictionary<Place, Patch> Places { get; } = [];
    public List<(RoadPoint From, RoadPoint To)> Bridges { get; } = [];
    public List<RoadPoint> Wallows { get; } = [];

    private RoadPoint[] Lay(Road road)
    {
        List<Vector2> controls = [];
        for (var i = 0; i < road.Waypoints.Count; i++)
        {
            // A free waypoint gives one control point, a place up to five. Bends are added only
            // between these stretches, so the way through a yard stays straight.
            var stretch = road.Waypoints[i].Place is null ? [Joined(road, i)] : Lane(road, i);
            if (i > 0)
                controls.AddRange(Meander(controls[^1], stretch[0], road.Kind));
            controls.AddRange(stretch);
        }
        var line = Array.ConvertAll(new Spline(controls, RoadPoint.Spacing).Points, at => new RoadPoint(at, road.Kind));
        foreach (var (point, next) in line.Zip(line.Skip(1)))
            point.LinkTo(next);
        return line;
    }

    /// <summary>
    /// Snaps a road's first or last waypoint to the nearest point of a road already laid, if that
    /// is under 60 metres away. Inner waypoints and railways stay where they are defined. Since
    /// only earlier roads are searched, the order of the map's roads decides which one joins which.
    /// </summary>
    private Vector2 Joined(Road road, int index)
    {
        var at = road.Waypoints[index].At;
        if (lines.Count == 0 || road.Kind == RoadKind.Railway || (index > 0 && index < road.Waypoints.Count - 1))
            return at;
        var nearest = new RoadNetwork(lines).Nearest(at).Plan;
        return Vector2.Distance(nearest, at) < JoinDistance ? nearest : at;
    }

    /// <summary>The control points that take a road straight through a place, or to its middle if it ends there.</summary>
    private Vector2[] Lane(Road road, int index)
    {
        var place = road.Waypoints[index].Place!;
        var (first, last) = (index == 0, index == road.Waypoints.Count - 1);
        var travel = Bearing.Toward(
            road.Waypoints[first ? index : index - 1].At,
            road.Waypoints[last ? index : index + 1].At
        );
        // Without a yaw of its own, a place at either end of a road faces away from it, so the
        // road comes in from the back: a first place looks against the travel, a last one along
        // it.
        var forward =
            place.Yaw is { } yaw ? Bearing.Heading(yaw)
            : first ? -travel
            : travel;
        // The first road to reach a place fixes its patch; later roads find it there and keep its
        // facing.
        Places.TryAdd(place, new(place.At, place.Yard.HalfSize, forward, Rounding: 3));

        var area = Places[place];
        // A later road may come from the other side, so the direction is flipped to agree with its
        // travel before the entry and exit are placed.
        var onward = Vector2.Dot(area.Forward, travel) < 0 ? -area.Forward : area.Forward;
        // With a half size of 30 the gate point lies 32 metres from the middle and the approach
        // 54, and both on one line keep the spline straight through the edge of the yard.
        var (gate, approach) = (onward * (area.HalfSize.Y + 2), onward * (area.HalfSize.Y + 24));
        Vector2[] entry = first ? [] : [place.At - approach, place.At - gate];
        Vector2[] exit = last ? [] : [place.At + gate, place.At + approach];
        return [.. entry, place.At, .. exit];
    }

    private IEnumerable<Vector2> Meander(Vector2 from, Vector2 to, RoadKind kind)
    {
        // A gap of 200 metres gives 4 bends and so 3 inner points, at a quarter, half and three
        // quarters. Under 92 metres there are none.
        var bends = (int)(Vector2.Distance(from, to) / MeanderLength);
        for (var bend = 1; bend < bends; bend++)
        {
            var at = Vector2.Lerp(from, to, (float)bend / bends);
            // Roads keep their line near water, so that they cross it where the definition means them to.
            var side = (bend + (int)from.X) % 2 == 0 ? 1 : -1;
            var sway = side * noise.Cell((int)at.X, (int)at.Y) * kind.Meander * Scalar.Ease(10, 50, shore.At(at));
            yield return at + Bearing.Toward(from, to).RightOf() * sway;
        }
    }

    /// <summary>
    /// Looks for runs of points less than 7 metres from the shore or beyond it, and bridges a run
    /// only if some point lies more than 2 metres out in the water. A road that merely skirts the
    /// bank is left alone.
    /// </summary>
    private void FindBridges(RoadPoint[] line)
    {
        for (var first = 0; first < line.Length; first++)
        {
            var span = line.Skip(first).TakeWhile(point => shore.At(point.Plan) < Abutment).ToArray();
            if (span.Any(point => shore.At(point.Plan) < -2))
                Bridge(line, first, first + span.Length - 1);
            // Together with the loop's own step this also passes the point that ended the run,
            // which has just been found to be far enough from water.
            first += span.Length;
        }
    }

    /// <summary>Straightens a stretch of road into a bridge, and eases the road on both banks into line with it.</summary>
    private void Bridge(RoadPoint[] line, int first, int last)
    {
        const int runUp = 12;
        // Taken before the loop moves anything, so the deck stays a straight line of evenly spaced
        // points. The minimum of 1 guards a run of a single point.
        var (start, step) = (line[first].Plan, (line[last].Plan - line[first].Plan) / Math.Max(last - first, 1));
        for (var i = Math.Max(first - runUp, 0); i <= Math.Min(last + runUp, line.Length - 1); i++)
        {
            // Negative between the ends, 0 at them and positive on the banks. For a bridge from 40
            // to 45, points 41 to 44 are on the bridge, 38 to 47 are level, and the shift fades
            // out over 12 points each way.
            var beyond = Math.Max(first - i, i - last);
            line[i].Plan = Vector2.Lerp(start + step * (i - first), line[i].Plan, Scalar.Ease(0, runUp, beyond));
            line[i].OnBridge |= beyond < 0;
            line[i].IsLevel |= beyond <= 2;
        }
        Bridges.Add((line[first], line[last]));
    }

    private void FindJunctions()
    {
        for (var i = 0; i < lines.Count; i++)
        {
            foreach (var earlier in lines.Take(i))
                Meet(lines[i], earlier);
            // A road whose ends nearly touch is a ring, and linking them lets the grading treat it
            // as one.
            if (Vector2.Distance(lines[i][0].Plan, lines[i][^1].Plan) < RoadPoint.Spacing)
                lines[i][0].LinkTo(lines[i][^1]);
        }

        static void Meet(RoadPoint[] line, RoadPoint[] other)
        {
            foreach (var point in line)
            foreach (var near in other)
            {
                // Points of two roads within 11 metres become level, and the closer ones are also
                // linked. Both are needed for the roads to meet at the same height, as only linked
                // level points are held equal.
                var apart = Vector2.Distance(point.Plan, near.Plan);
                if (apart < JunctionRadius)
                    point.IsLevel = near.IsLevel = point.AtJunction = near.AtJunction = true;
                if (apart < RoadPoint.Spacing)
                    point.LinkTo(near);
            }
        }
    }

    private void FindWallows(RoadPoint[] line)
    {
        // A snapshot from before this road's own wallows are levelled. Those are kept apart by
        // WallowSpacing instead, while wallows of earlier roads already count as level ground
        // here.
        var taken = Network.Points.Where(point => point.IsLevel).Select(point => point.Plan).ToArray();
        var middleFirst = line.Index()
            .OrderBy(each => Math.Abs(each.Index - line.Length / 2))
            .Select(each => each.Item);
        // Has to stay lazy: HasRoom reads Wallows, which the loop body extends, so each candidate
        // is checked against the wallows just added.
        foreach (var point in middleFirst.Where(HasRoom).Take(WallowsPerRoad))
        {
            Wallows.Add(point);
            Level(Wallow.GroundAround(point));
        }

        bool HasRoom(RoadPoint point) =>
            shore.At(point.Plan) > WallowMargin
            && taken.All(other => Vector2.Distance(other, point.Plan) > WallowMargin)
            && Wallows.All(other => Vector2.Distance(other.Plan, point.Plan) > WallowSpacing);
    }

    /// <summary>
    /// Marks points of every road in or near the area, and never clears a mark that is already set.
    /// The margin of one and a half spacings also takes in points just outside the edge.
    /// </summary>
    private void Level(Patch area)
    {
        foreach (var point in Network.Points)
            point.IsLevel |= area.DistanceTo(point.Plan) < 1.5f * RoadPoint.Spacing;
    }
}
