using Krvl.Contracts;
using Krvl.Game;
using Krvl.Server;

namespace Krvl.Harness;

/// <summary>The way through the launcher, and a look at the account from the server's side.</summary>
public static class AccountSteps
{
    /// <summary>How many frames the garage may take to show the day's prize once it is paid.</summary>
    private const int ShowingFrames = 10;

    /// <summary>What the check-in window shows of a day taken.</summary>
    private const string CheckInShown = "prize_taken";

    extension(TestWorld world)
    {
        /// <summary>A new player, signed in under that name and standing in the garage, with the tutorial behind them.</summary>
        public TestPlayer PlayerInGarage(string name) =>
            world.NewDevice(name).ReachNamePanel().EnterName(name, skipTutorial: true);

        /// <summary>Does something as the operator, and waits for it.</summary>
        public void Administer(Func<Administration, Task> work) => work(world.Server.Admin).GetAwaiter().GetResult();
    }

    extension(TestPlayer player)
    {
        public string Id => player.Ask(() => GameManager.instance.playerID);
        public GameManager Game => player.Ask(() => GameManager.instance);

        /// <summary>The balances, items and statistics that the server holds.</summary>
        public PlayerSummary OnServer => player.World.Server.Admin.Inspect(player.Id).Result;

        /// <summary>Starts the game, again if it is running, straight at the launcher.</summary>
        public TestPlayer StartLauncher()
        {
            player.StartEmpty().Do(() => Scenes.Load(SceneNames.Launcher));
            player.WaitForScene(SceneNames.Launcher);
            return player;
        }

        /// <summary>Quits, starts again and waits for the garage: how a grant or a flag reaches the game.</summary>
        public TestPlayer LogInAgain()
        {
            return player.StartLauncher().ArriveInGarage();
        }

        /// <summary>
        /// Waits for the garage, and closes the news if it greets the player, and then the day's prize, which the garage
        /// takes as it comes up when it is due, and shows unless the first tutorial runs.
        /// </summary>
        public TestPlayer ArriveInGarage()
        {
            player.WaitForScene(SceneNames.Garage);
            var inTutorial = player.Game.FirstTutorial;
            player.World.Step();
            if (player.Sees("news_maps"))
                player.Tap(Key.Escape);
            player.World.Until(
                () =>
                    player.Ask(() => CheckInWindow.UntilNext(Stored.NextDailyReward.Value, Clock.Now)) > TimeSpan.Zero,
                what: "the garage's check-in"
            );
            for (var frame = 0; frame < ShowingFrames && !inTutorial && !player.Sees(CheckInShown); frame++)
                player.World.Step();
            if (player.Sees(CheckInShown))
                player.Tap(Key.Escape);
            return player;
        }

        public TestPlayer ReachNamePanel()
        {
            player.StartLauncher().ClickWhenShown("launcher_play_here");
            player.WaitToSee("launcher_name_title");
            return player;
        }

        public TestPlayer EnterName(string name, bool skipTutorial = false)
        {
            player.Game.FirstTutorial &= !skipTutorial;
            player.Type("name", name);
            player.Click("continue");
            return player.ArriveInGarage();
        }

        public void ClickWhenShown(string what)
        {
            player.WaitToSee(what);
            player.Click(what);
        }

        /// <summary>Watches the rewarded advert that has just been asked for to its end, and closes it.</summary>
        public void WatchAdvert()
        {
            player.ClickWhenShown("advert_collect");
            player.World.Pass(0.2);
        }

        /// <summary>Asserts that the game shows the server's money and gold, and returns them.</summary>
        public (int Money, int Gold) Balances()
        {
            var held = player.OnServer.Balances;
            var shown = player.Ask(() => (Stored.Money.Value, Stored.Gold.Value));
            Assert.Equal((held[Currencies.Money], held[Currencies.Gold]), shown);
            return shown;
        }
    }
}
