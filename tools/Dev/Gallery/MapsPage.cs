/*
 * Turns the map catalogue into shots, so a map added there gets its views without a change here.
 * Each stage makes its own MapTour, or one per map in Anchors, then aims and snaps. Two results
 * bypass Snap and go through Studio.Save: the room browser's picture and the chart.
 */
namespace Krvl.Dev;

/// <summary>Every map from above, as its chart, and from each of its outlooks at a driver's height.</summary>
internal sealed class MapsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [
            .. MapCatalogue.All.Select(map => new Shot($"map-{map.Scene}-views", studio => Tour(studio, map))),
            new("map-yards", Yards),
            new("map-anchors", Anchors),
            .. MapCatalogue
                .FreeRide.Concat(MapCatalogue.Arenas)
                .Select(map => new Shot($"picture-{map.Scene}", studio => Postcard(studio, map))),
        ];

    private static void Yards(Studio studio)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        // One site for each name key is enough, and the key also names the picture, so repeated
        // keys would share a name.
        foreach (var site in tour.Map.Sites.DistinctBy(site => site.NameKey))
        {
            tour.Aim(
                site.Position + Rotations.Yaw(site.Yaw).Rotate(new(-13, 9, -42)),
                site.Position + Rotations.Yaw(site.Yaw).Rotate(new(-10, 2, 0))
            );
            studio.Snap(site.NameKey, settle: 4);
        }
    }

    /// <summary>Posts and trees beside the muddy and steep ways, away from the mud holes, on a few maps.</summary>
    private static void Anchors(Studio studio)
    {
        foreach (
            var scene in new[]
            {
                Krvl.Contracts.MapNames.Farmland,
                Krvl.Contracts.MapNames.RiverValley,
                Krvl.Contracts.MapNames.Dunes,
            }
        )
        {
            var tour = new MapTour(studio, MapCatalogue.Find(scene)!);
            // Throws unless the map has exactly one planting of winch posts and at least one post
            // more than 25 from every wallow.
            var post = tour
                .Map.Plantings.Single(planting => planting.Species == Deadwood.WinchPost)
                .Placements.First(post => tour.Map.Wallows.All(wallow => Vector3.Distance(wallow, post.Position) > 25))
                .Position;
            var way = tour.Map.Roads.Nearest(post.Plan()).Position;
            // A unit vector from the road to the post. With the road at (0, 0, 0) and the post at
            // (10, 0, 0), the camera stands at x = -9, 3 up and 6 to the side, looking over the
            // road at the post.
            var across = Vector3.Normalize(post - way);
            tour.Aim(way - across * 9 + Rotations.Yaw(90).Rotate(across) * 6 + Vectors.Up * 3, post);
            studio.Snap(scene, settle: 4);
        }
    }

    /// <summary>The picture for the room browser, as it is kept in resources/Maps.</summary>
    private static void Postcard(Studio studio, MapDefinition definition)
    {
        var tour = new MapTour(studio, definition);
        tour.Take(definition.Outlooks[0], height: 14);
        studio.World.Pass(10);
        // Captured at a fixed 640 by 360, whatever width the gallery runs at.
        studio.Save(".jpg", tour.Camera.Capture(640, 360)!.ToJpeg());
    }

    private static void Tour(Studio studio, MapDefinition definition)
    {
        var tour = new MapTour(studio, definition);
        tour.Aim(new(0, 620, -760), new(0, 0, -70));
        // The camera is about 928 from its target, so the haze has to be pushed far back for the
        // map to show.
        tour.Camera.Atmosphere = Daylight.LateAfternoon with { Visibility = 5000 };
        studio.Snap("above", settle: 8);

        // Drops the aerial view's atmosphere before the outlooks are taken.
        tour.Camera.Atmosphere = null;
        foreach (var (index, outlook) in definition.Outlooks.Index())
        {
            tour.Take(outlook);
            studio.Snap($"{index + 1}", settle: 0.1);
        }
        studio.Save("chart", tour.Map.Chart);
    }
}
