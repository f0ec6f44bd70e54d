using Krvl.Game;
using Krvl.Online;

namespace Krvl.Harness;

/// <summary>The ways into a match mode's lobby and on to its arena, through the real screens.</summary>
public static class MatchSteps
{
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
    }
}
