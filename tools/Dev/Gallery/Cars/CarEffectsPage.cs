/*
 * Photographs cars in action, each shot building its own scene. Night and Exhaust begin with
 * Stage, which opens the river valley and spawns a car at its first spawn point; Wading and Cab
 * set up their own tours, and Rig uses the workbench. Where a car moves, time is passed first,
 * then Watch aims the camera, and the picture is taken with no settling, so that the car is still
 * where the camera was pointed.
 */
namespace Krvl.Dev;

/// <summary>Cars that drive: their lights at night, their exhaust, spray, the view from the cab, and the rig.</summary>
internal sealed class CarEffectsPage : IGalleryPage
{
    /// <summary>
    /// An hour of the day, as Daylight.At takes it.
    /// </summary>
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
        // Switched on only after the front view, and added to the lights already burning.
        lights.Brake_ON(true);
        lights.Left_ON(true);
        // Looks past the car to a point 6 ahead of it, so the lit ground in front is in the
        // picture too.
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
            // The other cars are done after one picture. This one goes on with its throttle still
            // down, and is aimed at again because it has moved during the extra 0.3 seconds.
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
        var tour = new MapTour(studio, ProvingGround.Map);
        // A point on the ground 25 outside the pond's edge on its negative Z side, from which an
        // unturned car drives straight in.
        var shore = tour.Map.OnGround(ProvingGround.Pond.Centre - new Vector2(0, ProvingGround.Pond.Radius + 25));
        var car = Scenes
            .Spawn(CarBuilder.Build(Mule.Car).At(shore + Vectors.Up * 0.3f))
            .Require<OffroadCarController>();
        car.gaz = 1;
        // Waits on depth and not on time, so the picture comes when the car's origin is 0.45 under
        // the surface, however long the run takes.
        studio.World.Until(() => car.Owner.Position.Y < WaterBody.Level - 0.45f);
        Watch(tour, car, from: new(-6, 3.6f, 7));
        studio.Snap(settle: 0);
    }

    private static void Cab(Studio studio)
    {
        var tour = new MapTour(studio, RiverValley.Map);
        // Brings the near plane close, or the parts of the cab nearest the eye would be cut away.
        tour.Camera.Near = 0.1f;
        // The sequence must stay lazy: ViewFrom moves one shared camera, and the sheet captures it
        // before asking for the next car. Made into a list first, the tiles would all show the
        // last car.
        studio.Save("", ContactSheet.Of(Fleet.All.Select(ViewFrom)));

        Camera ViewFrom(CarDefinition car)
        {
            // Clears the previous car's model; for the first car there is none.
            Scenes.Active<CarModel>().FirstOrDefault()?.Owner.Destroy();
            var model = CarModelBuilder.Build(car);
            // Placed before the driver's eye is read, since the camera takes that eye's position
            // in the world.
            Scenes.Spawn(model.Owner.At(tour.Map.Spawns[0]));
            tour.Camera.Owner.At(model.DriverEye.Position, model.DriverEye.Rotation);
            return tour.Camera;
        }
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

    /// <summary>
    /// Both points are in the car's frame and are worked out once, so call it again after the car
    /// has moved. Without a target it looks 1.5 above the car's origin.
    /// </summary>
    private static void Watch(MapTour tour, OffroadCarController car, Vector3 from, Vector3? toward = null) =>
        tour.Aim(car.Owner.ToWorld(from), car.Owner.ToWorld(toward ?? Vectors.Up * 1.5f));
}
