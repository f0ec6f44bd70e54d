namespace Krvl.Dev;

/// <summary>
/// A player at the tail of a line of cars on the quick-match map's forest road, in a real room, with the game's own
/// camera and HUD. A second player drives all the other cars.
/// </summary>
internal static class Convoy
{
    /// <summary>Points of the route, which lie 3 m apart, from one car to the next.</summary>
    private const int Gap = 4;
    private const float KilometresPerHour = 25;

    private static readonly Vector2 From = new(-100, -165);
    private static readonly Vector2 To = new(0, 225);

    /// <summary>Returns the player at the tail, three seconds after setting off.</summary>
    public static TestPlayer SetOff(TestWorld world, int cars)
    {
        var (player, others) = (Enter(world, "Driver"), Enter(world, "Convoy"));
        player.Do(() => SendOff(MultiplayerInGame.Instance!.Car!.Owner, place: 0));
        others.Do(() =>
        {
            SendOff(MultiplayerInGame.Instance!.Car!.Owner, place: 1);
            for (var place = 2; place < cars; place++)
            {
                var start = StartOf(place);
                SendOff(Rooms.Spawn(Fleet.All[place % Fleet.All.Count].Name, start.Position, start.Rotation), place);
            }
        });
        world.Pass(3);
        return player;
    }

    public static TestPlayer Enter(TestWorld world, string name)
    {
        var player = world.NewDevice(name).StartEmpty().EnterRoom();
        player.Do(() => Rooms.LoadScene(RiverValley.Map.Scene));
        world.Until(() => player.Ask(() => MultiplayerInGame.Instance?.Car) is not null);
        return player;
    }

    private static Vector3[] RouteFrom(int place)
    {
        var map = CurrentMap.Find()!;
        return [.. map.Roads.Route(map.OnGround(From), map.OnGround(To)).Skip(1 + place * Gap)];
    }

    private static Pose StartOf(int place)
    {
        var route = RouteFrom(place);
        return new(route[0] + Vectors.Up * 0.3f, Rotations.Facing(route[1] - route[0]));
    }

    private static void SendOff(SceneObject car, int place)
    {
        var start = StartOf(place);
        car.Require<Body>().Teleport(start.Position, start.Rotation);
        car.Add(new Autopilot(RouteFrom(place), KilometresPerHour));
    }
}
