using Krvl.Contracts;

namespace Krvl.Dev;

/// <summary>The cases and the battle pass in their states, and a case opening.</summary>
internal sealed class RewardsPage : IGalleryPage
{
    public IEnumerable<Shot> Shots =>
        [new("rewards-cases", Cases), new("rewards-case-opening", Opening), new("rewards-pass", Pass)];

    /// <summary>The cases ready, after an opening, after the day's last dollar case, and refused for want of gold.</summary>
    private static void Cases(Studio studio)
    {
        var limit = DropTables.DollarCase.DailyLimit!.Value;
        var (world, ann) = InCases(studio, Currencies.Money, limit * DropTables.DollarCase.Price);
        studio.Snap("ready");
        for (var opened = 1; opened <= limit; opened++)
        {
            ann.Click("case_open_dollar");
            ann.WaitToSee(nameof(CaseOpening));
            ann.Tap(Key.Space);
            ann.ClickWhenShown("case_collect");
            ann.WaitToSee(nameof(CasesWindow));
            world.Pass(0.5);
            if (opened == 1)
                studio.Snap("claimed");
        }
        studio.Snap("waiting");
        ann.Click("case_open_gold");
        world.Pass(0.5);
        studio.Snap("refused");
    }

    /// <summary>A gold case as it opens, and its prize.</summary>
    private static void Opening(Studio studio)
    {
        var (world, ann) = InCases(studio, Currencies.Gold, 1_000);
        ann.Click("case_open_gold");
        ann.WaitToSee(nameof(CaseOpening));
        world.Pass(0.3);
        studio.Snap("shaking");
        world.Pass(0.8);
        studio.Snap("lid");
        ann.WaitToSee("case_collect");
        world.Pass(1);
        studio.Snap("prize");
    }

    /// <summary>A new player given some money or gold, who opens the cases.</summary>
    private static (TestWorld World, TestPlayer Ann) InCases(Studio studio, string currency, int amount)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        world.Administer(admin => admin.GrantCurrency(ann.Id, currency, amount));
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.CasesWindow));
        world.Pass(1);
        return (world, ann);
    }

    /// <summary>The pass as a season starts, part way with both tracks, and after the season's end.</summary>
    private static void Pass(Studio studio)
    {
        var world = studio.World;
        var ann = studio.Shoot(world.PlayerInGarage("Ann"));
        world.Administer(admin => admin.SetSeason(new("Season34", 34, world.Time.GetUtcNow() + TimeSpan.FromDays(30))));
        ann.Click("quib_hub");
        ann.Click(nameof(RewardPrefabs.BattlePassWindow));
        world.Pass(1);
        studio.Snap("start");

        ann.Tap(Key.Escape);
        world.Administer(admin =>
            admin.GrantCurrency(ann.Id, Currencies.SeasonExperience, SeasonPass.Opening(3) + 400)
        );
        world.Administer(admin => admin.GrantItem(ann.Id, SeasonPass.ProItem));
        ann.Click(nameof(RewardPrefabs.BattlePassWindow));
        ann.WaitToSee("pass_take_free_1");
        ann.Click("pass_take_free_1");
        ann.WaitToSee(nameof(RewardPopup));
        studio.Snap("taken");
        ann.Tap(Key.Escape);
        world.Pass(1);
        studio.Snap("ready");

        world.Time.Advance(TimeSpan.FromDays(31));
        // A month on, the day's prize is due again and its reminder comes and goes before the pass is opened.
        world.Pass(10);
        ann.Tap(Key.Escape);
        ann.Click(nameof(RewardPrefabs.BattlePassWindow));
        world.Pass(1);
        studio.Snap("ended");
    }
}
