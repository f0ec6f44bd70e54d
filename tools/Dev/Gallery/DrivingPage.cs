/*
 * Stages eight driving shots: three each for the Mule and the Bison, and two of cars in turns. A
 * stage makes a MapTour, puts a car on its ground through Start, sets the controls or an
 * autopilot, and runs the world for a time or until a condition holds. Watch comes last, because
 * it places the camera from where the car stands at that moment.
 */
namespace Krvl.Dev;

/// <summary>Trucks at work under the real physics: in mud, on a dusty road and over rocks.</summary>
internal sealed class DrivingPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [.. AtWork(Mule.Car), .. AtWork(Bison.Car), new("driving-turns", Turns), new("driving-crab", Crab)];

    private static Shot[] AtWork(CarDefinition car) =>
        [
            new($"driving-{car.Name}-mud", studio => Wallow(studio, car)),
            new($"driving-{car.Name}-road", studio => Road(studio, car)),
            new($"driving-{car.Name}-rocks", studio => RockGarden(studio, car)),
        ];

    /// <summary>Every car that bends, tows or has no steered wheels, in a tight turn.</summary>
    private static void Turns(Studio studio)
    {
        var tour = new MapTour(studio, ProvingGround.Map);
        foreach (
            var definition in Fleet.All.Where(car => car.Trailers.Length + car.Sections.Length > 0 || !car.RunsOnTyres)
        )
        {
            var car = Start(definition, tour.Map.OnGround(new(20, 0)), Quaternion.Identity);
            // A car without trailers gives null here, and the call is skipped.
            car.Owner.Require<CarModel>().Trailers.LastOrDefault()?.Owner.Show();
            (car.gaz, car.rules) = (0.3f, 1);
            studio.World.Pass(5);
            Watch(studio, tour, car, new(11, 6, 4), definition.Name);
            // The next car starts from the same spot, so this one has to be gone first.
            car.Owner.Destroy();
        }
    }

    private static void Crab(Studio studio)
    {
        var tour = new MapTour(studio, ProvingGround.Map);
        var car = Start(Badger.Car, tour.Map.OnGround(new(20, 0)), Quaternion.Identity);
        (car.gaz, car.rules, car.Owner.Require<CrabSteering>().IsOn) = (0.3f, 1, true);
        studio.World.Pass(3);
        Watch(studio, tour, car, new(9, 3, 7));
    }

    private static void Wallow(Studio studio, CarDefinition definition)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        var middle = tour.Map.Wallows[0];
        // Exact equality picks the road legs that begin at the wallow, and First throws if there
        // are none. Dropping the height keeps the heading level.
        var along = Rotations.Facing(
            tour.Map.Roads.Legs.Where(leg => leg.From.Position == middle)
                .Select(leg => leg.To.Position - middle)
                .First()
                .WithY(0)
        );
        // The start is 16 short of the middle on the side away from the chosen leg, so the car
        // crosses the mud toward that leg.
        var car = Start(definition, tour.Map.OnGround((middle - along.Rotate(Vectors.Forward) * 16).Plan()), along);
        studio.World.Pass(1);
        (car.gaz, car.rules) = (1, 0.08f);
        // In the car's own frame the middle starts about 16 ahead and its Z falls as the car
        // advances; below -3 it lies more than 3 behind.
        studio.World.Until(() => car.Owner.ToLocal(middle).Z < -3);
        Watch(studio, tour, car, new(5, 4, -11));
    }

    private static void Road(Studio studio, CarDefinition definition)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        var route = tour.Map.Roads.Route(tour.Map.Spawns[0], tour.Map.OpenSite(SiteKind.LoadTimber).Position);
        // The first two points of the route give the heading, so the route needs at least two.
        var car = Start(definition, route[0], Rotations.Facing(route[1] - route[0]));
        car.Owner.Add(new Autopilot(route, speed: 45));
        studio.World.Pass(14);
        Watch(studio, tour, car, new(3.5f, 2, 9));
    }

    private static void RockGarden(Studio studio, CarDefinition definition)
    {
        var tour = new MapTour(studio, ProvingGround.Map);
        var car = Start(
            definition,
            tour.Map.OnGround(ProvingGround.RockGarden - new Vector2(0, 30)),
            Quaternion.Identity
        );
        car.Low_speed_on();
        car.gaz = 0.35f;
        // Stops once the first pair of wheels is twisted either way: extensions of 0.8 and 0.2
        // differ by 0.6 and end the wait, and so do 0.2 and 0.8.
        studio.World.Until(() =>
            car.Wheels[0].wheelColliderL.Extension - car.Wheels[0].wheelColliderR.Extension is > 0.5f or < -0.5f
        );
        Watch(studio, tour, car, new(3, 1.2f, 8));
    }

    private static OffroadCarController Start(CarDefinition definition, Vector3 position, Quaternion rotation)
    {
        var car = Scenes
            .Spawn(CarBuilder.Build(definition).At(position + Vectors.Up * 0.3f, rotation))
            .Require<OffroadCarController>();
        car.awd = true;
        return car;
    }

    private static void Watch(Studio studio, MapTour tour, OffroadCarController car, Vector3 from, string suffix = "")
    {
        // The offset turns with the car's heading only, so pitch and roll on rough ground don't
        // swing the camera. For example, (5, 4, -11) is 5 to the side, 4 up and 11 behind.
        tour.Aim(
            car.Owner.Position + Rotations.Facing(car.Owner.Forward.WithY(0)).Rotate(from),
            car.Owner.ToWorld(Vectors.Up)
        );
        studio.Snap(suffix, settle: 0);
    }
}
