using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>The ways from the garage onto a map and back, through the real screens.</summary>
public static class LobbySteps
{
    extension(TestWorld world)
    {
        /// <summary>A new player at the wheel, in a room of their own making: by day, with voice and without weather.</summary>
        public TestPlayer PlayerOn(string map, string name = "Ann") => world.PlayerInGarage(name).CreateRoom(map);

        /// <summary>Ann, who made the room and is its master, and Bob. Each sees the other's car.</summary>
        public (TestPlayer Ann, TestPlayer Bob) TwoPlayersIn(string map)
        {
            var ann = world.PlayerOn(map);
            return (ann, world.PlayerInGarage("Bob").Join(ann));
        }

        /// <summary>Fills a room with guests who load no map, so that the list has something to show.</summary>
        public void ListRoom(RoomSetup setup, int players = 1)
        {
            for (var i = 0; i < players; i++)
                world.NewDevice($"{setup.Name} {i}").StartEmpty().EnterRoom(setup);
        }
    }

    extension(TestPlayer player)
    {
        public OffroadCarController Car => player.Ask(() => MultiplayerInGame.Instance!.Car!);
        public string RoomName => player.Ask(() => Rooms.Current!.Name);

        /// <summary>Every car in this player's game, their own included.</summary>
        public IReadOnlyList<CarNetwork> CarsInSight => player.Ask(() => Scenes.Active<CarNetwork>().ToList());

        /// <summary>The copy of another player's car in this player's game.</summary>
        public CarNetwork CarOf(TestPlayer owner) =>
            player.CarsInSight.Single(car => player.Ask(() => car.PV.Player.Id) == owner.Id);

        /// <summary>Presses Play in the garage.</summary>
        public TestPlayer QuickMatch()
        {
            player.Click("play");
            return player.WaitForCar();
        }

        /// <param name="adjust">Works the form before the room is created.</param>
        public TestPlayer CreateRoom(string map, Action? adjust = null) => player.StartRoom(map, adjust).WaitForCar();

        /// <summary>Fills the form of a new room and starts it, without waiting for the car.</summary>
        public TestPlayer StartRoom(string map, Action? adjust = null)
        {
            player.OpenRooms().Click("room_create");
            player.Click(map);
            player.Click("weather");
            adjust?.Invoke();
            player.Click("room_start");
            return player;
        }

        public bool HasCar => player.Ask(() => MultiplayerInGame.Instance?.Car is not null);

        /// <summary>Picks another player's room from the list.</summary>
        public TestPlayer Join(TestPlayer host)
        {
            player.OpenRooms().ClickWhenShown(host.RoomName);
            player.WaitForCar();
            player.World.Until(() => host.CarsInSight.Count == player.CarsInSight.Count);
            return player;
        }

        public TestPlayer OpenRooms()
        {
            player.WaitFor(RoomsState.Browsing).Click("rooms_t");
            return player;
        }

        /// <summary>Leaves as the menu's exit does, and waits until the garage is online.</summary>
        public TestPlayer LeaveToGarage()
        {
            player.Do(() => MultiplayerInGame.Instance!.Exit());
            return player.ArriveInGarage().WaitFor(RoomsState.Browsing);
        }

        public TestPlayer WaitForCar()
        {
            player.World.Until(() => player.HasCar, what: $"{player.Name} has a car");
            player.Step(2);
            return player;
        }
    }
}
