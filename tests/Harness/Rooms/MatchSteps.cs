using Krvl.Game;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>The ways into a match mode's lobby and on to its arena, through the real screens.</summary>
public static class MatchSteps
{
    /// <summary>In km/h: a truck at this speed stops within the yellow light.</summary>
    private const float SafeSpeed = 18;

    extension(TestPlayer player)
    {
        /// <summary>Picks a mode on the garage's mode card, by its number.</summary>
        public TestPlayer ChooseMode(int number)
        {
            player.WaitToSee("mode_card");
            player.Click("mode_card");
            player.ClickWhenShown($"mode_{number}");
            return player;
        }

        /// <summary>Presses Play, and waits in the lobby of whatever room it finds.</summary>
        public TestPlayer QuickMatchToLobby()
        {
            player.WaitFor(RoomsState.Browsing).Click("play");
            player.WaitToSee("lobby_leave");
            return player;
        }

        /// <summary>Waits until the lobby's count has brought the player onto the arena, at the wheel.</summary>
        public TestPlayer WaitForMatch(string arena, double seconds = 60)
        {
            player.World.Until(() => player.Scene == arena, seconds, what: $"{player.Name} is in {arena}");
            return player.WaitForCar();
        }

        public Room Room => player.Ask(() => Rooms.Current!);

        /// <summary>
        /// One frame of racing by the light: on green at a speed from which the truck stops within the yellow, and
        /// otherwise the brake until it stands; one who ignores the light drives on whatever it shows.
        /// </summary>
        public void RaceByTheLight(bool ignoresLight = false)
        {
            player.Do(() =>
            {
                var race = SquidGame.instance!;
                var isGreen = ignoresLight || race.currentTypeGame == SquidGame.TypeGame.Green;
                var speed = race.Car!.speed;
                var drives = !race.SquidFinished && isGreen && (ignoresLight || speed < SafeSpeed);
                var input = Application.Current.Service<InputState>();
                input.Send(new InputEvent.KeyChanged(Key.W, drives));
                input.Send(new InputEvent.KeyChanged(Key.S, !isGreen && speed > 0.5f));
            });
        }
    }
}
