/*
 * Watches cars from other players' games, each test with a fresh world whose players all go
 * through Driver to load the same map. One test sends malformed properties, one changes an owner's
 * controls and distance, and one drives over poor links while measuring the copy frame by frame.
 * In each, the owner's car or properties are changed in one game and the result is read from the
 * copy in another, after enough world time for it to arrive.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class RemoteCarTests : IDisposable
{
    private const string Map = "MAP8";

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_peers_bad_values_fall_back_to_the_defaults()
    {
        // Each set mixes wrong types, numbers out of range and malformed text, so every property
        // is tried with more than one kind of bad value.
        Properties[] forgeries =
        [
            new()
            {
                ["Car"] = 99,
                ["Skin"] = -1,
                ["ToningColor"] = "1_2",
                ["SuspensionHeight"] = "_NaN_x",
                ["car_cap"] = 999,
            },
            new()
            {
                ["Car"] = "Ox",
                ["Skin"] = 99,
                ["ToningColor"] = "300_-1_a_",
                ["SuspensionHeight"] = "_1e30_-1e30",
                ["t"] = new string('W', 4000),
            },
            new()
            {
                ["Car"] = -1,
                ["Skin"] = 1.5f,
                ["ToningColor"] = 7,
                ["SuspensionHeight"] = true,
                ["car_num"] = 5,
                ["ignoreCollision"] = "x",
            },
        ];
        // Ann is in the room before the forgers and Late comes after them, so the values are read
        // both by a game that sees them arrive and by one that finds them already set.
        var ann = Driver("Ann");
        foreach (var (index, forgery) in forgeries.Index())
        {
            var forger = Driver($"Forger{index}", forgery);
            // The colour is set once the forger's car exists, unlike the other values, which are
            // there before it enters the room.
            forger.Do(() => Rooms.Me.Set("color", new object[] { -5, 9999, "red" }[index]));
        }
        var late = Driver("Late");
        world.Pass(1);

        // Ann, three forgers and Late make five, as a player's own car is in the list too.
        Assert.Equal(5, late.CarsInSight.Count);
        foreach (var witness in new[] { ann, late })
        {
            witness.Do(() => Assert.All(witness.CarsInSight.Where(car => car.PV.Player.Name.Contains("Forger")), car =>
                {
                    Assert.Equal((car.PV.Player.Name, SlotColours.Of(0)), (car.DisplayName, car.MarkerColour));
                    Assert.Equal(Fleet.All[0], car.Owner.Require<CarModel>().Definition);
                    // The witness set no suspension of its own, so its car shows the default wheel
                    // heights.
                    Assert.Equal(WheelHeights(witness.Car), WheelHeights(car.control));
                }));
        }

        static IEnumerable<float> WheelHeights(OffroadCarController car) =>
            car.AllWheels.Select(wheel => wheel.Owner.LocalPosition.Y);
    }

    [Fact]
    public void A_copy_gets_its_owners_controls_and_turret_and_is_not_simulated_while_it_is_far()
    {
        var (ann, bob) = (Driver("Ann", new() { ["Car"] = 10 }), Driver("Bob"));
        var (tank, copy) = (ann.Car, bob.CarsInSight.Single(car => !bob.Ask(() => car.PV.IsOurs)).control);
        // With the driver component off, the controls written by hand below are not replaced by
        // its input.
        ann.Do(() => tank.Owner.Require<Driver>().Enabled = false);
        // With buttons a tank's steering is all or nothing.
        tank.buttons = tank.tankController!.buttons_controller = false;

        (tank.gaz, tank.rules) = (-1, 0.5f);
        tank.tankController!.towerTank!.LocalRotation = Rotations.Yaw(-90);
        world.Pass(1);
        Assert.Equal(-1, copy.gaz);
        Assert.Equal(0.5, copy.rules, 0.05);
        // The turret turned by 90 degrees, so a copy that never heard of it would fall far outside
        // these 15.
        Assert.InRange(
            Vectors.Angle(copy.tankController!.towerTank!.Forward, tank.tankController.towerTank.Forward),
            0,
            15
        );

        ann.Click("hand_brake");
        world.Pass(0.3);
        // The tank's throttle was last set to -1, yet the hand brake makes the copy receive 0.
        Assert.Equal(0, copy.gaz);

        var home = tank.Owner.Position;
        // Far comes first and home second, to show that a copy is simulated again once it is near.
        // In both places it must keep within 1 m of its owner.
        foreach (var (place, isFar) in new[] { (ann.Ask(() => FarthestLoad(home)), true), (home, false) })
        {
            ann.Do(() => tank.m_rigidbody.Teleport(place + Vectors.Up, Quaternion.Identity));
            world.Pass(3);
            Assert.Equal((isFar, !isFar), (copy.m_rigidbody.Kinematic, copy.Enabled));
            Assert.InRange(Vector3.Distance(copy.Owner.Position, tank.Owner.Position), 0, 1);
        }
    }

    [Fact]
    public void Through_a_poor_link_a_truck_at_40_kmh_stays_on_its_owners_path_without_snapping()
    {
        // Each player gets a link of their own, which has to exist before they connect through it.
        BadLink[] links = [world.Rooms.AddBadLink(), world.Rooms.AddBadLink()];
        var (ann, bob) = (Driver("Ann", through: links[0]), Driver("Bob", through: links[1]));
        world.Until(() => bob.CarsInSight.Count == 2);
        var (truck, copy) = (ann.Car, bob.CarsInSight.Single(car => !bob.Ask(() => car.PV.IsOurs)).control);
        world.Pass(1);
        // The links turn poor only after both cars are seen and settled, so joining and spawning
        // happen over good ones.
        Array.ForEach(links, link => link.MakePoor());
        ann.Do(() =>
        {
            var map = CurrentMap.Find()!;
            truck.Owner.Require<Driver>().Enabled = false;
            truck.Owner.Add(
                new Autopilot(map.Roads.Route(truck.Owner.Position, FarthestLoad(truck.Owner.Position)), speed: 42)
            );
        });

        List<Vector3> path = [truck.Owner.Position];
        var (before, stride) = (copy.Owner.Position, Vector3.Zero);
        var (farthest, sharpestChange, topSpeed) = (0f, 0f, 0f);
        // The drive lasts 25 s of world time, whatever the length of a frame.
        for (var frame = 0; frame < 25 / world.Frame; frame++)
        {
            world.Step();
            path.Add(truck.Owner.Position);
            var now = copy.Owner.Position;
            // A copy runs behind its owner, so it is measured against the nearest of the owner's
            // last 120 positions and not against the present one. Lag along the path is allowed,
            // leaving it is not.
            farthest = MathF.Max(farthest, path.TakeLast(120).Min(point => Vector3.Distance(point, now)));
            // Compares this frame's move with the last: 0.3 m followed by 0.3 m the same way gives
            // 0, while a stop gives 0.3. The stride and position are replaced only afterwards.
            sharpestChange = MathF.Max(sharpestChange, Vector3.Distance(now - before, stride));
            (stride, before, topSpeed) = (now - before, now, MathF.Max(topSpeed, truck.speed));
        }

        // Guards the measurements below, which would pass easily if the truck had stood still or
        // crawled.
        Assert.InRange(topSpeed, 40, 60);
        Assert.True(copy.m_rigidbody.Kinematic, "The drive should cover both a simulated copy and a distant one.");
        Assert.InRange(farthest, 0, 3);
        // Metres by which one frame's move differs from the last; a snap would be a jump of metres.
        Assert.InRange(sharpestChange, 0, 0.4);
    }

    /// <summary>
    /// The properties are set before the room is entered, so the car is first spawned with them.
    /// Returns only when the player's own car is there.
    /// </summary>
    private TestPlayer Driver(string name, Properties? properties = null, BadLink? through = null)
    {
        var player = world.NewDevice(name).StartEmpty().ConnectAsGuest(through: through);
        player.Do(() => Rooms.Me.Set(properties ?? []));
        player.EnterRoom().Do(() => Rooms.LoadScene(Map));
        return player.WaitForCar();
    }

    /// <summary>The open loading point farthest from a place: the camp keeps one of its own beside the spawns.</summary>
    private static Vector3 FarthestLoad(Vector3 from) =>
        CurrentMap
            .Find()!
            .Sites.Where(site => site.Kind == SiteKind.LoadTimber && !site.IsBehindGate)
            .MaxBy(site => Vector3.Distance(site.Position, from))!
            .Position;
}
