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
        host.StartRoom(map, adjust);
        car.KeepPaceUntil(() => host.HasCar, $"{host.Name} has a car");
        host.Step(2);
        window.ReachGarage(() => car.KeepPace(0.5));
        // A room can take a while to load on a busy machine, and a click meanwhile would land on the map's own controls,
        // as Play stands where the hand brake does: the player clicks once, and waits before clicking again.
        bool Loading() => window.Output.Contains($"scene: {map}");
        window.WaitForScene(map, () =>
        {
            screen.Press("Escape");
            car.KeepPace(0.7);
            screen.Click(play);
            for (var waited = 0; waited < 10 && !Loading(); waited++)
                car.KeepPace(1);
        });
        car.KeepPaceUntil(() => host.CarsInSight.Count == 2, "the window's car in the host's game");
        return car;
    }

    /// <summary>
    /// The window's player leaves the room as a player does: Esc, and the menu's way back to the garage once the menu is
    /// on the screen. A card that is up, such as a delivery's, takes the first Esc, so the player looks and goes again.
    /// The host, in the same kind of room, shows where the item is.
    /// </summary>
    public static void LeaveByMenu(RealProgram window, VirtualScreen screen, TestPlayer host, KeyboardDriver car)
    {
        host.Tap(Key.Escape);
        host.WaitToSee("menu_garage");
        var exit = host.Reach(host.Find<Widget>("menu_garage"));
        host.Tap(Key.Escape);
        var garages = window.Output.Count(line => line == $"scene: {SceneNames.Garage}");
        bool Left() => window.Output.Count(line => line == $"scene: {SceneNames.Garage}") > garages;
        for (var tries = 0; !Left(); tries++)
        {
            Assert.True(tries < 4, "The menu's way to the garage does not leave the room.");
            screen.Press("Escape");
            car.KeepPace(1);
            screen.Click(exit);
            for (var waited = 0; waited < 4 && !Left(); waited++)
                car.KeepPace(1);
        }
    }
}
