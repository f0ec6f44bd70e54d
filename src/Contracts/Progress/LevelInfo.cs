namespace Krvl.Contracts;

public sealed record LevelInfo
{
    public int CurrentLevel { get; init; }

    /// <summary>The experience at which the current level began.</summary>
    public int PrevLevelExp { get; init; }
    public int NextLevelExp { get; init; }
    public int CurrentExp { get; init; }

    /// <summary>Set in the reply to a gain that raised the level.</summary>
    public bool NewLevelReached { get; init; }
    public PrizeObject? NewLevelPrize { get; init; }

    public bool ReachMaxLevel => CurrentExp != 0 && CurrentExp >= NextLevelExp;
}

public sealed record LevelDetail
{
    public int Expirience { get; init; }
    public PrizeObject Prizes { get; init; } = new();
}

public sealed record LevelTable
{
    public PrizeObject RegistrationPrize { get; init; } = new();

    /// <summary>One entry for each level, from level 1.</summary>
    public List<LevelDetail> Table { get; init; } = [];
}
