using System.Collections.Concurrent;

namespace Krvl.Game;

/// <summary>Scatters a map's trees, shrubs, rocks and grass. Every cell of a grid rolls its own dice.</summary>
internal sealed class Planter(Survey survey, float[,,] splat)
{
    /// <summary>Metres beyond the map that the forest goes on for, over the backdrop.</summary>
    private const float Outskirts = 170;

    /// <summary>The chance of a tree in a cell of open country.</summary>
    private const float LoneTrees = 0.014f;

    /// <summary>The slope above which only crags hold.</summary>
    private const float Cliff = 0.6f;

    /// <summary>
    /// Metres over a tree's foot below which its leaves over a road would brush a truck's cab, with room for a road
    /// that runs higher than the tree stands.
    /// </summary>
    private const float CabHeight = 5.5f;

    /// <summary>Metres inside a road's edge that its driving line keeps to.</summary>
    private const float Shoulder = 0.5f;

    private readonly Flora flora = survey.Map.Flora;
    private readonly ConcurrentDictionary<Species, Foliage?> foliage = new();
    private readonly Noise noise = new(survey.Map.Seed + 4);

    /// <param name="roll">An even chance, 0..1.</param>
    private delegate Species? Choice(Vector2 point, float roll);

    public IReadOnlyList<Planting> Plant()
    {
        IEnumerable<(Species Species, Placement Placement)> all =
        [
            .. Scatter(1, flora.Spacing, MapGrid.Half, Tree),
            .. Scatter(2, flora.Spacing * 1.5f, MapGrid.Half + Outskirts, DistantTree),
            .. Scatter(3, 5, MapScenery.Boundary, Shrub),
            .. Scatter(4, 8, MapGrid.Half, Rock),
            .. Scatter(5, 1.45f, MapScenery.Boundary, Grass),
            .. survey.Map.Zones.SelectMany(Cover),
            .. survey.Layout.Wallows.SelectMany(Anchors),
            .. survey.Layout.Wallows.SelectMany(Posts),
            .. survey.Map.Features.Where(feature => feature.Species is not null).Select(Specimen),
        ];
        all = [.. all, .. RoadsideAnchors([.. all])];
        return
        [
            .. all.GroupBy(each => each.Species, each => each.Placement)
                .Select(same => new Planting(same.Key, [.. same])),
        ];
    }

    private Species? Tree(Vector2 at, float roll)
    {
        var (forest, shore) = (survey.Forest.At(at), survey.Shore.At(at));
        // Trees follow roads and shores, also through open country.
        var lone = LoneTrees * (survey.Clearance.At(at) < 12 || shore < 16 ? 5 : MathF.Min(flora.Forest * 3, 1));
        if (survey.ZoneAt(at) is { Trees: 0 } || survey.Slope.At(at) > 0.8f || survey.Heights.At(at) > flora.TreeLine)
            lone = 0;

        if (roll > MathF.Max(forest * 0.88f, lone) || !IsDry(at) || survey.IsInVista(at))
            return null;
        return Stand(forest < 0.55f || shore < 16 ? flora.Fringe : flora.Trees, at);
    }

    /// <summary>Woods that thin out over the land beyond the map, where the backdrop's colour takes them over.</summary>
    private Species? DistantTree(Vector2 at, float roll) =>
        MapGrid.Margin(at) < 0
        && survey.Natural.HeightAt(at) is > 3 and var height
        && roll < survey.ForestAt(at, height) * Scalar.Ease(Outskirts, Outskirts * 0.3f, Beyond(at))
            ? Stand(flora.Trees, at)
            : null;

    /// <summary>Metres beyond the map's edge, frayed so that the end of the woods draws no line.</summary>
    private float Beyond(Vector2 at) => -MapGrid.Margin(at) + 40 * noise.Swell(at, 70);

    private Species? Shrub(Vector2 at, float roll)
    {
        var forest = survey.Forest.At(at);
        var chance = 0.015f + forest * (1 - forest) * 1.3f + forest * 0.07f + (survey.Clearance.At(at) < 9 ? 0.17f : 0);
        return roll < chance && Soil(at) > 0.7f && IsDry(at) && survey.ZoneAt(at) is not { Trees: 0 }
            ? Stand(flora.Shrubs, at)
            : null;
    }

    private Species? Rock(Vector2 at, float roll)
    {
        var (rocks, slope) = (flora.Rocks, survey.Slope.At(at));
        if (survey.ZoneAt(at) is { Trees: 0 } || (survey.Map.Filling == Filling.Ice && survey.Shore.At(at) < -4))
            return null;
        if (slope > Cliff)
            return roll < 0.2f + 0.5f * noise.Swell(at, 45) && slope < 1.5f ? rocks.Crag : null;
        var chance =
            0.012f
            + 0.3f * Scalar.Ease(0.35f, 0.6f, noise.Swell(at, 60))
            + (MathF.Abs(survey.Shore.At(at)) < 4 ? 0.3f : 0);
        var share = roll / (chance * flora.Stoniness);
        return share > 1 ? null
            : share > 0.5f ? rocks.Slab
            : share > 0.04f || survey.IsInVista(at) ? rocks.Boulder
            : rocks.Crag;
    }

    private Species? Grass(Vector2 at, float roll)
    {
        var clearance = survey.Clearance.At(at);
        if (!IsDry(at))
            return survey.Heights.At(at) > -0.35f && clearance > 3 && roll < noise.Swell(at, 22) * 2 + 0.15f
                ? Stand(flora.Waterside, at)
                : null;
        if (clearance is > -1 and < 1.5f && roll > 0.86f && Soil(at) + Share(at, Ground.Road) > 0.9f)
            return flora.Rocks.Pebbles;
        var chance =
            Scalar.Mix(0.95f, 0.2f, clearance / 24) * (0.8f + noise.Swell(at, 9)) * (1 - 0.6f * survey.Forest.At(at));
        return roll < chance * flora.Lushness && Soil(at) > 0.6f ? Stand(flora.Grasses, at, size: 16) : null;
    }

    private IEnumerable<(Species, Placement)> Cover(Zone zone, int index) =>
        zone.Cover is var (species, spacing)
            ? Scatter(
                10 + index,
                spacing,
                zone.Area.Reach + zone.Fray,
                (at, _) =>
                    survey.DistanceTo(zone, at) < 0 && survey.Slope.At(at) < Cliff && (species.IsSolid || IsDry(at))
                        ? species
                        : null,
                zone.Area.Centre
            )
            : [];

    /// <summary>A tree at each corner of a wallow, for those who get stuck in it.</summary>
    private IEnumerable<(Species, Placement)> Anchors(RoadPoint wallow) =>
        from corner in Enumerable.Range(0, 4)
        let roll = noise.Cell((int)wallow.Plan.X, corner)
        let at = wallow.Plan
            + Bearing.Heading(Bearing.YawOf(wallow.Heading) + 38 + 90 * corner + 14 * roll) * (Wallow.Radius + 3.5f)
        let species = Stand(flora.Fringe, at)!
        where survey.Heights.At(at) > WaterBody.Level && survey.Clearance.At(at) > 2
        where survey.ZoneAt(at) is not { Trees: 0 }
        select (species, Place(species, at, scale: 0.7f + 0.3f * roll, roll, roll, roll));

    /// <summary>Posts on either side of the way through a wallow by turns, so that the shortest winch reaches one.</summary>
    private IEnumerable<(Species, Placement)> Posts(RoadPoint wallow)
    {
        const float Reach = Wallow.Radius + 1;
        const float Aside = 4.4f;
        var way = survey
            .Layout.Network.Lines.SelectMany(line => line)
            .Where(point => Vector2.Distance(point.Plan, wallow.Plan) < Reach);
        foreach (var (i, point) in way.Index())
        {
            var at = point.Plan + point.Heading.RightOf() * (i % 2 == 0 ? Aside : -Aside);
            var roll = noise.Cell((int)wallow.Plan.Y, i);
            yield return (Deadwood.WinchPost, Place(Deadwood.WinchPost, at, scale: 1, roll, roll, roll));
        }
    }

    /// <summary>
    /// Where a truck may stick (mud, a steep pitch, a ford, a muddy short cut), something to winch from stands within
    /// the shortest winch's reach of the way: a tree at the roadside, else a post, on alternate sides.
    /// </summary>
    private IEnumerable<(Species, Placement)> RoadsideAnchors(
        IReadOnlyList<(Species Species, Placement Placement)> planted
    )
    {
        const float Ahead = 2.5f;
        var anchors = new AnchorGrid(
            planted.Where(each => each.Species.Trunk > 0).Select(each => each.Placement.Position.Plan())
        );
        var side = 1;
        foreach (var (from, to) in survey.Layout.Network.Legs)
        {
            if (!IsHard(from, to) || anchors.Reaches(to.Plan, AnchorReach))
                continue;
            var along = Vector2.Normalize(to.Plan - from.Plan);
            // Just off the way, so that it stops no truck, and a little further where that ground won't hold it.
            float[] asides = [.. new[] { 1.5f, 2.2f, 3, 3.6f }.Select(margin => to.Kind.Width / 2 + margin)];
            var spots =
                from ahead in new[] { Ahead, 0, -Ahead, 2 * Ahead }
                from aside in asides
                from each in new[] { side, -side }
                select to.Plan + along * ahead + along.RightOf() * (each * aside);
            foreach (var at in spots)
            {
                if (!CanStand(at))
                    continue;
                var roll = noise.Cell((int)(at.X * 3), (int)(at.Y * 3));
                var tree = IsDry(at) && survey.ZoneAt(at) is null && roll < 0.45f ? Stand(flora.Fringe, at) : null;
                var treeScale = 0.7f + 0.3f * roll;
                var species = tree is { Trunk: > 0 } && !Overhangs(tree, at, treeScale) ? tree : Deadwood.WinchPost;
                var scale = species == Deadwood.WinchPost ? 1 : treeScale;
                yield return (species, Place(species, at, scale, roll, roll, roll));
                anchors.Add(at);
                side = -side;
                break;
            }
        }
    }

    /// <summary>Metres from a truck on the way to an anchor that the shortest winch still reaches from its bumper.</summary>
    private const float AnchorReach = 5.6f;

    private bool IsHard(RoadPoint from, RoadPoint to)
    {
        if (from.OnBridge || to.OnBridge || to.Kind == RoadKind.Paved || to.Kind == RoadKind.Railway)
            return false;
        var grade = MathF.Abs(to.Height - from.Height) / MathF.Max(0.5f, Vector2.Distance(from.Plan, to.Plan));
        return grade > (to.Kind == RoadKind.Track ? 0.12f : 0.17f)
            || survey.Shore.At(to.Plan) < 3
            || survey.Layout.Wallows.Any(wallow => Vector2.Distance(wallow.Plan, to.Plan) < MudTile.Side * 0.75f)
            || Share(to.Plan, Ground.Mud) > 0.3f;
    }

    /// <summary>Whether the leaves of a tree there would hang over the driving line of a road, as low as a cab.</summary>
    private bool Overhangs(Species species, Vector2 at, float scale) =>
        !species.IsDressing
        && !species.HugsGround
        && foliage.GetOrAdd(species, static each => Foliage.Of(each.Levels[0].Mesh)) is { } leaves
        && leaves.Bottom * scale < CabHeight
        && leaves.Radius * scale > survey.Clearance.At(at) + Shoulder;

    /// <summary>Whether a post may stand there: off the way, out of yards, and at most in the shallows of a ford.</summary>
    private bool CanStand(Vector2 at) =>
        MapGrid.Margin(at) > 4
        && survey.Heights.At(at) > WaterBody.Level - 0.8f
        && survey.Slope.At(at) < Cliff
        && survey.Clearance.At(at) > 1.2f;

    private (Species, Placement) Specimen(Feature feature)
    {
        var roll = noise.Cell((int)feature.At.X, (int)feature.At.Y);
        return (feature.Species!, Place(feature.Species!, feature.At, scale: 0.85f + 0.3f * roll, roll, roll, roll));
    }

    private bool IsDry(Vector2 at) => survey.Heights.At(at) > WaterBody.Level + 0.55f;

    /// <summary>The share of the ground that things can grow on.</summary>
    private float Soil(Vector2 at) => Share(at, Ground.Open) + Share(at, Ground.Rough);

    private float Share(Vector2 at, Ground ground) =>
        splat[(int)(at.Y + MapGrid.Half), (int)(at.X + MapGrid.Half), (int)ground];

    /// <summary>One of the species, so that like mostly stands beside like.</summary>
    private Species? Stand(IReadOnlyList<Species> species, Vector2 at, float size = 80)
    {
        var pick = 0.5f + 0.75f * noise.Swell(at, size) + 0.6f * (noise.Cell((int)(at.X * 9), (int)(at.Y * 9)) - 0.5f);
        return species.Count == 0 ? null : species[Math.Clamp((int)(pick * species.Count), 0, species.Count - 1)];
    }

    private IEnumerable<(Species, Placement)> Scatter(
        int pass,
        float spacing,
        float reach,
        Choice choose,
        Vector2 centre = default
    )
    {
        var count = (int)(2 * reach / spacing);
        var dice = new Noise(survey.Map.Seed * 100 + pass);
        var rows = new List<(Species, Placement)>[count];
        Parallel.For(0, count, row =>
        {
            rows[row] = [];
            for (var column = 0; column < count; column++)
            {
                float Roll(int die) => dice.Cell(column * 8 + die, row);

                var at =
                    centre
                    + new Vector2(column + 0.1f + 0.8f * Roll(0), row + 0.1f + 0.8f * Roll(1)) * spacing
                    - new Vector2(reach);
                if (choose(at, Roll(2)) is not { } species)
                    continue;
                var scale = Scalar.Mix(species.Scale.Least, species.Scale.Most, Roll(3));
                if (
                    species.IsDressing && species.Room > 0
                    || survey.Clearance.At(at) > species.Room * MathF.Max(scale, 1) && !Overhangs(species, at, scale)
                )
                    rows[row].Add((species, Place(species, at, scale, Roll(4), Roll(5), Roll(6))));
            }
        });
        return rows.SelectMany(row => row);
    }

    private Placement Place(Species species, Vector2 at, float scale, float turn, float warmth, float brightness)
    {
        var height = MapGrid.Margin(at) >= 0 ? survey.Heights.At(at) : survey.Natural.HeightAt(at) - 1.5f;
        var up = species.HugsGround ? (-survey.Heights.GradientAt(at)).AtHeight(1) : new((warmth - 0.5f) * 0.07f, 1, 0);
        var tint = survey.Map.IsWinter
            ? Colour.White
            : new Colour(0.9f + 0.1f * warmth, 0.97f, 1 - 0.1f * warmth).Shaded(0.86f + 0.14f * brightness);
        return new(at.AtHeight(height), Rotations.Between(Vectors.Up, up) * Rotations.Yaw(360 * turn), scale, tint);
    }

    /// <summary>The anchors of a map by the cell of ground they stand in, to find the nearest quickly.</summary>
    private sealed class AnchorGrid
    {
        private const float Cell = 8;
        private readonly Dictionary<(int, int), List<Vector2>> cells = [];

        public AnchorGrid(IEnumerable<Vector2> anchors)
        {
            foreach (var at in anchors)
                Add(at);
        }

        public void Add(Vector2 at)
        {
            var key = Key(at);
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = [];
            list.Add(at);
        }

        public bool Reaches(Vector2 from, float reach)
        {
            var (x, z) = Key(from);
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
            {
                if (
                    cells.TryGetValue((x + dx, z + dz), out var list)
                    && list.Exists(at => Vector2.Distance(at, from) <= reach)
                )
                    return true;
            }
            return false;
        }

        private static (int, int) Key(Vector2 at) => ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Y / Cell));
    }
}
