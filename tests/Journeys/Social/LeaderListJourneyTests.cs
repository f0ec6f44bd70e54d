/*
 * Follows a weekly prize from the server to the player, then checks the leaderboard list against
 * two requests made at once. Scores are added on the server, the shared test clock is moved past
 * the week's end, and the prize is awaited first in the server's balance and then in Ann's game.
 * The order matters: the prize must be collected before the boards behind its popup are used.
 */
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

public sealed class LeaderListJourneyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Last_weeks_winner_is_paid_as_the_week_ends_told_on_opening_the_boards_and_only_the_board_asked_for_last_is_shown()
    {
        var (ann, bob) = (world.PlayerInGarage("Ann"), world.PlayerInGarage("Bob"));
        world.Administer(admin =>
            admin.Use<Krvl.Server.Statistics>(async statistics =>
            {
                // Ann leads with 12 to 4 on both boards: the weekly one decides the prize, and the
                // all-time one gives the deliveries list two names.
                foreach (
                    var name in new[] { StatisticNames.Deliveries, StatisticNames.AllTime(StatisticNames.Deliveries) }
                )
                {
                    await statistics.Add(ann.Id, name, 12);
                    await statistics.Add(bob.Id, name, 4);
                }
                // Ann gets no distance, so a list with Bob alone can't be the deliveries.
                await statistics.Add(bob.Id, StatisticNames.AllTime(StatisticNames.Distance), 1234);
            })
        );
        var gold = ann.Ask(() => GameManager.instance.OM);
        // From Wednesday morning into next week, when the server pays without being asked.
        world.Time.Advance(TimeSpan.FromDays(5));
        world.Until(
            () => ann.OnServer.Balances[Currencies.Gold] == gold + BoardPrizes.AllDeliveries[0].Gold,
            what: "Ann's prize paid"
        );

        ann.Click("quib_hub");
        ann.Click("LeaderboardsWindow");
        ann.WaitToSee(nameof(RewardPopup));
        Assert.Contains("For your places on last week's boards", ann.Read(nameof(RewardPopup)));
        world.Until(() => ann.Ask(() => GameManager.instance.OM) == gold + BoardPrizes.AllDeliveries[0].Gold);
        ann.Click("quib_collect");
        ann.Click("leaders_tab");

        // All time, where last week counts: deliveries are asked for, and at once distance, which alone is shown.
        ann.Click("leaders_all_time");
        var list = ann.Ask(() => Scenes.Find<LeaderList>()!);
        ann.Do(() =>
        {
            // Both requests are made in one step, so the second is sent before the first can be
            // answered on screen.
            list.leader_get(StatisticNames.Deliveries);
            list.leader_get(StatisticNames.Distance);
        });
        world.Pass(2);
        Assert.Equal(["Bob"], ann.Ask(() => list.Board.Where(row => row.Root.Shown).Select(row => row.Name).ToArray()));
        // Distance is shown at a tenth of the stored number: 1234 becomes 123.4 km.
        Assert.Contains("123.4 km", ann.Read(nameof(LeaderList)));
        Assert.EndsWith("0.0 km", ann.Read("leaders_own"));
        ann.AssertTextFits();
    }
}
