using System.Diagnostics;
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

    /// <summary>
    /// Takes the load that the HUD leads to from where the truck stands, and hands it to the buyer that it leads to next;
    /// returns the pay, as the balance shows it, and the seconds on the clock given, which runs from the end of the last
    /// leg.
    /// </summary>
    public static (int Pay, double Seconds) DeliverGuided(
        KeyboardDriver car,
        TestPlayer host,
        Stopwatch clock,
        Func<int> balance,
        Action<string> note
    )
    {
        var money = balance();
        var (from, to) = Guided(host, car.Position);
        note(
            $"{from.TypePointGruz}: {Metres(host, car.Position, from):F0} m by road to the load, "
                + $"{Metres(host, from.Site.Position, to):F0} m on to the buyer"
        );
        car.DriveTo(from.Site.Position, () => Vector3.Distance(car.Position, from.Site.Position) < 4);
        for (var tries = 0; !Cargo(host, car).Gruz; tries++)
        {
            Assert.True(tries < 10, "The load is not taken on.");
            car.Screen.Press("r");
            car.KeepPace(1.5);
        }
        var loaded = clock.Elapsed.TotalSeconds;
        car.DriveTo(to.Site.Position, () => !Cargo(host, car).Gruz);
        car.KeepPaceUntil(() => balance() > money, "the pay");
        var paid = clock.Elapsed.TotalSeconds;
        note($"Loaded at {loaded:F0} s, paid {balance() - money} at {paid:F0} s");
        // The delivery's card takes Enter, as a player closes it.
        car.Screen.Press("Return");
        car.KeepPace(1);
        return (balance() - money, paid);
    }

    public static float Metres(TestPlayer watcher, Vector3 start, PointPogruzki point) =>
        watcher.Ask(() => watcher.Map.Roads.Metres(start, point.Site.Position));

    public static List<PointPogruzki> Points(TestPlayer watcher, bool load) =>
        watcher.Ask(() =>
            Scenes.Active<PointPogruzki>().Where(point => point.razgruzka != load && !point.Site.IsBehindGate).ToList()
        );

    private static CarGruzManager Cargo(TestPlayer watcher, KeyboardDriver car) =>
        watcher.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private static float RoadLength(TestPlayer watcher, Vector3 start, PointPogruzki point)
    {
        var route = watcher.Ask(() => watcher.Map.Roads.Route(start, point.Site.Position));
        return route.Zip(route.Skip(1), Vector3.Distance).Sum();
    }
}
