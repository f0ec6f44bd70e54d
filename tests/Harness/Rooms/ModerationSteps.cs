using Krvl.Game;
using Krvl.Server;

namespace Krvl.Harness;

/// <summary>Players with the standing to vote or to moderate, and their ways through those screens.</summary>
public static class ModerationSteps
{
    extension(TestWorld world)
    {
        public TestPlayer ModeratorInGarage(string name)
        {
            var player = world.PlayerInGarage(name);
            world.Administer(admin => admin.SetTag(player.Id, ModeratorTag.Admin));
            return player.LogInAgain();
        }

        /// <summary>Players in one room, the first its master, each with enough deliveries to start a vote.</summary>
        public TestPlayer[] VeteransOn(string map, params string[] names)
        {
            var players = Array.ConvertAll(names, world.PlayerInGarage);
            foreach (var player in players)
            {
                player.Do(() => Stored.DeliveredCargo.Value = 41);
                _ = player == players[0] ? player.CreateRoom(map) : player.Join(players[0]);
            }
            return players;
        }

        /// <summary>Moves the clocks on without running the frames between.</summary>
        public void Skip(TimeSpan time)
        {
            world.Time.Advance(time);
            world.Step(2);
        }
    }

    extension(TestPlayer player)
    {
        public void OpenActionsFor(TestPlayer other)
        {
            if (!player.Sees("Player list"))
                player.Tap(Key.Tab);
            player.Click("players_actions", near: other.Name);
        }

        public void StartVoteOn(TestPlayer other)
        {
            player.OpenActionsFor(other);
            player.Click("vote_start");
            player.Tap(Key.Tab);
        }

        /// <summary>Presses a button in another player's row of the moderator's panel.</summary>
        public void Moderate(TestPlayer other, string action)
        {
            if (!player.Sees("moderator_kick"))
                player.Tap(Bindings.Moderation.Keys[0]);
            player.Click(action, near: other.Name);
        }

        public void Ban(TestPlayer other, int hours, string reason)
        {
            player.Moderate(other, "moderator_ban");
            player.WaitToSee("moderator_ban_title");
            player.Type("moderator_ban_hours", $"{hours}");
            player.Type("moderator_ban_reason", reason);
            player.Click("moderator_ban_confirm");
        }
    }
}
