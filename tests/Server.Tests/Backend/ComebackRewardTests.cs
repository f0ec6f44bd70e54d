/*
 * Claims each reward through the server's functions and checks both the reply and the balance it
 * leaves. Pass moves the clock the server reads, and Issue, Watch and PassTo build on it, so an
 * advert counts once its length has gone by after it was issued. Claims inside a tuple run from
 * left to right, so their order there is the order the server sees. Earned takes the Welcome gift
 * off the balance, which also catches pay from a claim that answered nothing. The class is
 * abstract: its tests run through subclasses, which hand in a Postgres or null.
 */
using System.Globalization;

namespace Krvl.Server.Tests;

/// <summary>The rewards that bring a player back each day, walked through their periods on the server's clock.</summary>
public abstract class ComebackRewardTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void The_ladder_pays_each_step_once_for_an_advert_of_that_step_and_waits_between_steps()
    {
        var ann = Player("Ann");
        // The reply is text, "money_gold" when a step is paid, such as "1000_0", and plain "0"
        // when nothing is due.
        string Claim() => ann.Call(RewardFunctions.ClaimAdvertLadder).messageValue!;
        AdvertLadderState State() => ann.Call(RewardFunctions.CheckAdvertLadder);

        Assert.Equal(0, State().AdsStreak);
        Assert.Equal("0", Claim());
        // Issuing alone does not move the clock, so the claim right after it still finds an
        // unwatched advert and pays nothing.
        Issue(ann, AdvertOffers.Ladder(0));
        Assert.Equal("0", Claim());
        Pass(AdvertOffers.Length);
        Assert.Equal("1000_0", Claim());
        Assert.Equal("0", Claim());

        // Step 0 was paid above, so the running sum starts with its 1000 and the loop starts at
        // step 1.
        var paid = new Payout(Money: 1_000);
        for (var step = 1; step < AdvertLadder.Steps.Count; step++)
        {
            // No time has passed since the last claim, so the wait is measured from this very
            // moment.
            Assert.Equal((step, Now + AdvertLadder.StepWait), (State().AdsStreak, Unix(State().NextEligibleAds)));
            Watch(ann, AdvertOffers.Ladder(step));
            Assert.Equal("0", Claim());
            // The step's own advert, watched while it waited, is still good; another step's is not.
            Watch(ann, AdvertOffers.Ladder(step - 1));
            // The two adverts above already used up two lengths of the wait. Taking them off lands
            // the clock exactly on the moment the step becomes due, which must already be good
            // enough.
            Pass(AdvertLadder.StepWait - 2 * AdvertOffers.Length);
            var pay = AdvertLadder.Steps[step];
            // The first claim pays the step and the second finds nothing, although the advert for
            // the step before has been watched as well.
            Assert.Equal((Invariant($"{pay.Money}_{pay.Gold}"), "0"), (Claim(), Claim()));
            paid = new(paid.Money + pay.Money, paid.Gold + pay.Gold);
        }
        // After the last step the streak falls back to 0, and the longer-term RestartWait takes
        // the place of StepWait.
        Assert.Equal((0, Now + AdvertLadder.RestartWait), (State().AdsStreak, Unix(State().NextEligibleAds)));
        Assert.Equal((paid.Money, paid.Gold), Earned(ann));
    }

    [Fact]
    public void The_gifts_pay_once_a_day_each_and_only_for_their_own_advert()
    {
        var ann = Player("Ann");
        // The amount names the gift being claimed. The claim also says vip, yet the asserts below
        // expect no more than the plain amount.
        int Gift(int amount) => ann.Call(RewardFunctions.ClaimAdvertMoney, new Claim(amount, vip: true)).paid.Money;
        int Gold() => ann.Call(RewardFunctions.ClaimGiftGold).Value;

        Assert.Equal(0, Gift(Payouts.FirstGift));
        Watch(ann, AdvertOffers.SecondGift);
        // Only the second gift's advert has been watched, so the first gift and the gold must both
        // stay unpaid.
        Assert.Equal((0, RewardFunctions.NothingDue), (Gift(Payouts.FirstGift), Gold()));
        Watch(ann, AdvertOffers.FirstGift);
        Watch(ann, AdvertOffers.ThirdGift);
        // The second gift's advert was watched before the refused claims above, which must not
        // have used it up.
        Assert.Equal((Payouts.FirstGift, Payouts.SecondGift), (Gift(Payouts.FirstGift), Gift(Payouts.SecondGift)));
        Assert.Equal(RewardFunctions.Granted, Gold());

        foreach (var offer in new[] { AdvertOffers.FirstGift, AdvertOffers.SecondGift, AdvertOffers.ThirdGift })
            Watch(ann, offer);
        // The three adverts moved the clock too, so the next claims come at GiftSpacing less one
        // minute plus three advert lengths after the last payment, and must still be refused.
        Pass(DailyGifts.GiftSpacing - TimeSpan.FromMinutes(1));
        Assert.Equal((0, 0, RewardFunctions.NothingDue), (Gift(Payouts.FirstGift), Gift(Payouts.SecondGift), Gold()));
        Pass(TimeSpan.FromMinutes(1));
        // Adverts are watched afresh once the spacing is over, so the second round does not rest
        // on those watched while waiting.
        foreach (var offer in new[] { AdvertOffers.FirstGift, AdvertOffers.SecondGift, AdvertOffers.ThirdGift })
            Watch(ann, offer);
        Assert.Equal(
            (Payouts.FirstGift, Payouts.SecondGift, RewardFunctions.Granted),
            (Gift(Payouts.FirstGift), Gift(Payouts.SecondGift), Gold())
        );
        Assert.Equal((2 * (Payouts.FirstGift + Payouts.SecondGift), 2 * Payouts.GiftGold), Earned(ann));
    }

    [Fact]
    public void The_dollar_case_opens_twenty_times_a_day_and_every_case_pays_what_its_table_holds()
    {
        // Money for a hundred openings means that a refusal can only come from the daily limit,
        // not from the balance.
        var ann = Player("Ann", money: 100 * DropTables.DollarCase.Price, gold: DropTables.GoldCase.Price);
        var limit = DropTables.DollarCase.DailyLimit!.Value;
        for (var opened = 1; opened <= limit; opened++)
        {
            // These are taken anew on each turn, because every opening is checked against the
            // balances and items just before it.
            var (money, gold, owned) = (ann.Money, ann.Gold, ann.Owned.Count);
            var reply = ann.Call(RewardFunctions.OpenDollarCase);
            Assert.Equal(opened, reply.openings!.UsesToday);
            // The reply names the drop, which is given, paid as a duplicate, or gold.
            var drop = Assert.Single(DropTables.DollarCase.Drops, drop =>
                drop.ItemId == reply.prize && (reply.prize is not null || drop.GoldAmount == reply.gold)
            );
            Assert.Equal((int)drop.Rarity, reply.rarity);
            // Exactly one of three outcomes is checked: a granted item must be the drop's own, a
            // drop without an item must pay its gold, and an item that was not granted must pay
            // the drop's duplicate value.
            Assert.True(
                reply.ItemGrantResults is [var item, ..] ? item.ItemId == drop.ItemId
                : drop.ItemId is null ? reply.gold == drop.GoldAmount
                : reply.duplicate == drop.Duplicate
            );
            // The price always goes, and whatever the drop or its duplicate pays comes on top, so
            // an opening that loses or invents money shows here.
            Assert.Equal(
                (money - DropTables.DollarCase.Price + reply.duplicate.Money, gold + reply.gold + reply.duplicate.Gold),
                (ann.Money, ann.Gold)
            );
            Assert.InRange(ann.Owned.Count - owned, 0, 1);
        }
        var before = ann.Money;
        Assert.Equal(AgainstRules, ann.Refusal(RewardFunctions.OpenDollarCase));
        // The clock starts at ten in the morning and has not moved, so fourteen hours reach
        // midnight. The limit is therefore tied to the calendar day, not to twenty-four hours
        // since the first opening.
        Pass(TimeSpan.FromHours(14) - TimeSpan.FromMinutes(1));
        Assert.Equal(AgainstRules, ann.Refusal(RewardFunctions.OpenDollarCase));
        Assert.Equal(before, ann.Money);
        Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(1, ann.Call(RewardFunctions.OpenDollarCase).openings!.UsesToday);

        var goldBefore = ann.Gold;
        var won = ann.Call(RewardFunctions.OpenGoldCase);
        // The gold case keeps no daily count, so its reply carries no openings.
        Assert.Null(won.openings);
        Assert.Equal(goldBefore - DropTables.GoldCase.Price + won.gold + won.duplicate.Gold, ann.Gold);

        // Player adds its amounts to the welcome gift, so taking Welcome.Gold off leaves Bob
        // exactly one gold short of the price.
        var bob = Player("Bob", gold: DropTables.GoldCase.Price - 1 - Welcome.Gold);
        Assert.Equal(BalanceTooLow, bob.Refusal(RewardFunctions.OpenGoldCase));
        Assert.Equal((Welcome.Money, DropTables.GoldCase.Price - 1), (bob.Money, bob.Gold));
    }

    [Fact]
    public async Task The_pass_gives_each_level_once_in_order_the_pro_track_to_holders_only_and_nothing_after_the_season()
    {
        await Admin.SetSeason(new("Season34", 34, Time.GetUtcNow() + 10 * Day));
        var ann = Player("Ann");
        // Levels are counted from 0, so the experience that opens level 1 leaves two levels to
        // claim.
        await Admin.GrantCurrency(ann.Id, Currencies.SeasonExperience, SeasonPass.Opening(1));
        int Free() => ann.Call(RewardFunctions.ClaimFreeSeasonPrize).Value;
        int Pro() => ann.Call(RewardFunctions.ClaimProSeasonPrize).Value;

        Assert.Equal(-1, Pro());
        // Each call gives the next unclaimed level, 0 and then 1, and answers -1 when no further
        // level is open.
        Assert.Equal((0, 1, -1), (Free(), Free(), Free()));
        // The checks answer with the last level claimed on their track, or -1 if none was, and
        // claim nothing themselves.
        Assert.Equal(1, ann.Call(RewardFunctions.CheckFreeSeasonTrack).Value);
        Assert.Equal(-1, ann.Call(RewardFunctions.CheckPaidSeasonTrack).Value);
        var free = SeasonPass.Levels[0].Free.Payout.Money + SeasonPass.Levels[1].Free.Payout.Money;
        Assert.Equal(free, Earned(ann).Money);

        await Admin.GrantItem(ann.Id, SeasonPass.ProItem);
        var all = ann.Call(RewardFunctions.ClaimAllProSeasonPrizes);
        // The value is the last level reached, while the list names every level paid by this one
        // call.
        Assert.Equal(1, all.messageValue);
        Assert.Equal([0, 1], all.rewardsReceived);
        Assert.Empty(ann.Call(RewardFunctions.ClaimAllProSeasonPrizes).rewardsReceived);
        // Level 0's pro prize was received too but is left out of the sum, so this holds only
        // while that prize brings no money.
        Assert.Equal(free + SeasonPass.Levels[1].Pro.Payout.Money, Earned(ann).Money);

        await Admin.GrantCurrency(ann.Id, Currencies.SeasonExperience, SeasonPass.EndExperience);
        // The experience is enough now, but the season is still running, and the end item waits
        // for its end.
        Assert.False(ann.Call(RewardFunctions.ClaimSeasonEndItem).success);
        Pass(10 * Day);
        // A ticket lasts a week and ten days have passed, so the calls below need a new login.
        ann.LogIn();
        // The experience granted above and the pro item are both there, so it is the season's end
        // that closes the tracks.
        Assert.Equal((-1, -1), (Free(), Pro()));
        // Both claims are made while the array is built, in order, before Select looks at them:
        // the first gets the item and the second is refused.
        Assert.Equal(
            [true, false],
            new[] { ann.Call(RewardFunctions.ClaimSeasonEndItem), ann.Call(RewardFunctions.ClaimSeasonEndItem) }.Select(
                reply => reply.success
            )
        );
        Assert.Contains(SeasonPass.EndItem, ann.Owned);

        // A new season's tracks start from its first level, and with no experience.
        await Admin.SetSeason(new("Season35", 35, Time.GetUtcNow() + 30 * Day));
        Assert.Equal((-1, -1), (Free(), Pro()));
        await Admin.GrantCurrency(ann.Id, Currencies.SeasonExperience, SeasonPass.Opening(0));
        // The pro track pays in the new season without another grant of ProItem.
        Assert.Equal((0, 0, -1), (Free(), Pro(), Free()));
    }

    [Fact]
    public void The_calendar_pays_a_day_in_a_row_once_doubles_it_for_one_advert_and_starts_again_after_a_missed_day()
    {
        var ann = Player("Ann");
        int CheckIn() => ann.Call(RewardFunctions.CheckIn).Value;
        int Double() => ann.Call(RewardFunctions.DoubleCheckIn).Value;

        Assert.Equal(0, Double());
        Assert.Equal((1, 0), (CheckIn(), CheckIn()));
        Assert.Equal(0, Double());
        // Two adverts are watched so that the second doubling is refused for being the second, not
        // for want of an advert.
        Watch(ann, AdvertOffers.DailyPrizeDouble);
        Watch(ann, AdvertOffers.DailyPrizeDouble);
        Assert.Equal((1, 0), (Double(), Double()));
        Assert.Equal(2 * DailyPrizes.CheckInDay(1).Payout.Money, Earned(ann).Money);

        List<int> days = [];
        // Day 1 is already taken, so one turn more than the calendar has days runs from day 2
        // through 7 and back over 1 to 2.
        for (var i = 0; i < DailyPrizes.CheckIn.Count + 1; i++)
        {
            Pass(DailyPrizes.CheckInSpacing - TimeSpan.FromMinutes(1));
            Assert.Equal(0, CheckIn());
            Pass(TimeSpan.FromMinutes(1));
            // Logging in on each turn keeps the ticket from running out during the loop.
            ann.LogIn();
            days.Add(CheckIn());
        }
        Assert.Equal([2, 3, 4, 5, 6, 7, 1, 2], days);
        Assert.Contains(DailyPrizes.CheckInDay(5).ItemId!, ann.Owned);

        // The last check-in gave day 2, so an unbroken row would give 3 next, and the 1 shows that
        // it was broken.
        Pass(DailyPrizes.CheckInGrace);
        ann.LogIn();
        Assert.Equal(1, CheckIn());
    }

    [Fact]
    public async Task A_holiday_gift_comes_once_a_year_in_its_days_and_the_february_one_only_under_its_flag()
    {
        var ann = Player("Ann");
        int NewYear() => ann.Call(RewardFunctions.ClaimNewYearGift).Value;
        int February() => ann.Call(RewardFunctions.ClaimFebruaryGift).Value;
        const int given = HolidayGifts.Given,
            not = HolidayGifts.NotGiven;

        Assert.Equal((not, not), (NewYear(), February()));
        // One minute before the holiday opens there must be no gift, and at midnight there must
        // be.
        PassTo("2030-12-24T23:59Z", ann);
        Assert.Equal(not, NewYear());
        PassTo("2030-12-25T00:00Z", ann);
        Assert.Equal((given, not), (NewYear(), NewYear()));
        // The year's number has changed since the gift was taken, but that must not bring a second
        // one.
        PassTo("2031-01-14T23:00Z", ann);
        Assert.Equal(not, NewYear());

        PassTo("2031-02-21T00:00Z", ann);
        Assert.Equal(not, February());
        await Admin.SetFlag(FlagNames.SeasonalPrize, "on");
        // The clock has not moved since the refusal above, so the flag alone makes the difference.
        Assert.Equal((given, not), (February(), February()));
        PassTo("2031-12-31T00:00Z", ann);
        Assert.Equal(given, NewYear());
        // The New Year gift counts twice, for December 2030 and December 2031, and the February
        // one once.
        var gifts = new[] { HolidayGifts.NewYear.Payout, HolidayGifts.NewYear.Payout, HolidayGifts.February23.Payout };
        Assert.Equal((gifts.Sum(gift => gift.Money), gifts.Sum(gift => gift.Gold)), Earned(ann));
    }

    [Fact]
    public void A_follow_pays_once_for_each_page()
    {
        var ann = Player("Ann");
        // Each function is called twice in a row, and being paid for one page must not stop the
        // next from paying.
        foreach (var follow in RewardFunctions.Follows)
            Assert.Equal(
                (RewardFunctions.FollowPaid, RewardFunctions.FollowPaidBefore),
                (ann.Call(follow).Value, ann.Call(follow).Value)
            );
        var pages = RewardFunctions.Follows.Count;
        Assert.Equal((pages * HolidayGifts.Follow.Money, pages * HolidayGifts.Follow.Gold), Earned(ann));
    }

    [Fact]
    public void A_test_drive_costs_its_adverts_and_the_next_waits_two_hours()
    {
        var ann = Player("Ann");
        // The gold skin asks for two adverts and the money skin for one, so the same count of 1 is
        // too few for the first and enough for the second.
        var (goldSkin, moneySkin) = (new TestDriveRequest(0, 2), new TestDriveRequest(0, 1));
        TestDriveReply Count() => ann.Call(RewardFunctions.CountTestDriveAdvert);
        TestDriveReply Start(TestDriveRequest skin) => ann.Call(RewardFunctions.StartTestDrive, skin);

        Assert.Equal((int)TestDriveState.NeedsAdverts, Count().messageValue);
        Watch(ann, AdvertOffers.TestDrive);
        var counted = Count();
        Assert.Equal(((int)TestDriveState.Counted, 1), (counted.messageValue, counted.watched));
        Assert.Equal((int)TestDriveState.NeedsAdverts, Start(goldSkin).messageValue);
        Watch(ann, AdvertOffers.TestDrive);
        Assert.Equal(2, Count().watched);
        var started = Start(goldSkin);
        Assert.Equal(
            ((int)TestDriveState.Started, Now + TestDrives.Wait),
            (started.messageValue, Unix(started.nextTest))
        );

        Watch(ann, AdvertOffers.TestDrive);
        // Starting the drive used up the two counted adverts, so the count begins at 1 again even
        // while the next drive waits.
        Assert.Equal(1, Count().watched);
        // The advert just watched took its length out of the wait, so this stops one minute before
        // the next drive is due.
        Pass(TestDrives.Wait - TimeSpan.FromMinutes(1) - AdvertOffers.Length);
        Assert.Equal((int)TestDriveState.Waiting, Start(moneySkin).messageValue);
        Pass(TimeSpan.FromMinutes(1));
        Assert.Equal((int)TestDriveState.Started, Start(moneySkin).messageValue);
        Assert.Equal(Malformed, ann.Call(ScriptFunctions.StartTestDrive, new { car = 99, skin = 0 }));
    }

    [Fact]
    public async Task A_promo_code_is_redeemed_once_by_each_player_while_it_has_uses_and_time_left()
    {
        var (ann, bob, eve) = (Player("Ann"), Player("Bob"), Player("Eve"));
        await Admin.CreatePromoCode(new("Winter", 500, 5, [ItemIds.Rocket], Uses: 2, Expires: null));
        await Admin.CreatePromoCode(new("spring", 0, 3, [], Uses: null, Expires: Now + Day));
        // Codes are compared without regard to case, so this one clashes with "Winter".
        await Assert.ThrowsAsync<Refusal>(() => Admin.CreatePromoCode(new("WINTER", 1, 0, [], null, null)));
        // Gives the error's code, or None when the code was redeemed, so that good and bad
        // attempts can stand in one list.
        BackendErrorCode Redeem(TestClient player, string code) =>
            player
                .Run<BackendError?>(done => player.Quib.Backend.Send(new RedeemCoupon(code), _ => done(null), done))
                ?.Code
            ?? None;

        Assert.Equal([ItemIds.Rocket], ann.Send(new RedeemCoupon(" winter ")).Items.Select(item => item.ItemId));
        // The order matters: Ann's repeat uses nothing up, Bob takes the second of two uses, and
        // only then is Eve refused because none is left.
        Assert.Equal(
            [AlreadyRewarded, None, AgainstRules, NotFound, Malformed],
            [
                Redeem(ann, "WINTER"),
                Redeem(bob, "Winter"),
                Redeem(eve, "winter"),
                Redeem(eve, "summer"),
                Redeem(eve, ""),
            ]
        );
        Assert.Equal((500, 5), Earned(ann));

        await Admin.RetirePromoCode("Spring");
        // No time has passed, so the code is gone through being retired, not through its expiry a
        // day from now.
        Assert.Equal(NotFound, Redeem(eve, "spring"));
        var listed = AdminReports.PromoCodes(await Admin.PromoCodes()).Split(Environment.NewLine);
        // Codes are listed in capitals whatever way they were typed, and refused attempts are not
        // counted as redeemed.
        Assert.Contains("WINTER 500 VM, 5 OM, Firework_1; redeemed 2 of 2; no expiry", listed);
        Assert.Contains(listed, line =>
            line.StartsWith("SPRING", StringComparison.Ordinal) && line.EndsWith("(retired)", StringComparison.Ordinal)
        );
    }

    /// <summary>What a new player is given.</summary>
    private static readonly Payout Welcome = new(
        (int)LevelLadder.Table.RegistrationPrize.BundledVirtualCurrencies![Currencies.Money],
        (int)LevelLadder.Table.RegistrationPrize.BundledVirtualCurrencies[Currencies.Gold]
    );

    /// <summary>What the player has earned since being given <see cref="Welcome"/>.</summary>
    private static (int Money, int Gold) Earned(TestClient player) =>
        (player.Money - Welcome.Money, player.Gold - Welcome.Gold);

    /// <summary>
    /// Gives UTC, as Unix does, so that the two can be compared directly.
    /// </summary>
    private DateTime Now => Time.GetUtcNow().UtcDateTime;

    private static DateTime Unix(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    /// <summary>
    /// Takes the text as a FormattableString, so the numbers in an expected reply do not follow the
    /// machine's culture.
    /// </summary>
    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);

    /// <summary>Moves the clock on to that moment, and logs the player in again, since a ticket lasts a week.</summary>
    private void PassTo(string moment, TestClient player)
    {
        // The step is counted from the clock's present time, so a test must name its moments in
        // rising order.
        Pass(DateTimeOffset.Parse(moment, CultureInfo.InvariantCulture) - Time.GetUtcNow());
        player.LogIn();
    }

    /// <summary>
    /// Leaves the clock alone, so the advert is not yet watched when this returns.
    /// </summary>
    private static void Issue(TestClient player, int offer) =>
        player.Call(RewardFunctions.IssueAdvert, new AdvertRequest(offer));

    /// <summary>Asks for an advert and sits through it.</summary>
    private void Watch(TestClient player, int offer)
    {
        Issue(player, offer);
        // This moves the clock for the whole test, and a test that needs an exact moment has to
        // take the length off its next step.
        Pass(AdvertOffers.Length);
    }
}
