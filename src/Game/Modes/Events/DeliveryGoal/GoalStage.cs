namespace Krvl.Game;

/// <summary>So much of one cargo delivered by everybody together.</summary>
public sealed record UnlockRequirement(TypeGruz typeCargo, int requiredAmount);

/// <summary>
/// One stage of the community goal: what it takes, and what it puts on the map once everybody has delivered that much.
/// </summary>
/// <param name="Id">Its name in the log.</param>
/// <param name="NameKey">Its name for the player.</param>
/// <param name="Sign">Where its sign stands, which tells whether it is open, being opened, or closed.</param>
public sealed record GoalStage(
    string Id,
    string NameKey,
    IReadOnlyList<UnlockRequirement> requirements,
    Vector2 Sign,
    Func<BuiltMap, SceneObject> Build
)
{
    /// <summary>Whether the totals meet every requirement. A cargo with no total yet falls short.</summary>
    public bool IsMetBy(IReadOnlyDictionary<TypeGruz, int> totals) =>
        requirements.All(each => totals.TryGetValue(each.typeCargo, out var total) && total >= each.requiredAmount);

    /// <summary>The requirements summed by cargo.</summary>
    public Dictionary<TypeGruz, int> Required() =>
        requirements
            .GroupBy(each => each.typeCargo)
            .ToDictionary(group => group.Key, group => group.Sum(each => each.requiredAmount));
}

/// <summary>How far the goal is: which stages are open, which is next, and what the next still needs.</summary>
public sealed class GoalProgress(IReadOnlyList<GoalStage> stages)
{
    private readonly HashSet<GoalStage> unlocked = [];

    public IReadOnlyList<GoalStage> Stages => stages;

    public bool IsUnlocked(GoalStage stage) => unlocked.Contains(stage);

    /// <summary>The first stage still closed, which is the one being opened; none when all are open.</summary>
    public GoalStage? Next => stages.FirstOrDefault(stage => !unlocked.Contains(stage));

    /// <summary>
    /// Opens, in order, every closed stage that the totals now meet, each judged alone, and tells which. An open stage
    /// stays open, even when a later read of the totals is smaller.
    /// </summary>
    public List<GoalStage> Update(IReadOnlyDictionary<TypeGruz, int> totals)
    {
        var opened = stages.Where(stage => !unlocked.Contains(stage) && stage.IsMetBy(totals)).ToList();
        unlocked.UnionWith(opened);
        return opened;
    }

    /// <summary>Whether the next stage still wants more of that cargo, so that its loading points are worth showing.</summary>
    public bool Wants(TypeGruz cargo, IReadOnlyDictionary<TypeGruz, int> totals) =>
        Next?.requirements.FirstOrDefault(each => each.typeCargo == cargo) is { } first
        && totals.GetValueOrDefault(cargo) < first.requiredAmount;
}
