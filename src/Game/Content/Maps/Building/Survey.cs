namespace Krvl.Game;

/// <summary>A map's finished land, with what painting and planting need to know about each point of it.</summary>
internal sealed class Survey
{
    /// <summary><see cref="Clearance"/> is measured up to this many metres.</summary>
    private const float ClearanceRange = 24;

    private readonly Noise noise;
    private readonly Patch[] vistas;

    public Survey(MapDefinition map)
    {
        (Map, noise, Natural) = (map, new(map.Seed + 2), new(map));
        Shore = new(Natural.ShoreDistance);
        Heights = new(Natural.HeightAt);
        Layout = new(map, Shore);
        RoadGrading.Apply(Layout.Network, Heights, Shore, map.Filling);
        MoveEarth();
        Slope = new(point => Heights.GradientAt(point).Length());
        MeasureClearance();
        vistas =
        [
            .. map.Outlooks.Select(outlook => Patch.Strip(outlook.StandpointOn(Layout.Network), outlook.Toward.At, 0)),
        ];
        Forest = new(point => ForestAt(point, Heights.At(point)) * Scalar.Ease(1.05f, 0.75f, Slope.At(point)));
    }

    public MapDefinition Map { get; }
    public NaturalLand Natural { get; }
    public RoadLayout Layout { get; }
    public MapGrid Heights { get; }

    /// <summary>Metres from the nearest shore; negative out on the water.</summary>
    public MapGrid Shore { get; }

    /// <summary>The rise with each metre.</summary>
    public MapGrid Slope { get; }

    /// <summary>Metres from the nearest road, yard or feature; negative on it.</summary>
    public MapGrid Clearance { get; } = new(ClearanceRange);

    /// <summary>From 0 in the open to 1 in the thick of the forest.</summary>
    public MapGrid Forest { get; }

    public float LevelOf(Place place) => Layout.Network.Nearest(place.At).Height;

    /// <summary>How thick the forest is on ground of that height, also beyond the map.</summary>
    public float ForestAt(Vector2 point, float height)
    {
        var flora = Map.Flora;
        var toRim = Scalar.Ease(130, 40, MapGrid.Margin(point));
        var clumps = noise.Swell(point, 150, 4) + (flora.Forest * (1 + 0.45f * toRim) - 0.5f) * 0.9f;
        var density = Scalar.Ease(-0.08f, 0.12f, clumps) * Scalar.Ease(flora.TreeLine, flora.TreeLine * 0.7f, height);
        foreach (var zone in Map.Zones)
        {
            if (zone.Trees is { } trees)
                density = Scalar.Mix(density, trees, Scalar.Ease(10, 0, zone.DistanceTo(point, noise)));
        }
        return density;
    }

    /// <summary>Whether something tall here would stand in the way of one of the map's outlooks.</summary>
    public bool IsInVista(Vector2 point)
    {
        const float depth = 110;
        foreach (var vista in vistas)
        {
            var local = vista.ToLocal(point) + vista.HalfSize;
            if (
                local.Y > -6
                && local.Y < MathF.Min(depth, 2 * vista.HalfSize.Y)
                && MathF.Abs(local.X) < 8 + local.Y * 0.22f
            )
                return true;
        }
        return false;
    }

    /// <summary>The last zone that holds the point.</summary>
    public Zone? ZoneAt(Vector2 point)
    {
        for (var i = Map.Zones.Count - 1; i >= 0; i--)
        {
            if (DistanceTo(Map.Zones[i], point) < 0)
                return Map.Zones[i];
        }
        return null;
    }

    public float DistanceTo(Zone zone, Vector2 point) => zone.DistanceTo(point, noise);

    private void MoveEarth()
    {
        var works = new Earthworks(Heights, Shore);
        foreach (var (from, to) in Layout.Network.Legs.Where(leg => !leg.From.OnBridge && !leg.To.OnBridge))
            works.Carry(from, to);
        foreach (var (place, area) in Layout.Places)
            works.Level(area with { Rounding = area.Rounding + 3 }, LevelOf(place));
        works.SwayCountry();

        foreach (var wallow in Layout.Wallows)
            works.Level(Wallow.GroundAround(wallow), wallow.Height);
        foreach (var feature in Map.Features.Where(feature => feature.Levelled))
            works.Level(feature.Area, MathF.Max(Heights.At(feature.At), 0.6f));
        works.Dig();

        foreach (var (from, to) in Layout.Bridges)
            ClearUnderBridge(Patch.Strip(from.Plan, to.Plan, 0), from.Height);
        foreach (var wallow in Layout.Wallows)
            Wallow.Hollow(Heights, wallow);
    }

    /// <summary>Takes away the banks that have spilt from the abutments into the river.</summary>
    private void ClearUnderBridge(Patch span, float deck) => MapGrid.Around(span.Centre, span.Reach + 32, (x, z, at) =>
        {
            var local = Vector2.Abs(span.ToLocal(at));
            var under = Scalar.Ease(1, 6, span.HalfSize.Y - local.Y) * Scalar.Ease(32, 22, local.X);
            if (under > 0)
                Heights[x, z] = Scalar.Mix(Heights[x, z], MathF.Min(Natural.HeightAt(at), deck - 1), under);
        });

    private void MeasureClearance()
    {
        IEnumerable<Patch> taken =
        [
            .. Layout.Network.Legs.Select(leg => Patch.Strip(leg.From.Plan, leg.To.Plan, leg.From.Kind.Width / 2)),
            .. Layout.Places.Values,
            .. Layout.Wallows.Select(wallow => Patch.Disc(wallow.Plan, Wallow.Radius)),
            .. Map.Features.Select(feature => feature.Area).Where(area => area.Rounding > 0),
        ];
        foreach (var patch in taken)
            Clearance.KeepDistanceTo(patch, ClearanceRange);
    }
}
