using System.Globalization;
using Krvl.Contracts;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>
/// A new player in the real program, in a real window, opens a case and takes a level of the battle pass on both of
/// its tracks, on the server that the window runs. A game without a window, on the same server and in the same state,
/// goes ahead to show where the buttons are. After each step the balances that the game shows are the server's.
/// </summary>
public sealed class CasesWindowTests : OneWindowJourney
{
    private static readonly int ProItemPrice = (int)
        ItemCatalogue.Entries.Single(entry => entry.Id == SeasonPass.ProItem).Prices[Currencies.Gold];

    [LinuxFact]
    public void A_new_player_opens_a_case_and_takes_a_pass_level_on_both_tracks()
    {
        using var ann = RealProgram.Plain(screen);
        var server = ann.OwnServer();
        var guide = new WindowGuide(world, screen, Guest(server, "Guide"));
        ann.ReachGarage();
        WindowGuide.Patiently(() => screen.Press("Escape"));

        // It runs on for the guide too, whose clock is years ahead.
        var ends = world.Time.GetUtcNow().AddDays(20).ToString("yyyy-MM-ddTHH:mmZ", CultureInfo.InvariantCulture);
        account.Admin("season", "Season34", "34", ends);
        foreach (var player in new[] { account.Account("BackendId"), guide.Player.Id })
        {
            account.Admin("grant", "currency", player, Currencies.Money, $"{DropTables.DollarCase.Price}");
            account.Admin("grant", "currency", player, Currencies.SeasonExperience, $"{SeasonPass.Opening(0)}");
            account.Admin("grant", "currency", player, Currencies.Gold, $"{ProItemPrice}");
        }

        // The case: its window reads the granted money, and the opening shows the prize.
        var (money, gold) = account.ServerBalances();
        ann.WaitUntil(
            () => account.Account("VM") == $"{money}",
            "the granted money",
            guide.Clicking("quib_hub") + guide.Clicking(nameof(RewardPrefabs.CasesWindow))
        );
        var open = guide.At("case_open_dollar");
        guide.Player.Click("case_open_dollar");
        var collect = guide.At("case_collect");
        guide.Player.Click("case_collect");
        ann.WaitUntil(() => account.Account("VM") != $"{money}", "the case's opening", open);
        WindowGuide.Patiently(() => screen.Press("space"));
        ann.WaitUntil(
            () => account.Show().Contains($"{StatisticNames.DollarCases} 1", StringComparison.Ordinal),
            "the count of cases"
        );
        WindowGuide.Patiently(collect);
        ann.WaitUntil(account.ShownIsServers, "the balances after the case");
        guide.Press("Escape", Key.Escape);

        // The pass: the first level's prize on the free track, then on the pro track.
        (money, gold) = account.ServerBalances();
        ann.WaitUntil(
            () => account.Setting("settings", "Season34Def") == "0",
            "the free prize",
            guide.Clicking(nameof(RewardPrefabs.BattlePassWindow)) + guide.At("pass_take_free_1")
        );
        var free = SeasonPass.Levels[0].Free.Payout;
        Assert.Equal((money + free.Money, gold + free.Gold), account.ServerBalances());
        ann.WaitUntil(account.ShownIsServers, "the balances after the free prize");
        WindowGuide.Patiently(() => screen.Press("Escape"));

        // The pro track's item, bought with gold in the shop that the locked track offers; the pass, opened again,
        // reads it.
        (money, gold) = account.ServerBalances();
        WindowGuide.Patiently(guide.Clicking("pass_buy_pro"));
        ann.WaitUntil(
            () => account.Items().Contains(SeasonPass.ProItem),
            "the pass bought",
            guide.Clicking(
                $"{nameof(PurchaseButton)}_{Currencies.Gold}",
                near: $"{nameof(ItemUI)}_{SeasonPass.ProItem}"
            )
        );
        Assert.Equal((money, gold - ProItemPrice), account.ServerBalances());
        WindowGuide.Patiently(guide.Clicking("ok"));
        ann.WaitUntil(account.ShownIsServers, "the balances after the purchase");
        guide.Press("Escape", Key.Escape);
        guide.Press("Escape", Key.Escape);
        WindowGuide.Patiently(guide.Clicking(nameof(RewardPrefabs.BattlePassWindow)));
        (money, gold) = (money - free.Money, gold - ProItemPrice - free.Gold);
        ann.WaitUntil(
            () => account.Setting("settings", "Season34Pro") == "0",
            "the pro prize",
            guide.At("pass_take_pro_1")
        );
        var pro = SeasonPass.Levels[0].Pro.Payout;
        Assert.Equal((money + free.Money + pro.Money, gold + free.Gold + pro.Gold), account.ServerBalances());
        ann.WaitUntil(account.ShownIsServers, "the balances after the pro prize");
        ann.AssertNoErrors();
    }
}
