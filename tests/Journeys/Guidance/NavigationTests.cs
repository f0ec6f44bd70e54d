/*
 * Checks that the markers, compass, minimap and full map point a player to the right place and
 * stay readable. Each test parks the truck at a computed spot and heading, lets the world run so
 * that the aids catch up, and then compares what is shown with positions taken from the map. The
 * local functions Goals and Led do that waiting themselves, so their results can be compared
 * directly. Goal choice is read from HudNavigation and GruzManager, and layout from the widgets'
 * areas.
 */
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share this world, and Dispose
    /// ends it after each one.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_aids_lead_to_a_load_then_to_its_buyer_and_to_fuel_and_obey_the_setting()
    {
        var ann = world.PlayerOn("MAP8");
        Assert.Equal([SiteKind.LoadTimber], Goals());

        ann.PutAt(SiteKind.LoadTimber);
        ann.Click("load_cargo");
        Assert.Equal([SiteKind.UnloadTimber], Goals());

        // Whichever way the truck faces, the marker stands on the side of the window where the goal is.
        foreach (var turn in new[] { -120, -15, 15, 120 })
        {
            var goal = ann.Map.OpenSite(SiteKind.UnloadTimber).Position.Plan();
            var here = ann.Map.Spawns[0].Plan();
            // The truck faces away from the goal by the given angle. With a turn of -120 its yaw
            // is the goal's bearing plus 120, so the goal lies to the negative side and the
            // marker's X offset must be negative too.
            ann.ParkAt(here, Bearing.YawOf(goal - here) - turn);
            world.Pass(3);
            var marker = ann.Find<Label>("goal_distance");
            Assert.Equal(Math.Sign(turn), Math.Sign(marker.Parent!.Offset.X));
            // The last two characters of the reading are its unit and are cut off before parsing.
            // The number may differ from the straight distance by up to 6.
            Assert.Equal((goal - here).Length(), int.Parse(ann.Read("goal_distance")[..^2], provider: null), 6f);
        }

        // So little fuel adds a pump to the goals without taking the buyer away.
        ann.Car.Seichas_benzina = 3;
        Assert.Equal([SiteKind.UnloadTimber, SiteKind.Refuel], Goals());

        // The minimap must stay in both cases. The loop ends with the setting on, which the
        // compass check below relies on.
        foreach (var isOn in new[] { false, true })
        {
            ann.Do(() => SettingsAdd.SetNavigation(isOn));
            world.Step(2);
            Assert.Equal((isOn, isOn, true), (ann.Sees("compass"), ann.Sees("goal_distance"), ann.Sees("minimap")));
        }

        // A letter of the compass gives way to a goal's badge that would cover it.
        var sawmill = ann.Map.OpenSite(SiteKind.UnloadTimber).Position.Plan();
        // The truck stands 40 short of the sawmill and looks straight at it. For N it is moved
        // along negative Y and faces positive Y, so the sawmill's badge falls on that letter.
        foreach (var (letter, from) in new[] { ("N", -Vector2.UnitY), ("E", -Vector2.UnitX) })
        {
            ann.ParkAt(sawmill + 40 * from, Bearing.YawOf(-from));
            world.Pass(1);
            Assert.Equal(0, ann.Ask(() => ann.Find<Label>(letter, near: "compass").Opacity));
        }

        // Sorted by the enum's order and without repeats, so the expected arrays above must be
        // written in that order as well.
        IEnumerable<SiteKind> Goals()
        {
            world.Step(2);
            return ann.Ask(() =>
                    HudNavigation.Instance!.Goals.Select(goal => goal.Owner.Require<ServicePoint>().Site.Kind)
                )
                .Distinct()
                .Order();
        }
    }

    [Fact]
    public void The_load_to_pick_up_stays_the_one_chosen_as_the_truck_turns_until_another_is_much_nearer()
    {
        var ann = world.PlayerOn("MAP8");
        var camp = ann.Map.Sites.Single(site => site is { NameKey: "place_camp", Kind: SiteKind.LoadTimber });
        var warehouse = ann.Map.OpenSite(SiteKind.LoadGoods);
        Assert.Equal(camp, Led());

        // Where the road between them passes from one's side to the other's, as the crow flies.
        List<Vector3> road = [.. ann.Map.Roads.Route(camp.Position, warehouse.Position)];
        // Index of the first road point that is nearer to the warehouse than to the camp. The
        // offsets below reach two points to either side of it.
        var switchover = road.FindIndex(point =>
            Vector3.Distance(point, warehouse.Position) < Vector3.Distance(point, camp.Position)
        );
        var along = Bearing.YawOf((road[switchover + 1] - road[switchover - 1]).Plan());
        var led = new HashSet<Site>();
        // Negative steps lie on the camp's side and positive ones on the warehouse's, so the
        // nearest load keeps changing while the truck also turns. The set must still end up with
        // one site.
        foreach (var (step, turn) in new[] { (-2, 0), (2, 60), (-2, 180), (2, 250), (-1, 300), (1, 20) })
        {
            ann.ParkAt(road[switchover + step].Plan(), along + turn);
            led.Add(Led());
        }
        Assert.Single(led);

        // Twenty points from the warehouse end of the road, the difference is large enough for the
        // choice to change.
        ann.ParkAt(road[^20].Plan(), along);
        Assert.Equal(warehouse, Led());
        Assert.StartsWith("Pick up a load Warehouse", ann.Read("cargo_status"));

        Site Led()
        {
            world.Pass(1.2);
            return ann.Ask(() => GruzManager.Instance!.Target!.Site);
        }
    }

    [Fact]
    public void A_goal_marker_leaves_a_nearer_places_badge_and_title_in_sight()
    {
        var ann = world.PlayerOn("MAP8");
        var refuel = ann.Map.OpenSite(SiteKind.Refuel).Position.Plan();
        foreach (var kind in new[] { SiteKind.LoadTimber, SiteKind.LoadFuel, SiteKind.LoadGoods })
        {
            // The fuel point stands in the line of sight to the goal, close enough that its title is drawn.
            var way = Vector2.Normalize(ann.Map.OpenSite(kind).Position.Plan() - refuel);
            ann.ParkAt(refuel - 60 * way, Bearing.YawOf(way));
            world.Pass(2);
            var overlaps = ann.Ask(() =>
            {
                var window = Camera.Main!.ScreenSize;
                var signs = Scenes
                    .Active<PointMarker>()
                    .Select(sign => sign.ScreenArea)
                    .Where(area => !area.IsEmpty)
                    .Select(area => area with { Y = window.Y - area.Bottom })
                    .ToList();
                // Without a sign in view there would be nothing to overlap, and the test would
                // pass without having checked anything.
                Assert.NotEmpty(signs);
                return WidgetSearch
                    .Exposed()
                    .Where(widget => widget.Owner.Name == "goal_distance" && WidgetSearch.IsOpaque(widget))
                    .Select(distance => distance.Parent!.WindowArea)
                    .Count(marker => signs.Exists(sign => !marker.Intersect(sign).IsEmpty));
            });
            Assert.Equal(0, overlaps);
        }
    }

    [Fact]
    public void The_full_map_opens_and_closes_by_its_key_with_the_balances_and_the_other_players()
    {
        var (ann, bob) = world.TwoPlayersIn("MAP8");
        bob.PutAt(SiteKind.UnloadTimber);
        world.Pass(2);

        ann.Tap(Key.M);
        world.Pass(0.5);

        Assert.Equal(MoneyChip.Format(ann.Balances().Money), ann.Read("map_money"));
        // Bob stands at the sawmill, so his label belongs close to its title, yet not on the very
        // same spot.
        Assert.InRange(
            ann.Ask(() =>
                (ann.Find<Label>("Bob").WindowArea.Centre - ann.Find<Label>("Sawmill").WindowArea.Centre).Length()
            ),
            1,
            60
        );
        ann.AssertTextFits();
        ann.Tap(Key.M);
        Assert.False(ann.Sees("map_money"));
    }
}
