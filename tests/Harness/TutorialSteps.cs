using System.Numerics;
using System.Text.RegularExpressions;
using Krvl.Game;

namespace Krvl.Harness;

/// <summary>Playing the tutorial with nothing but the keyboard.</summary>
public static class TutorialSteps
{
    /// <summary>What the analytics journal holds of a tutorial played through once, with no start over.</summary>
    public static IReadOnlyList<string> PassedOnce { get; } =
    ["Start Tutorial", .. Enumerable.Range(0, 7).Select(step => $"Tutorial Steps: {step}1"), "Complete Tutorial"];

    /// <summary>The tutorial's events in the analytics journal of a data folder, in turn.</summary>
    public static IEnumerable<string> Journal(string dataFolder) =>
        Regex
            .Matches(
                File.ReadAllText(Path.Combine(dataFolder, "analytics", "journal.jsonl")),
                "[\\w :]*Tutorial[\\w :]*"
            )
            .Select(match => match.Value);

    extension(TestWorld world)
    {
        /// <summary>A new player, whom the garage has just offered the tutorial.</summary>
        public TestPlayer Newcomer() => world.NewDevice("Ann").ReachNamePanel().EnterName("Annie");
    }

    extension(TestPlayer player)
    {
        /// <summary>From the garage's offer to the last card, going only where the navigation points.</summary>
        /// <param name="reached">Is told the key of each card and task that comes up.</param>
        public void PlayTutorial(Action<string> reached)
        {
            Confirm("tutorial_offer");
            Follow("tutorial_drive", until: "load_offer");
            player.Tap(Key.R);
            Follow("tutorial_haul", until: "delivered");
            player.World.Until(() => player.Sees("OpisanieD"));
            player.Tap(Key.Enter);
            Follow("tutorial_fuel", until: "tutorial_fill");
            Confirm("tutorial_fill");
            Follow("tutorial_hook", until: null);
            player.PressInTurn(Key.Space);
            player.World.Pass(1);
            player.PressInTurn(Key.E, Key.E);
            reached("choice");
            player.PressInTurn(Key.E);
            Follow("tutorial_tow", until: "tutorial_done");
            Confirm("tutorial_done");

            void Confirm(string card)
            {
                player.WaitToSee(card);
                reached(card);
                player.Tap(Key.Enter);
            }

            void Follow(string card, string? until)
            {
                Confirm(card);
                player.World.Pass(0.5);
                reached(card + "_task");
                var goal = Assert.Single(player.Ask(() => HudNavigation.Instance!.Goals)).Owner.Position;
                player.DriveByKeys(goal, () =>
                    until is null ? player.IsAt(goal) : player.IsAt(goal, 9) && player.Sees(until)
                );
            }
        }

        private bool IsAt(Vector3 place, float metres = 3.5f) =>
            Vector3.Distance(player.Car.Owner.Position, place) < metres;

        private void DriveByKeys(Vector3 place, Func<bool> hasArrived)
        {
            // A long truck leaves the lane and rejoins it at a slant, some twenty metres from a pad.
            const int Slant = 7;
            var road = player.Map.Roads.Route(player.Car.Owner.Position, place);
            var driver = new RouteDriver([.. road.Skip(Slant).SkipLast(Slant), place], player.Car);
            player.World.Until(Steer, seconds: 120, what: $"the truck has come to {place:F0}");
            Array.ForEach([Key.W, Key.S, Key.A, Key.D], player.KeyUp);

            bool Steer()
            {
                var (throttle, steering) = driver.Decide();
                var turn = steering - player.Car.rules_now / player.Car.SteeringAngle;
                Work(Key.W, throttle > 0);
                Work(Key.S, throttle < -0.9f);
                Work(Key.D, turn > 0.05f);
                Work(Key.A, turn < -0.05f);
                return hasArrived();
            }

            void Work(Key key, bool isDown) => (isDown ? (Action<Key>)player.KeyDown : player.KeyUp)(key);
        }
    }
}
