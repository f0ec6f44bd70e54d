using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>A kind of place that a player goes to from the garage, and the way back.</summary>
/// <param name="Name">Short and plain, for a figure's or a log line's name: "MAP2", "chase", "editor".</param>
/// <param name="Enter">From the garage, as far as the first picture there with the player at the wheel or at work.</param>
public sealed record Place(string Name, Action<TestPlayer> Enter, Action<TestPlayer> Leave)
{
    public override string ToString() => Name;
}

/// <summary>
/// Every kind of place that a player can go from the garage, each reached by the way that the game takes: each free-ride
/// map, the match modes' arenas as the lobby's start leaves them, the test drive and the driving school, a downloaded
/// community map, the editor and the hub's windows. What the running events add to a map comes with it, once
/// <see cref="PlaceSteps.RunEveryEvent"/> has switched them on.
/// </summary>
public static class Places
{
    public static IReadOnlyList<Place> All { get; } =
    [
        .. MapCatalogue.FreeRide.Select(map => new Place(
            map.Scene,
            player => player.CreateRoom(map.Scene),
            LeaveTheRoom
        )),
        Arena("race", RaceMode.Mode, RaceTrack.Map),
        Arena("chase", TagChaseMode.Mode, ChaseArena.Map),
        Arena("survival", SurvivalMode.Mode, SurvivalArena.Map),
        Arena("convoy", ConvoyMode.Mode, ConvoyField.Map),
        new("test_drive", player => player.OnProvingGround(TestDriveMode.Mode), LeaveTheRoom),
        new(
            "driving_school",
            player =>
            {
                player.Do(() => MultiplayerManager.MPM!.EnterOffline(TutorialMode.Mode));
                player.WaitForCar();
            },
            LeaveTheRoom
        ),
        new("community_map", PlayLargestCommunityMap, LeaveTheRoom),
        new(
            "editor",
            player =>
            {
                player.ClickWhenShown("editor_open_editor");
                player.WaitForScene(SceneNames.Editor);
                player.Step(2);
            },
            player =>
            {
                player.Do(() => Scenes.Load(SceneNames.Garage));
                player.ArriveInGarage();
            }
        ),
        new(
            "hub",
            player =>
            {
                player.ClickWhenShown("quib_hub");
                player.WaitToSee("hub_tiles");
            },
            player =>
            {
                player.Tap(Key.Escape);
                player.World.Until(() => !player.Sees("hub_tiles"), what: "the hub closed");
            }
        ),
    ];

    /// <summary>The largest map in the catalogue, downloaded unless it is here already, and played in a room of its own.</summary>
    private static void PlayLargestCommunityMap(TestPlayer player)
    {
        player.OpenCatalogue();
        var largest = player.Ask(() => Scenes.Find<LoadListMaps>()!.Shown.MaxBy(map => map.SizeKb)!.Name);
        player.ClickWhenShown(largest);
        if (player.Sees("maps_download"))
            player.Click("maps_download");
        player.ClickWhenShown("maps_play");
        player.WaitForCar();
    }

    private static Place Arena(string name, ModeDefinition mode, MapDefinition map) =>
        new(
            name,
            player =>
            {
                player.EnterRoom(RoomSetups.Of($"Tour {name}", 2, mode, map, RoomSky.AlwaysDay));
                player.Do(() =>
                {
                    // As if the lobby's count had just ended.
                    Rooms.Current!.Set(MatchKeys.StartTime, Rooms.Time);
                    Rooms.LoadScene(map.Scene);
                });
                player.WaitForMatch(map.Scene);
            },
            LeaveTheRoom
        );

    private static void LeaveTheRoom(TestPlayer player) => player.LeaveToGarage();
}

public static class PlaceSteps
{
    extension(TestWorld world)
    {
        /// <summary>Switches every event on at the server, for any date, as the operator's tool does.</summary>
        public void RunEveryEvent()
        {
            foreach (var flag in FlagNames.Events)
            {
                world.Administer(admin => admin.SetFlag(flag, "on"));
                world.Administer(admin => admin.SetEventSeason(flag, null));
            }
        }
    }
}
