/*
 * Builds the catalogue's maps and checks them for faults that would spoil a drive. SceneNames
 * feeds each map to the theories, which spawn its scenery in a sandbox and leave the detailed
 * search to MapInspector, or compare builds and terrains directly. The facts after them look at
 * species, routes, the proving ground and rivers, some from the plan alone with no scene. Maps
 * from MapCatalogue.Built are shared with other callers, so the tests only read them.
 */
namespace Krvl.Game.Tests;

/// <summary>What must hold on every map, checked against the scene's own colliders.</summary>
public sealed class MapTests
{
    public static TheoryData<string> SceneNames => [.. MapCatalogue.All.Select(map => map.Scene)];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_map_is_fit_to_drive_on(string scene)
    {
        using var sandbox = new Sandbox();
        Translations.Current.Choose(Translations.FallbackTable);
        var map = MapCatalogue.Built(MapCatalogue.Find(scene)!);
        Scenes.Spawn(new SceneObject("Game").With(new GlobalUpdate()));
        // Must come before the inspection, which finds obstacles and ground by querying the scene.
        Scenes.Spawn(MapScenery.Build(map));
        sandbox.Step();
        var inspector = new MapInspector(map);

        // The limits keep the message short when one mistake causes hundreds of faults, and end
        // those searches early. FirstLoads is asked of free-ride maps alone, since it throws where
        // no load is open.
        string[] faults =
        [
            .. inspector.Spawns().Take(5),
            .. inspector.Sites().Take(5),
            .. inspector.Roads().Take(8),
            .. inspector.Footings().Take(8),
            .. inspector.MudTiles(),
            .. inspector.WinchAnchors().Take(5),
            .. inspector.Boundary().Take(5),
            .. (MapCatalogue.FreeRide.Contains(map.Definition) ? inspector.FirstLoads().Take(5) : []),
        ];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
        // A map that lists its starts gets exactly those; one that lists none gets 25 spawns.
        Assert.Equal(map.Definition.Starts.Count == 0 ? 25 : map.Definition.Starts.Count, map.Spawns.Count);
        Assert.True(Translations.Current.Has(map.Definition.NameKey));
        if (!MapCatalogue.FreeRide.Contains(map.Definition))
            return;
        Assert.NotNull(map.Definition.LoadPicture());

        // Whatever Except leaves is a kind of site that the map lacks or has only behind a gate.
        Assert.Empty(
            Enum.GetValues<SiteKind>().Except(map.Sites.Where(site => !site.IsBehindGate).Select(site => site.Kind))
        );
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Two_builds_of_a_map_are_identical(string scene)
    {
        var definition = MapCatalogue.Find(scene)!;
        // The second map comes straight from the builder, so that the catalogue cannot hand back
        // the first one again.
        var (first, second) = (MapCatalogue.Built(definition), MapBuilder.Build(definition));

        // The chart is painted from every height and splat weight.
        Assert.True(first.Chart.Pixels.SequenceEqual(second.Chart.Pixels));
        Assert.True(
            first
                .Plantings.SelectMany(each => each.Placements)
                .SequenceEqual(second.Plantings.SelectMany(each => each.Placements))
        );
        Assert.Equal(first.Props.Select(each => each.Position), second.Props.Select(each => each.Position));
        Assert.Equal(first.Sites, second.Sites);
    }

    /// <summary>
    /// Beyond the map's edge the land goes on as terrain: it is all covered, it meets the map's ground at the same
    /// heights, and it wears the same country there, so that no square shows from the air.
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_ground_runs_on_over_the_map_s_edge(string scene)
    {
        using var sandbox = new Sandbox();
        Scenes.Spawn(new SceneObject("Game").With(new GlobalUpdate()));
        Scenes.Spawn(MapScenery.Build(MapCatalogue.Built(MapCatalogue.Find(scene)!)));
        var terrains = Scenes.Active<Terrain>().ToArray();
        // The map's own terrain is the one whose corner is at minus Half on both axes. The size
        // test on the next line drops small tiles such as those of mud holes.
        var map = terrains.Single(terrain => terrain.Corner.Plan() == new Vector2(-MapGrid.Half));
        var beyond = terrains.Where(terrain => terrain.Size.X > 64 && terrain != map).ToArray();

        // Tries 55 by 55 points. A margin of zero or more is inside the map; elsewhere exactly one
        // terrain must cover the point, so a gap and an overlap both fail.
        for (var x = -1000f; x <= 1000; x += 37)
        for (var z = -1000f; z <= 1000; z += 37)
            Assert.True(
                MapGrid.Margin(new(x, z)) >= 0 || beyond.Count(terrain => terrain.Covers(new(x, 0, z))) == 1,
                $"{scene}: no ground beyond the edge at ({x}, {z})"
            );

        var (inside, outside) = (new float[map.Layers.Count], new float[map.Layers.Count]);
        // Walks each side in steps of 8 m, starting 8 m from the corner, where two sides would
        // meet. The heights are compared at the edge itself, the layers 3 m to either side of it.
        foreach (var side in Enumerable.Range(0, 4))
            for (var along = -MapGrid.Half + 8; along < MapGrid.Half; along += 8)
            {
                var (edge, outward) = side switch
                {
                    0 => (new Vector2(along, MapGrid.Half), Vector2.UnitY),
                    1 => (new Vector2(along, -MapGrid.Half), -Vector2.UnitY),
                    2 => (new Vector2(MapGrid.Half, along), Vector2.UnitX),
                    _ => (new Vector2(-MapGrid.Half, along), -Vector2.UnitX),
                };
                var outer = beyond.First(terrain => terrain.Covers((edge + outward).AtHeight(0)));
                Assert.Equal(map.HeightAt(edge.AtHeight(0)), outer.HeightAt(edge.AtHeight(0)), 0.05f);
                Add(inside, map, edge - outward * 3);
                Add(outside, outer, edge + outward * 3);
            }
        // Divides by the totals so that shares are compared, not sums. A layer with a share of
        // 0.50 inside may have from 0.42 to 0.58 outside.
        var shares = inside.Zip(outside, (near, far) => (Near: near / inside.Sum(), Far: far / outside.Sum()));
        Assert.All(shares, share => Assert.InRange(share.Far, share.Near - 0.08f, share.Near + 0.08f));

        static void Add(float[] sums, Terrain terrain, Vector2 at)
        {
            // Size.X serves for both axes, so the terrain must be square. The terrain beyond must
            // have its layers in the same order as the map, as they are matched by index.
            var cell = (at - terrain.Corner.Plan()) / terrain.Size.X * terrain.SplatResolution;
            for (var layer = 0; layer < sums.Length; layer++)
                sums[layer] += terrain.Weight((int)cell.X, (int)cell.Y, layer);
        }
    }

    [Fact]
    public void Whatever_grows_taller_than_a_truck_bed_stops_a_truck_instead_of_standing_up_through_it()
    {
        const float bed = 1.5f;
        // Uses the least scale, so a species is named when even its smallest plant is too tall. A
        // mesh 3 m high at a least scale of 0.6 stands 1.8 m, over the bed's 1.5 m. Dressing,
        // plants with a trunk and solid ones are exempt.
        var unstopped =
            from map in MapCatalogue.All
            from planting in MapCatalogue.Built(map).Plantings
            let species = planting.Species
            where !species.IsDressing && species.Trunk == 0 && !species.IsSolid
            where species.Levels[0].Mesh.Bounds.Max.Y * species.Scale.Least > bed
            select species.Name;
        Assert.Empty(unstopped.Distinct());
    }

    [Fact]
    public void A_route_keeps_out_of_the_mud_unless_it_is_to_be_the_shortest()
    {
        var map = MapCatalogue.Built(RiverValley.Map);
        var (camp, village) = (map.Spawns[0], map.OpenSite(SiteKind.UnloadGoods).Position);

        var (safe, shortest) = (map.Roads.Route(camp, village), map.Roads.Route(camp, village, shortest: true));

        // Wallows are points of the road net, so a shared point means that the route goes through
        // the mud. The last check compares the number of points, not metres.
        Assert.Empty(safe.Intersect(map.Wallows));
        Assert.NotEmpty(shortest.Intersect(map.Wallows));
        Assert.True(shortest.Count < safe.Count);
    }

    [Fact]
    public void The_proving_ground_has_its_exact_slopes_its_ice_and_deep_water()
    {
        using var world = new TestWorld();
        var player = world.NewDevice("Ann").StartEmpty();
        using var scope = player.App.Enter();
        Scenes.Load("MapTutor");
        world.Step();

        // The angle between straight up and the surface normal equals the slope. The ray comes
        // down 10 m along from the slope's mark.
        Assert.Equal(20, Vectors.Angle(Vectors.Up, Under(ProvingGround.Slope20 + new Vector2(0, 10)).Normal), 0.1f);
        Assert.Equal(30, Vectors.Angle(Vectors.Up, Under(ProvingGround.Slope30 + new Vector2(0, 10)).Normal), 0.1f);
        Assert.Equal("ICE", Under(ProvingGround.Ice).Collider.Owner.Tag);
        Assert.True(CurrentMap.Find()!.OnGround(ProvingGround.Pond.Centre).Y < WaterBody.Level - 3);

        // Casts from a height of 60 down to -40 against every layer, and fails the test if nothing
        // is hit.
        static Hit Under(Vector2 plan)
        {
            Assert.True(Physics.CastRay(plan.AtHeight(60), -Vectors.Up, 100, Layer.All, out var hit));
            return hit;
        }
    }

    /// <summary>
    /// Beyond the map a river runs under the backdrop's facets, some 4 % of their distance from the middle across:
    /// were its bed narrower than a few of them, their corners would stand on its banks and it would end at the edge.
    /// </summary>
    [Fact]
    public void Every_river_flows_on_to_the_horizon_wider_than_the_land_beyond_is_coarse()
    {
        foreach (var map in MapCatalogue.All.Where(map => map.Filling == Filling.Water))
        {
            var land = new NaturalLand(map);
            foreach (var river in map.Waters.OfType<River>())
            {
                var course = river.Course.Points;
                // Pairs each point of the course with the next, which gives the direction of flow
                // there.
                foreach (var (from, to) in course.Zip(course.Skip(1)))
                {
                    var outward = MathF.Max(MathF.Abs(from.X), MathF.Abs(from.Y));
                    // The margin is negative outside the map, so this keeps points at least 100 m
                    // beyond its edge and up to 1700 m from the middle, measured along the larger
                    // axis.
                    if (MapGrid.Margin(from) > -100 || outward > 1700)
                        continue;
                    // Four per cent to each side: at 1000 m out the bed must be under water 40 m
                    // to the left and to the right of its middle.
                    var across = Vector2.Normalize(to - from).RightOf() * 0.04f * outward;
                    foreach (var point in new[] { from - across, from, from + across })
                        Assert.True(
                            land.HeightAt(point) < WaterBody.Level,
                            $"{map.Scene}: the river is dry at {point}"
                        );
                }
            }
        }
    }
}
