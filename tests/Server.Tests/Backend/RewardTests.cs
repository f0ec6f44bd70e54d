/*
 * Checks that each kind of reward is paid once and only when it is due: daily tasks, the daily
 * bonus, the wheel, achievements and delivery claims. A typical test earns a reward through a
 * client, tries to take it again by another route, such as a reset, a new time zone or a repeated
 * request, and compares the balance. A new account starts with 1,000 in money, which the expected
 * sums include. Days pass only when a test calls Pass, and a redraw of tasks needs an advert
 * issued beforehand.
 */
namespace Krvl.Server.Tests;

public abstract class RewardTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void A_daily_task_pays_once_and_a_redraw_swaps_only_the_unfinished_ones()
    {
        var ann = Player("Ann");
        ann.Tasks.OnCompleteTask += ann.Note<CompleteTaskResult>("complete");
        ann.Tasks.OnPlayerRewarded += ann.Note<PrizeObject>("reward");
        ann.Tasks.OnTaskReseted += ann.Note<GetPlayerDailyTasksResult>("reset");
        var tasks = ann.Ok<GetPlayerDailyTasksResult>(ann.Tasks.GetPlayerDailyTasks).CurrentTasks;
        Assert.Equal(ann.Ok<GetAllDailyTasksResult>(ann.Tasks.GetAllDailyTasks).TasksData.DailyTasksCount, tasks.Count);
        // A new driver's first day holds the smallest task of each kind, the one-delivery task among them.
        Assert.Equal(
            DailyTaskTable.DrawnTags.Select(tag =>
                DailyTaskTable.All.Where(each => each.Tag == tag).Min(each => each.Steps)
            ),
            tasks.Select(each => each.Steps)
        );
        Assert.Contains(tasks, each => each.ID == TaskIds.OneDelivery);
        // A task of several steps is needed, because a single point must leave it unfinished for
        // the refused pickup below.
        var task = tasks.First(each => each.Steps > 1);
        void PickUp(Action<ModifyTaskPointResult> done) => ann.Tasks.PickupTaskReward(task.ID, done);

        Assert.Equal(1, ann.Ok<ModifyTaskPointResult>(done => ann.Tasks.AddTaskPoint(task.ID, done)).Task!.CurrentStep);
        Assert.Equal(AgainstRules, ann.Fails<ModifyTaskPointResult>(PickUp));
        Assert.Equal(NotFound, ann.Fails<ModifyTaskPointResult>(done => ann.Tasks.AddTaskPoint("999", done)));
        // The step already stands at 1, so adding the largest int would overflow. The result is
        // held at the number of steps.
        Assert.Equal(
            task.Steps,
            ann.Ok<ModifyTaskPointResult>(done => ann.Tasks.AddTaskPoint(task.ID, int.MaxValue, done)).Task!.CurrentStep
        );
        Assert.Equal(["complete", "callback"], ann.Heard);
        ann.Ok<ModifyTaskPointResult>(PickUp);
        Assert.Equal(["reward", "callback"], ann.Heard);

        // Setting the step back to zero does not make the task payable again: the redraw keeps it
        // as rewarded, and the second pickup is refused.
        ann.Ok<ModifyTaskPointResult>(done => ann.Tasks.UpdateTaskPoint(task.ID, 0, done));
        ann.Call(RewardFunctions.IssueAdvert, new AdvertRequest(AdvertOffers.TaskReset));
        // The redraw is asked for only after the advert has run its length.
        Pass(AdvertOffers.Length);
        var redrawn = ann.Ok<GetPlayerDailyTasksResult>(ann.Tasks.ResetAndGetNewTasks).CurrentTasks;
        Assert.Equal(["reset", "callback"], ann.Heard);
        // The rewarded task is the only one in both draws, so all the unfinished ones were
        // exchanged.
        Assert.Equal([task.ID], redrawn.Select(each => each.ID).Intersect(tasks.Select(each => each.ID)));
        Assert.Equal(AlreadyRewarded, ann.Fails<ModifyTaskPointResult>(PickUp));
        Assert.Equal(1_000 + task.Reward!.BundledVirtualCurrencies!["VM"], (uint)ann.Money);

        Pass(Day);
        Assert.All(ann.Ok<GetPlayerDailyTasksResult>(ann.Tasks.GetPlayerDailyTasks).CurrentTasks, each =>
            Assert.Equal((0, false), (each.CurrentStep, each.Rewarded))
        );
    }

    [Fact]
    public void The_bonus_advances_at_local_midnight_and_starts_again_after_a_missed_day()
    {
        // The clock starts at 10:00 UTC, which is 15:30 in this zone. After 8.4 hours it is 23:54
        // there, and 0.2 hours later 00:06, so the day changes between two steps although it is
        // still evening in UTC.
        Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5.5), null, null));
        var ann = Player("Ann");
        ann.NoteBalances();
        ann.Bonus.OnRewardCollected += ann.Note<CollectDailyBonusResult>("collected");
        // Draws the prizes as one character a day: x for picked, ! for the one to collect now, and
        // a dot for the rest.
        string Row() =>
            string.Concat(
                ann.Ok<GetDailyBonusResult>(ann.Bonus.GetDailyBonus)
                    .DaliyPrizes.Select(day =>
                        day.IsPicked ? 'x'
                        : day.IsCurrent ? '!'
                        : '.'
                    )
            );

        ann.Ok<CollectDailyBonusResult>(ann.Bonus.CollectDailyBonus);
        Assert.Equal(["callback", "collected", "VM 1500"], ann.Heard);
        Pass(TimeSpan.FromHours(8.4));
        Assert.Equal("x......", Row());
        Pass(TimeSpan.FromHours(0.2));
        Assert.Equal("x!.....", Row());
        ann.Ok<CollectDailyBonusResult>(ann.Bonus.CollectDailyBonus);
        Assert.Equal("xx.....", Row());

        // A reset keeps today's bonus as collected, so it cannot be used to collect twice on one
        // day.
        ann.Ok<ResetDailyBonusResult>(ann.Bonus.ResetDailyBonus);
        Assert.Equal("x......", Row());
        Assert.Equal(AlreadyRewarded, ann.Fails<CollectDailyBonusResult>(ann.Bonus.CollectDailyBonus));
        // Two days leave one without a collection, which takes the row back to its first day.
        Pass(2 * Day);
        Assert.Equal("!......", Row());
    }

    [Fact]
    public void Hopping_between_time_zones_wins_no_extra_days()
    {
        var eve = Player("Eve");
        int[] zones = [-14, 14, 0, -12, 7];
        var collected = 0;
        // Twenty rounds, six hours apart, span 114 hours from first to last and so touch at most
        // six dates in any one zone. That is the upper limit asserted at the end.
        for (var hours = 0; hours < 5 * 24; hours += 6, Pass(TimeSpan.FromHours(6)))
        {
            // Count sends one request for each zone, so a round tries all five. The offset goes
            // out in milliseconds.
            var now = zones.Count(zone => eve.Call("CollectDailyBonus", new { ZoneOfset = zone * 3_600_000 }) == None);
            Assert.InRange(now, 0, 1);
            collected += now;
            // Moves the first zone to the end, so that each round begins with another one and no
            // zone is always favoured.
            zones = [.. zones[1..], zones[0]];
        }
        Assert.InRange(collected, 1, 6);
    }

    [Fact]
    public void The_wheel_pays_what_it_shows_once_a_day()
    {
        var ann = Player("Ann");
        var won = ann.Ok<SpinRouletteResult>(ann.Roulette.Spin).Position!;

        Assert.Contains(ann.Ok<GetRouletteTableResult>(ann.Roulette.GetRouletteTable).Table.Positions, position =>
            position.ID == won.ID
        );
        // The prize may hold no money, in which case nothing is added to the starting balance.
        Assert.Equal(1_000 + (won.Prize!.BundledVirtualCurrencies?.GetValueOrDefault("VM") ?? 0), (uint)ann.Money);
        // What remains after Except would be a prize that was shown but not handed over.
        Assert.Empty(won.Prize.BundledItems.Concat(won.Prize.Lootboxes).Except(ann.Owned));
        Assert.Equal(AlreadyRewarded, ann.Fails<SpinRouletteResult>(ann.Roulette.Spin));
        Pass(Day);
        ann.Ok<SpinRouletteResult>(ann.Roulette.Spin);
    }

    [Fact]
    public void An_achievement_follows_its_statistic_and_pays_once_even_after_a_reset()
    {
        const string first = "first_delivery";
        var ann = Player("Ann");
        void PickUp(Action<ModifyAchievementPointResult> done) => ann.Achievements.PickupAchievementReward(first, done);
        IEnumerable<string> Ids(Action<Action<GetAchievementsTableResult>> read) =>
            ann.Ok(read).AchievementsData.Achievements.Select(each => each.ID);
        Assert.Equal(AgainstRules, ann.Fails<ModifyAchievementPointResult>(PickUp));

        ann.Report("AllGruz", 1);
        Assert.Equal([first], Ids(ann.Achievements.GetCompletedAchievementsTable));
        // What is in the full table but not in the active one is either complete or not yet open.
        // Only first_delivery is complete, so deliveries_500 is of the second kind.
        Assert.Equal(
            [first, "deliveries_500"],
            Ids(ann.Achievements.GetAchievementsTable).Except(Ids(ann.Achievements.GetActiveAchievementsTable))
        );
        ann.Ok<ModifyAchievementPointResult>(PickUp);

        Assert.False(
            ann.Ok<ResetAchievementResult>(done =>
                ann.Achievements.ResetAchievement(first, done)
            ).Achievement!.IsComplete
        );
        ann.Report("AllGruz", 1);
        // The reset clears the progress but not the record of payment, so completing the
        // achievement again brings no second prize.
        Assert.Equal(AlreadyRewarded, ann.Fails<ModifyAchievementPointResult>(PickUp));
        Assert.Equal(2_000, ann.Money);
    }

    [Fact]
    public void An_operator_can_move_an_achievement_by_hand()
    {
        var ann = Operator("Ann");
        ann.Achievements.OnCompleteAchievement += ann.Note<CompleteAchievementResult>("complete");

        Assert.Equal(
            24,
            ann.Ok<ModifyAchievementPointResult>(done =>
                ann.Achievements.UpdateAchievementPoint("fuel_25", 24, done)
            ).Achievement!.CurrentStep
        );
        // Adds a single point to the 24 just set, and this one completes the achievement.
        ann.Ok<ModifyAchievementPointResult>(done => ann.Achievements.AddAchievementPoint("fuel_25", done));
        Assert.Equal(["complete", "callback"], ann.Heard);
    }

    [Fact]
    public void A_delivery_claim_is_paid_once_even_when_it_comes_again_after_later_ones()
    {
        var ann = Player("Ann");
        Guid[] deliveries = [Guid.NewGuid(), Guid.NewGuid(), Guid.NewGuid()];
        ClaimReply Claim(Guid id)
        {
            // Claims are spaced five seconds apart on the test clock.
            Pass(TimeSpan.FromSeconds(5));
            return ann.Run<ClaimReply>(done =>
                ann.Quib.Backend.Send(RewardFunctions.ClaimEarnings, new Claim(1000, false, id: id), done)
            );
        }

        var first = deliveries.Select(Claim).ToList();
        var money = ann.Money;
        // Sends the claims again from last to first, then turns the replies round to line up with
        // the first ones. The oldest claim thus comes after two later ones, so remembering only
        // the latest would not be enough.
        var again = deliveries.Reverse().Select(Claim).Reverse().ToList();
        Assert.All(first, reply =>
            Assert.Equal((1, 1000, false), (reply.messageValue, reply.paid.Money, reply.isRepeat))
        );
        // A repeat gets the same reply as the first time, marked as such, so a client that lost
        // the answer still learns the amount, while the balance stays put.
        Assert.Equal(first.ConvertAll(reply => reply with { isRepeat = true }), again);
        Assert.Equal(money, ann.Money);
    }

    [Fact]
    public void The_task_functions_answer_alike_in_the_form_that_no_module_sends()
    {
        var ann = Player("Ann");
        var api = ann.Quib.Api<ApiDailyTasks>();
        var task = ann.Ask(api.GetDailyTasksState(ann.Id)).Tasks[0];
        ann.Ask(api.ModifyTasksPoint(ann.Id, task.ID, task.Steps, ModifyMethod.UPDATE));
        // The tasks are changed only after an advert that the server issued for it.
        var refused = ann.Run<SimpleError>(done => api.ResetTasks(ann.Id).Send(_ => Assert.Fail("Changed."), done));
        Assert.Contains("advert", refused.Message);
        ann.Call(RewardFunctions.IssueAdvert, new AdvertRequest(AdvertOffers.TaskReset));
        Pass(AdvertOffers.Length);
        var kept = ann.Ask(api.ResetTasks(ann.Id)).Tasks[0];
        Assert.Equal((task.ID, true), (kept.ID, kept.IsComplete));
    }
}
