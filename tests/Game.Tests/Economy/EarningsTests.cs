/*
 * Checks that the server decides what deliveries, tasks, adverts and a new name are worth, and
 * that lost, repeated or invented claims change nothing they should not. Tests act either through
 * the game's own services, with Deliver and Rename as shortcuts, or by sending functions straight
 * to the backend as an altered client could. Time is part of the rules here: claims that come too
 * close together are refused, and task points are gathered before they are sent, so the waits
 * between steps must be kept. Balances are read before and after, on the player's side or in the
 * server's own record.
 */
using Krvl.Contracts;
using Krvl.Quib;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class EarningsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public EarningsTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, false, 1000, 0, 2)]
    [InlineData(false, true, 1500, 0, 2)]
    [InlineData(true, false, 1500, 2, 3)]
    [InlineData(true, true, 2000, 2, 3)]
    public void A_delivery_pays_by_status_and_event_and_a_hasty_second_one_not_at_all(
        bool vip,
        bool moneyEvent,
        int pay,
        int gold,
        int experience
    )
    {
        if (vip)
            world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        // The flag is set in both cases, but \"ON\" in capitals must not count as on, so the cases
        // without the event also check that the value is compared exactly.
        world.Administer(admin => admin.SetFlag(FlagNames.MoneyEvent, moneyEvent ? "on" : "ON"));
        var before = ann.LogInAgain().Balances();
        world.Pass(15);

        // Deliver returns what the game claimed, before any bonus, so it is 1,000 even where the
        // server pays more.
        Assert.Equal(1000, Deliver(1000));
        world.Pass(10);
        // Ten seconds after the first delivery is too soon, so this one claims 0 and the balances
        // below hold a single payment.
        Assert.Equal(0, Deliver(1000));

        var held = ann.OnServer;
        Assert.Equal((before.Money + pay, before.Gold + gold), ann.Balances());
        Assert.Equal((experience, experience), (ann.Game.BP_Exp, held.Balances[Currencies.SeasonExperience]));
    }

    [Fact]
    public void A_delivery_claim_that_is_sent_again_is_paid_and_shown_once()
    {
        var money = ann.Balances().Money;
        world.Pass(15);
        world.StopServer();
        // Made while the server is down, so the claim gets no answer and stays to be repeated.
        Deliver(1000);
        world.StartServer();

        for (var i = 0; i < 2; i++)
        {
            Payout? paid = null;
            ann.Do(() => ann.Game.Earnings.RepeatDeliveryClaim(answer => paid = answer));
            world.Until(() => paid is not null);
            // Both repeats are answered with the same 1,000, but the balance rises by it once.
            Assert.Equal((1000, money + 1000), (paid!.Value.Money, ann.Balances().Money));
            world.Pass(15);
        }

        // A new delivery must be paid again, which shows that the server recognises the repeated
        // claim and does not simply refuse everything after it.
        Deliver(1000);
        Assert.Equal(money + 2000, ann.Balances().Money);
    }

    [Fact]
    public void What_the_server_paid_during_a_drive_shows_back_in_the_garage()
    {
        var gold = ann.Balances().Gold;
        ann.CreateRoom("MAP8");
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 5));

        // No new login here: coming back to the garage has to be enough for the game to read the
        // balance again.
        ann.LeaveToGarage();
        world.Pass(1);

        Assert.Equal(gold + 5, ann.Balances().Gold);
    }

    [Fact]
    public void Task_points_that_come_while_others_are_being_sent_are_each_sent_once()
    {
        // The task with the most steps leaves the most room for the three points that are added.
        var task = ann.Game.Tasks.dailyTasksToday.MaxBy(each => each.Steps)!.ID;
        var notToday = TaskIds.All.Except(ann.Game.Tasks.dailyTasksToday.Select(each => each.ID)).First();
        ann.Do(() => ann.Game.Tasks.AddPoints([task, task, notToday], 1));
        // Points are held back for a while before they are sent: nothing has arrived after 3.9
        // seconds. The next point is added about a second later, when the first batch is due, and
        // must be neither lost nor counted twice: 2 + 1 = 3.
        world.Pass(3.9);
        Assert.Equal(0, Progress());
        world.Pass(1);
        ann.Do(() => ann.Game.Tasks.DailyTaskAddTasksPoint(task, 1));
        world.Pass(20);

        Assert.Equal(3, Progress());

        int Progress()
        {
            List<QuibTask>? tasks = null;
            ann.Do(() => QuibModule.Get<QuibDailyTasks>().GetPlayerDailyTasks(result => tasks = result.CurrentTasks));
            world.Until(() => tasks is not null);
            return tasks!.Single(each => each.ID == task).CurrentStep;
        }
    }

    [Fact]
    public void A_task_statistic_item_or_flag_that_does_not_exist_is_a_fault_and_goes_nowhere()
    {
        ann.Do(() => ann.Game.Tasks.DailyTaskAddTasksPoint("99", 1));
        ann.Do(() => ann.Game.Statistics.UpadateStata_("AllGruzz"));
        Assert.False(ann.Ask(() => ann.Game.Inventory.Owns("Hat_99")));
        var refusal = Assert.Throws<Refusal>(() => world.Administer(admin => admin.SetFlag("event_x51", "on")));
        // Longer than the time for which points are gathered, so a wrong id would have been sent
        // by now if it were not stopped.
        world.Pass(6);

        ann.Log.ExpectError("No daily task has the id \"99\"");
        ann.Log.ExpectError("No statistic is called \"AllGruzz\"");
        ann.Log.ExpectError("The catalogue has no item \"Hat_99\"");
        Assert.Equal(BackendErrorCode.NotFound, refusal.Error.Code);
        Assert.DoesNotContain(ann.OnServer.Statistics, each =>
            each.StatisticName.StartsWith("AllGruzz", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_server_pays_no_more_than_is_on_offer_however_often_it_is_asked()
    {
        (string Function, Action<Claim> Send, int Amount, int Money, int Gold)[] claims =
        [
            With(RewardFunctions.ClaimEarnings, -5, 0, 0),
            With(RewardFunctions.ClaimEarnings, 100_001, 0, 0),
            With(RewardFunctions.ClaimEarnings, 100_000, 200_000, 0),
            // An advert's reward is paid only for an advert that the server issued, and none was.
            With(RewardFunctions.ClaimAdvertMoney, 7_777, 0, 0),
            With(RewardFunctions.ClaimAdvertMoney, 1_000, 0, 0),
            With(RewardFunctions.ClaimAdvertMoney, 15_000, 0, 0),
            Without(RewardFunctions.ClaimGiftGold, 0, 0),
            (RewardFunctions.ClaimCoin.Name, _ => Backend.Send(RewardFunctions.ClaimCoin, new CoinFind()), 0, 0, 0),
        ];
        foreach (var (function, send, amount, money, gold) in claims)
        {
            var before = ann.OnServer.Balances;
            for (var i = 0; i < 6; i++)
            {
                // The claim says VIP although Ann was not given it, and the expected gold stays 0.
                ann.Do(() => send(new Claim(amount, vip: true)));
                world.Step();
                world.Time.Advance(TimeSpan.FromSeconds(5));
            }
            var after = ann.OnServer.Balances;
            Assert.Equal(
                (function, amount, money, gold),
                (function, amount, after["VM"] - before["VM"], after["OM"] - before["OM"])
            );
        }

        static (string, Action<Claim>, int, int, int) With(
            Function<Claim, ClaimReply> function,
            int amount,
            int money,
            int gold
        ) => (function.Name, claim => Backend.Send(function, claim), amount, money, gold);

        static (string, Action<Claim>, int, int, int) Without(Function<MessageReply> function, int money, int gold) =>
            (function.Name, _ => Backend.Send(function), 0, money, gold);
    }

    [Fact]
    public void A_script_that_claims_for_hours_gets_about_one_days_ration()
    {
        // Sixteen claims over eight hours ask for 1,600,000 in total. The range below allows about
        // 10 to 14 of them to be paid.
        for (var halfHour = 0; halfHour < 16; halfHour++)
        {
            ann.Do(() => Backend.Send(RewardFunctions.ClaimEarnings, new Claim(100_000, vip: false)));
            world.Step();
            world.Time.Advance(TimeSpan.FromMinutes(30));
        }
        Assert.InRange(ann.OnServer.Balances["VM"], 1_000_000, 1_400_000);
    }

    [Fact]
    public void A_new_name_and_its_fee_come_together_or_not_at_all()
    {
        var before = ann.Balances().Money;
        Assert.Equal(RenameOutcome.NotPaid, Rename("Anna"));
        // Sends the name straight to the server, past the fee. The login below must still show
        // \"Ann\", so the name cannot be had unpaid.
        ann.Do(() => Backend.Send(new SetDisplayName("Anna")));
        world.Step(3);
        Assert.Equal(before, ann.Balances().Money);

        // Grants exactly one fee, so the balance returns to its first value only if the one
        // successful change is charged and the refused ones are not.
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, TuningPrices.Rename));
        Assert.Equal("Ann", ann.LogInAgain().Ask(() => Stored.PlayerName.Value));
        Assert.Equal(RenameOutcome.NameRefused, Rename("A"));
        Assert.Equal(RenameOutcome.Renamed, Rename("Annie"));
        Assert.Equal(RenameOutcome.AlreadyRenamedToday, Rename("Anne"));
        Assert.Equal(before, ann.Balances().Money);

        // The second colour must replace the first, not wrap it, so the stored name ends with a
        // single tag.
        foreach (var colour in new[] { "00ff00", "ff0000" })
        {
            ann.Do(() => ann.Game.Identity.Names(colour, Assert.True));
            world.Step(3);
        }
        Assert.Equal("<color=#ff0000>Annie</color>", ann.Ask(() => Stored.PlayerName.Value));
    }

    [Fact]
    public void A_failed_read_of_the_inventory_takes_no_car_away()
    {
        world.Administer(admin => admin.GrantItem(ann.Id, "Ox_skin1"));
        // Logging in first lets the game learn of the car, so there is ownership to lose when the
        // next read fails.
        var game = ann.LogInAgain().Game;
        world.StopServer();

        var hasFailed = false;
        ann.Do(() => game.Inventory.proverka_cars(failed: () => hasFailed = true));
        world.Until(() => hasFailed);

        Assert.True(game.Cars[3].skins[0].buyed);
    }

    private int Deliver(int pay)
    {
        // The pending reward is stored before the claim, as the delivery's pay that AddMoney is
        // then asked to claim. The steps afterwards let the claim reach the server and its answer
        // come back.
        ann.Do(() => Stored.PendingReward.Value = pay);
        var claimed = ann.Ask(() => ann.Game.Earnings.AddMoney(pay));
        world.Step(3);
        return claimed;
    }

    private RenameOutcome? Rename(string name)
    {
        RenameOutcome? outcome = null;
        ann.Do(() => ann.Game.Identity.EditName(name, result => outcome = result));
        // The answer comes through a callback, so the world has to run until it arrives.
        world.Until(() => outcome is not null);
        return outcome;
    }
}
