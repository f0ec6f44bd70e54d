using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>
/// A survival match of six in a real room, just let go: the player and five more cars lap the arena, and every one of
/// them and the ball digs.
/// </summary>
internal static class SurvivalMatch
{
    private const int Cars = MatchPayouts.FullSurvival;
    private const float LapRadius = 24;
    private const int Laps = 20;
    private const float KilometresPerHour = 22;

    /// <summary>Returns the player, three seconds after the cars were let go.</summary>
    public static TestPlayer SetOff(TestWorld world)
    {
        var player = world
            .NewDevice("Driver")
            .StartEmpty()
            .EnterRoom(RoomSetups.Of("Arena", Cars, SurvivalMode.Mode, SurvivalArena.Map, RoomSky.AlwaysDay));
        player.Do(() =>
        {
            // As if the lobby had started it long enough ago for the count to be over.
            Rooms.Current!.Set(MatchKeys.StartTime, Rooms.Time - SurvivalMod.StartWait - SurvivalMod.time);
            Rooms.LoadScene(MapNames.SurvivalArena);
        });
        world.Until(() => player.Ask(() => MultiplayerInGame.Instance?.Car) is not null);
        player.Do(SendOff);
        world.Pass(3);
        return player;
    }

    private static void SendOff()
    {
        SendOff(MultiplayerInGame.Instance!.Car!.Owner, 0);
        for (var place = 1; place < Cars; place++)
        {
            var start = Lap(place)[0];
            SendOff(Rooms.Spawn(Fleet.All[place % 4].Name, start, Quaternion.Identity), place);
        }
    }

    private static void SendOff(SceneObject car, int place)
    {
        var route = Lap(place);
        car.Require<Body>().Teleport(route[0] + Vectors.Up * 0.5f, Rotations.Facing(route[1] - route[0]));
        car.Add(new Autopilot(route, KilometresPerHour));
    }

    /// <summary>Round and round, each car a sixth of the way behind the next.</summary>
    private static Vector3[] Lap(int place) =>
        [
            .. Enumerable
                .Range(0, Laps * 36)
                .Select(step => Bearing.Heading(place * 60 + step * 10) * LapRadius)
                .Select(plan => plan.AtHeight(SurvivalArena.Floor)),
        ];
}
