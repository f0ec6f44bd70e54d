/*
 * Builds each truck anew for four stretches of road, drives it there by physics and photographs it
 * where it stops. The stretches are cut from the map's own routes, so they follow the roads if
 * those change.
 */
namespace Krvl.Dev;

/// <summary>The starter and the tutorial truck, really driven across the quick-match map.</summary>
internal sealed class TrucksInTheValleyPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        from index in (int[])[0, 11]
        select new Shot($"valley-{Fleet.All[index].Name}", studio => Drive(studio, Fleet.All[index]));

    private static void Drive(Studio studio, CarDefinition definition)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        var map = tour.Map;
        var bridge = map.Props.First(each => each.Prop.Name == Bridges.Name).Position;
        var wallow = map.Wallows.MinBy(each => Vector3.Distance(each, map.Spawns[0]));
        var shop = map.OpenSite(SiteKind.UnloadGoods).Position;

        Pass("camp", map.Roads.Route(map.Spawns[0], wallow).Take(3), camera: new(-2, 3.4f, -12));
        // The route is dropped until it comes within 3 of the bridge, then 15 points are kept. If
        // it never came that near, nothing would be left to drive.
        Pass(
            "bridge",
            map.Roads.Route(shop, map.OpenSite(SiteKind.LoadTimber).Position)
                .SkipWhile(at => Vector3.Distance(at, bridge) > 3)
                .Take(15),
            camera: new(-5.5f, 2.4f, 10)
        );
        // The added point lies 8 to the side of the wallow, so the drive doesn't end at its
        // centre.
        Pass(
            "mud",
            map.Roads.Route(map.Spawns[0], wallow, shortest: true).TakeLast(10).Append(wallow + Vectors.Right * 8),
            camera: new(2.5f, 4.4f, -12.5f)
        );
        // Of a route of 100 points this keeps those at indices 74 to 85, which stops the truck
        // short of the shop.
        Pass(
            "village",
            map.Roads.Route(map.Spawns[0], shop, shortest: true).SkipLast(14).TakeLast(12),
            camera: new(-3, 3.4f, -11)
        );

        // Needs a way of at least two points, since the first two set the truck's place and
        // heading.
        void Pass(string name, IEnumerable<Vector3> way, Vector3 camera)
        {
            var route = way.ToArray();
            var truck = Scenes.Spawn(
                CarBuilder.Build(definition).At(route[0] + Vectors.Up * 0.1f, Rotations.Facing(route[1] - route[0]))
            );
            var car = truck.Require<OffroadCarController>();
            var driver = new RouteDriver(route, car);
            car.awd = true;
            // Gives up after 600 steps of 0.1 seconds, one minute of game time, and takes the
            // picture wherever the truck then is.
            for (var step = 0; step < 600 && !driver.HasArrived; step++)
            {
                (car.gaz, car.rules) = driver.Decide();
                studio.World.Pass(0.1);
            }
            // The camera offset turns with the truck's heading alone, so a pitching or rolling
            // truck doesn't swing the camera.
            tour.Aim(
                truck.Position + Rotations.Yaw(Bearing.YawOf(truck.Forward.Plan())).Rotate(camera),
                truck.Position + Vectors.Up * 1.8f
            );
            studio.Snap(name, settle: 0);
            // Removed so that it can't stand in the way of the next stretch.
            truck.Destroy();
        }
    }
}
