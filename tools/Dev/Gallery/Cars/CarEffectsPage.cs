namespace Krvl.Dev;

/// <summary>Cars that drive: their lights at night, their exhaust, spray, the view from the cab, and the rig.</summary>
internal sealed class CarEffectsPage : IGalleryPage
{
    private const float Midnight = 0;

    public IEnumerable<Shot> Shots =>
        [
            new("effects-night", Night),
            new("effects-exhaust", Exhaust),
            new("effects-wading", Wading),
            new("effects-cab", Cab),
            new("effects-rig", Rig),
        ];

    private static void Night(Studio studio)
    {
        var (tour, car) = Stage(studio, Bison.Car, skin: 2);
        tour.Camera.Owner.Add(new Sky(Daylight.At(Midnight)));
        var lights = car.Owner.Below<LightSystem>()!;
        car.ruchnik = true;
        lights.Head_ON(true, isMine: true);
        lights.SetSignals(true);
        Watch(tour, car, from: new(-6, 2.4f, 10));
        studio.Snap("front");
        lights.Brake_ON(true);
        lights.Left_ON(true);
        Watch(tour, car, from: new(-2, 5.5f, -12), toward: new(0, 1, 6));
        studio.Snap("behind");
    }

    private static void Exhaust(Studio studio)
    {
        foreach (var definition in new[] { Bison.Car, Drover.Car, Brute.Car, Hauler.Car })
        {
            var (tour, car) = Stage(studio, definition);
            car.gaz = 1;
            studio.World.Pass(1.2);
            Watch(tour, car, from: new(-6, 3, -7));
            studio.Snap(definition.Name.ToLowerInvariant(), settle: 0);
            if (definition != Drover.Car)
                continue;
            car.Owner.Require<NitroBoost>().ActivateNitro();
            studio.World.Pass(0.3);
            Watch(tour, car, from: new(-4, 2.2f, -8));
            studio.Snap("nitro", settle: 0);
        }
    }

    private static void Wading(Studio studio)
    {
        var (tour, car) = Stage(studio, Mule.Car);
        Scenes.Spawn(
            new SceneObject("Flood").At(car.Owner.Position + Vectors.Up * 0.5f).With(new WaterSurface(new Vector2(200)))
        );
        var wader = Scenes
            .Spawn(CarBuilder.Build(Mule.Car).At(car.Owner.Position, car.Owner.Rotation))
            .Require<OffroadCarController>();
        car.Owner.Destroy();
        wader.gaz = 1;
        studio.World.Pass(3);
        Watch(tour, wader, from: new(-6, 2.6f, 7));
        studio.Snap(settle: 0);
    }

    private static void Cab(Studio studio)
    {
        var (tour, car) = Stage(studio, Bison.Car);
        var eye = car.Owner.Require<CarModel>().DriverEye;
        tour.Camera.FieldOfView = 65;
        tour.Camera.Owner.At(eye.Position, eye.Rotation);
        studio.Snap();
    }

    private static void Rig(Studio studio)
    {
        var player = studio.Empty();
        Workbench.Load("suspension");
        studio.World.Pass(0.5);
        player.Slide("Suspension width", 0.2f);
        player.Slide("Wheels radius", 1.3f);
        foreach (var button in new[] { "Shake", "Lift up", "Dirty" })
            player.Click(button);
        studio.Snap(settle: 2);
    }

    private static (MapTour Tour, OffroadCarController Car) Stage(Studio studio, CarDefinition definition, int skin = 0)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        var car = Scenes
            .Spawn(CarBuilder.Build(definition, skin).At(tour.Map.Spawns[0]))
            .Require<OffroadCarController>();
        studio.World.Pass(0.5);
        return (tour, car);
    }

    private static void Watch(MapTour tour, OffroadCarController car, Vector3 from, Vector3? toward = null) =>
        tour.Aim(car.Owner.ToWorld(from), car.Owner.ToWorld(toward ?? Vectors.Up * 1.5f));
}
