using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>A full grid in the race's stadium, in a real room: the player at the back of it with the race's HUD, as the lobby's start leaves them.</summary>
internal static class RaceGrid
{
    private static readonly RoomSetup Room = RoomSetups.Of(
        "Grid",
        RoomLimits.Players,
        RaceMode.Mode,
        RaceTrack.Map,
        RoomSky.AlwaysDay
    );

    /// <summary>Returns the player in the last place of the grid, the rest filled by as few players as a room allows.</summary>
    public static TestPlayer Fill(TestWorld world, int cars)
    {
        var player = world.NewDevice("Driver").StartEmpty().EnterRoom(Room);
        player.Do(() =>
        {
            Rooms.Current!.Set(MatchKeys.StartTime, Rooms.Time);
            Rooms.Me.Set(PlayerKeys.Slot, cars - 1);
            Rooms.LoadScene(MapNames.RaceTrack);
        });
        WaitForCar(world, player);
        var places = Enumerable.Range(0, cars - 1).Chunk(RoomLimits.SpawnsOfPlayer).ToList();
        foreach (var (index, chunk) in places.Index())
        {
            var crew = world.NewDevice($"Crew {index}").StartEmpty().EnterRoom(Room);
            crew.Do(() => Rooms.Me.Set(PlayerKeys.Slot, chunk[0]));
            WaitForCar(world, crew);
            crew.Do(() =>
            {
                var spawns = CurrentMap.Find()!.Spawns;
                foreach (var place in chunk[1..])
                    Rooms.Spawn(Fleet.All[place % Fleet.All.Count].Name, spawns[place], Quaternion.Identity);
            });
        }
        world.Pass(2);
        return player;
    }

    private static void WaitForCar(TestWorld world, TestPlayer player) =>
        world.Until(() => player.Ask(() => MultiplayerInGame.Instance?.Car) is not null, seconds: 60);
}
