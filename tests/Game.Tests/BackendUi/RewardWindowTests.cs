using Krvl.Contracts;
using Krvl.Server;

namespace Krvl.Game.Tests;

public sealed class RewardWindowTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public RewardWindowTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_garage_checks_in_each_day_and_the_prize_is_doubled_once()
    {
        // Ann's garage checked her in as it came up: the first day is paid, and the window shows it taken.
        var (money, gold) = ann.Balances();
        Assert.Equal(1, ann.Ask(() => Stored.CheckInDay.Value));
        Open(nameof(RewardPrefabs.CheckInWindow));
        ann.AssertTextFits();
        ann.WaitToSee("prize_taken");
        Assert.False(ann.Sees("prize_take"));

        ann.Click("prize_double");
        ann.WatchAdvert();
        world.Pass(2);
        Assert.Equal((money + 1_000, gold), ann.Balances());
        Assert.False(ann.Sees("prize_double"));

        // A changed client that claims the doubling again, or checks in early, is paid nothing, and is not left waiting.
        ann.Do(() => CheckInWindow.Current!.Doubled());
        world.Pass(2);
        ann.Do(() => CheckInWindow.Current!.Take());
        world.Pass(2);
        Assert.Equal((money + 1_000, gold), ann.Balances());
        Assert.False(ann.Sees(nameof(LoadingPopup)));

        // A day later the window takes the second day's prize itself, while the garage stays open.
        world.Time.Advance(TimeSpan.FromHours(25));
        ann.Tap(Key.Escape);
        Open(nameof(RewardPrefabs.CheckInWindow));
        ann.WaitToSee("prize_ready");
        ann.Click("prize_take");
        ann.WaitToSee("prize_taken");
        Assert.Equal((money + 2_500, gold), ann.Balances());

        // After two days away the row starts again from its first day, as the garage comes up.
        ann.Tap(Key.Escape);
        world.Time.Advance(TimeSpan.FromHours(50));
        ann.Do(() => Scenes.Load(SceneNames.Garage));
        ann.WaitToSee("prize_taken");
        Assert.Equal(1, ann.Ask(() => Stored.CheckInDay.Value));
        Assert.Equal((money + 3_500, gold), ann.Balances());

        // Coming back before the next day asks nothing of the server.
        ann.Tap(Key.Escape);
        world.Time.Advance(TimeSpan.FromHours(3));
        ann.Do(() => Scenes.Load(SceneNames.Garage));
        ann.WaitForScene(SceneNames.Garage);
        world.Pass(1);
        Assert.False(ann.Sees("prize_taken"));
        Assert.Equal((money + 3_500, gold), ann.Balances());
    }

    [Fact]
    public void A_due_time_that_the_computer_thinks_past_is_mended_by_the_servers_refusal()
    {
        // Ann's computer believes the next day due while the server's clock says not yet: the garage asks once, and
        // the window counts down rather than offering a prize that the server would refuse at every visit.
        var balances = ann.Balances();
        ann.Do(() => Stored.NextDailyReward.Value = Clock.Now - TimeSpan.FromHours(1));
        ann.Do(() => Scenes.Load(SceneNames.Garage));
        ann.WaitForScene(SceneNames.Garage);
        world.Pass(1);
        Assert.True(ann.Ask(() => Stored.NextDailyReward.Value > Clock.Now));
        Open(nameof(RewardPrefabs.CheckInWindow));
        ann.WaitToSee("prize_taken");
        Assert.False(ann.Sees("prize_ready"));
        Assert.Equal(balances, ann.Balances());
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData(null)]
    public void A_newcomer_in_the_first_tutorial_is_paid_the_day_without_its_window(string? due)
    {
        var bob = world.NewDevice("Bob").ReachNamePanel();
        bob.Do(() =>
        {
            if (due is null)
                Stored.NextDailyReward.Delete();
            else
                SecondStore.Current.Write(Stored.NextDailyReward.Key, due);
        });
        bob.EnterName("Bob");
        Assert.True(bob.Game.FirstTutorial);
        Assert.True(bob.Sees("tutorial_offer"));
        Assert.False(bob.Sees("prize_taken"));
        Assert.Equal(1, bob.Ask(() => Stored.CheckInDay.Value));
        Assert.True(bob.Ask(() => Stored.NextDailyReward.Value > Clock.Now));
        Assert.Equal(ann.Balances(), bob.Balances());
    }

    [Theory]
    [InlineData(0, null, 1, 0)]
    [InlineData(3, 1.5, 4, 1.5)]
    [InlineData(7, 1.0, 1, 1.0)]
    [InlineData(40, 1.0, 1, 1.0)]
    [InlineData(2, -3.0, 3, 0)]
    [InlineData(2, -30.0, 1, 0)]
    public void The_calendar_clamps_its_day_and_its_countdown(int last, double? dueIn, int day, double hoursLeft)
    {
        var now = new DateTime(2030, 6, 12, 10, 0, 0);
        DateTime? due = dueIn is { } hours ? now.AddHours(hours) : null;
        Assert.Equal(day, CheckInWindow.ExpectedDay(last, due, now));
        Assert.Equal(TimeSpan.FromHours(hoursLeft), CheckInWindow.UntilNext(due, now));
    }

    [Fact]
    public void A_promo_code_is_redeemed_once_whatever_its_case()
    {
        world.Administer(admin => admin.CreatePromoCode(new("SPRING", 700, 5, [], Uses: 10, Expires: null)));
        var (money, gold) = ann.Balances();
        Open(nameof(RewardPrefabs.PromoCodeForm));
        ann.Type("prize_code", "spring");
        ann.Click("prize_redeem");
        ann.WaitToSee(nameof(RewardPopup));
        Assert.Equal((money + 700, gold + 5), ann.Balances());
        ann.Tap(Key.Escape);
        Assert.Equal($"{gold + 5}", ann.Read(nameof(CurrencyItem) + "_" + Currencies.Gold));

        Open(nameof(RewardPrefabs.PromoCodeForm));
        ann.Type("prize_code", "Spring");
        ann.Click("prize_redeem");
        ann.WaitToSee("prize_code_used");
        Assert.False(ann.Sees(nameof(LoadingPopup)));
        Assert.Equal((money + 700, gold + 5), ann.Balances());

        ann.Tap(Key.Escape);
        Open(nameof(RewardPrefabs.PromoCodeForm));
        ann.Type("prize_code", "AUTUMN");
        ann.Click("prize_redeem");
        ann.WaitToSee("prize_code_unknown");
    }

    [Fact]
    public void A_prize_draws_its_items_then_its_boxes_each_in_its_own_picture_and_then_its_currencies()
    {
        var prize = new PrizeObject
        {
            BundledItems = [ItemIds.TrafficCone, ItemIds.AirHorn],
            Lootboxes = [ItemIds.WoodenCrate],
            BundledVirtualCurrencies = Currencies.InGold(100),
        };
        var (drawn, expected) = ann.Ask(() =>
        {
            var pictures = QuibScriptable.Get<ItemsIcons>();
            return (
                Drawn(prize),
                (Icon?[])[.. prize.BundledItems.Concat(prize.Lootboxes).Select(pictures.GetSprite), Icons.Gold]
            );
        });
        Assert.Equal(expected, drawn.Select(each => each.Picture));
        Assert.Equal(100, drawn[^1].Amount);
        Assert.DoesNotContain(
            ann.Ask(() => QuibScriptable.Get<ItemsIcons>().Fallback),
            drawn.Select(each => each.Picture)
        );

        // A smaller prize after it leaves nothing of the first, and no prize draws nothing.
        Assert.Equal([(Icons.Money, 5L)], ann.Ask(() => Drawn(PrizeObject.Money(5))));
        Assert.Empty(ann.Ask(() => Drawn(null)));
    }

    /// <summary>Each thing that the prize shows, by its picture, with the amount of a currency.</summary>
    private static List<(Icon? Picture, long? Amount)> Drawn(PrizeObject? prize)
    {
        var row = Ui.Row();
        Scenes.Spawn(row.Owner);
        PrizeDrawer.Display(row, prize, compact: true);
        return
        [
            .. row.Owner.Children.Select(each =>
                (each.AllBelow<Picture>().First().Icon, each.Get<MoneyChip>()?.Amount)
            ),
        ];
    }

    private void Open(string tile)
    {
        if (!ann.Sees(tile))
            ann.Click("quib_hub");
        ann.Click(tile);
        world.Pass(0.5);
    }
}
