/*
 * Takes a player through opening cases and collecting season prizes, and checks that the server's
 * limits hold even when the game's own state is altered. Grant adds currency on the server and
 * makes the game read it again, and Open reaches a window through the hub. The long tests are
 * single stories whose steps build on the balances, prizes and time left by the steps before, so
 * their order matters. The two theories check the prize states and the progress ladder without the
 * world's server or screen being asked.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class CasesAndPassTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public CasesAndPassTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Cases_open_in_view_as_the_server_draws_them_and_the_dollar_case_stops_at_the_days_limit()
    {
        var limit = DropTables.DollarCase.DailyLimit!.Value;
        // Enough money for exactly the day's limit, with whatever Ann held before left over.
        Grant(Currencies.Money, limit * DropTables.DollarCase.Price);
        Open(nameof(RewardPrefabs.CasesWindow));
        ann.AssertTextFits();
        for (var opened = 1; opened <= limit; opened++)
        {
            ann.Click("case_open_dollar");
            ann.WaitToSee(nameof(CaseOpening));
            Assert.False(ann.Sees(nameof(CasesWindow)));
            // The sounds are checked on the first opening, before Space is tapped, so that the
            // animation is heard as it runs undisturbed.
            if (opened == 1)
                AssertTheCaseIsHeard();
            ann.Tap(Key.Space);
            ann.ClickWhenShown("case_collect");
            ann.WaitToSee(nameof(CasesWindow));
            world.Pass(0.5);
            Assert.Equal($"Opened today: {opened}/{limit}", ann.Read("case_dollar_count"));
            ann.Balances();
        }
        var statistics = ann.OnServer.Statistics;
        Assert.Contains(statistics, each => each.StatisticName == StatisticNames.DollarCases && each.Value == limit);
        Assert.False(ann.Find<Button>("case_open_dollar").Interactable);

        // A changed client that presses on is refused by the server, told so, and not left waiting.
        var (money, gold) = ann.Balances();
        ann.Do(() =>
        {
            // Zeroing the count lifts the game's own limit, and calling Open directly goes round
            // the disabled button, so the server is the one left to refuse. The count read below
            // must be back at the limit.
            GameManager.instance.openedCasesToday = 0;
            CasesWindow.Current!.Open(DropTables.DollarCase);
        });
        world.Pass(2);
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        Assert.False(ann.Sees(nameof(CaseOpening)));
        Assert.Equal((money, gold), ann.Balances());
        Assert.Equal($"Opened today: {limit}/{limit}", ann.Read("case_dollar_count"));

        // The limit is for a day, counted from midnight UTC.
        world.Time.Advance(TimeSpan.FromDays(1));
        Grant(Currencies.Gold, DropTables.GoldCase.Price);
        ann.Do(() => GameManager.instance.openedCasesToday = 0);
        ann.Tap(Key.Escape);
        Open(nameof(RewardPrefabs.CasesWindow));
        ann.Click("case_open_dollar");
        ann.ClickWhenShown("case_collect");
        ann.Click("case_open_gold");
        ann.ClickWhenShown("case_collect");
        ann.Balances();
    }

    [Fact]
    public void A_level_is_taken_on_both_tracks_in_order_once_and_the_pro_track_only_with_the_pass()
    {
        // The season ends 30 days from now, but some time has passed before the window is read, so
        // whole days left come to 29.
        world.Administer(admin => admin.SetSeason(new("Season34", 34, world.Time.GetUtcNow() + TimeSpan.FromDays(30))));
        // Experience for level index 1 opens the first two levels. Button names count from one, so
        // these are the levels of \"pass_take_free_1\" and \"pass_take_free_2\".
        Grant(Currencies.SeasonExperience, SeasonPass.Opening(1));
        var (money, gold) = ann.Balances();
        Open(nameof(RewardPrefabs.BattlePassWindow));
        ann.AssertTextFits();
        Assert.Equal("Season 34 · 29 days left", ann.Read("pass_season"));
        Assert.True(ann.Sees("pass_pro_locked"));
        Assert.False(ann.Sees("pass_take_pro_1"));
        // The offer opens the shop on the pass's own category, whatever the shop showed last.
        ann.Click("pass_buy_pro");
        ann.WaitToSee($"{nameof(ItemUI)}_{SeasonPass.ProItem}");
        Assert.Equal(
            "Battle pass",
            ann.Ask(() =>
                UIView.GetInstance(QuibScriptable.Get<ShopPrefabs>().ItemsShop!)!.Get<ItemsShop>()!.CurrentCategory
            )
        );
        Assert.False(ann.Sees($"{nameof(ItemUI)}_{ItemIds.VipDay}"));
        // Leaves the shop on another category, so that the second click on the offer has something
        // to override.
        ann.Click("quib_shop_packs");
        ann.Tap(Key.Escape);
        ann.Click("pass_buy_pro");
        ann.WaitToSee($"{nameof(ItemUI)}_{SeasonPass.ProItem}");
        ann.Tap(Key.Escape);

        // Without the pass a changed client is given nothing on the pro track.
        ann.Do(() => BattlePassWindow.Current!.Take(pro: true));
        world.Pass(2);
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        Assert.Equal((money, gold), ann.Balances());

        ann.Click("pass_take_free_1");
        ann.WaitToSee(nameof(RewardPopup));
        ann.Tap(Key.Escape);
        Assert.True(ann.Sees("pass_taken_free_1"));
        Assert.True(ann.Sees("pass_take_free_2"));
        var free = SeasonPass.Levels[0].Free.Payout;
        Assert.Equal((money + free.Money, gold + free.Gold), ann.Balances());

        // Twice, or out of order, gives nothing more.
        world.Administer(admin => admin.GrantItem(ann.Id, SeasonPass.ProItem));
        // The pass was granted on the server, so the game must read the inventory again before the
        // reopened window can offer the pro track.
        ann.Do(() => GameManager.instance.Inventory.proverka_cars());
        world.Pass(1);
        ann.Tap(Key.Escape);
        Open(nameof(RewardPrefabs.BattlePassWindow));
        ann.Click("pass_take_all_pro");
        ann.WaitToSee(nameof(RewardPopup));
        ann.Tap(Key.Escape);
        Assert.True(ann.Sees("pass_taken_pro_2"));
        // Two levels are open and both pro prizes are taken at once, while on the free track only
        // the first has been taken, so the sum below holds one free prize and two pro ones.
        var pro = SeasonPass.Levels.Take(2).Select(level => level.Pro.Payout).ToList();
        Assert.Equal(
            (money + free.Money + pro.Sum(each => each.Money), gold + free.Gold + pro.Sum(each => each.Gold)),
            ann.Balances()
        );
        (money, gold) = ann.Balances();
        ann.Do(() =>
        {
            // A last taken level of -1 means that nothing was taken, so the game believes it can
            // claim again. No payment may follow, and the window must show the second pro prize as
            // taken once more.
            Stored.SeasonPrizes("Season34", paid: true).Value = -1;
            BattlePassWindow.Current!.Take(pro: true);
        });
        world.Pass(2);
        Assert.Equal((money, gold), ann.Balances());
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        Assert.True(ann.Sees("pass_taken_pro_2"));

        // After the season's end nothing is taken, and the window says so.
        world.Time.Advance(TimeSpan.FromDays(31));
        ann.Tap(Key.Escape);
        Open(nameof(RewardPrefabs.BattlePassWindow));
        ann.WaitToSee("pass_ended");
        // The second free prize was open and not yet taken, so its button can be gone only because
        // the season is over.
        Assert.False(ann.Sees("pass_take_free_2"));
        ann.Do(() => BattlePassWindow.Current!.Take(pro: false));
        world.Pass(2);
        Assert.Equal((money, gold), ann.Balances());
    }

    [Theory]
    [InlineData(-1, 0, true, 0, PrizeState.Locked)]
    [InlineData(-1, 500, true, 0, PrizeState.Ready)]
    [InlineData(-1, 1_500, true, 1, PrizeState.Reached)]
    [InlineData(0, 1_500, true, 1, PrizeState.Ready)]
    [InlineData(1, 1_500, true, 1, PrizeState.Taken)]
    [InlineData(-1, 1_500, false, 0, PrizeState.Locked)]
    [InlineData(2, 0, false, 2, PrizeState.Taken)]
    public void A_prize_shows_as_the_track_and_the_experience_allow(
        int lastTaken,
        int experience,
        bool isOpen,
        int level,
        PrizeState state
    ) => Assert.Equal(state, new PassTrack(lastTaken, experience, isOpen).StateOf(level));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(250, 0.5f)]
    [InlineData(500, 1)]
    [InlineData(1_000, 1.5f)]
    [InlineData(100_000, 10)]
    public void The_ladder_fills_by_levels_and_shares_of_a_level(int experience, float progress) =>
        Assert.Equal(progress, PassTrack.Progress(experience), 3);

    /// <summary>The case rattles as it shakes, and a chime on its lowest note greets the prize.</summary>
    private void AssertTheCaseIsHeard()
    {
        // Samples swing to both sides of zero, so the peak is taken over absolute values.
        var rattle = ann.Listen(0.6).Max(Math.Abs);
        var chime = ann.Hears(523, seconds: 1.2);
        Assert.True(rattle > 0.1, $"The rattle peaks at {rattle}.");
        Assert.True(chime > 0.02, $"The chime's note is {chime}.");
    }

    private void Grant(string currency, int amount)
    {
        world.Administer(admin => admin.GrantCurrency(ann.Id, currency, amount));
        // Without this read the game would go on showing the old balance, since the grant was made
        // on the server alone.
        ann.Do(() => GameManager.instance.Inventory.proverka_cars());
        world.Pass(1);
    }

    private void Open(string tile)
    {
        // The hub is clicked only when the tile is not already in view.
        if (!ann.Sees(tile))
            ann.Click("quib_hub");
        ann.Click(tile);
        world.Pass(0.5);
    }
}
