namespace Krvl.Server;

/// <summary>
/// One statistic's ranking in the running period: the highest first, and of equals whoever got there first. Banned
/// players are left out, which is how a liar is taken off it.
/// </summary>
public sealed class Board(IQueryable<Score> scores)
{
    public sealed record Row(string Owner, int Value, int Position);

    /// <param name="periodsAgo">0 for the running period, 1 for the one before it.</param>
    public static Board Of(Database db, string name, DateTime now, bool ofClans, int periodsAgo = 0)
    {
        var rule = StatisticRule.Named(name);
        if (rule.IsPrivate || rule.OfClans != ofClans)
            throw Refusal.NotFound("leaderboard");
        var period = rule.Period.NumberAt(now) - periodsAgo;
        var banned = db.Players.BannedAt(now);
        return new(
            db.Scores.AsNoTracking()
                .Where(score => score.Name == name && score.Period == period && score.Value != 0)
                .Where(score => !banned.Any(id => id == score.Owner))
        );
    }

    public Board Among(List<string> owners) => new(scores.Where(score => owners.Contains(score.Owner)));

    public async Task<List<Row>> Stretch(int first, int count)
    {
        var ranked = scores
            .OrderByDescending(score => score.Value)
            .ThenBy(score => score.Reached)
            .ThenBy(score => score.Owner);
        var found = await ranked
            .Skip(Valid.Number(first, "first place", least: 0))
            .Take(Valid.Number(count, "number of rows", least: 1, QuibConstants.MaxLeaderboardCount))
            .ToListAsync();
        return [.. found.Select((score, index) => new Row(score.Owner, score.Value, first + index))];
    }

    /// <summary>The owner's row. Whoever has no score stands behind all who have one.</summary>
    public async Task<Row> RowOf(string owner)
    {
        if (await scores.SingleOrDefaultAsync(score => score.Owner == owner) is not { } own)
            return new(owner, 0, await scores.CountAsync());
        // Two ranges of the boards' index, where one query with "or" would read the whole period.
        var higher = await scores.CountAsync(other => other.Value > own.Value);
        var equalAndEarlier = await scores.CountAsync(other =>
            other.Value == own.Value
            && (other.Reached < own.Reached || other.Reached == own.Reached && other.Owner.CompareTo(owner) < 0)
        );
        return new(owner, own.Value, higher + equalAndEarlier);
    }
}
