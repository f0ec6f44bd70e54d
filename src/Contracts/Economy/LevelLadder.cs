namespace Krvl.Contracts;

/// <summary>The experience and the prize of every level. A new player is at level 1.</summary>
public static class LevelLadder
{
    private const int TopLevel = 50;

    /// <summary>Each level takes this much more experience than the one before; a delivery gives about 100.</summary>
    private const int ExperienceStep = 300;

    private const int LevelsBetweenGold = 5;

    public static LevelTable Table { get; } =
        new()
        {
            RegistrationPrize = PrizeObject.MoneyAndGold(1_000, 5) with { BundledItems = [CarOffers.Starter.ItemId] },
            Table = [.. Enumerable.Range(1, TopLevel).Select(Level)],
        };

    public static LevelInfo At(int experience)
    {
        var levels = Table.Table;
        var level = levels.Count(each => each.Expirience <= experience);
        return new()
        {
            CurrentLevel = level,
            CurrentExp = experience,
            PrevLevelExp = levels[level - 1].Expirience,
            NextLevelExp = levels[Math.Min(level, TopLevel - 1)].Expirience,
        };
    }

    private static LevelDetail Level(int level) =>
        new()
        {
            Expirience = ExperienceStep * level * (level - 1) / 2,
            Prizes =
                level == 1 ? new()
                : level % LevelsBetweenGold == 0 ? PrizeObject.Gold((uint)level * 2)
                : PrizeObject.Crate(ItemIds.WoodenCrate),
        };
}
