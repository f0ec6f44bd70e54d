/*
 * Plays rewarded adverts and interstitials from the player's side and compares balances, log and
 * screen before and after. A test starts an advert through the AdsManager, then skips it, watches
 * it or lets it run out, and passes world time so that a late payment would show. xUnit builds the
 * class anew for a test case, so the world and Ann are not shared between cases, and Dispose ends
 * that world.
 */
using Krvl.Contracts;
using Krvl.Online;

namespace Krvl.Game.Tests;

public sealed class AdvertTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public AdvertTests() => ann = world.PlayerInGarage("Ann");

    private AdsManager Adverts => ann.Ask(() => AdsManager.instance);

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_one_watched_to_the_end_pays_once()
    {
        var (money, gold) = ann.Balances();

        ann.Do(Adverts.video);
        world.Pass(3);
        ann.AssertTextFits();
        ann.Click("advert_skip");
        world.Pass(10);
        Assert.Equal((money, gold), ann.Balances());

        ann.Do(Adverts.video);
        ann.WatchAdvert();
        world.Pass(10);
        Assert.Equal((money + 1000, gold), ann.Balances());
    }

    [Fact]
    public void A_reward_that_cannot_be_claimed_is_not_lost_in_silence()
    {
        ann.Do(Adverts.video);
        ann.WaitToSee("advert_heading");
        world.StopServer();
        ann.WatchAdvert();
        ann.WaitToSee("launcher_offline_title");
    }

    [Theory]
    [InlineData(true, RoomsState.Browsing)]
    [InlineData(false, RoomsState.Disconnected)]
    public void Regaining_focus_mends_a_connection_only_if_there_has_been_one(bool hadConnected, RoomsState outcome)
    {
        // The garage would reconnect by itself.
        ann.WaitFor(RoomsState.Browsing).Click("music");
        ann.WaitToSee("music_add");
        // With true this leaves the flag as the game itself set it, so that case also proves that
        // connecting sets it. With false it clears the flag, as if the earlier connection had not
        // happened.
        Adverts.hasConnectedOnce &= hadConnected;
        world.Rooms.Server.Expel(ann.Id);
        ann.WaitFor(RoomsState.Disconnected).Send(new InputEvent.FocusChanged(HasFocus: false));
        world.Pass(3);
        Assert.Equal(RoomsState.Disconnected, ann.Ask(() => Rooms.State));

        ann.Send(new InputEvent.FocusChanged(HasFocus: true));
        world.Pass(3);
        ann.WaitFor(outcome);
    }

    [Fact]
    public void A_reward_that_throws_is_not_applied_again()
    {
        var attempts = 0;
        // The counter rises while the message is built, so a second call of the reward would make
        // the count 2 and fail the test.
        ann.Do(() => Adverts.video_Benzin(() => throw new InvalidOperationException($"Attempt {++attempts}")));
        ann.WatchAdvert();

        ann.Log.ExpectError("Attempt 1");
        Assert.Equal(1, attempts);
    }

    [Fact]
    public void Interstitials_close_by_themselves_and_can_be_switched_off_while_rewards_stay()
    {
        ann.Do(Adverts.inster);
        ann.WaitToSee("advert_heading");
        world.Until(() => !ann.Sees("advert_heading"), seconds: 6);

        ann.Do(Adverts.ads_off);
        ann.Do(Adverts.BanVideo);
        world.Pass(1);
        Assert.False(ann.Sees("advert_heading"));

        // Asked for after both switches, so it shows that a rewarded advert still opens and pays.
        ann.Do(Adverts.RewardUral);
        ann.WatchAdvert();
        Assert.True(ann.Game.Cars[11].skins[0].buyed);
    }

    [Fact]
    public void A_delivery_arms_one_money_bonus_and_gold_comes_only_every_few_hours()
    {
        var cargo = new Cargo();
        var (money, gold) = ann.Balances();
        ann.Do(() => Scenes.Spawn(new SceneObject("Cargo").With(cargo)));
        ann.Do(() => ann.Game.Earnings.AddVMCurrency(600));

        for (var i = 0; i < 2; i++)
        {
            ann.Do(Adverts.video_nagrada);
            ann.WatchAdvert();
            ann.Do(Adverts.video_nagradaGold);
            ann.WatchAdvert();
            // The expected sum is the same in both rounds: 600 earned plus one bonus of 300 makes
            // 900, and gold is paid once. The second round's adverts must add nothing.
            Assert.Equal((money + 900, gold + Payouts.GoldForWatching), ann.Balances());
        }

        Assert.Equal([new(Money: 300), new(Gold: Payouts.GoldForWatching)], cargo.Shown);
        Assert.False(ann.LogInAgain().Game.goldForWatching);
    }

    /// <summary>One that never disarms its bonus, so that only the server stands in the way.</summary>
    private sealed class Cargo : Component, ICargoOffers
    {
        public List<Payout> Shown { get; } = [];

        public int GetReward() => 300;

        public void ShowBonus(Payout bonus) => Shown.Add(bonus);

        public void OpenGateFromAds() { }
    }
}
