/*
 * Plays the progress windows through a test world in which a simulated player clicks tiles and
 * waits for widgets to appear: daily tasks, achievements, the daily bonus, matchmaking and the
 * tournament. Tests usually leave for the garage, open a window through `Open`, act, then compare
 * what is seen or the balances with what was expected. Replies and animations need `world.Pass` or
 * a wait before they can be checked. Smaller tests call the timer, the preview factory and the
 * task texts directly through `ann.Ask`.
 */
using System.Text.RegularExpressions;
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Game.Tests;

public sealed partial class ProgressWindowsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own world. Ann starts
    /// on a cargo map, not in the garage, which is why tests that open windows call `LeaveToGarage`
    /// first.
    /// </summary>
    public ProgressWindowsTests() => ann = world.PlayerOn(MapNames.Cargo[0]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_first_delivery_completes_a_task_and_an_achievement_whose_rewards_are_collected_once_each()
    {
        ann.DeliverTimber();
        ann.Tap(Key.Enter);
        // The points for the tasks go out one after another.
        world.Pass(15);
        ann.LeaveToGarage();
        // Read only after the delivery and the return to the garage, so that what the delivery
        // itself paid is not counted among the rewards below.
        var (money, gold) = ann.Balances();

        Open(nameof(DailyTasksPrefabs.DailyTasksWindow));
        ann.WaitToSee($"task_{TaskIds.OneDelivery}");
        ann.AssertTextFits();
        Assert.True(ann.Sees("quib_task_complete"));
        Collect($"task_{TaskIds.OneDelivery}");
        // The assignment inside the tuple raises the expected sum as it is compared, so `money`
        // carries each collected reward on to the later checks: 800 here, then 1,000 for the
        // achievement.
        Assert.Equal((money += 800, gold), ann.Balances());
        Assert.True(ann.Sees("quib_task_collected"));
        ann.Tap(Key.Escape);

        // Shown again, the window asks again, and the server still says collected.
        Open(nameof(DailyTasksPrefabs.DailyTasksWindow));
        ann.WaitToSee("quib_task_collected");
        Assert.False(ann.Sees("task_collect"));
        ann.Tap(Key.Escape);

        Open(nameof(AchievementsPrefabs.AchievementsWindow));
        ann.WaitToSee("task_first_delivery");
        ann.AssertTextFits();
        Collect("task_first_delivery");
        Assert.Equal((money += 1_000, gold), ann.Balances());
        // The completed filter must keep the finished achievement and hide the one for fifty
        // deliveries, which a single delivery cannot finish.
        ann.Click("quib_achievements_completed");
        world.Pass(1);
        Assert.True(ann.Sees("task_first_delivery"));
        Assert.False(ann.Sees("task_deliveries_50"));

        // Started again, it keeps its reward collected and offers no second one.
        ann.Click("achievement_reset", "task_first_delivery");
        ann.Click("quib_yes");
        world.Pass(1);
        Assert.True(ann.Sees("quib_achievement_not_complete"));
        Assert.False(ann.Sees("task_collect"));
        Assert.Equal((money, gold), ann.Balances());
        ann.Tap(Key.Escape);

        Open(nameof(DailyBonusPrefabs.DailyBonusWindow));
        ann.WaitToSee("prize_today");
        ann.AssertTextFits();
        ann.Click("bonus_collect");
        ann.WaitToSee("quib_bonus_collected");
        ann.Click("ok");
        world.Pass(1);
        // The bonus of 500 is added without assignment, as no later check needs the new sum.
        Assert.Equal((money + 500, gold), ann.Balances());
        Assert.True(ann.Sees("prize_taken"));
        Assert.False(ann.Find<Button>("bonus_collect").IsInteractable);
    }

    [Fact]
    public void An_advert_swaps_the_days_unfinished_tasks_once_a_day()
    {
        ann.LeaveToGarage();
        Open(nameof(DailyTasksPrefabs.DailyTasksWindow));
        ann.WaitToSee($"task_{TaskIds.OneDelivery}");
        // `Row` finds a task by the row on screen and uses `Single`, so the window must be open
        // and show exactly one task of each drawn kind, or this throws. The spread stores the ids
        // now; a lazy query would read the new rows after the swap.
        string[] before = [.. DailyTaskTable.DrawnTags.Select(tag => Row(tag))];
        ann.Click("tasks_reset");
        ann.WatchAdvert();
        world.Pass(2);
        Assert.False(ann.Sees("tasks_reset"));
        // The rows are looked up again for the same kinds. An empty intersection means that every
        // kind now shows a different task from before.
        Assert.Empty(DailyTaskTable.DrawnTags.Select(tag => Row(tag)).Intersect(before));
        ann.AssertTextFits();

        // Opening the window anew must not bring the button back, so the swap has to be remembered
        // beyond the window's own state.
        ann.Tap(Key.Escape);
        Open(nameof(DailyTasksPrefabs.DailyTasksWindow));
        world.Pass(1);
        Assert.False(ann.Sees("tasks_reset"));
    }

    [Fact]
    public void Two_drivers_queue_for_a_duel_and_each_sees_the_other_in_the_preview()
    {
        var bob = world.PlayerInGarage("Bob");
        ann.LeaveToGarage();
        Open(nameof(MatchmakingPrefabs.MatchmalingWindow));
        ann.WaitToSee("queue_Duel");
        ann.AssertTextFits();
        ann.Click("queue_join", "queue_Duel");
        ann.WaitToSee("quib_waiting");
        // Bob joins the same queue through the matchmaking module, without any clicks, as only
        // Ann's windows are under test.
        bob.Do(() => QuibModule.Get<QuibMatchmaking>().FindMatch(new() { QueueName = "Duel" }));
        world.Until(() => ann.Sees("DuelPreview"));
        world.Pass(1);
        Assert.True(ann.Sees("Bob"));
        ann.AssertTextFits();
        ann.Click("match_ok");
        Assert.False(ann.Sees("DuelPreview"));
    }

    [Fact]
    public void A_driver_joins_the_tournament_and_sees_the_board_and_the_time_left_of_the_week()
    {
        ann.LeaveToGarage();
        Open(nameof(TournamentPrefabs.TournamentWindow));
        ann.WaitToSee("tournament_join");
        ann.AssertTextFits();
        ann.Click("tournament_join");
        ann.WaitToSee("tournament_leave");
        Assert.True(ann.Sees("Ann"));
        var shown = ann.Read("countdown");
        // Longer than two seconds, so the displayed whole second has to change whatever fraction
        // it started from.
        world.Pass(2.5);
        Assert.NotEqual(shown, ann.Read("countdown"));
        Assert.Matches(Countdown(), ann.Read("countdown"));
        ann.AssertTextFits();

        // Leaving asks for confirmation: "no" must keep her in the tournament, and only "yes"
        // brings the join button back.
        ann.Click("tournament_leave");
        ann.Click("quib_no");
        Assert.True(ann.Sees("tournament_leave"));
        ann.Click("tournament_leave");
        ann.Click("quib_yes");
        ann.WaitToSee("tournament_join");
    }

    /// <summary>
    /// 25 hours are one day and one hour, so the hours restart at 01 after the day. 1,500 ms is cut
    /// down to one second, not rounded up to two, and zero days are left out.
    /// </summary>
    [Theory]
    [InlineData(25 * 3_600_000, "1 Days 01:00:00")]
    [InlineData(1_500, "00:00:01")]
    [InlineData(0, "00:00:00")]
    public void The_countdown_shows_whole_days_before_the_time_of_day(int milliseconds, string shown) =>
        Assert.Equal(shown, ann.Ask(() => TimestampTimer.Format(milliseconds).ToString()));

    [Fact]
    public void A_duel_a_free_for_all_and_a_team_match_each_get_their_preview_with_teams_in_order_of_appearance()
    {
        // Gives the name of the preview chosen for a queue. Two players give the duel, four
        // without teams the single preview, and named teams the team preview even with only three
        // players.
        string Preview(MatchQueue queue) =>
            ann.Ask(() => new MatchmakingFactory().PreviewFor(new QuibMatchmakingQueue(queue))!.Name);
        Assert.Equal(
            ["DuelPreview", "SinglePreview", "TeamPreview"],
            [Preview(new("Duel", 2)), Preview(new("Four", 4)), Preview(new("Teams", 3) { Teams = ["A", "B"] })]
        );

        var bob = world.PlayerInGarage("Bob");
        ann.LeaveToGarage();
        // The players arrive in the order A, B, A, with Ann's id used twice, so a team whose
        // members are not adjacent must still be drawn as one group.
        ann.Do(() =>
            UIView
                .ShowWindow(QuibScriptable.Get<MatchmakingPrefabs>().TeamPreview!)
                .Get<IMatchmakingPreview>()!
                .Draw(
                    new("match", "ticket", "Teams", [new(ann.Id, "", "A"), new(bob.Id, "", "B"), new(ann.Id, "", "A")])
                )
        );
        world.Pass(1);
        // Team A first, as its first player came first; screen heights count from the bottom.
        Assert.True(ann.Reach(ann.Find<Widget>("team_A")).Y > ann.Reach(ann.Find<Widget>("team_B")).Y);
        ann.AssertTextFits();
    }

    [Fact]
    public void A_countdown_of_a_second_and_a_half_shows_each_second_and_then_says_that_it_has_run_out()
    {
        var ended = 0;
        // The timer starts with 1.5 s. After 0.2 s about 1.3 s are left and it shows 00:00:01;
        // after 1.2 s about 0.3 s are left and it shows 00:00:00 without having ended. By 2.2 s it
        // has run out, `CurrentTime` is exactly 0 rather than negative, and the event has been
        // raised once.
        var timer = ann.Ask(() =>
        {
            var made = new TimestampTimer();
            made.OnTimerEnd += () => ended++;
            Scenes.Spawn(Ui.Screen(made.Root));
            made.StartTimer(1_500);
            return made;
        });
        world.Pass(0.2);
        Assert.Equal(("00:00:01", 0), (ann.Ask(() => timer.Root.PlainText), ended));
        world.Pass(1);
        Assert.Equal(("00:00:00", 0), (ann.Ask(() => timer.Root.PlainText), ended));
        world.Pass(1);
        Assert.Equal((0, 1), (ann.Ask(() => timer.CurrentTime), ended));
    }

    /// <summary>Each is known by its title in the player's language, and its description follows its kind.</summary>
    [Fact]
    public void Every_task_and_achievement_has_words_of_the_game_s_own() =>
        Assert.All(DailyTaskTable.All.Concat(AchievementTable.All), task =>
            Assert.Equal(
                (task.ID, task.Title, true),
                (
                    task.ID,
                    ann.Ask(() => TaskTexts.Title(task).ToString()),
                    TaskTexts.Description(task).Key is { } key && ann.Ask(() => Translations.Current.Has(key))
                )
            )
        );

    /// <summary>
    /// The day part is optional because the countdown drops it during the last day; the anchors
    /// reject any other text around the time.
    /// </summary>
    [GeneratedRegex(@"^(\d+ Days )?\d\d:\d\d:\d\d$")]
    private static partial Regex Countdown();

    /// <summary>The id of the row that shows today's task of that kind.</summary>
    private string Row(string kind) =>
        DailyTaskTable.All.Where(task => task.Tag == kind).Select(task => task.ID).Single(id => ann.Sees($"task_{id}"));

    /// <summary>
    /// Clicks the collect button belonging to the given row, then confirms in the reward popup. The
    /// window with that row must be open, and the closing second lets the result arrive before the
    /// caller reads balances.
    /// </summary>
    private void Collect(string row)
    {
        ann.Click("task_collect", row);
        ann.WaitToSee(nameof(RewardPopup));
        ann.AssertTextFits();
        ann.Click("quib_collect", nameof(RewardPopup));
        world.Pass(1);
    }

    /// <summary>
    /// Clicks the hub first only if the tile is not yet in sight, then gives the window half a
    /// second to come up.
    /// </summary>
    private void Open(string tile)
    {
        if (!ann.Sees(tile))
            ann.Click("quib_hub");
        ann.Click(tile);
        world.Pass(0.5);
    }
}
