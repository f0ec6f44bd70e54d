namespace Krvl.Server.Tests;

/// <summary>The seasonal events' rules, played by honest and by changed clients.</summary>
public abstract class EventTests(Postgres? postgres) : BackendTest(postgres)
{
    private static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    [Fact]
    public async Task The_goal_grows_by_each_recorded_delivery_once_and_its_board_leads_with_the_total()
    {
        await Open(FlagNames.DeliveryGoal);
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        // The first share is of the delivery just recorded; those before the goal began are not shares of it.
        ann.Report(StatisticNames.TimberDeliveries, 40);
        Assert.Equal(10, Share(ann, GoalCargo.Forest, 10).added);
        Assert.Equal(0, Share(ann, GoalCargo.Forest, 30).added);

        ann.Report(StatisticNames.TimberDeliveries, 1);
        Assert.Equal(20, Share(ann, GoalCargo.Forest, 20).added);
        // A changed client sends the same delivery again, or more than a load, or a cargo that there is none of.
        Assert.Equal(0, Share(ann, GoalCargo.Forest, 30).added);
        Assert.Equal(Malformed, Refused(ann, new GoalDelivery(GoalCargo.Forest, GoalCargo.LargestLoad + 1)));
        Assert.Equal(Malformed, Refused(ann, new GoalDelivery(GoalCargo.Forest, -5)));
        Assert.Equal(NotFound, Refused(ann, new GoalDelivery("Gold", 5)));
        ann.Report(StatisticNames.FuelDeliveries, 1);
        Assert.Equal(0, Share(ann, GoalCargo.Forest, 30).added);

        bob.Report(StatisticNames.TimberDeliveries, 1);
        Assert.Equal(50, Share(bob, GoalCargo.Forest, 50).added);
        bob.Report(StatisticNames.TimberDeliveries, 1);
        var totals = Share(bob, GoalCargo.Forest, 45);
        Assert.Equal((45, 125), (totals.added, totals.statistics[StatisticNames.GoalTimber]));
        Assert.Equal(
            new Dictionary<string, int>
            {
                [StatisticNames.GoalTimber] = 125,
                [StatisticNames.GoalFuel] = 0,
                [StatisticNames.GoalGoods] = 0,
            },
            ann.Call(EventFunctions.GetGlobalStats).statistics
        );

        var board = ann.Ok<GetLeaderboardResult>(done =>
            ann.Boards.GetLeadearboardByStatistic(StatisticNames.GoalTimber, done)
        );
        Assert.Equal(
            [(GoalCargo.CommunityRow, 125, 0), ("Bob", 95, 1), ("Ann", 30, 2)],
            board.Leaderboards!.Select(row => (row.DisplayName, row.StatValue, row.Position))
        );
        // Nobody writes a share but the goal itself.
        Assert.Equal(
            Forbidden,
            ann.Refused(new ReportStatistics(new StatisticUpdate(StatisticNames.GoalTimber, 1000))).Code
        );
    }

    [Fact]
    public async Task Every_event_is_refused_while_its_flag_is_off_or_its_season_is_over()
    {
        var ann = Player("Ann");
        await Admin.GrantItem(ann.Id, ItemIds.Rocket);
        ann.Report(StatisticNames.TimberDeliveries, 1);
        var rocket = ann.Send(new FetchInventory()).Items[0].ItemInstanceId;
        void SeasonalRefused()
        {
            Assert.Equal(AgainstRules, ann.Refusal(EventFunctions.GetGlobalStats));
            Assert.Equal(AgainstRules, Refused(ann, new GoalDelivery(GoalCargo.Forest, 10)));
            Assert.Equal(AgainstRules, ann.Refusal(EventFunctions.GetSnowmenData));
            Assert.Equal(0, Claim(ann, new()));
        }
        void AllRefused()
        {
            SeasonalRefused();
            Assert.Equal(AgainstRules, Refused(ann, new FireworkOrder(rocket)));
        }

        AllRefused();
        foreach (var flag in FlagNames.Events)
            await Admin.SetFlag(flag, "on");
        // The seeded seasons are of the New Year, and this is June; fireworks have no season.
        SeasonalRefused();
        foreach (var flag in FlagNames.Events)
            await Admin.SetEventSeason(flag, new(Now - Hour, Now + Hour));
        Assert.Equal(10, Share(ann, GoalCargo.Forest, 10).added);
        await Admin.GrantItem(ann.Id, ItemIds.Rocket);
        Pass(Hour);
        AllRefused();
    }

    [Fact]
    public async Task Coins_pay_at_most_an_hours_share_however_fast_a_client_claims_them()
    {
        await Open(FlagNames.SnowmanEvent);
        var eve = Player("Eve");
        var (paid, money) = (0, eve.Money);
        for (var claim = 0; claim < 3 * Payouts.CoinsPerHour; claim++)
        {
            paid += Claim(eve, new(snowman: true));
            Pass(TimeSpan.FromSeconds(80));
        }
        // 80 s apart, the claims span two clock hours, each paying its share, and each paid snowman is counted.
        Assert.Equal(2 * Payouts.CoinsPerHour * Payouts.Coin, paid);
        Assert.Equal(2 * Payouts.CoinsPerHour * Payouts.Coin, eve.Money - money);
        Assert.Equal(2 * Payouts.CoinsPerHour, eve.Call(EventFunctions.GetSnowmenData).snowmenHits);
        // Nobody counts a snowman but the server that pays it.
        Assert.Equal(
            Forbidden,
            eve.Refused(new ReportStatistics(new StatisticUpdate(StatisticNames.SnowmenHit, 100))).Code
        );

        // The operator may set another cap, which holds from the next claim on.
        await Admin.SetFlag(FlagNames.CoinsPerHour, "1");
        Pass(Now.Date.AddHours(Now.Hour + 1).AddMinutes(1) - Now);
        Assert.Equal(Payouts.Coin, Claim(eve, new()));
        Pass(TimeSpan.FromSeconds(40));
        Assert.Equal(0, Claim(eve, new()));
    }

    [Fact]
    public async Task A_find_is_paid_again_only_once_and_only_after_an_advert_that_the_server_issued_for_it()
    {
        await Open(FlagNames.SnowmanEvent);
        var ann = Player("Ann");
        var doubling = new CoinFind(doubling: true);
        void Watch()
        {
            ann.Call(RewardFunctions.IssueAdvert, new AdvertRequest(AdvertOffers.CoinDouble));
            Pass(AdvertOffers.Length);
        }

        // Nothing found yet: there is nothing to pay again.
        Assert.Equal(0, Claim(ann, doubling));
        Assert.Equal(Payouts.Coin, Claim(ann, new(snowman: true)));
        // No advert, an advert for another offer, or one cut short, pays no doubling.
        Assert.Equal(0, Claim(ann, doubling));
        ann.Call(RewardFunctions.IssueAdvert, new AdvertRequest(AdvertOffers.ShopMoney));
        Pass(AdvertOffers.Length);
        Assert.Equal(0, Claim(ann, doubling));
        ann.Call(RewardFunctions.IssueAdvert, new AdvertRequest(AdvertOffers.CoinDouble));
        Assert.Equal(0, Claim(ann, doubling));
        Pass(AdvertOffers.Length);
        Assert.Equal(Payouts.Coin, Claim(ann, doubling));
        // Another advert watched to its end, but the find was paid again already.
        Watch();
        Assert.Equal(0, Claim(ann, doubling));
        Assert.Equal(2, ann.Call(EventFunctions.GetSnowmenData).snowmenHits);

        // A coin's doubling counts no snowman; a doubling long after its find pays nothing.
        Pass(TimeSpan.FromMinutes(1));
        Assert.Equal(Payouts.Coin, Claim(ann, new()));
        Watch();
        Assert.Equal(Payouts.Coin, Claim(ann, doubling));
        Assert.Equal(Payouts.Coin, Claim(ann, new()));
        Pass(TimeSpan.FromMinutes(6));
        Watch();
        Assert.Equal(0, Claim(ann, doubling));
        Assert.Equal(2, ann.Call(EventFunctions.GetSnowmenData).snowmenHits);
    }

    [Fact]
    public async Task A_firework_is_shown_to_others_only_after_its_own_use_was_spent()
    {
        await Open(FlagNames.Fireworks);
        var (ann, bob) = (Player("Ann"), Player("Bob"));
        await Admin.GrantItem(ann.Id, ItemIds.Fountain);
        await Admin.GrantItem(ann.Id, ItemIds.Fountain);
        await Admin.GrantItem(ann.Id, ItemIds.TrafficCone);
        string Instance(string item) =>
            ann.Send(new FetchInventory()).Items.First(each => each.ItemId == item).ItemInstanceId;
        string Seen(string launch, string by) => bob.Call(EventFunctions.CheckFireworkLaunch, new(launch, by)).itemId;

        var first = ann.Call(EventFunctions.LaunchFirework, new(Instance(ItemIds.Fountain)));
        Assert.Equal((ItemIds.Fountain, 1), (first.itemId, first.usesLeft));
        Assert.Equal(ItemIds.Fountain, Seen(first.launchId, ann.Id));
        // An id that another player launched under, or one that was never given, shows nothing.
        Assert.Equal(("", ""), (Seen(first.launchId, bob.Id), Seen("made-up", ann.Id)));

        Assert.Equal(0, ann.Call(EventFunctions.LaunchFirework, new(Instance(ItemIds.Fountain))).usesLeft);
        Assert.DoesNotContain(ItemIds.Fountain, ann.Owned);
        Assert.Equal(NotFound, Refused(bob, new FireworkOrder(Instance(ItemIds.TrafficCone))));
        Assert.Equal(AgainstRules, Refused(ann, new FireworkOrder(Instance(ItemIds.TrafficCone))));

        Pass(FireworkLaunches.Shown + TimeSpan.FromSeconds(1));
        Assert.Equal("", Seen(first.launchId, ann.Id));
    }

    private DateTime Now => Time.GetUtcNow().UtcDateTime;

    /// <summary>Switches an event on for the present.</summary>
    private async Task Open(string flag)
    {
        await Admin.SetFlag(flag, "on");
        await Admin.SetEventSeason(flag, new(Now - Hour, Now + 24 * Hour));
    }

    private static int Claim(TestClient player, CoinFind find) => player.Call(RewardFunctions.ClaimCoin, find).Value;

    private static GlobalStatsReply Share(TestClient player, string cargo, int amount) =>
        player.Call(EventFunctions.UpdateGlobalStats, new GoalDelivery(cargo, amount));

    private static BackendErrorCode Refused(TestClient player, GoalDelivery delivery) =>
        player.Refusal(EventFunctions.UpdateGlobalStats, delivery);

    private static BackendErrorCode Refused(TestClient player, FireworkOrder order) =>
        player.Refusal(EventFunctions.LaunchFirework, order);
}
