namespace Krvl.Server;

/// <summary>
/// A player's or a clan's value of one statistic in one period. The index is in the boards' order, so that a board's
/// top is read off it without sorting the period's scores.
/// </summary>
[PrimaryKey(nameof(Owner), nameof(Name), nameof(Period))]
[Index(
    nameof(Name),
    nameof(Period),
    nameof(Value),
    nameof(Reached),
    nameof(Owner),
    IsDescending = [false, false, true, false, false]
)]
public sealed class Score
{
    public required string Owner { get; init; }
    public required string Name { get; init; }
    public int Period { get; init; }
    public int Value { get; set; }

    /// <summary>When the value was reached. Of two equal values the earlier ranks higher.</summary>
    public DateTime Reached { get; set; }
    public int AddedThatDay { get; set; }
}

/// <summary>Reads and changes statistics by their rules.</summary>
[Feature]
public sealed class Statistics(Database db, TimeProvider time)
{
    public async Task<int> Value(string owner, string name) =>
        (await Find(owner, StatisticRule.Named(name)))?.Value ?? 0;

    /// <summary>The owner's values of the running periods.</summary>
    public async Task<List<PlayerStatistic>> List(string owner)
    {
        var running = Enum.GetValues<Period>().Select(period => period.NumberAt(time.UtcNow)).ToList();
        var scores = await db
            .Scores.AsNoTracking()
            .Where(score => score.Owner == owner && running.Contains(score.Period))
            .ToListAsync();
        return [.. scores.Where(IsRunning).Select(score => new PlayerStatistic(score.Name, score.Value, score.Period))];
    }

    /// <summary>Adds to a sum as much as today's limit leaves, and tells how much that was.</summary>
    public async Task<int> Add(string owner, string name, int amount)
    {
        var rule = StatisticRule.Named(name);
        if (Valid.Number(amount, $"value of {name}", least: 0) == 0)
            return 0;
        var score = await Find(owner, rule) ?? Create(owner, rule);
        var addedToday = score.Reached.Date == time.UtcNow.Date ? score.AddedThatDay : 0;
        var added = Math.Min(amount, Math.Min(rule.DailyLimit - addedToday, int.MaxValue - score.Value));
        if (added <= 0)
            return 0;
        (score.Value, score.AddedThatDay, score.Reached) = (score.Value + added, addedToday + added, time.UtcNow);
        return added;
    }

    /// <summary>Keeps the value if it is the best so far.</summary>
    public async Task Offer(string owner, string name, int value)
    {
        var rule = StatisticRule.Named(name);
        Valid.Number(value, $"value of {name}", rule.Lowest, rule.Highest);
        var score = await Find(owner, rule);
        if (score?.Value >= value)
            return;
        score ??= Create(owner, rule);
        (score.Value, score.Reached) = (value, time.UtcNow);
    }

    /// <summary>Takes back the owner's values of those statistics. What was added today still counts towards the limit.</summary>
    public async Task Reset(string owner, Func<StatisticRule, bool> which)
    {
        var scores = await db.Scores.Where(score => score.Owner == owner).ToListAsync();
        foreach (var score in scores.Where(score => IsRunning(score) && which(StatisticRule.Named(score.Name))))
        {
            if (StatisticRule.Named(score.Name).KeepsBest)
                db.Scores.Remove(score);
            else
                score.Value = 0;
        }
    }

    private bool IsRunning(Score score) =>
        StatisticRule.All.GetValueOrDefault(score.Name)?.Period.NumberAt(time.UtcNow) == score.Period;

    private ValueTask<Score?> Find(string owner, StatisticRule rule) =>
        db.Scores.FindAsync(owner, rule.Name, rule.Period.NumberAt(time.UtcNow));

    private Score Create(string owner, StatisticRule rule) =>
        db
            .Scores.Add(
                new()
                {
                    Owner = owner,
                    Name = rule.Name,
                    Period = rule.Period.NumberAt(time.UtcNow),
                    Reached = time.UtcNow,
                }
            )
            .Entity;
}
