using Krvl.Contracts;
using Krvl.Game;
using Krvl.Online;
using Xunit.Abstractions;

namespace Krvl.Journeys;

/// <summary>
/// With the community goal on, a real program in a real window joins a room on the winter forest by Play, drives a
/// load of timber from the nearest yard to its mill by the keys, and so finishes the goal's first stage: the lit tree
/// goes up in the window and in the game without a window that made the room.
/// </summary>
[Collection(nameof(WinterWindows))]
public sealed class DeliveryGoalWindowTests(ITestOutputHelper output) : OneWindowJourney
{
    /// <summary>Timber that others have delivered elsewhere: one load short of the tree.</summary>
    private static readonly int[] Earlier = [120, 120, 120, 39];

    [LinuxFact]
    public void A_load_of_timber_delivered_in_the_window_puts_up_the_tree_in_both_games()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        Operator.Administer(screen, "event", FlagNames.DeliveryGoal, "on", "--no-season");
        var bob = Guest(server, "Bob");
        foreach (var amount in Earlier)
            Operator.DeliverTimber(bob, amount);
        var car = FreeRideRoom.JoinByPlay(ann, screen, bob, MapNames.WinterForest, output.WriteLine);
        car.KeepPaceUntil(() => Timber(bob) == Earlier.Sum(), "the community's totals");
        ann.WaitForLine("shown: ");
        car.KeepPace(3);

        // While the tree wants timber, the map shows timber's loading points alone.
        var (from, to) = CargoJobs.Nearest(bob, car.Position);
        Assert.Equal(TypeGruz.Forest, from.TypePointGruz);
        car.DriveTo(from.Site.Position, () => Vector3.Distance(car.Position, from.Site.Position) < 4);
        for (var tries = 0; !Cargo(bob, car).Gruz; tries++)
        {
            Assert.True(tries < 10, "The load is not taken on.");
            car.Screen.Press("r");
            car.KeepPace(1.5);
        }
        car.DriveTo(to.Site.Position, () => !Cargo(bob, car).Gruz);

        car.KeepPaceUntil(() => ann.Output.Contains("The goal's stage Tree is open."), "the tree in Ann's game");
        car.KeepPaceUntil(() => TreeShown(bob), "the tree in Bob's game");
        Assert.InRange(Timber(bob), 400, Earlier.Sum() + GoalCargo.LargestLoad);
        Assert.Equal("Market", bob.Ask(() => Scenes.Active<NewYearMapDelivery>().Single().Progress.Next!.Id));
        ann.AssertNoErrors();
    }

    private static CarGruzManager Cargo(TestPlayer watcher, KeyboardDriver car) =>
        watcher.Ask(() => car.Car.Owner.Require<CarGruzManager>());

    private static int Timber(TestPlayer player) =>
        player.Ask(() =>
            Scenes.Active<NewYearMapDelivery>().SingleOrDefault()?.Totals.GetValueOrDefault(TypeGruz.Forest) ?? -1
        );

    private static bool TreeShown(TestPlayer player) => player.Ask(() => Scenes.Named("Village tree")?.Shown ?? false);
}
