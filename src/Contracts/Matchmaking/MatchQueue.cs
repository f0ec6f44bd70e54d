namespace Krvl.Contracts;

/// <summary>A matchmaking queue: how many players make a match, and what they must have in common.</summary>
public sealed record MatchQueue(string Name, int Size)
{
    public static IReadOnlyList<MatchQueue> All { get; } =
    [
        new("Duel", Size: 2) { Tolerances = new() { [QuibConstants.LevelDifferenceRuleName] = 5 } },
        new("Equals", Size: 3) { Equalities = [QuibConstants.LevelEqualityRuleName] },
        new("TimeTrial", Size: 2)
        {
            Equalities = [QuibConstants.StringEqualityRuleName],
            Tolerances = new() { [QuibConstants.ValueDifferenceRuleName] = 30 },
        },
        new("Convoy", Size: 4) { Teams = ["Red", "Blue"] },
    ];

    public List<string> Teams { get; init; } = [];

    /// <summary>The names of the rules under which an attribute must be the same for all.</summary>
    public List<string> Equalities { get; init; } = [];

    /// <summary>By rule name, how far apart an attribute may be for any two players.</summary>
    public Dictionary<string, double> Tolerances { get; init; } = [];
}
