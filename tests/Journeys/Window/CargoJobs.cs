using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>The cargo jobs of the map that a watching player is on, as a driver in a real window would choose one.</summary>
internal static class CargoJobs
{
    /// <summary>The job that is done soonest from where the car stands: the load, and where it goes.</summary>
    public static (PointPogruzki From, PointPogruzki To) Nearest(TestPlayer watcher, Vector3 start) =>
        Points(watcher, load: true)
            .SelectMany(from =>
                Points(watcher, load: false)
                    .Where(to => (to.TypePointGruz, to.IdRaznoe) == (from.TypePointGruz, from.IdRaznoe))
                    .Select(to => (from, to))
            )
            .MinBy(job => RoadLength(watcher, start, job.from) + RoadLength(watcher, job.from.Site.Position, job.to));

    /// <summary>
    /// The job that the HUD leads a newcomer to: the load nearest by road, and then the buyer of that cargo nearest by
    /// road from where it is loaded, as the guidance chooses them, with no look ahead at the whole trip.
    /// </summary>
    public static (PointPogruzki From, PointPogruzki To) Guided(TestPlayer watcher, Vector3 start)
    {
        var from = Points(watcher, load: true).MinBy(point => Metres(watcher, start, point))!;
        var to = Points(watcher, load: false)
            .Where(to => (to.TypePointGruz, to.IdRaznoe) == (from.TypePointGruz, from.IdRaznoe))
            .MinBy(to => Metres(watcher, from.Site.Position, to))!;
        return (from, to);
    }

    public static float Metres(TestPlayer watcher, Vector3 start, PointPogruzki point) =>
        watcher.Ask(() => watcher.Map.Roads.Metres(start, point.Site.Position));

    public static List<PointPogruzki> Points(TestPlayer watcher, bool load) =>
        watcher.Ask(() =>
            Scenes.Active<PointPogruzki>().Where(point => point.razgruzka != load && !point.Site.IsBehindGate).ToList()
        );

    private static float RoadLength(TestPlayer watcher, Vector3 start, PointPogruzki point)
    {
        var route = watcher.Ask(() => watcher.Map.Roads.Route(start, point.Site.Position));
        return route.Zip(route.Skip(1), Vector3.Distance).Sum();
    }
}
