/*
 * Delivers timber as one player and compares three things: what the panel shows, what the game has
 * stored and what the server holds. SetOff enters a map and returns the money held before, and the
 * tests add the expected pay to that sum. Later tests stop the server, or the server and the
 * rooms, at different moments of a delivery and bring them back, to show that pay is neither lost,
 * doubled nor shown too early. Waits of 15 between deliveries matter throughout: one made sooner
 * is withheld.
 */
using Krvl.Contracts;
using Krvl.Online;
using Krvl.Quib;

namespace Krvl.Game.Tests;

/// <summary>The delivery panel says what the server has paid, no more and no less.</summary>
public sealed class DeliveryTests : IDisposable
{
    private const int TimberPay = 1950;

    private readonly TestWorld world = new() { Frame = 0.05f };
    private readonly TestPlayer ann;

    /// <summary>
    /// xUnit makes a new instance for each test and each row of data, so Ann starts afresh in a
    /// world of her own.
    /// </summary>
    public DeliveryTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The basic pay is 1950 and the advert adds half, 975, which makes 2925. The event raises the
    /// pay to 2925 but leaves the bonus at 975, so 3900. A VIP gets 2925 and half of that, 1462.5,
    /// rounded down to 1462, so 4387. The escaped character is the no-break space between the
    /// thousands.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1950, 975, "Reward: 2\u00A0925 +4 BP")]
    [InlineData(false, true, 2925, 975, "Reward: 3\u00A0900 +4 BP")]
    [InlineData(true, false, 2925, 1462, "Reward: 4\u00A0387 +4 G +7 BP")]
    public void The_pay_and_its_advert_bonus_are_the_servers(
        bool vip,
        bool eventBegins,
        int pay,
        int bonus,
        string total
    )
    {
        if (vip)
            world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        var before = SetOff(ann.LogInAgain());
        // The flag is set when Ann is already on the map, so the higher pay cannot stem from
        // anything she loaded on the way in.
        world.Administer(admin => admin.SetFlag("event_x15", eventBegins ? "on" : "off"));

        ann.DeliverTimber();
        Assert.Contains(MoneyChip.Format(pay), ann.Read("OpisanieD"));
        Assert.Contains(MoneyChip.Format(bonus), ann.Read("x15"));
        Assert.False(ann.Sees("goldX15"));
        ann.AssertTextFits();
        ann.Click("x15");
        ann.WatchAdvert();

        Assert.Equal(total, ann.Read("OpisanieD"));
        Assert.Equal(before + pay + bonus, ann.Balances().Money);
        Assert.False(ann.Sees("x15"));
    }

    [Fact]
    public void A_veteran_may_take_gold_instead_and_then_has_to_wait_for_more()
    {
        // The parts run from left to right, so the gold is read after the map has been entered.
        var (money, gold) = (SetOff(ann), ann.Balances().Gold);
        // Without this stored count the gold offer does not appear, as the test above checks.
        ann.Do(() => Stored.DeliveredCargo.Value = 41);

        ann.DeliverTimber();
        ann.Click("goldX15");
        ann.WatchAdvert();
        Assert.Contains("+2 G", ann.Read("OpisanieD"));
        // Gold replaces the money bonus: the money grows by the plain pay alone.
        Assert.Equal((money + TimberPay, gold + 2), ann.Balances());
        Assert.False(ann.Sees("x15"));
        ann.Tap(Key.PadSouth);

        world.Pass(15);
        ann.DeliverTimber();
        Assert.EndsWith("3 : 59", ann.Read("goldX15NonInter"));
        ann.AssertTextFits();
    }

    [Fact]
    public void Pay_that_is_withheld_is_not_shown_and_brings_no_offer()
    {
        var before = SetOff(ann);
        ann.DeliverTimber();
        ann.Tap(Key.Enter);

        // No time has passed since the first delivery, so this one comes too soon to be paid.
        ann.DeliverTimber();

        Assert.True(ann.Sees("delivery_withheld"));
        Assert.False(ann.Sees("OpisanieD") || ann.Sees("x15"));
        Assert.Equal(before + TimberPay, ann.Balances().Money);
        ann.AssertTextFits();
    }

    [Fact]
    public void Each_delivery_counts_once_for_tasks_and_statistics_whether_paid_or_not()
    {
        SetOff(ann);
        ann.DeliverTimber();
        ann.Tap(Key.Enter);
        ann.DeliverTimber();
        // The counts are read from the server, so they are given time to get there.
        world.Pass(30);

        var held = ann.OnServer.Statistics.ToDictionary(each => each.StatisticName, each => each.Value);
        Assert.Equal((2, 2, 2), (held["AllGruz"], held["AllGruzAT"], held["ForestGruzAT"]));
        // These tasks must advance and the others must stay at 0. Two deliveries bring a task to
        // 2, or to 1 if it has a single step. The ID stands on both sides of the comparison so
        // that a failure names the task.
        string[] counted = [.. TaskIds.EveryDelivery, "8", "3", "9", "24"];
        Assert.All(TasksOnServer(), task =>
            Assert.Equal(
                (task.ID, counted.Contains(task.ID) ? Math.Min(2, task.Steps) : 0),
                (task.ID, task.CurrentStep)
            )
        );
    }

    [Fact]
    public void When_the_server_dies_in_mid_drive_nothing_is_shown_as_paid_that_it_does_not_hold()
    {
        var before = SetOff(ann);
        ann.DeliverTimber();
        ann.Click("ok");
        // Enough time for the next delivery to be payable, so that the dead server is the one
        // reason for it to go unpaid.
        world.Pass(15);

        world.StopServer();
        ann.DeliverTimber();
        ann.WaitToSee("delivery_unanswered");
        Assert.False(ann.Sees("OpisanieD"));
        Assert.Equal(MoneyChip.Format(before + TimberPay), ann.Read("balance"));
        ann.AssertTextFits();

        world.StartServer();
        Assert.Equal(before + TimberPay, ann.Balances().Money);
        ann.Click("retry");
        ann.WaitToSee("OpisanieD");
        // Two deliveries, two payments: the retry must not pay the second one twice.
        Assert.Equal(before + 2 * TimberPay, ann.Balances().Money);
    }

    [Fact]
    public void When_rooms_and_backend_die_together_the_player_is_told_in_the_garage_and_keeps_what_was_paid()
    {
        var before = SetOff(ann);
        ann.DeliverTimber();
        Assert.Contains(MoneyChip.Format(TimberPay), ann.Read("OpisanieD"));
        ann.Click("ok");
        ann.Hold(Key.W, seconds: 1);

        world.StopServer();
        world.Rooms.Stop();
        ann.WaitToSee("connection_lost_text");
        Assert.Equal(SceneNames.Garage, ann.Scene);
        ann.Click("ok");
        ann.WaitToSee("TryChangingServer");
        // The game's own copy is read here, as the server is down and cannot be asked.
        Assert.Equal(before + TimberPay, ann.Ask(() => Stored.Money.Value));

        world.StartServer();
        world.Rooms.Restart();
        ann.Click("retry");
        Assert.Equal("MAP8", ann.QuickMatch().Scene);
        Assert.Equal(before + TimberPay, ann.Balances().Money);
    }

    [Fact]
    public void Pay_that_was_on_its_way_when_the_server_fell_is_paid_and_told_in_the_garage_once_it_is_back()
    {
        var before = SetOff(ann);
        // The server stops before the delivery is made, unlike in the test above, so this pay is
        // still owed when the player is thrown back to the garage.
        world.StopServer();
        ann.DeliverTimber();
        ann.WaitToSee("delivery_unanswered");
        world.Rooms.Stop();
        ann.WaitToSee("connection_lost_text");
        ann.Click("ok");
        Assert.Equal(before, ann.Ask(() => Stored.Money.Value));

        world.StartServer();
        world.Rooms.Restart();
        // Nobody presses retry here. The game has to settle the owed delivery by itself once the
        // server answers, and then tell the player.
        ann.WaitToSee("delivery_paid_late_text");
        Assert.Contains(MoneyChip.Format(TimberPay), ann.Read("delivery_paid_late_text"));
        ann.AssertTextFits();
        ann.Click("ok");
        ann.WaitToSee("play");
        Assert.Equal(before + TimberPay, ann.Balances().Money);
        Assert.Equal(before + TimberPay, ann.Ask(() => Stored.Money.Value));
    }

    [Fact]
    public void The_tutorial_pays_for_its_first_delivery_only()
    {
        var before = ann.Balances().Money;
        world.Pass(15);
        ann.WaitFor(RoomsState.Browsing).Do(() => MultiplayerManager.MPM!.CreateTutorMap());
        var closings = 0;
        // Counts how often a delivery is closed, which is how the second one, without a panel, can
        // be seen to have ended.
        ann.WaitForCar().Do(() => GruzManager.Instance!.DeliveryClosed += () => closings++);

        DeliverInTutorial();
        Assert.Equal((0, false), (closings, ann.Sees("x15")));
        ann.Click("ok");
        var paid = ann.Balances().Money - before;
        Assert.True(paid > 0);
        // After this wait a delivery would be payable again, so the missing pay is due to the
        // tutorial and not to haste.
        world.Pass(15);
        // Going back to base starts the tutorial over, and brings the timber back.
        ann.Do(() => GruzManager.Instance!.Baza());
        DeliverInTutorial();

        // The first closing came from the click on ok; the second happened by itself, with no
        // panel shown and the cargo gone.
        Assert.Equal((2, false, false), (closings, ann.Sees("delivered"), ann.Cargo.Gruz));
        Assert.Equal(before + paid, ann.Balances().Money);

        void DeliverInTutorial()
        {
            // The cards come in this order. Closing the first leads to the loading site, closing
            // the second to the unloading site after the loop.
            foreach (var card in (string[])["tutorial_drive", "tutorial_haul"])
            {
                ann.WaitToSee(card);
                ann.Tap(Key.Enter);
                if (card == "tutorial_drive")
                {
                    ann.PutAt(SiteKind.LoadTimber);
                    ann.Click("load_cargo");
                }
            }
            ann.PutAt(SiteKind.UnloadTimber);
        }
    }

    private List<QuibTask> TasksOnServer()
    {
        List<QuibTask>? tasks = null;
        ann.Do(() => QuibModule.Get<QuibDailyTasks>().GetPlayerDailyTasks(result => tasks = result.CurrentTasks));
        // The tasks arrive through a callback, so the world has to run on until the list is
        // filled.
        world.Until(() => tasks is { Count: > 0 });
        // Tasks 15 and 16 are left out, so the delivery counts above say nothing about them.
        return tasks!.Where(task => task.ID is not ("15" or "16")).ToList();
    }

    /// <summary>Enters a map, waits until deliveries pay, and returns the money held.</summary>
    private int SetOff(TestPlayer player)
    {
        world.Pass(15);
        return player.CreateRoom("MAP8").Balances().Money;
    }
}
