/*
 * Checks how shared deliveries open the stages of the community's goal. The theory gives totals
 * straight to a GoalProgress with two small stages and reads which open, which is next and what is
 * still wanted. The other test takes the whole path: amounts sent to the server, totals read by
 * two games in one room, and a last delivery that must show the tree in both. Its helpers look
 * inside a player's game through Ask, since each game keeps its own scene and totals.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class DeliveryGoalTests
{
    /// <summary>
    /// Two requirements, so that a case can meet one and still leave the stage closed.
    /// </summary>
    private static readonly GoalStage Bench = new(
        "Bench",
        "event_goal_tree",
        [new(TypeGruz.Forest, 500), new(TypeGruz.Gas, 100)],
        default,
        _ => new("Bench")
    );

    /// <summary>
    /// It wants goods alone, so once Bench is open neither timber nor fuel is wanted any more.
    /// </summary>
    private static readonly GoalStage Shed = new("Shed", "event_goal_market", [new(TypeGruz.Raznoe, 50)], default, _ =>
        new("Shed")
    );

    /// <summary>
    /// With 505 timber and no fuel, timber is no longer wanted but Bench stays shut. With fuel at
    /// exactly 100 it opens, as reaching the amount is enough, and Shed becomes the next.
    /// </summary>
    [Theory]
    [InlineData(480, 0, 0, "", "Bench", true, true)]
    [InlineData(505, 0, 0, "", "Bench", false, true)]
    [InlineData(505, 100, 0, "Bench", "Shed", false, false)]
    // Stages open in order, several at once, and the last leaves nothing wanted.
    [InlineData(600, 120, 60, "Bench Shed", "", false, false)]
    // Each stage is judged alone: a later one that is met opens, and the first closed one is still next.
    [InlineData(0, 0, 60, "Shed", "Bench", true, true)]
    public void Stages_open_in_order_when_every_requirement_is_met(
        int timber,
        int fuel,
        int goods,
        string opened,
        string next,
        bool wantsTimber,
        bool wantsFuel
    )
    {
        var progress = new GoalProgress([Bench, Shed]);
        var totals = new Dictionary<TypeGruz, int>
        {
            [TypeGruz.Forest] = timber,
            [TypeGruz.Gas] = fuel,
            [TypeGruz.Raznoe] = goods,
        };
        // Select does its work only when string.Join reads it below. That is the first item of the
        // tuple, so the opened stages are taken before Next and Wants are asked.
        var unlocked = progress.Update(totals).Select(stage => stage.Id);
        Assert.Equal(
            (opened, next, wantsTimber, wantsFuel),
            (
                string.Join(' ', unlocked),
                progress.Next?.Id ?? "",
                progress.Wants(TypeGruz.Forest, totals),
                progress.Wants(TypeGruz.Gas, totals)
            )
        );
        // Smaller totals, as a later read may bring, close nothing.
        progress.Update(new Dictionary<TypeGruz, int>());
        // After the case of 505 and 100, for example, empty totals must leave Shed as the next and
        // not bring Bench back.
        Assert.Equal(progress.Next?.Id ?? "", next);
    }

    [Fact]
    public async Task A_delivery_that_completes_a_stage_opens_it_for_everybody_in_the_room()
    {
        using var world = new TestWorld();
        await world.Server.Admin.SetFlag(FlagNames.DeliveryGoal, "on");
        await world.Server.Admin.SetEventSeason(FlagNames.DeliveryGoal, null);
        var carol = world.PlayerInGarage("Carol");
        // Others have nearly finished the tree elsewhere.
        foreach (var amount in new[] { 120, 120, 120, 39 })
        {
            carol.Do(() =>
                Backend.Send(
                    new ReportStatistics(
                        new StatisticUpdate(StatisticNames.AllTime(StatisticNames.TimberDeliveries), 1)
                    ),
                    _ => { }
                )
            );
            // Each share is answered before the next one is sent. Together they make 3 × 120 + 39
            // = 399, the total that both games must read below.
            var done = false;
            carol.Do(() =>
                Backend.Send(EventFunctions.UpdateGlobalStats, new GoalDelivery(GoalCargo.Forest, amount), _ =>
                    done = true
                )
            );
            world.Until(() => done);
        }

        var (ann, bob) = world.TwoPlayersIn(MapNames.WinterForest);
        // Both games must know the old total before Ann delivers, or the tree could not be laid to
        // her delivery.
        world.Until(() => Timber(ann) == 399 && Timber(bob) == 399, what: "the totals read");
        Assert.False(TreeShown(bob));
        ann.Sees("event_goal_title");
        // The tree still lacks timber alone, so the loading points for other cargoes stay hidden.
        Assert.Equal([TypeGruz.Forest], LoadingShown(ann));

        ann.DeliverTimber();
        world.Until(() => TreeShown(ann) && TreeShown(bob), what: "the tree in both games");
        Assert.Equal(Timber(ann), Timber(bob));
        Assert.Equal("Market", bob.Ask(() => Goal().Progress.Next!.Id));
        // The market wants goods as well as timber, and the points follow in every game.
        Assert.Equal([TypeGruz.Forest, TypeGruz.Raznoe], LoadingShown(bob));
    }

    /// <summary>The cargoes of the loading points that the map shows.</summary>
    private static TypeGruz[] LoadingShown(TestPlayer player) =>
        player.Ask(() =>
            GruzManager
                .Instance!.Points.OfType<PointPogruzki>()
                .Where(point => !point.razgruzka && point.Owner.Shown)
                .Select(point => point.TypePointGruz)
                .Distinct()
                .Order()
                .ToArray()
        );

    /// <summary>
    /// Single throws unless exactly one is active, so this can be asked only in a game whose map
    /// has the goal.
    /// </summary>
    private static NewYearMapDelivery Goal() => Scenes.Active<NewYearMapDelivery>().Single();

    /// <summary>
    /// A cargo with no total yet counts as 0, so a wait can ask before the first read has come.
    /// </summary>
    private static int Timber(TestPlayer player) => player.Ask(() => Goal().Totals.GetValueOrDefault(TypeGruz.Forest));

    /// <summary>
    /// A tree that is not in the scene counts as not shown.
    /// </summary>
    private static bool TreeShown(TestPlayer player) => player.Ask(() => Scenes.Named("Village tree")?.Shown ?? false);
}
