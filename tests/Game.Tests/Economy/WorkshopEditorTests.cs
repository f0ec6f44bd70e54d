/*
 * Plays the garage workshop through clicks, drags and typing, then compares the stored profile
 * with the car in the showroom. xUnit builds a new instance for each test, so each one has its own
 * world and its own player standing in the garage. Game state is mostly read inside ann.Ask, and
 * world.Until waits for a purchase to reach the stored values. Grants go through world.Administer
 * and are followed by a new login before the test relies on them.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

/// <summary>The garage's workshop, played through its panels: a change shows on the car, is paid once, and stays.</summary>
public sealed class WorkshopEditorTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public WorkshopEditorTests() => ann = world.PlayerInGarage("Ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_vips_tint_and_anybodys_height_are_tried_on_the_car_paid_once_and_still_there_after_a_restart()
    {
        // The grant is exactly the sum of both prices, so a balance of 0 at the end shows that the
        // two together cost no more and no less.
        Grant(money: TuningPrices.Tint + TuningPrices.SuspensionHeight);
        ann.Click("garage_workshop");
        ann.Click("tint_title");
        Assert.True(ann.Sees("tint_vip_only") && !ann.Sees("tint_buy"));
        ann.Click("workshop_back");

        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        ann.LogInAgain();
        ann.Click("garage_workshop");
        ann.Click("tint_title");
        ann.Drag("alpha_slider", new(-80, 0));
        // The tint is read off the glass of the shown car as text, the form in which it is stored,
        // so the two can be compared directly.
        var tried = ann.Ask(() => TintText.RGBAToString(Glass()));
        // Before the purchase the stored tint must still differ, or trying a colour would already
        // have saved it.
        Assert.NotEqual(ann.Ask(() => Stored.WindowTint(0, 0).Value), tried);
        ann.AssertTextFits();
        ann.Click("tint_buy");
        world.Until(() => ann.Ask(() => Stored.WindowTint(0, 0).Value) == tried, what: "the tint is bought");

        ann.Click("workshop_back");
        ann.Click("height_title");
        ann.Drag("height_axle1", new(60, 0));
        // The height is read back from the slider, so the test need not know how 60 pixels of drag
        // turn into a value.
        var raised = ann.Ask(() => ann.Find<Slider>("height_axle1").Value);
        ann.Click("height_buy");
        world.Until(() => ann.Ask(() => Stored.Money.Value) == 0, what: "the height is bought");
        Assert.Equal(0, ann.Balances().Money);

        ann.LogInAgain();
        // Read after a new login, so the values come from what was kept. The first parsed height
        // belongs to the slider height_axle1.
        Assert.Equal(
            (tried, raised),
            ann.Ask(() =>
                (
                    Stored.WindowTint(0, 0).Value,
                    SuspensionText.ParseSuspensionHeight(Stored.SuspensionHeight(0, 0).Value)[0]
                )
            ),
            new TuningComparer()
        );
    }

    [Fact]
    public void A_plate_is_priced_as_it_will_be_kept_and_a_hat_is_worn_only_once_it_may_be()
    {
        Grant(money: 45_000);
        ann.Click("garage_workshop");
        ann.Click("plate_title");
        ann.Type("plate_input", "adminaab");
        // Only the digits of the price are compared, which drops separators and currency signs.
        // The grant equals this price, so the purchase leaves 0.
        Assert.Equal("45000", string.Concat(ann.Read("plate_price").Where(char.IsAsciiDigit)));
        ann.Click("plate_buy");
        // Eight letters were typed and three are kept: "adminaab" is stored as "AAB".
        world.Until(() => ann.Ask(() => Stored.PlateNumber.Value) == "AAB", what: "the plate is bought");
        Assert.Equal((0, "AAB"), ann.Ask(() => (Stored.Money.Value, Stored.PlateText.Value)));

        ann.Click("workshop_back");
        ann.Click("hats_title");
        ann.Click("hat_4");
        ann.Click("hat_2");
        // Hat 2 must have replaced hat 4 on the car, while the stored hat stays 0 because the
        // player may not wear it yet.
        Assert.Equal(2, ann.Ask(() => WornHat()));
        Assert.Equal(0, ann.Ask(() => Stored.Hat.Value));
        Assert.False(ann.Find<Button>("hat_buy").Interactable);
        ann.AssertTextFits();

        world.Administer(admin => admin.GrantItem(ann.Id, ItemIds.HardHat));
        ann.LogInAgain();
        ann.Click("garage_workshop");
        ann.Click("hats_title");
        // With the item granted, choosing the hat is enough: hat_buy is not clicked, yet the
        // choice is stored and outlasts leaving the panels.
        ann.Click("hat_2");
        ann.Click("workshop_back");
        ann.Click("workshop_back");
        Assert.Equal((2, 2), ann.Ask(() => (Stored.Hat.Value, WornHat())));
    }

    [Fact]
    public void A_passing_message_stands_below_the_garages_header_and_never_over_its_chips()
    {
        ann.Do(() => Ui.Toast("shop_bought", Icons.Done, Theme.Money));
        ann.Step(2);
        var (header, toast) = ann.Ask(() =>
            (Scenes.Active<GarageHeader>().Single().Root.WindowArea, ann.Find<Label>("shop_bought").WindowArea)
        );
        // Window coordinates grow downwards, so a toast below the header has a Y no smaller than
        // the header's bottom.
        Assert.True(toast.Y >= header.Bottom, $"The message at {toast} lies over the header at {header}");
    }

    /// <summary>
    /// The rows at darkness 25 show the slope of the hue: from 360 to 400 red rises from 0.5 to 1,
    /// and from 400 to 440 green falls from 1 to 0.5, so 40 units move one channel by a half.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1)] // at its right end the brightness gives white, whatever the hue
    [InlineData(0, 25, 0, 0, 0)] // the far end of the hue is black below the middle
    [InlineData(480 - 80, 25, 1, 1, 0)] // the pure hue in the middle
    [InlineData(480 - 80, 50, 0, 0, 0)] // and black at the left end
    [InlineData(480 - 120, 25, 0.5f, 1, 0)]
    [InlineData(480 - 40, 25, 1, 0.5f, 0)]
    [InlineData(480 - 400, 25, 1, 0, 1)]
    public void The_colour_model_gives_black_the_pure_hue_and_white_along_its_darkness(
        float hue,
        float darkness,
        float r,
        float g,
        float b
    ) => Assert.Equal(new Colour(r, g, b), ColourPicker.Model(hue, darkness));

    [Fact]
    public void The_brightness_slider_lightens_the_colour_to_the_right()
    {
        world.Administer(admin => admin.GrantVip(ann.Id, days: 1));
        ann.LogInAgain();
        ann.Click("garage_workshop");
        ann.Click("name_title");
        // The pattern matches whatever the value is and only names the colour, so that it is read
        // once for all three channels. Single fails the test unless exactly one picker is active.
        float Lightness() =>
            ann.Ask(() => Scenes.Active<ColourPicker>().Single().color1 is var c ? c.R + c.G + c.B : 0);
        var before = Lightness();
        ann.Drag("brightness_slider", new(60, 0));
        Assert.True(Lightness() > before + 0.3f, $"From {before} to {Lightness()}");
    }

    private static Colour Glass() => Car_shop.instance!.Showroom.Model!.Windows.First().Material.Tint;

    /// <summary>
    /// The number follows the first four characters of the hat's name, so a name shaped like hat_2
    /// gives 2. A head without a hat gives 0.
    /// </summary>
    private static int WornHat() =>
        Car_shop.instance!.Showroom.Model!.Hat.Children.Select(hat => hat.Name).FirstOrDefault() is { } name
            ? int.Parse(name[4..], System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    /// <summary>
    /// Brings the balance to exactly this amount by granting the difference: with 1,000 in hand and
    /// 45,000 wanted, it grants 44,000.
    /// </summary>
    private void Grant(int money)
    {
        var (had, _) = ann.Balances();
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, money - had));
        ann.LogInAgain();
    }

    /// <summary>A height comes back through three decimals.</summary>
    private sealed class TuningComparer : IEqualityComparer<(string, float)>
    {
        public bool Equals((string, float) x, (string, float) y) =>
            x.Item1 == y.Item1 && MathF.Abs(x.Item2 - y.Item2) < 1e-3f;

        /// <summary>
        /// Heights within the tolerance count as equal, and equal values need equal hashes, so only
        /// the text goes into the hash.
        /// </summary>
        public int GetHashCode((string, float) obj) => obj.Item1.GetHashCode();
    }
}
