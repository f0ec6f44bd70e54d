/*
 * Fills the lists of spawns, sites, props and wires, all from the constructor. Yards come first,
 * then single features, bridges and tunnel mouths, and at the end the poles and marker posts along
 * the roads. Poles and posts both go through Beside, which finds the spot with Verge and refuses
 * it if it is not free. Heights come from the survey and from the road points, so the roads must
 * be graded by then.
 */
namespace Krvl.Game;

/// <summary>Stands up everything that is built on a map: its yards, landmarks, bridges and what lines its roads.</summary>
internal sealed class Settlement
{
    private const int PointsBetweenPoles = 12;
    private const int PointsBetweenPosts = 3;
    private const float WireSag = 0.7f;

    private readonly Survey survey;

    public Settlement(Survey survey)
    {
        this.survey = survey;
        foreach (var (place, area) in survey.Layout.Places)
            Furnish(place.Yard, area);
        foreach (var feature in survey.Map.Features)
        {
            // A feature without a height of its own stands on the ground, and one without a prop
            // adds nothing here.
            if (feature.Prop is { } prop)
                Props.Add(new(prop, feature.At.AtHeight(feature.Height ?? survey.Heights.At(feature.At)), feature.Yaw));
        }
        foreach (var (from, to) in survey.Layout.Bridges)
            Span(from, to);
        foreach (var line in survey.Layout.Network.Lines.Where(line => line[0].Kind == RoadKind.Railway))
            Props.AddRange(
                new(Landmarks.TunnelMouth, line[0].Position, 90),
                new(Landmarks.TunnelMouth, line[^1].Position, -90)
            );
        RaisePoles(survey.Layout.Network.Lines[0]);
        foreach (
            var line in survey.Layout.Network.Lines.Where(line =>
                line[0].Kind == RoadKind.Dirt || line[0].Kind == RoadKind.Paved
            )
        )
            MarkEdges(line);
    }

    public List<Vector3> Spawns { get; } = [];
    public List<Site> Sites { get; } = [];
    public List<StandingProp> Props { get; } = [];
    public List<MeshPart> Wires { get; } = [];

    /// <summary>
    /// Pads, fixtures and spawns are given in the yard's own coordinates, so both position and yaw
    /// are turned with the area.
    /// </summary>
    private void Furnish(YardPlan yard, Patch area)
    {
        var yaw = Bearing.YawOf(area.Forward);
        // Known before the loop, because each other site in the yard is told whether there is a
        // gate, wherever that stands in the list. The gate's own flag stays false.
        var gated = yard.Pads.Any(pad => pad.Kind == SiteKind.Gate);
        Spawns.AddRange(yard.Spawns.Select(spawn => OnGround(area.ToWorld(spawn))));
        foreach (var (kind, x, z) in yard.Pads)
            Sites.Add(
                new(
                    kind,
                    OnGround(area.ToWorld(new(x, z))),
                    yaw + (kind == SiteKind.Gate ? 180 : 0),
                    yard.NameKey,
                    gated && kind != SiteKind.Gate
                )
            );
        foreach (var fixture in yard.Fixtures)
            Props.Add(
                new(fixture.Prop, OnGround(area.ToWorld(new(fixture.X, fixture.Z))), yaw + fixture.Yaw, yard.NameKey)
            );
    }

    private void Span(RoadPoint from, RoadPoint to)
    {
        // The deck overlaps the banks, a finger's breadth above them.
        const float overlap = 2;
        const float lift = 0.03f;
        var deck = from.Kind == RoadKind.Paved ? survey.Map.Palette.Paving.Colour : PropColours.OldTimber.Shaded(1.2f);
        // The added length leaves a metre on each bank, so a gap of 40 metres gets a bridge of 42.
        var bridge = Bridges.Truss(
            from.Kind.Width + 1,
            Vector2.Distance(from.Plan, to.Plan) + overlap,
            survey.Map.Palette.Bridges,
            deck
        );
        // The prop is placed by its middle and only turned about the vertical, which works because
        // both ends of a bridge are level points and share one height.
        Props.Add(
            new(bridge, (from.Position + to.Position) / 2 + Vectors.Up * lift, Bearing.YawOf(to.Plan - from.Plan))
        );
    }

    /// <summary>A telegraph line along the map's first road.</summary>
    private void RaisePoles(RoadPoint[] road)
    {
        StandingProp? last = null;
        // Starts at 1 because Beside needs the previous point for the road's direction.
        for (var i = 1; i < road.Length; i += PointsBetweenPoles)
        {
            var pole = Beside(road, i, Furniture.Pole, outside: 2.4f);
            if (pole is not null)
                Props.Add(pole);
            if (pole is not null && last is not null)
                Wires.Add(
                    new((Wire(last, pole, 1) + Wire(last, pole, -1)).Painted(PropColours.Iron).ToMesh(), Material.Matt)
                );
            // Also set when no pole could stand, so the wire is broken there: if the pole at 13 is
            // missing, none is strung from 1 to 25.
            last = pole;
        }
    }

    private static Shape Wire(StandingProp from, StandingProp to, int side)
    {
        // Mirrors the hook to the other arm, and each end is then turned by its own pole's yaw, so
        // the wire meets both hooks where the road bends.
        var hook = Furniture.WireHook with { X = Furniture.WireHook.X * side };
        var (start, end) = (
            from.Position + Rotations.Yaw(from.Yaw).Rotate(hook),
            to.Position + Rotations.Yaw(to.Yaw).Rotate(hook)
        );
        var path = Enumerable
            .Range(0, 6)
            .Select(i => i / 5f)
            .Select(t => Vector3.Lerp(start, end, t) - Vectors.Up * WireSag * 4 * t * (1 - t));
        return Solid.Tube([.. path], 0.022f, sides: 3);
    }

    /// <summary>Marker posts wherever the ground falls away beside a road.</summary>
    private void MarkEdges(RoadPoint[] road)
    {
        for (var i = 1; i < road.Length; i += PointsBetweenPosts)
        {
            foreach (var side in (int[])[-1, 1])
            {
                // The ground is sampled 9 metres beyond the edge, well past the post itself, to
                // catch the foot of a bank. A road at 5 with ground at 3.2 there drops 1.8 and
                // gets a post.
                var below = road[i].Height - survey.Heights.At(Verge(road, i, 9 * side));
                if (below > 1.6f && Beside(road, i, Furniture.MarkerPost, outside: 1.1f * side) is { } post)
                    Props.Add(post);
            }
        }
    }

    /// <summary>The prop beside a road, unless something else is in its way.</summary>
    private StandingProp? Beside(RoadPoint[] road, int index, Prop prop, float outside)
    {
        var at = Verge(road, index, outside);
        // The spot lies the given distance from this road's edge, so a clearance clearly below
        // that means something else is nearer. With half a metre of tolerance, a pole at 2.4 needs
        // more than 1.9.
        var isFree =
            !road[index].OnBridge && survey.Clearance.At(at) > MathF.Abs(outside) - 0.5f && survey.Shore.At(at) > 3;
        return isFree ? new(prop, OnGround(at), Bearing.YawOf(road[index].Plan - road[index - 1].Plan)) : null;
    }

    /// <param name="outside">Metres beyond the road's right edge, or when negative beyond its left.</param>
    private static Vector2 Verge(RoadPoint[] road, int index, float outside) =>
        road[index].Plan
        + Bearing.Toward(road[index - 1].Plan, road[index].Plan).RightOf()
            * (outside + MathF.CopySign(road[index].Kind.Width / 2, outside));

    private Vector3 OnGround(Vector2 plan) => plan.AtHeight(survey.Heights.At(plan));
}
