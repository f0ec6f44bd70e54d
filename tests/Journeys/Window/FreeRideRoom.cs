using Krvl.Game;
using Krvl.Online;

namespace Krvl.Journeys;

/// <summary>A free-ride room that a game without a window makes, and that the real window joins as a player would.</summary>
internal static class FreeRideRoom
{
    /// <summary>
    /// The host makes a room on the map, and the window's player joins it by the garage's Play, which takes the room
    /// that has space. Returns a driver of the window's car, steered by where the host sees it.
    /// </summary>
    /// <param name="adjust">Works the host's form before the room is made, as for a room at night.</param>
    public static KeyboardDriver JoinByPlay(
        RealProgram window,
        VirtualScreen screen,
        TestPlayer host,
        string map,
        Action<string> note,
        Action? adjust = null
    )
    {
        var play = host.Reach(host.Find<Widget>("play"));
        var car = new KeyboardDriver(
            screen,
            host,
            () => Scenes.Active<CarNetwork>().Single(car => !car.PV.IsOurs).Owner.Require<OffroadCarController>(),
            note
        );
        // In real time: the rooms are served by the window's own program, which answers at its own pace.
        car.KeepPaceUntil(() => host.Ask(() => Rooms.State) == RoomsState.Browsing, "the host's lobby");
        host.CreateRoom(map, adjust);
        window.ReachGarage(() => car.KeepPace(0.5));
        window.WaitForScene(map, () =>
        {
            screen.Press("Escape");
            car.KeepPace(0.7);
            screen.Click(play);
            car.KeepPace(0.7);
        });
        car.KeepPaceUntil(() => host.CarsInSight.Count == 2, "the window's car in the host's game");
        return car;
    }
}
