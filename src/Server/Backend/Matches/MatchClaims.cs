namespace Krvl.Server;

/// <summary>
/// The claims that pay a match. A claim brings the rooms server's statement of how the caller's match ended, and the
/// statement, not the claim, says what is due: only the player it names is paid, for the place that it gives, once.
/// </summary>
[Feature]
public sealed class MatchClaims(Caller caller, RoomsService rooms, StoredValues values, TimeProvider time)
{
    private const string GrantsKey = "MatchGrants";

    /// <summary>A statement older than this is not taken, so that those paid need be kept no longer.</summary>
    private static readonly TimeSpan LongestKept = TimeSpan.FromDays(2);

    /// <summary>A rooms server's clock may be a little ahead of ours.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(5);

    /// <summary>What was paid for a match, and whether it was doubled.</summary>
    public sealed record Grant(string Match, long Sealed, MatchReply Reply, MatchReply? Doubled = null);

    /// <summary>The caller's own statement of a match of that kind.</summary>
    public MatchStatement Open(string? token, string kind)
    {
        var statement = rooms.Office.Matches.Open(token)
            ?? throw Refusal.Forbidden("That is not a statement that a rooms server sealed.");
        if (statement.PlayerId != caller.Id)
            throw Refusal.Forbidden("That statement is of another player's match.");
        if (statement.Kind != kind)
            throw Refusal.AgainstRules($"That statement is of a match of {statement.Kind}, not of {kind}.");
        var age = time.GetUtcNow() - DateTimeOffset.FromUnixTimeSeconds(statement.Sealed);
        if (age > LongestKept || age < -Slack)
            throw Refusal.AgainstRules("That statement is too old.");
        return statement;
    }

    public async Task<Grant?> Find(MatchStatement statement) =>
        (await Load()).Find(grant => grant.Match == statement.Match);

    /// <summary>Writes down what a match paid, or its doubling.</summary>
    public async Task Keep(Grant grant)
    {
        var oldest = (time.GetUtcNow() - LongestKept).ToUnixTimeSeconds();
        var kept = (await Load()).Where(each => each.Match != grant.Match && each.Sealed >= oldest).Append(grant);
        await values.Hidden(caller.Id).Save(GrantsKey, kept.ToList());
    }

    private async Task<List<Grant>> Load() => await values.Hidden(caller.Id).Load<List<Grant>>(GrantsKey) ?? [];
}
