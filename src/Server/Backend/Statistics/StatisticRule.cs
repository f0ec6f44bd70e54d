namespace Krvl.Server;

/// <summary>How a statistic counts. The known ones are listed in resources/Seed/Statistics.</summary>
public sealed record StatisticRule
{
    private const string TwinSuffix = "AT";

    public static IReadOnlyDictionary<string, StatisticRule> All { get; } =
        SeedData
            .Read<StatisticRule>("Statistics")
            .SelectMany(each => (each.Value with { Name = each.Key }).WithTwin())
            .ToDictionary(rule => rule.Name);

    public string Name { get; private init; } = "";
    public Period Period { get; init; } = Period.Week;

    /// <summary>Whether the name followed by "AT" counts the same thing for all time.</summary>
    public bool HasTwin { get; init; } = true;

    /// <summary>Whether it keeps the highest value offered, between <see cref="Lowest"/> and <see cref="Highest"/>. If not, it sums.</summary>
    public bool KeepsBest { get; init; }
    public int Lowest { get; init; }
    public int Highest { get; init; } = int.MaxValue;

    /// <summary>
    /// The most that a sum grows in a day. It is the client's word, so where it earns anything, this is what a long day
    /// of honest play reaches.
    /// </summary>
    public int DailyLimit { get; init; } = int.MaxValue;

    /// <summary>Whether only the server writes it.</summary>
    public bool ServerOnly { get; init; }

    /// <summary>Whether only its owner reads it; then it has no board.</summary>
    public bool IsPrivate { get; init; }

    /// <summary>Whether it marks a block, which only the operator lifts.</summary>
    public bool IsSanction { get; init; }
    public bool OfClans { get; init; }

    /// <summary>Earned for each unit that is added to the all-time twin.</summary>
    public int Experience { get; init; }

    /// <inheritdoc cref="Experience"/>
    public int TournamentPoints { get; init; }

    public static StatisticRule Named(string name) =>
        All.GetValueOrDefault(name) ?? throw Refusal.NotFound($"statistic as \"{name}\"");

    private StatisticRule[] WithTwin() =>
        HasTwin
            ?
            [
                this with
                {
                    Experience = 0,
                    TournamentPoints = 0,
                },
                this with
                {
                    Name = Name + TwinSuffix,
                    Period = Period.AllTime,
                    IsSanction = false,
                },
            ]
            : [this];
}
