using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>
/// A player at the tail of a line of cars on the quick-match map's forest road, in a real room, with the game's own
/// camera and HUD. As few players as a room allows drive all the other cars.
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
        var player = Enter(world, "Driver");
        var crews = Enumerable
            .Range(1, cars - 1)
            .Chunk(RoomLimits.SpawnsOfPlayer)
            .Select(places => (Driver: Enter(world, $"Convoy {places[0]}"), Places: places))
            .ToList();
        player.Do(() => SendOff([0]));
        foreach (var (driver, places) in crews)
            driver.Do(() => SendOff(places));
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

    /// <summary>The current player's own car takes the first of the places, and new cars the rest.</summary>
    private static void SendOff(int[] places)
    {
        SendOff(MultiplayerInGame.Instance!.Car!.Owner, places[0]);
        foreach (var place in places[1..])
        {
            var start = StartOf(place);
            SendOff(Rooms.Spawn(Fleet.All[place % Fleet.All.Count].Name, start.Position, start.Rotation), place);
        }
    }

    private static void SendOff(SceneObject car, int place)
    {
        var start = StartOf(place);
        car.Require<Body>().Teleport(start.Position, start.Rotation);
        car.Add(new Autopilot(RouteFrom(place), KilometresPerHour));
    }
}
