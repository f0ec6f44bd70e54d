using Krvl.Contracts;
using Krvl.Game;
using static Krvl.Journeys.WindowGuide;

namespace Krvl.Journeys;

/// <summary>
/// A new player in the real program, in a real window, takes the day's prize and doubles it, redeems a promo code, is
/// paid the ladder's first advert and drives a test drive and ends it, on the server that the window runs. A game
/// without a window, on the same server, goes ahead to show where the buttons are. After each step the balances that
/// the game shows are the server's.
/// </summary>
public sealed class GiftsWindowTests : OneWindowJourney
{
    private const string Community = "https://community.example.org/krvl";

    [LinuxFact]
    public void A_new_player_takes_the_days_prize_a_promo_code_an_advert_and_a_test_drive()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        // Before the window signs in, which is when it takes the server's pages.
        account.Admin("link", "Community", Community);
        var player = Guest(server, "Guide");
        var guide = new WindowGuide(world, screen, player);
        ann.ReachGarage();
        Patiently(() => screen.Press("Escape"));

        // The day's prize, which the garage took as it came up, in the first tutorial without its window; and once
        // more for an advert.
        ann.WaitUntil(() => account.Account("CheckInDay") == "1", "the garage's check-in");
        ann.WaitUntil(account.ShownIsServers, "the balances after the prize");
        var (money, gold) = account.ServerBalances();
        var first = DailyPrizes.CheckInDay(1).Payout;
        Patiently(guide.Clicking("quib_hub"));
        Patiently(guide.Clicking(nameof(RewardPrefabs.CheckInWindow)));
        WatchAdvert(ann, guide, "prize_double", () =>
            account.ServerBalances() == (money + first.Money, gold + first.Gold)
        );
        ann.WaitUntil(account.ShownIsServers, "the balances after the doubling");
        Patiently(() => screen.Press("Escape"));
        guide.Player.Tap(Key.Escape);

        // A promo code of the operator's, typed and sent with Enter.
        account.Admin("promo", "create", "SPRING", "--money", "700", "--gold", "5", "--uses", "10");
        (money, gold) = account.ServerBalances();
        Patiently(guide.At(nameof(RewardPrefabs.PromoCodeForm)));
        Patiently(() => screen.Work("type", "spring"));
        Patiently(() => screen.Press("Return"));
        ann.WaitUntil(() => account.ServerBalances() == (money + 700, gold + 5), "the promo code");
        ann.WaitUntil(account.ShownIsServers, "the balances after the code");
        Patiently(() => screen.Press("Escape"));

        // The first step of the advert ladder.
        (money, gold) = account.ServerBalances();
        Patiently(guide.Clicking(nameof(RewardPrefabs.GiftsWindow)));
        var paid = AdvertLadder.Steps[0];
        WatchAdvert(ann, guide, "gifts_step_1", () =>
            account.ServerBalances() == (money + paid.Money, gold + paid.Gold)
        );
        ann.WaitUntil(account.ShownIsServers, "the balances after the ladder");

        // The page that the operator named is followed: paid once, and, with no browser here, its address copied.
        (money, gold) = account.ServerBalances();
        Patiently(guide.Clicking("gifts_follow"));
        ann.WaitUntil(
            () => account.ServerBalances() == (money + HolidayGifts.Follow.Money, gold + HolidayGifts.Follow.Gold),
            "the follow's reward",
            guide.Clicking("gifts_follow_VK")
        );
        ann.WaitUntil(account.ShownIsServers, "the balances after the follow");
        Assert.Equal("true", account.Account("SubscribedVK"));
        (money, gold) = account.ServerBalances();
        Patiently(() => screen.Press("Escape"));
        Patiently(() => screen.Press("Escape"));
        guide.Player.Tap(Key.Escape);
        guide.Player.Tap(Key.Escape);

        // A test drive of a car that is not owned, driven and ended.
        Patiently(guide.Clicking("garage_cars"));
        Patiently(guide.Clicking("Ferret"));
        Patiently(guide.Clicking("test_drive"));
        WatchAdvert(ann, guide, "test_drive_watch", () => account.Setting("account", "WatchedVideoTest") == "1");
        var start = guide.Clicking("test_drive_start");
        ann.WaitForScene(MapNames.ProvingGround, start);
        guide.Player.WaitForScene(MapNames.ProvingGround);
        Patiently(() => screen.Work("keydown", "w"));
        Thread.Sleep(1_500);
        screen.Work("keyup", "w");
        guide.Player.WaitForCar().Tap(Key.Escape);
        var toGarage = guide.Clicking("menu_garage");
        ann.WaitUntil(
            () => ann.Output.Count(line => line == $"scene: {SceneNames.Garage}") == 2,
            "the garage after the test drive",
            () =>
            {
                Patiently(() => screen.Press("Escape"));
                toGarage();
            }
        );
        Assert.Equal("0", account.Setting("account", "WatchedVideoTest"));
        Assert.Equal((money, gold), account.ServerBalances());
        ann.WaitUntil(account.ShownIsServers, "the balances after the test drive");
        ann.AssertNoErrors();
    }

    /// <summary>
    /// Presses the button that asks for an advert, and collects it once the card has run. The guide watches its own
    /// card to its end too, so that its screen goes on as the window's does.
    /// </summary>
    private static void WatchAdvert(RealProgram ann, WindowGuide guide, string button, Func<bool> paid)
    {
        var ask = guide.Clicking(button);
        var collect = guide.At("advert_collect");
        Thread.Sleep(AdvertOffers.Length + TimeSpan.FromSeconds(1));
        guide.Player.Click("advert_collect");
        guide.Player.World.Pass(1);
        Patiently(ask);
        // Before its end the card's other button stands where this one will.
        Thread.Sleep(AdvertOffers.Length + TimeSpan.FromSeconds(1));
        ann.WaitUntil(paid, $"the advert of {button}", collect);
    }
}
