/*
 * Plays one whole delivery on each of eleven maps and checks that the screen, the balance and the
 * server agree on it. Jobs supplies what a cargo pays, where it goes and which daily tasks it
 * moves. The test then drives to the load, takes it, drives to the buyer and closes the reward
 * card, in that order. Statistics and tasks are read last, once the world has run on for a while.
 */
using System.Numerics;
using Krvl.Contracts;
using Krvl.Game;
using Krvl.Quib;

namespace Krvl.Journeys;

/// <summary>A new player's first job, from the garage to the pay, with nothing but the controls.</summary>
public sealed class HaulTests
{
    /// <summary>
    /// Tasks holds the ids that a delivery of this cargo advances on top of those for any delivery
    /// and for the map.
    /// </summary>
    private static readonly Dictionary<TypeGruz, (SiteKind From, SiteKind To, int Pay, string[] Tasks)> Jobs = new()
    {
        [TypeGruz.Forest] = (SiteKind.LoadTimber, SiteKind.UnloadTimber, 1950, ["8", "3", "9"]),
        [TypeGruz.Gas] = (SiteKind.LoadFuel, SiteKind.UnloadFuel, 2175, ["6", "2", "7"]),
        [TypeGruz.Raznoe] = (SiteKind.LoadGoods, SiteKind.UnloadGoods, 2025, ["10", "11", "12"]),
    };

    [Theory]
    [InlineData(1, TypeGruz.Forest)]
    [InlineData(2, TypeGruz.Gas)]
    [InlineData(3, TypeGruz.Raznoe)]
    [InlineData(4, TypeGruz.Forest)]
    [InlineData(5, TypeGruz.Gas)]
    [InlineData(6, TypeGruz.Raznoe)]
    [InlineData(7, TypeGruz.Forest)]
    [InlineData(8, TypeGruz.Gas)]
    [InlineData(9, TypeGruz.Raznoe)]
    [InlineData(10, TypeGruz.Forest)]
    [InlineData(11, TypeGruz.Gas)]
    public void The_starter_truck_hauls_a_load_along_the_roads_and_is_paid(int map, TypeGruz cargo)
    {
        using var world = new TestWorld { Frame = 0.05f };
        var ann = world.PlayerOn($"MAP{map}");
        var (job, money) = (Jobs[cargo], ann.Balances().Money);
        var pay = MoneyChip.Format(job.Pay);

        var from = ann.Map.OpenSite(job.From).Position;
        // The drive ends once the truck is within reach and the load button shows, since the click
        // below needs that button.
        ann.DriveTo(from, () =>
            Vector3.Distance(ann.Car.Owner.Position, from) < ServicePoint.Reach && ann.Sees("load_cargo")
        );
        Assert.Contains(pay, ann.Read("Opisanie"));
        ann.Click("load_cargo");
        ann.WaitToSee(pay);
        Assert.Contains(pay, ann.Read("cargo_status"));

        ann.DriveTo(ann.Map.OpenSite(job.To).Position, () => !ann.Cargo.Gruz);
        ann.WaitToSee("OpisanieD");
        Assert.StartsWith($"Reward: {pay} ", ann.Read("OpisanieD"));
        Assert.Equal(MoneyChip.Format(money + job.Pay), ann.Read("balance"));
        Assert.Equal(money + job.Pay, ann.Balances().Money);
        world.Pass(2);
        Assert.InRange(ann.Car.speed, 0, 1);
        ann.Click("ok");

        world.Pass(12);
        Assert.False(ann.Car.ruchnik);
        Assert.DoesNotContain(pay, ann.Read("cargo_status"));
        var statistics = ann.OnServer.Statistics.ToDictionary(each => each.StatisticName, each => each.Value);
        Assert.Equal((1, 1), (statistics["AllGruzAT"], statistics[$"{cargo}GruzAT"]));
        Assert.InRange(statistics["DistanseCarAT"], 5, 150);

        // An id is worth one step for each time it stands in this list. Tasks 15 and 16 follow the
        // distance instead: 60 driven gives 6 steps, or task.Steps if that is fewer. The id is in
        // both tuples so that a failure names the task.
        string[] counted = [.. TaskIds.EveryDelivery, TaskIds.ForMap(ann.Scene)!, .. job.Tasks];
        Assert.All(TasksOnServer(ann), task =>
            Assert.Equal(
                (
                    task.ID,
                    task.ID is "15" or "16"
                        ? Math.Min(statistics["DistanseCarAT"] / 10, task.Steps)
                        : counted.Count(id => id == task.ID)
                ),
                (task.ID, task.CurrentStep)
            )
        );
    }

    /// <summary>
    /// The result arrives through a callback, so the world is run until it holds at least one task;
    /// an empty list keeps it waiting.
    /// </summary>
    private static List<QuibTask> TasksOnServer(TestPlayer player)
    {
        List<QuibTask>? tasks = null;
        player.Do(() => QuibModule.Get<QuibDailyTasks>().GetPlayerDailyTasks(result => tasks = result.CurrentTasks));
        player.World.Until(() => tasks is { Count: > 0 });
        return tasks!;
    }
}
