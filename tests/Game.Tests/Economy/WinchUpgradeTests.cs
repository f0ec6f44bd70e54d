/*
 * Buys winch levels through the garage's panel and checks the level, the balances and which offers
 * remain. Balances and levels are set on the server first, and a new login brings them into the
 * game before the panel is opened. The level is read for the first skin of the first car, the one
 * Ann starts with.
 */
using Krvl.Contracts;

namespace Krvl.Game.Tests;

public sealed class WinchUpgradeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestPlayer ann;

    public WinchUpgradeTests() => ann = world.PlayerInGarage("Ann");

    private int Level => ann.Ask(() => Stored.WinchLevel(0, 0).Value);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_level_bought_beside_the_car_is_paid_in_its_currency_once_and_is_still_there_after_a_restart()
    {
        var (money, gold) = ann.Balances();
        // Sets the balances to exactly 5,000 money and 1 gold: enough for the next level in money
        // and too little in gold.
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Money, 5_000 - money));
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 1 - gold));
        ann.LogInAgain();
        ann.Click("garage_cars");
        ann.Click("winch_upgrade");
        ann.AssertTextFits();
        Assert.Equal(
            (3, true, false),
            (Level, ann.Find<Button>("winch_for_money").Interactable, ann.Find<Button>("winch_for_gold").Interactable)
        );

        ann.Click("winch_for_money");
        world.Until(() => Level == 4, what: "the winch is upgraded");
        Assert.Equal((0, 0), ann.Ask(() => (Stored.Money.Value, ann.Balances().Money)));
        Assert.False(ann.Find<Button>("winch_for_money").Interactable);
        Assert.Equal("4\u00A0m", ann.Read("dlina_lebedki"));

        ann.LogInAgain();
        // The car's own winch length must follow the stored level after the login.
        Assert.Equal((4, 4), (Level, ann.Ask(() => ann.Game.Cars[0].skins[0].winchLength)));
    }

    [Fact]
    public void The_last_money_level_leaves_gold_and_the_longest_winch_is_offered_no_more()
    {
        world.Administer(admin => admin.GrantCurrency(ann.Id, Currencies.Gold, 24));
        // Writes level 14 straight into the server's record, one below the last, to avoid buying
        // the levels between.
        world.Administer(admin =>
            admin.Use<Krvl.Server.StoredValues>(values => values.ReadOnly(ann.Id).Set("l0_0", "14"))
        );
        ann.LogInAgain();
        ann.Click("garage_cars");
        ann.Click("winch_upgrade");
        Assert.False(ann.Sees("winch_for_money"));

        ann.Click("winch_for_gold");
        world.Until(() => Level == 15, what: "the winch is upgraded");
        // At 15 there is nothing left to buy, so the panel closes and its button goes too.
        Assert.False(ann.Sees("winch_upgrade"));
        Assert.False(ann.Sees("winch_panel"));
    }
}
