using System.Numerics;
using Krvl.Game;

namespace Krvl.Harness;

/// <summary>Getting about a map and doing cargo jobs: by driving, or by being put there when the way doesn't matter.</summary>
public static class JobSteps
{
    extension(TestPlayer player)
    {
        public BuiltMap Map => player.Ask(() => CurrentMap.Find()!);

        public CarGruzManager Cargo => player.Car.Owner.Require<CarGruzManager>();

        /// <summary>Stands a wall across the way, just ahead of the car: driving against it gets the car stuck.</summary>
        public SceneObject WallAhead()
        {
            const float Ahead = 4;
            return player.Ask(() =>
            {
                var car = player.Car.Owner;
                return Scenes.Spawn(
                    new SceneObject("Wall")
                        .With(new Collider(Volume.Box(new(8, 4, 1))))
                        .At(car.Position + car.Forward * Ahead + Vectors.Up, car.Rotation)
                );
            });
        }

        /// <summary>Stands the car on a site, or so many metres before it, and lets the site notice.</summary>
        public void PutAt(Site site, float before = 0, float turn = 0)
        {
            var heading = Rotations.Yaw(site.Yaw + turn);
            var plan = (site.Position - heading.Rotate(Vectors.Forward) * before).Plan();
            player.Do(() => player.Car.m_rigidbody.Teleport(player.Map.OnGround(plan), heading));
            player.World.Pass(0.8);
        }

        public void PutAt(SiteKind kind, float before = 0) => player.PutAt(player.Map.OpenSite(kind), before);

        /// <summary>Takes a timber job and hands it in, without the drive. The delivery panel is left open.</summary>
        public void DeliverTimber()
        {
            player.PutAt(SiteKind.LoadTimber);
            player.Click("load_cargo");
            player.PutAt(SiteKind.UnloadTimber);
        }

        /// <summary>
        /// Follows the roads to a place with the gamepad's stick and triggers alone, backing off whatever stops the car,
        /// until the player sees what they came for.
        /// </summary>
        public void DriveTo(Vector3 place, Func<bool> hasArrived)
        {
            const float Beat = 0.1f;
            const float Patience = 600;
            var (world, car) = (player.World, player.Car);
            var driver = new RouteDriver(player.Map.Roads.Route(car.Owner.Position, place), car);
            var stalled = 0f;
            for (var seconds = 0f; !hasArrived(); seconds += Beat)
            {
                Assert.True(seconds < Patience, $"Stuck at {car.Owner.Position:F0} on the way to {place:F0}");
                var (throttle, steering) = driver.Decide();
                player.WorkControls(throttle, steering);
                world.Pass(Beat);
                stalled = car.speed < 2 ? stalled + Beat : 0;
                if (stalled < 2)
                    continue;
                player.WorkControls(-1, -MathF.Sign(steering));
                world.Pass(2);
                stalled = 0;
            }
            player.WorkControls(0, 0);
        }

        private void WorkControls(float throttle, float steering)
        {
            player.Send(new InputEvent.PadMoved(PadAxis.RightTrigger, MathF.Max(throttle, 0)));
            player.Send(new InputEvent.PadMoved(PadAxis.LeftTrigger, MathF.Max(-throttle, 0)));
            player.Send(new InputEvent.PadMoved(PadAxis.LeftX, steering));
        }
    }
}
