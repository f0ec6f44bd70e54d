/*
 * Drives the garage's shop as a player would, by clicking trucks, skins and buttons, and checks
 * the result in three places: the stored choice, the car on the stand and the balances and items.
 * Tests that need money first call HaveMoney, which sets the balance on the server and logs in
 * again, and those that buy go through Buy and its confirmation. Some tests reach past the screen
 * to backend modules, stored values or the frame clock where clicks cannot show the rule.
 */
using System.Globalization;
using Krvl.Contracts;
using Krvl.Quib;

namespace Krvl.Game.Tests;

public sealed class CarShopTests : IDisposable
{
    private const int Ferret = 1;

    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public CarShopTests() => ann = world.PlayerInGarage("Ann");

    /// <summary>
    /// Both numbers count from zero while the skin buttons count from one, so \"skin2\" of the
    /// Ferret is read here as (1, 1).
    /// </summary>
    private (int Car, int Skin) Chosen => ann.Ask(() => (Stored.Car.Value, Stored.Skin.Value));
    private string OnStand => ann.Ask(() => Scenes.Active<CarModel>().Single().Definition.Name);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_skin_that_costs_all_the_money_is_bought_then_chosen_and_is_still_there_after_a_restart()
    {
        HaveMoney(16_000);
        ann.Click("Ferret");
        ann.Click("skin2");
        ann.AssertTextFits();
        Buy();
        ann.WaitToSee("vybrat");
        // Buying alone must not switch cars: the choice stays at the first car and skin until
        // \"vybrat\" is clicked.
        Assert.Equal((0, 0), Chosen);

        ann.Click("vybrat");
        ann.WaitToSee("garage_cars");
        ann.LogInAgain();

        // A balance of 0 shows that the price was exactly the 16,000 granted, so having just
        // enough money counts as enough.
        Assert.Equal(((Ferret, 1), "Ferret", 0), (Chosen, OnStand, ann.Balances().Money));
        Assert.True(ann.Game.Inventory.Owns("Ferret_skin2"));
    }

    [Fact]
    public void What_a_backend_module_sells_or_takes_reaches_the_garage_at_once()
    {
        HaveMoney(20_000);
        // The garage's own reads of the inventory are over, so only the modules' events can bring the change.
        world.Pass(5);
        // Counts successes, so a failed purchase or charge leaves it below 2 and the wait below
        // does not end as passed.
        var done = 0;
        ann.Do(() =>
        {
            QuibModule
                .Get<QuibItems>()
                .PurchaseItem(ItemIds.TrafficCone, Currencies.Money, 8_000, bought => done += bought.IsSuccess ? 1 : 0);
            QuibModule
                .Get<QuibCurrency>()
                .DecreaseUserCurrency(500, Currencies.Money, taken => done += taken.IsSuccess ? 1 : 0);
        });
        world.Until(() => done == 2, what: "the purchase and the charge are answered");
        world.Pass(1);

        // 20,000 less 8,000 for the cone and 500 taken leaves 11,500.
        Assert.Equal((11_500, true), (ann.Balances().Money, ann.Game.Inventory.Owns(ItemIds.TrafficCone)));
    }

    [Fact]
    public void The_figures_tell_the_trucks_apart_as_they_are_tuned_and_the_stand_shows_the_trailer_too()
    {
        string[] trucks = ["Mule", "Ferret", "Bison", "Timber"];
        ann.Click("garage_cars");
        var figures = trucks
            .Select(truck =>
            {
                ann.Click(truck);
                return (Speed: ann.Read("SpeedSkin"), Power: ann.Read("PowerSkin"));
            })
            .ToList();

        Assert.Equal(
            trucks.Select(truck => $"{Fleet.Named(truck)!.Handling.TopSpeed}\u00A0km/h"),
            figures.Select(figure => figure.Speed)
        );
        Assert.Distinct(figures.Select(figure => figure.Power));
        // The number and its unit are joined by a no-break space, so the split must use that
        // character; an ordinary space would leave the unit in the text and the parse would throw.
        var kilowatts = figures.Select(figure =>
            int.Parse(figure.Power.Split('\u00A0')[0], CultureInfo.InvariantCulture)
        );
        Assert.True(kilowatts.Last() > 2 * kilowatts.First(), $"The Timber's {figures[^1].Power} against the Mule's.");
        Assert.Equal("Timber", OnStand);
        Assert.True(
            ann.Ask(() => Scenes.Active<TrailerModel>().Any(trailer => trailer.Loads.ContainsKey(LoadKind.Logs)))
        );
    }

    [Fact]
    public void Thumbnails_are_drawn_one_a_frame_and_never_in_the_frame_in_which_the_garage_loads()
    {
        var film = new Film();
        var garageFrame = -1L;
        // The film has to be provided before the launcher scene loads, so that it is in place by
        // the time the garage asks for thumbnails.
        ann.StartEmpty()
            .Do(() =>
            {
                ann.App.Provide<IPhotographer>(film);
                Scenes.Loaded += scene => garageFrame = scene == SceneNames.Garage ? Clock.Frame : garageFrame;
                Scenes.Load(SceneNames.Launcher);
            });
        ann.ArriveInGarage();
        world.Until(() => film.Frames.Count >= 3, what: "three thumbnails are drawn");

        Assert.DoesNotContain(garageFrame, film.Frames);
        // The list equals its own distinct values only if no frame number was recorded twice,
        // which means no two captures shared a frame.
        Assert.Equal(film.Frames.Distinct(), film.Frames);
    }

    [Fact]
    public void Browsing_and_searching_change_nothing()
    {
        ann.Click("garage_cars");
        ann.Type("search", "MO");
        // The search ignores case and matches inside a name: \"MO\" is found in the middle of
        // Mammoth and at the start of Mole, but not in Ferret.
        Assert.Equal([false, true, true], new[] { "Ferret", "Mammoth", "Mole" }.Select(car => ann.Sees(car)));

        ann.Click("Mammoth");
        Assert.True(OnStand == "Mammoth" && ann.Sees("ne_hvataiet_deneg") && !ann.Sees("kuplen1"));
        ann.Click("shop_previous_skin");
        Assert.True(ann.Sees("shop_only_pass") && !ann.Sees("ne_hvataiet_deneg"));
        ann.AssertTextFits();

        ann.Click("back");
        // Going back drops the preview: the Mammoth leaves the stand for the chosen Mule, and the
        // Ferret, hidden by the search, is listed again.
        Assert.Equal(((0, 0), "Mule"), (Chosen, OnStand));
        Assert.True(ann.Sees("Ferret"));
    }

    [Fact]
    public void The_showroom_stands_a_lifted_car_on_its_wheels_and_each_skin_keeps_its_own_height()
    {
        var stock = Heights();
        var mounts = ann.Ask(() => SuspensionText.ParseSuspensionHeight(Stored.SuspensionHeight(0, 0).Value));
        // Mounts set 0.2 lower push the body 0.2 higher, because the wheels have to stay on the
        // floor. The asserts below therefore expect the body to rise and the wheel to keep its
        // height.
        var lifted = SuspensionText.SuspensionHeightToString(mounts.Select(height => height - 0.2f));
        // Changes the second skin of the first car and leaves the first skin as it was, so that
        // going back to \"skin1\" must restore the stock heights exactly.
        ann.Do(() => Stored.SuspensionHeight(0, 1).Value = lifted);

        ann.Click("garage_cars");
        ann.Click("skin2");
        Assert.Equal(stock.Body + 0.2f, Heights().Body, tolerance: 0.01f);
        Assert.Equal(stock.Wheel, Heights().Wheel, tolerance: 0.01f);
        ann.Click("skin1");
        Assert.Equal(stock, Heights());

        (float Body, float Wheel) Heights() =>
            ann.Ask(() =>
            {
                var car = Scenes.Active<CarModel>().Single();
                return (car.Owner.Position.Y, car.Axles[0].Left.Position.Y);
            });
    }

    [Fact]
    public void A_refused_or_unanswered_purchase_says_so_and_takes_nothing()
    {
        HaveMoney(20_000);
        // Alters the price in the running game and not through the server, so the offer it sends
        // no longer agrees with the real price and is refused.
        ann.Game.Cars[Ferret].skins[0].price = 1;
        ann.Click("Ferret");
        Buy();
        ann.WaitToSee("shop_refused");
        Assert.Equal(20_000, ann.Balances().Money);

        world.StopServer();
        Buy();
        ann.WaitToSee("shop_unreachable");
        // The car already owned must stay owned after both failures, and the Ferret must not be
        // marked as bought.
        Assert.Equal((true, false), (ann.Game.Cars[0].skins[0].buyed, ann.Game.Cars[Ferret].skins[0].buyed));
        ann.Click("back");
    }

    [Fact]
    public void A_VIP_skin_is_lent_while_the_pass_lasts_and_choosing_it_afterwards_buys_nothing()
    {
        // Gives Ann some gold, so that there is a balance from which a mistaken purchase could
        // draw.
        world.Administer(admin => admin.GrantCurrency(ann.Id, "OM", 100));
        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        ann.LogInAgain();
        var gold = ann.Balances().Gold;
        ann.Click("garage_cars");
        ann.Click("skin4");
        ann.Click("vybrat");
        ann.WaitToSee("garage_cars");
        Assert.Equal((0, 3), Chosen);

        ann.Click("Ferret");
        // The one-day pass runs out while the button for choosing is still on screen. The late
        // click must turn into an offer to buy, with the gold untouched.
        world.Time.Advance(TimeSpan.FromDays(2));
        ann.Click("vybrat");
        ann.WaitToSee("kuplen1");
        Assert.Equal(gold, ann.Balances().Gold);
    }

    [Fact]
    public void The_rating_is_asked_for_after_purchases_until_it_is_answered()
    {
        var store = new Uri("https://store.example/krvl");
        HaveMoney(100_000);
        ann.Do(() => Links.Current.Store = store);
        // \"later\" must lead to the question being asked again after the second purchase, and
        // \"rate_now\" must end it, so the third purchase below brings no question and the store
        // has been opened once.
        foreach (var (car, answer) in new[] { ("Ferret", "later"), ("Drover", "rate_now") })
        {
            ann.Click(car);
            Buy();
            ann.ClickWhenShown(answer);
        }
        ann.Click("Ox");
        Buy();
        ann.WaitToSee("vybrat");

        Assert.False(ann.Sees("rate_title"));
        Assert.Equal([store], ann.Desktop.Opened);
    }

    private void HaveMoney(int amount)
    {
        // Grants the difference to the wanted amount, which is negative if Ann already has more.
        // The new login makes the game read the balance that was changed behind its back.
        world.Administer(admin => admin.GrantCurrency(ann.Id, "VM", amount - ann.Balances().Money));
        ann.LogInAgain();
    }

    private void Buy()
    {
        ann.Click("kuplen1");
        // The shop's button and the one in the confirmation share a name, so the second click is
        // told apart by the title it stands near.
        ann.Click("kuplen1", near: "shop_confirm_title");
    }

    private sealed class Film : IPhotographer
    {
        public List<long> Frames { get; } = [];

        public Texture Capture(Camera camera, int width, int height)
        {
            // Records the frame of the call and returns a blank picture of the size asked for, so
            // nothing has to be rendered.
            Frames.Add(Clock.Frame);
            return new(width, height, new uint[width * height]);
        }
    }
}
