/*
 * Sends workshop and shop orders as a changed client could and checks that the server alone
 * decides the price. PlayerWith sets exact balances, Buy returns either the reply's value or the
 * error code, and Balance, SkinItem and Data read the inventory afresh after a purchase. Most
 * tests first go through a table of refused orders, check that no money has gone, and then buy for
 * real. Balances are often set to the exact price, so that one unit too much or too little would
 * show.
 */
namespace Krvl.Server.Tests;

/// <summary>A changed client tunes, renames and dresses its car only at the workshop's prices, and once where once is the rule.</summary>
public abstract class WorkshopTests(Postgres? postgres) : BackendTest(postgres)
{
    [Fact]
    public async Task A_winch_level_costs_its_step_in_the_currency_that_offers_it()
    {
        (int Level, string Currency, int? Price)[] steps =
        [
            (3, Currencies.Money, 5_000),
            (3, Currencies.Gold, 2),
            (9, Currencies.Money, 35_000),
            (14, Currencies.Gold, 24),
            (10, Currencies.Money, null),
            (15, Currencies.Gold, null),
            (2, Currencies.Gold, null),
        ];
        var ann = await PlayerWith("Ann");
        foreach (var (level, currency, price) in steps)
        {
            // Sets the level directly, so that each row starts where it needs to and not where the
            // row before it ended.
            await Admin.Use<StoredValues>(values => values.ReadOnly(ann.Id).Set("l0_0", $"{level}"));
            // A step on offer gets exactly its price, so the balance must end at zero. One not on
            // offer gets plenty, so that the refusal cannot come from lack of money.
            await Admin.GrantCurrency(ann.Id, currency, price ?? 100_000);
            var (bought, why) = Buy(ann, WorkshopFunctions.UpgradeWinch, new(currency, "l0_0"));

            var (balance, stored) = (Balance(ann, currency), ann.Send(new FetchReadOnlyData())["l0_0"]);
            if (price is null)
                Assert.Equal((null, AgainstRules, $"{level}"), (bought, why, stored));
            else
                Assert.Equal((level + 1, 0, $"{level + 1}"), (bought, balance, stored));
            // Takes back what a refused step left over, or the next row in the same currency would
            // not end at zero.
            await Admin.GrantCurrency(ann.Id, currency, -balance);
        }
    }

    [Fact]
    public async Task A_winch_starts_at_level_three_and_is_sold_only_for_a_car_that_the_player_drives()
    {
        // One short of the 5,000 that the first step costs in money, but just enough for it in
        // gold. No level is stored yet, so the purchase that gives 4 proves that the winch starts
        // at 3.
        var ann = await PlayerWith("Ann", money: 4_999, gold: 2);
        (WinchOrder Order, BackendErrorCode Why)[] refused =
        [
            (new(Currencies.Money, "l0_0"), BalanceTooLow),
            (new(Currencies.Gold, "l1_0"), Forbidden),
            (new(Currencies.Gold, "l0_99"), NotFound),
            (new(Currencies.Gold, "l0_0 "), Malformed),
            (new(Currencies.Gold, "tag_player"), Malformed),
            (new(Currencies.SeasonExperience, "l0_0"), AgainstRules),
        ];
        Assert.All(refused, each =>
            Assert.Equal((null, each.Why), Buy(ann, WorkshopFunctions.UpgradeWinch, each.Order))
        );

        Assert.Equal((4, null), Buy(ann, WorkshopFunctions.UpgradeWinch, new(Currencies.Gold, "l0_0")));
        Assert.Equal((4_999, 0), (ann.Money, ann.Gold));
    }

    [Fact]
    public async Task A_tint_is_a_vips_and_a_height_anybodys_each_charged_once_and_kept_with_the_car()
    {
        var ann = await PlayerWith("Ann", money: 90_000);
        var bob = Player("Bob");
        var car = SkinItem(ann);
        // The cone is an item of the player's own that is no car, so orders for it fail by the
        // rules and not for want of the item.
        await Admin.GrantItem(ann.Id, ItemIds.TrafficCone);
        var hat = ann.Send(new FetchInventory())
            .Items.Single(item => item.ItemId == ItemIds.TrafficCone)
            .ItemInstanceId;

        // The order is well formed and the money is there, so only the missing VIP status can be
        // the cause of this refusal.
        Assert.Equal((null, Forbidden), Buy(ann, WorkshopFunctions.BuyTint, new(car, "7_27_31_116")));
        await Admin.GrantVip(ann.Id, days: 1);
        (TintOrder Order, BackendErrorCode Why)[] badTints =
        [
            (new(car, "7_27_31"), Malformed),
            (new(car, "7_27_31_256"), Malformed),
            (new(car, "7_27_31_-1"), Malformed),
            (new(hat, "7_27_31_116"), AgainstRules),
            (new(SkinItem(bob), "7_27_31_116"), NotFound),
        ];
        // Malformed here means three numbers in place of four, or a number outside 0 to 255.
        // Another player's car is answered as not found.
        Assert.All(badTints, each => Assert.Equal((null, each.Why), Buy(ann, WorkshopFunctions.BuyTint, each.Order)));
        (HeightOrder Order, BackendErrorCode Why)[] badHeights =
        [
            (new(car, "_0,500_0,350"), Malformed),
            (new(car, ""), Malformed),
            (new(car, "_0.5_NaN"), Malformed),
            (new(car, "_900"), Malformed),
            (new(hat, "_0.500"), AgainstRules),
        ];
        Assert.All(badHeights, each =>
            Assert.Equal((null, each.Why), Buy(ann, WorkshopFunctions.BuySuspensionHeight, each.Order))
        );
        Assert.Equal(90_000, ann.Money);

        Assert.Equal((1, null), Buy(ann, WorkshopFunctions.BuyTint, new(car, "255_0_0_120")));
        Assert.Equal((1, null), Buy(ann, WorkshopFunctions.BuySuspensionHeight, new(car, "_0.5_0.35")));
        // Both purchases together cost 70,000. The 20,000 left do not pay for a second height, and
        // the stored values checked below are still the first ones.
        Assert.Equal(20_000, ann.Money);
        Assert.Equal((null, BalanceTooLow), Buy(ann, WorkshopFunctions.BuySuspensionHeight, new(car, "_0.6_0.4")));
        // Heights are stored with three decimals however they were typed, so _0.5_0.35 is kept as
        // _0.500_0.350.
        Assert.Equal(
            ("255_0_0_120", "_0.500_0.350"),
            (Data(ann, car)[TuningKeys.Tint], Data(ann, car)[TuningKeys.Suspension])
        );
    }

    [Fact]
    public void A_bought_tuning_can_be_taken_off_but_not_written_for_nothing()
    {
        var ann = Player("Ann");
        var car = SkinItem(ann);
        // Tries both functions that write item data with a value nobody has paid for. Only an
        // empty value, which removes the tuning, gets through, while other keys such as Sticker
        // stay free to write.
        foreach (var key in new[] { TuningKeys.Tint, TuningKeys.Suspension })
        {
            Assert.Equal(
                AgainstRules,
                ann.Call(
                    "updateInventoryCustomData",
                    new
                    {
                        instanceId = car,
                        key,
                        value = "_9",
                    }
                )
            );
            Assert.Equal(
                AgainstRules,
                ann.Run<BackendError>(done =>
                    ann.Quib.Backend.Send(
                        ItemFunctions.UpdateInventoryItemData,
                        new ItemCustomData(car, null, key, "_9"),
                        null,
                        done
                    )
                ).Code
            );
            ann.Run<Done>(done =>
                ann.Quib.Backend.Send(ItemFunctions.UpdateItemData, new ItemDataUpdate(car, key, ""), done)
            );
            Assert.Equal("", Data(ann, car)[key]);
        }
        ann.Run<Done>(done =>
            ann.Quib.Backend.Send(ItemFunctions.UpdateItemData, new ItemDataUpdate(car, "Sticker", "True"), done)
        );
        Assert.Equal("True", Data(ann, car)["Sticker"]);
    }

    [Fact]
    public async Task A_plate_is_priced_and_kept_as_it_reads_once_cleaned()
    {
        (string Typed, string Kept, int Price)[] plates =
        [
            ("AB12", "AB12", 30_000),
            ("aab", "AAB", 45_000),
            ("AAAA", "AAAA", 75_000),
            ("A.*.", "A.*.", 45_000),
            ("adMINab", "AB", 30_000),
            ("XsizeX12", "XX12", 45_000),
        ];
        var ann = await PlayerWith("Ann");
        foreach (var (typed, kept, price) in plates)
        {
            Pass(TimeSpan.FromMinutes(1));
            await Admin.GrantCurrency(ann.Id, Currencies.Money, price);
            // The client states the price it expects, and one unit less is refused. The same order
            // at the right price then succeeds, so the refusal cost nothing.
            Assert.Equal((null, PriceMismatch), Buy(ann, WorkshopFunctions.BuyPlate, new(typed, price - 1)));
            Assert.Equal((1, null), Buy(ann, WorkshopFunctions.BuyPlate, new(typed, price)));
            Assert.Equal((0, kept), (ann.Money, ann.Send(new FetchReadOnlyData())[AccountKeys.Plate]));
        }

        // There is money for any of these, so the refusals come from the text or the price. The
        // first is eleven characters long, and the second has nothing left once it is cleaned.
        await Admin.GrantCurrency(ann.Id, Currencies.Money, 200_000);
        (PlateOrder Order, BackendErrorCode Why)[] refused =
        [
            (new("ABCDEFGHIJK", 30_000), Malformed),
            (new("admin", 30_000), Malformed),
            (new("<b>AB</b>", 30_000), Malformed),
            (new("AB12", 0), PriceMismatch),
        ];
        Assert.All(refused, each => Assert.Equal((null, each.Why), Buy(ann, WorkshopFunctions.BuyPlate, each.Order)));
        Assert.Equal(200_000, ann.Money);
    }

    [Fact]
    public async Task A_new_name_is_paid_once_a_day_and_a_refused_one_costs_nothing()
    {
        // Pays for one new name and falls one unit short of a second, so that a wrongly charged
        // refusal would show at once.
        var ann = await PlayerWith("Ann", money: 2 * TuningPrices.Rename - 1);
        Player("Bob");
        string Rename(string name) =>
            ann.Run<string>(done =>
                ann.Quib.Backend.Send(
                    AccountFunctions.BuyName,
                    new NameOrder(name),
                    profile => done(profile.DisplayName),
                    error => done(error.Code.ToString())
                )
            );

        // A name in use is recognised in any case, and a change of colour alone does not count as
        // a new name.
        Assert.Equal(
            ["NameTaken", "Malformed", "Malformed", "AgainstRules", "AgainstRules"],
            new[] { "bob", "[V.I.P]Ann", "Ann<b>", "Ann", "{FF0000}Ann" }.Select(Rename)
        );
        Assert.Equal(2 * TuningPrices.Rename - 1, ann.Money);
        Assert.Equal("{FF0000}Anna", Rename("{FF0000}Anna"));
        Assert.Equal(TuningPrices.Rename - 1, ann.Money);

        Pass(TimeSpan.FromHours(23.9));
        // The balance is too low at this point as well, so this answer shows that the daily limit
        // is checked before the money.
        Assert.Equal("TooFrequent", Rename("Annie"));
        Pass(TimeSpan.FromHours(0.2));
        // 24.1 hours after the last change the limit is over and only the money is missing. This
        // refused attempt starts no new wait, as the same name goes through once the missing unit
        // is granted.
        Assert.Equal("BalanceTooLow", Rename("Annie"));
        await Admin.GrantCurrency(ann.Id, Currencies.Money, 1);
        Assert.Equal("Annie", Rename("Annie"));
        Assert.Equal(0, ann.Money);
        // The free way to a name must not get round the price.
        Assert.Equal(
            AgainstRules,
            ann.Fails<QuibUpdateDisplayNameResult>(done => ann.Profile.UpdateUserName("Anya", done))
        );
    }

    [Fact]
    public async Task A_hat_a_horn_or_an_emoji_is_sold_once_at_its_price_and_a_vips_hat_never()
    {
        var ann = await PlayerWith("Ann", money: 20_000, gold: 5);
        (BuyItem Order, BackendErrorCode Why)[] refused =
        [
            (new(ItemIds.Crown, Currencies.Gold, 0), PriceMismatch),
            (new(ItemIds.TopHat, Currencies.Money, 0), PriceMismatch),
            (new(ItemIds.HardHat, Currencies.Money, 1), PriceMismatch),
            (new(ItemIds.ChimeHorn, Currencies.Gold, 50_000), PriceMismatch),
            (new(ItemIds.Emoji(1), Currencies.Money, 0), NotFound),
        ];
        Assert.All(refused, each => Assert.Equal(each.Why, ann.Refused(each.Order).Code));

        ann.Send(new BuyItem(ItemIds.HardHat, Currencies.Money, 15_000));
        ann.Send(new BuyItem(ItemIds.Emoji(15), Currencies.Gold, 5));
        // The 5,000 left would not pay for this hat either, so ownership is checked before the
        // balance.
        Assert.Equal(AlreadyOwned, ann.Refused(new BuyItem(ItemIds.HardHat, Currencies.Money, 15_000)).Code);
        // The answer speaks of the balance and not of the price, so 10,000 was accepted as the
        // right price for this horn.
        Assert.Equal(BalanceTooLow, ann.Refused(new BuyItem(ItemIds.Klaxon, Currencies.Money, 10_000)).Code);
        Assert.Equal((5_000, 0), (ann.Money, ann.Gold));
        Assert.Equal([ItemIds.HardHat, "Mule_skin1", ItemIds.Emoji(15)], ann.Owned.Order());
    }

    /// <summary>A new player whose balances are these, and not what a new account starts with.</summary>
    private async Task<TestClient> PlayerWith(string name, int money = 0, int gold = 0)
    {
        var player = Player(name);
        // Grants the difference to the present balance, which is negative when the player has to
        // lose money.
        await Admin.GrantCurrency(player.Id, Currencies.Money, money - player.Money);
        await Admin.GrantCurrency(player.Id, Currencies.Gold, gold - player.Gold);
        return player;
    }

    /// <summary>
    /// Exactly one half of the pair is set: the value when the server accepts the order, the error
    /// code when it refuses. Both callbacks end the wait, so a refusal does not fail the test by
    /// itself.
    /// </summary>
    private static (int? Value, BackendErrorCode? Why) Buy<T>(
        TestClient player,
        Function<T, MessageReply> function,
        T order
    )
        where T : notnull =>
        player.Run<(int?, BackendErrorCode?)>(done =>
            player.Quib.Backend.Send(
                function,
                order,
                reply => done((reply.Value, null)),
                error => done((null, error.Code))
            )
        );

    private static int Balance(TestClient player, string currency) =>
        player.Send(new FetchInventory()).Balances[currency];

    /// <summary>
    /// Finds the instance id of the car skin that a new player owns. Single fails the test if there
    /// is none or more than one.
    /// </summary>
    private static string SkinItem(TestClient player) =>
        player.Send(new FetchInventory()).Items.Single(item => item.ItemId == "Mule_skin1").ItemInstanceId;

    private static Dictionary<string, string> Data(TestClient player, string instanceId) =>
        player.Send(new FetchInventory()).Items.Single(item => item.ItemInstanceId == instanceId).CustomData;
}
