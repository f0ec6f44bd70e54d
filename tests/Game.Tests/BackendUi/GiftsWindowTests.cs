/*
 * Plays a client, Ann, against a test server to check the gifts window and what surrounds it: the
 * advert ladder, daily gifts, page rewards, holiday and season prizes, test drives and task
 * changes. Each test gets its own world. Clicks go through the interface, while ann.Do calls
 * client code directly and so stands for a changed client or sets up a state. Time.Advance jumps
 * the world's clock, and world.Pass then lets the game run so that answers arrive and windows
 * catch up. Balances are read first and compared as differences.
 */
using Krvl.Contracts;
using Krvl.Engine;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class GiftsWindowTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    /// <summary>
    /// Ann is already logged in and in the garage when a test begins, so anything the garage does
    /// on arrival comes before the first balance is read.
    /// </summary>
    public GiftsWindowTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_ladder_pays_each_step_once_for_its_advert_and_opens_the_next_after_its_wait()
    {
        var (money, gold) = ann.Balances();
        Open();
        ann.AssertTextFits();
        ann.Click("gifts_step_1");
        ann.WatchAdvert();
        world.Pass(2);
        Assert.Equal((money + 1_000, gold), ann.Balances());
        // The first step shows as taken while a later one is still locked, because the wait has
        // only just begun.
        Assert.True(ann.Sees("gifts_taken") && ann.Sees("gifts_step_locked"));
        Assert.False(ann.Sees(nameof(LoadingPopup)));

        // A changed client that claims a step without its advert, or before its wait, is paid nothing.
        ann.Do(() => GiftsWindow.Current!.RewardForWatchingAds(1));
        world.Pass(2);
        Assert.Equal((money + 1_000, gold), ann.Balances());
        Assert.False(ann.Sees(nameof(LoadingPopup)));

        world.Time.Advance(AdvertLadder.StepWait);
        world.Pass(1.5);
        // The sums are running totals from the start: the steps pay 1,000, 1,500, 2,000, 3,000 and
        // 5,000, which makes 12,500. Gold is checked once, after the loop.
        foreach (var (step, paid) in new[] { (2, 2_500), (3, 4_500), (4, 7_500), (5, 12_500) })
        {
            ann.Click($"gifts_step_{step}");
            ann.WatchAdvert();
            world.Pass(2);
            world.Time.Advance(AdvertLadder.StepWait);
            world.Pass(1.5);
            Assert.Equal(money + paid, ann.Balances().Money);
        }
        Assert.Equal(gold + 6, ann.Balances().Gold);

        // After the fifth the first waits half a day, also in a window opened again.
        ann.Tap(Key.Escape);
        Open();
        // The fifth step was taken one step wait ago, about ten minutes, plus a few seconds of
        // play, so the twelve hours have come down to 11:49 and some seconds. The seconds are left
        // out of the check because they depend on how long the clicks took.
        world.Pass(1);
        Assert.True(ann.Sees("11:49:"));
        Assert.False(CanPress("gifts_step_1"));
        world.Time.Advance(AdvertLadder.RestartWait);
        world.Pass(1.5);
        ann.Click("gifts_step_1");
        ann.WatchAdvert();
        world.Pass(2);
        // The ladder has begun again, so the first step adds its 1,000 to the 12,500.
        Assert.Equal(money + 13_500, ann.Balances().Money);
    }

    [Fact]
    public void The_four_gifts_are_taken_in_turn_once_a_day()
    {
        var (money, gold) = ann.Balances();
        // The garage offers the gifts once the player is back from a room.
        world.Pass(1.5);
        Assert.False(ann.Sees("gifts_offer"));
        ann.Do(() => ann.Game.giftPanelComplete = true);
        world.Pass(1.5);
        ann.Click("gifts_offer");
        ann.WaitToSee("gifts_daily_about");
        ann.AssertTextFits();
        // The gifts must be taken in this order, each behind its own advert. Together they pay
        // 20,000 money and 10 gold and switch on the cargo bonus.
        foreach (var gift in Enumerable.Range(1, 4))
        {
            ann.Click($"gifts_gift_{gift}");
            ann.WatchAdvert();
            world.Pass(2);
        }
        Assert.Equal((money + 20_000, gold + 10), ann.Balances());
        Assert.True(ann.Game.addedCapacity && ann.Sees("gifts_daily_done"));
        world.Pass(1.5);
        Assert.False(ann.Sees("gifts_offer"));

        // A changed client that takes the day's gifts again is paid nothing and told so.
        ann.Do(() =>
        {
            AdvertRewards.AddVMCurrency(Payouts.FirstGift);
            GiftsWindow.Current!.FirstRewardFinished();
        });
        world.Pass(2);
        Assert.Equal((money + 20_000, gold + 10), ann.Balances());
        Assert.True(ann.Sees("gifts_daily_waiting"));

        ann.Tap(Key.Escape);
        Assert.Contains("30", ann.Read("capacity_bonus"));
        // The bonus runs out by the world's clock, and both the flag in the game and the counter
        // on the screen must go with it.
        world.Time.Advance(CapacityBonus.Duration);
        world.Pass(1.5);
        Assert.False(ann.Game.addedCapacity || ann.Sees("capacity_bonus"));

        // 25 hours take the clock past a full day, so the first gift can be had again. It pays
        // 5,000, hence 25,000 in all.
        world.Time.Advance(TimeSpan.FromHours(25));
        Open();
        ann.Click("gifts_daily");
        ann.WaitToSee("gifts_daily_about");
        ann.Click("gifts_gift_1");
        ann.WatchAdvert();
        world.Pass(2);
        Assert.Equal(money + 25_000, ann.Balances().Money);
    }

    [Fact]
    public void Following_a_page_pays_once_and_opens_it_and_a_page_without_an_address_is_not_offered()
    {
        // The operator names the page, over the game's own file, and the game takes it at login; only a web page's
        // address is taken.
        var page = new Uri("https://example.org/krvl");
        world.Administer(admin => admin.SetPageLink("community", page.AbsoluteUri));
        // The first two are refused for their address: one is not a web page and the other is no
        // address at all. The third has a good address, so it is the name that is refused.
        foreach (
            var (name, address) in new[]
            {
                ("Chat", "file:///etc/passwd"),
                ("Chat", "not an address"),
                ("Forum", page.AbsoluteUri),
            }
        )
            Assert.Throws<Refusal>(() => world.Administer(admin => admin.SetPageLink(name, address)));
        ann.LogInAgain();
        var (money, gold) = ann.Balances();
        Open();
        ann.Click("gifts_follow");
        Assert.False(ann.Sees("gifts_follow_Discord"));

        // A request that fails is not taken for an answer: the page may be followed again.
        world.StopServer();
        // The page opens although the server is down, and the device notes that it asked. That
        // note has to be cleared when the request fails, or the second click could not be made.
        ann.Click("gifts_follow_VK");
        world.Until(() => !ann.Ask(() => Stored.Subscribed("VK").Value), what: "the failed request forgotten");
        world.StartServer();
        ann.Click("gifts_follow_VK");
        world.Pass(2);
        Assert.Equal((money + 1_000, gold + 10), ann.Balances());
        // Two entries, one for the failed try and one for the paid one, though the reward came
        // once.
        Assert.Equal([page, page], ann.Desktop.Opened);
        Assert.True(ann.Sees("gifts_followed") && !ann.Sees("gifts_follow_VK"));

        // This device forgetting that it asked does not pay the page twice; with no browser, the address is copied.
        ann.Do(() => Stored.Subscribed("VK").Value = false);
        ann.Desktop.CanOpen = false;
        ann.Tap(Key.Escape);
        Open();
        ann.Click("gifts_follow");
        ann.Click("gifts_follow_VK");
        world.Pass(2);
        Assert.Equal((money + 1_000, gold + 10), ann.Balances());
        // With the browser unable to open, the list stays at two and the address goes to the
        // clipboard instead. The unchanged balance shows that the server, not the device,
        // remembers who was paid.
        Assert.Equal([page, page], ann.Desktop.Opened);
        Assert.Equal(page.AbsoluteUri, ann.Desktop.Clipboard);
        Assert.True(ann.Sees("link_copied"));
    }

    [Fact]
    public void The_new_year_gift_is_given_once_in_its_days_and_the_season_end_item_only_after_the_end()
    {
        var (money, gold) = ann.Balances();
        Open();
        ann.Click("gifts_holidays");
        ann.AssertTextFits();
        Assert.False(CanPress("gifts_new_year_take"));
        // Calls the claim directly because the button cannot be pressed outside the gift's days;
        // the server has to refuse it all the same.
        ann.Do(() => GiftsWindow.Current!.GetPrize());
        world.Pass(2);
        Assert.True(ann.Sees("gifts_holiday_refused"));
        ann.Click("ok");

        // Noon UTC on 26 December of the world's own year, so the test does not depend on the day
        // it is run. The login that follows lets the client start afresh on that date.
        var newYear = new DateTimeOffset(world.Time.GetUtcNow().Year, 12, 26, 12, 0, 0, TimeSpan.Zero);
        world.Time.Advance(newYear - world.Time.GetUtcNow());
        ann.LogInAgain();
        // Coming back after days away, the garage took the day's prize first.
        (money, gold) = ann.Balances();
        Open();
        ann.Click("gifts_holidays");
        ann.Click("gifts_new_year_take");
        world.Pass(2);
        Assert.Equal((money + 50_000, gold + 200), ann.Balances());
        // Closes what the first gift brought up, so the same button can be pressed again and the
        // second claim refused.
        ann.Tap(Key.Escape);
        ann.Click("gifts_new_year_take");
        world.Pass(2);
        Assert.True(ann.Sees("gifts_holiday_refused"));
        Assert.Equal((money + 50_000, gold + 200), ann.Balances());
        ann.Click("ok");

        // The season is still running, so the claim is refused, and the loading popup must be gone
        // along with it.
        ann.Click("gifts_season_take");
        world.Pass(2);
        Assert.True(ann.Sees("gifts_season_refused"));
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        ann.Click("ok");

        // Once the season has ended, its experience earns the item, once.
        var ended = world.Time.GetUtcNow().AddDays(-1);
        world.Administer(async admin =>
        {
            await admin.SetSeason(new("Season35", 35, ended));
            await admin.GrantCurrency(ann.Id, Currencies.SeasonExperience, SeasonPass.EndExperience);
        });
        ann.Click("gifts_season_take");
        ann.WaitToSee(nameof(RewardPopup));
        Assert.Contains(ann.OnServer.Items, item => item.ItemId == SeasonPass.EndItem);
        ann.Tap(Key.Escape);
        Assert.False(ann.Sees("gifts_season_take"));
    }

    [Fact]
    public void A_test_drive_takes_its_adverts_then_waits_two_hours()
    {
        ann.Click("garage_cars");
        ann.Click("Bison");
        // One step back from the skin shown first ends on skin 3, the number expected in the
        // stored choice and the journal below.
        ann.Click("shop_previous_skin");
        ann.Click("test_drive");
        ann.AssertTextFits();
        Assert.False(CanPress("test_drive_start"));
        // A changed client that starts it without the adverts is refused.
        ann.Do(() => Scenes.Find<TestDrivePanel>()!.StartTest());
        world.Pass(2);
        Assert.Equal(SceneNames.Garage, ann.Ask(() => Scenes.Current));

        // The drive needs two adverts; the start button could not be pressed before them.
        foreach (var _ in Enumerable.Range(1, 2))
        {
            ann.Click("test_drive_watch");
            ann.WatchAdvert();
            world.Pass(2);
        }
        ann.Click("test_drive_start");
        ann.WaitForScene(MapNames.ProvingGround);
        var bison = ann.Game.Cars.ToList().FindIndex(car => car.name == "Bison");
        Assert.Equal((bison, 3), ann.Ask(() => (Stored.TestCar.Value, Stored.TestSkin.Value)));
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON. For a car at index 4 the journal must hold {"TestMap":"4_3"}.
        Assert.Contains(
            $$"""{"TestMap":"{{bison}}_3"}""",
            File.ReadAllText(Path.Combine(ann.DataFolder, "analytics", "journal.jsonl"))
        );

        ann.Do(() => Rooms.Leave());
        ann.ArriveInGarage();
        ann.Click("garage_cars");
        ann.Click("Bison");
        ann.Click("test_drive");
        ann.WaitToSee(nameof(TestDrivePanel));
        // Back from the drive, the panel shows the wait and its adverts are locked, until the
        // clock has moved on by TestDrives.Wait.
        Assert.True(ann.Sees("test_drive_wait"));
        Assert.False(CanPress("test_drive_watch"));

        world.Time.Advance(TestDrives.Wait);
        world.Pass(1.5);
        Assert.True(CanPress("test_drive_watch"));
    }

    [Fact]
    public void A_prize_taken_on_another_device_is_not_shown_as_due_after_login()
    {
        // The garage took the day's prize as it came up. What a second device knows of it: nothing.
        ann.Do(() => Stored.NextDailyReward.Value = null);
        ann.LogInAgain();
        // Login has to bring the due time back from the server. The expected time is worked out
        // now, a little after the prize was taken, hence the tolerance of a minute.
        Assert.Equal(Clock24HoursOn(), ann.Ask(() => Stored.NextDailyReward.Value!.Value), TimeSpan.FromMinutes(1));
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.CheckInWindow));
        world.Pass(1);
        Assert.False(ann.Sees("prize_ready"));

        DateTime Clock24HoursOn() => ann.Ask(() => Clock.Now) + DailyPrizes.CheckInSpacing;
    }

    [Fact]
    public void The_garage_offers_the_23_february_gift_once_a_run_where_the_games_donations_are_on()
    {
        world.Administer(async admin =>
        {
            await admin.SetFlag(FlagNames.SeasonalPrize, "on");
            await admin.SetFlag(FlagNames.RussianDonations, "on");
        });
        ann.LogInAgain();
        // Both server flags are on, yet nothing is offered, because the client's own isRus is
        // still off.
        Assert.False(ann.Sees("gifts_february_take"));

        ann.Do(() => GameManager.instance.isRus = true);
        ann.Do(() => Scenes.Load(SceneNames.Garage));
        ann.ArriveInGarage();
        ann.WaitToSee("gifts_february_take");
        // Closes the offer without taking it. Loading the garage again must not bring it back, so
        // having been shown is enough to end it for this run.
        ann.Tap(Key.Escape);
        ann.Do(() => Scenes.Load(SceneNames.Garage));
        ann.ArriveInGarage();
        world.Pass(1);
        Assert.False(ann.Sees("gifts_february_take"));
    }

    [Fact]
    public void The_days_tasks_are_changed_after_an_advert_once_a_day()
    {
        ann.Click("quib_hub");
        ann.Click(nameof(DailyTasksPrefabs.DailyTasksWindow));
        world.Pass(1);
        // Keeps the window's whole text, to be compared after the change. The reset button must
        // then be gone, which holds the change to one a day.
        var before = ann.Read(nameof(DailyTasksWindow));
        ann.Click("tasks_reset");
        ann.WatchAdvert();
        world.Pass(2);
        Assert.NotEqual(before, ann.Read(nameof(DailyTasksWindow)));
        Assert.False(ann.Sees("tasks_reset"));
    }

    /// <summary>
    /// At 29.5 minutes gone, half a minute is left and shows as 1. A start that lies a minute ahead
    /// would give 31, but the count stops at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(29.5, 1)]
    [InlineData(30, 0)]
    [InlineData(-1, 30)]
    public void The_cargo_bonus_counts_down_its_minutes_rounded_up(double minutesGone, int shown)
    {
        var start = new DateTime(2030, 6, 12, 10, 0, 0);
        Assert.Equal(shown, TimerForCapacity.MinutesLeft(start, start.AddMinutes(minutesGone)));
    }

    /// <summary>
    /// 3,909 seconds are 1 hour, 5 minutes and 9 seconds. Below an hour the first pair of digits is
    /// dropped, and a time already past shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3_909, "01:05:09")]
    [InlineData(270, "04:30")]
    [InlineData(-5, "00:00")]
    [InlineData(43_200, "12:00:00")]
    public void A_ladder_countdown_shows_hours_only_when_there_are_any(int seconds, string shown) =>
        Assert.Equal(shown, GiftsWindow.Countdown(TimeSpan.FromSeconds(seconds)));

    private bool CanPress(string what) => ann.Find<Button>(what).IsInteractable;

    private void Open()
    {
        // The hub is opened only when its gifts entry is not already in sight, so Open also works
        // after the window has been closed with Escape.
        if (!ann.Sees(nameof(RewardPrefabs.GiftsWindow)))
            ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.GiftsWindow));
        ann.WaitToSee(nameof(GiftsWindow));
        world.Pass(0.5);
    }
}
