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
