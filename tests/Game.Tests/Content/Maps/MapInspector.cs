/*
 * Each public check yields one sentence per fault, so an empty sequence means that the map passed.
 * The checks compare the plan in BuiltMap, with its roads, sites and props, with what physics
 * queries find in the scene, so the scenery must be spawned before they are enumerated. They run
 * lazily, and a caller that takes a few faults also stops the search there. ObstacleAt and
 * ShortestWinchReachesTree share one buffer of hits, so an inspector cannot serve two threads at
 * once.
 */
namespace Krvl.Game.Tests;

/// <summary>Walks a map whose scenery is in the scene, and words what a driver would complain of.</summary>
internal sealed class MapInspector(BuiltMap map)
{
    /// <summary>
    /// Leaves out the terrain, since a probe near the ground would otherwise take a slope for an
    /// obstacle. Solid adds it again for rays that look for a surface.
    /// </summary>
    private const Layer Obstacles = Layer.Default | Layer.Vegetation;
    private const Layer Solid = Obstacles | Layer.Terrain;

    /// <summary>Metres from the middle of a mud hole to the trees at its corners, and the reach of their crowns.</summary>
    private const float MudHoleReach = 20;

    /// <summary>
    /// Where each load goes. Its keys also serve to tell which sites are loading places.
    /// </summary>
    private static readonly Dictionary<SiteKind, SiteKind> Deliveries = new()
    {
        [SiteKind.LoadTimber] = SiteKind.UnloadTimber,
        [SiteKind.LoadFuel] = SiteKind.UnloadFuel,
        [SiteKind.LoadGoods] = SiteKind.UnloadGoods,
    };

    /// <summary>
    /// Reused by the overlap queries. Its content holds until the next query, so it is read
    /// straight away.
    /// </summary>
    private readonly List<Collider> found = [];

    /// <summary>
    /// The offsets put circles 2 m ahead of the spawn and 3 m and 8 m behind it. With a radius of
    /// 2.5 m they cover from 4.5 m ahead to 10.5 m behind, with no gap along the line.
    /// </summary>
    public IEnumerable<string> Spawns() =>
        from spawn in map.Spawns
        from behind in (float[])[-2, 3, 8]
        from fault in ClearAndLevel(spawn - Vectors.Forward * behind, radius: 2.5f)
        select $"Spawn: {fault}";

    public IEnumerable<string> Sites()
    {
        foreach (var site in map.Sites)
        {
            // A gate is checked over half its own width, other sites over the common radius.
            var radius = site.Kind == SiteKind.Gate ? Site.GateWidth / 2 : Site.Radius;
            foreach (var fault in ClearAndLevel(site.Position, radius))
                yield return $"{site.Kind}: {fault}";
            var route = map.Roads.Route(map.Spawns[0], site.Position);
            // The last point of a route is the site and the one before it is where the lane leaves
            // the road. A route with fewer than two points, or a lane longer than 20 m, counts as
            // no road.
            if (route is not [.., var turnOff, _] || Vector3.Distance(turnOff, site.Position) > 20)
                yield return $"No road leads to {site}";
            else if (ObstacleAt((turnOff + site.Position) / 2, radius: 4) is { } obstacle)
                yield return $"{obstacle} stands between the lane and {site}";
            // Wallows are matched by exact position, so this relies on roads using the wallow's
            // own point where they cross it.
            if (route.Intersect(map.Wallows).Any() || route.Any(point => point.Y <= WaterBody.Level))
                yield return $"No dry road leads to {site}";
        }
    }

    /// <summary>
    /// From every spawn a load within a short drive, by road and with nothing in the way of the drive onto it, and a
    /// place to deliver it within a few minutes more.
    /// </summary>
    public IEnumerable<string> FirstLoads()
    {
        const float nearby = 150;
        const float fewMinutes = 1200;
        var open = map.Sites.Where(site => !site.IsBehindGate).ToList();
        foreach (var spawn in map.Spawns)
        {
            // MinBy throws on an empty sequence of tuples, so the map must have at least one open
            // loading site. The Min over deliveries below asks the same of the matching unloading
            // sites.
            var (load, metres) = open.Where(site => Deliveries.ContainsKey(site.Kind))
                .Select(site => (site, map.Roads.Metres(spawn, site.Position)))
                .MinBy(each => each.Item2);
            if (metres > nearby)
            {
                yield return $"The nearest load to the spawn at {spawn:F0} is {metres:F0} m away by road";
                continue;
            }
            // The drive onto the road is a straight line to the first point of the route, probed
            // about every 2 m. For 9 m that gives 4 steps of 2.25 m; under 2 m nothing is probed.
            var onto = map.Roads.Route(spawn, load.Position)[0];
            var steps = (int)(Vector3.Distance(spawn, onto) / 2);
            for (var step = 1; step <= steps; step++)
            {
                if (ObstacleAt(Vector3.Lerp(spawn, onto, step / (float)steps), radius: 1.6f) is { } obstacle)
                {
                    yield return $"{obstacle} stands between the spawn at {spawn:F0} and the road";
                    break;
                }
            }
            var delivery = open.Where(site => site.Kind == Deliveries[load.Kind])
                .Min(site => map.Roads.Metres(load.Position, site.Position));
            if (delivery > fewMinutes)
                yield return $"The {load.Kind} at {load.Position:F0} is delivered {delivery:F0} m away by road";
        }
    }

    public IEnumerable<string> Roads()
    {
        const float tightestBend = 24;
        const float steepestCamber = 0.12f;
        foreach (var line in map.Roads.Lines.Where(line => line[0].Kind != RoadKind.Railway))
        {
            // The ends are left out because the bend needs a point on both sides.
            for (var i = 1; i < line.Length - 1; i++)
            {
                var (point, next, kind) = (line[i], line[i + 1], line[i].Kind);
                var (here, heading) = (Surface(point, default), Bearing.Toward(point.Plan, next.Plan));
                var grade = MathF.Abs(Surface(next, default).Y - here.Y) / Vector2.Distance(point.Plan, next.Plan);
                // The height is taken 1 m to the right and 1 m to the left, so half the difference
                // is the slope across. A difference of 0.3 m gives 0.15, which is over the limit.
                var camber = MathF.Abs(Surface(point, heading.RightOf()).Y - Surface(point, -heading.RightOf()).Y) / 2;
                var bend = Vectors.Angle((point.Plan - line[i - 1].Plan).AtHeight(0), heading.AtHeight(0));
                if (grade > kind.Grade + 0.05f || camber > steepestCamber || bend > tightestBend)
                    yield return $"Road at {here:F0}: grade {grade:F2}, camber {camber:F2}, bend {bend:F0}";
                // A road may dip up to half a metre under water, as at a ford, but must stay at
                // least half a metre above lava.
                if (here.Y < WaterBody.Level - (map.Definition.Filling == Filling.Lava ? -0.5f : 0.5f))
                    yield return $"Road at {here:F1} is drowned";
                // The probes stop 0.3 m short of the road's edge, so things may stand right at the
                // verge.
                if (ObstacleAt(here, kind.Width / 2 - 0.3f) is { } obstacle)
                    yield return $"Road at {here:F0} is blocked by {obstacle}";
                if (LeavesOver(here, heading.RightOf() * (kind.Width / 2 - 1)) is { } leaves)
                    yield return $"Road at {here:F0} runs under leaves at {leaves:F1}";
            }
        }
    }

    /// <summary>
    /// Leaves over the driving line as low as a cab, which a truck on the road would drive through. The trees at the
    /// corners of a mud hole are there to winch from, and stand close.
    /// </summary>
    private Vector3? LeavesOver(Vector3 ground, Vector2 toEdge)
    {
        // Measured in plan, so the height of the wallow does not matter.
        if (map.Wallows.Any(wallow => Vector2.Distance(wallow.Plan(), ground.Plan()) < MudHoleReach))
            return null;
        // Throws unless the scene has exactly one active canopy.
        var canopy = Scenes.Active<Canopy>().Single();
        // Tries twelve points: left, middle and right at four heights, the lowest first on each
        // side. The cast to a nullable makes FirstOrDefault give null when no point is in leaves,
        // instead of a zero vector that would look like a hit.
        return (
            from across in (float[])[-1, 0, 1]
            from up in (float[])[1, 2, 3, 3.6f]
            select (Vector3?)(ground + (toEdge * across).AtHeight(up))
        ).FirstOrDefault(point => canopy.Holds(point!.Value));
    }

    public IEnumerable<string> Footings()
    {
        // Bridges and tunnel mouths are exempt from the rule that a prop's base lies on the
        // ground.
        var onLand = map.Props.Where(each => each.Prop.Name != Bridges.Name && each.Prop != Landmarks.TunnelMouth);
        foreach (var (prop, position, yaw, _) in onLand)
        {
            // Turns the four base corners of each block by the prop's yaw and compares the ground
            // there with the prop's height. A prop placed exactly at water level may stand over
            // water: ground 2 m below that level counts as the level itself, so its gap is 0.
            var gaps =
                from block in prop.Blocks
                from x in (float[])[block.Min.X, block.Max.X]
                from z in (float[])[block.Min.Z, block.Max.Z]
                let ground = map.OnGround((position + Rotations.Yaw(yaw).Rotate(new(x, 0, z))).Plan()).Y
                select MathF.Abs(
                    position.Y - (position.Y == WaterBody.Level ? MathF.Max(ground, WaterBody.Level) : ground)
                );
            if (gaps.Any(gap => gap > 0.3f))
                yield return $"{prop.Name} at {position:F0} is {gaps.Max():F1} m off the ground";
        }
        foreach (var (species, placements) in map.Plantings)
        {
            var terrain = Scenes.Find<Terrain>()!;
            // Plants outside this terrain are passed over, as it has no height for them.
            if (
                placements.Any(each =>
                    terrain.Covers(each.Position)
                    && MathF.Abs(terrain.HeightAt(each.Position) - each.Position.Y) > 0.05f
                )
            )
                yield return $"A {species.Name} is off the ground";
        }
    }

    /// <summary>A mud tile must show nothing of its square edge, be all that wheels meet, and have a tree near it.</summary>
    public IEnumerable<string> MudTiles()
    {
        // Mud tiles are terrains too and are told from the rest by their exact side length, so no
        // other terrain may have that size.
        foreach (var tile in Scenes.Active<Terrain>().Where(terrain => terrain.Size.X == MudTile.Side))
        {
            var middle = tile.Corner + tile.Size / 2;
            // Of a 9 by 9 grid over the tile this keeps the 32 points on the rim, where x or z is
            // 4 or -4, which is half a side from the middle.
            var edge =
                from x in Enumerable.Range(-4, 9)
                from z in Enumerable.Range(-4, 9)
                where x * x == 16 || z * z == 16
                select middle + new Vector3(x, 0, z) * MudTile.Side / 8;
            // At the rim the tile must not rise above the map's ground, or its square edge would
            // show. In the middle the ground must not rise above the tile's base, or wheels would
            // meet it instead of the mud.
            if (
                edge.Any(at => tile.HeightAt(at) > map.OnGround(at.Plan()).Y)
                || map.OnGround(middle.Plan()).Y > tile.Corner.Y
            )
                yield return $"The mud tile at {middle:F0} does not fit its hollow";
            // The division i / 8 is in whole numbers, which gives rings of 0, 3.5 and 7 m with
            // eight directions each. The first eight points all fall on the middle.
            var inMud = Enumerable
                .Range(0, 24)
                .Select(i => middle + Bearing.Heading(i * 45).AtHeight(0) * (i / 8 * 3.5f));
            if (inMud.Any(at => !ShortestWinchReachesTree(at + Vectors.Up * 0.6f)))
                yield return $"No tree to winch from at {middle:F0}";
        }
    }

    /// <summary>
    /// In the mud or on a steep pitch of a way, the shortest winch must reach something to pull on. Yards, where many
    /// ways begin and end, are levelled flat and firm: their mud is only ruts.
    /// </summary>
    public IEnumerable<string> WinchAnchors()
    {
        const int IntoYard = 5;
        const float YardReach = 40;
        var ways = map.Roads.Lines.Where(line =>
            line[0].Kind != RoadKind.Railway && line[0].Kind != RoadKind.Paved && line.Length > 3 * IntoYard
        );
        // Pairs each point with the next after dropping five at both ends. A line of 16 points,
        // the shortest let through, keeps 6 points and so gives 5 pairs.
        foreach (
            var (from, to) in ways.SelectMany(line => line[IntoYard..^IntoYard].Zip(line[(IntoYard + 1)..^IntoYard]))
        )
        {
            var grade = MathF.Abs(to.Height - from.Height) / Vector2.Distance(from.Plan, to.Plan);
            // A grade over 0.2 is a climb of more than 1 m in 5 m. Bridges are exempt below, at
            // either end of the pair.
            var isHard =
                (IsMud(to.Position) || grade > 0.2f)
                && !IsLevelled(to.Position)
                && map.Sites.All(site => Vector3.Distance(site.Position, to.Position) > YardReach);
            if (isHard && !from.OnBridge && !to.OnBridge && !ShortestWinchReachesTree(to.Position + Vectors.Up * 0.6f))
                yield return $"Nothing to winch from on the way at {to.Position:F0}";
        }
    }

    /// <summary>
    /// True when the ground at eight points, 8 m away all round, is within 1 cm of the point's
    /// height. Natural land is hardly so even, which sets a levelled yard apart.
    /// </summary>
    private bool IsLevelled(Vector3 point) =>
        Enumerable
            .Range(0, 8)
            .All(i => MathF.Abs(map.OnGround(point.Plan() + Bearing.Heading(i * 45) * 8).Y - point.Y) < 0.01f);

    private static bool IsMud(Vector3 point)
    {
        if (Terrain.At(point) is not { } terrain)
            return false;
        // Turns the position into a fraction of the terrain and then into the nearest splat cell,
        // numbered from 0 to the resolution less 1. The point is mud when that layer has more than
        // half the weight.
        var cell = (point - terrain.Corner) / terrain.Size * (terrain.SplatResolution - 1);
        return terrain.Weight((int)MathF.Round(cell.X), (int)MathF.Round(cell.Z), (int)Ground.Mud) > 0.5f;
    }

    /// <summary>Walls must stand all round, at any height, with ground up to their foot.</summary>
    public IEnumerable<string> Boundary()
    {
        // Casts 120 level rays from high above the middle, one every 3 degrees.
        for (var yaw = 0; yaw < 360; yaw += 3)
        {
            var isWalled = Physics.CastRay(
                new(0, 350, 0),
                Bearing.Heading(yaw).AtHeight(0),
                MapGrid.Size,
                Solid,
                out var wall
            );
            // Steps 1 m off the wall along its normal, so that the ray down lands on the ground
            // before it and not on the wall. Without a hit the value goes unused, as the test
            // below stops at isWalled.
            var foot = wall.Point + wall.Normal;
            if (!isWalled || !Physics.CastRay(foot, -Vectors.Up, 400, Layer.Terrain, out _))
                yield return $"A way off the world toward {yaw} degrees";
        }
    }

    /// <summary>What a wheel would stand on; a wallow counts as filled to its brim.</summary>
    private Vector3 Surface(RoadPoint point, Vector2 offset) =>
        map.Wallows.Any(wallow => Vector2.Distance(wallow.Plan(), point.Plan) < 11) ? point.Position
        : Physics.CastRay((point.Plan + offset).AtHeight(point.Height + 3), -Vectors.Up, 30, Solid, out var hit)
            ? hit.Point
        : Vector3.NaN;

    /// <summary>
    /// Takes eight points at the full radius, which may differ from the centre by 5 cm at most. The
    /// centre must also lie half a metre above the water, and no obstacle may stand within the
    /// radius.
    /// </summary>
    private IEnumerable<string> ClearAndLevel(Vector3 centre, float radius)
    {
        var rim = Enumerable.Range(0, 8).Select(i => centre.Plan() + Bearing.Heading(i * 45) * radius);
        if (rim.Any(at => MathF.Abs(map.OnGround(at).Y - centre.Y) > 0.05f) || centre.Y < WaterBody.Level + 0.5f)
            yield return $"{centre:F0} is not level and dry";
        if (ObstacleAt(centre, radius) is { } obstacle)
            yield return $"{obstacle} stands at {centre:F0}";
    }

    /// <summary>Whatever stands within the radius, between the bumper and the roof of a truck.</summary>
    public string? ObstacleAt(Vector3 ground, float radius)
    {
        // The radius of each probe. Centred 1.2 m above the ground, it feels from 0.3 m to 2.1 m,
        // so kerbs and high branches do not count.
        const float probe = 0.9f;
        // Sixteen probes in a ring, set in by their own radius so that they end at the asked one.
        // In whole numbers i % 4 / 3 is 1 for every fourth probe and 0 for the others, which
        // brings those to half the distance. For a radius of 2.5 m the ring is at 1.6 m, and every
        // fourth probe at 0.8 m.
        var rim = Enumerable.Range(0, 16).Select(i => Bearing.Heading(i * 22.5f) * (radius - probe) / (1 + i % 4 / 3));
        foreach (var offset in rim.Append(Vector2.Zero))
        {
            Physics.Within(ground + offset.AtHeight(probe + 0.3f), probe, Obstacles, found);
            if (found is [var first, ..])
                return first.Owner.Name;
        }
        return null;
    }

    private bool ShortestWinchReachesTree(Vector3 hook)
    {
        // Other vegetation may be in reach as well, but the winch is held to need an object with
        // the tree tag.
        Physics.Within(hook, 2 * Lebedochka.LowestLevel, Layer.Vegetation, found);
        return found.Exists(each => each.Owner.Tag == WinchTags.Tree);
    }
}
