namespace Krvl.Contracts;

/// <summary>Puts the caller in a queue. A player has one search at a time, so this replaces any other.</summary>
/// <param name="Attributes">The JSON of a <see cref="QuibPlayerAttributes"/>.</param>
public sealed record StartSearch(EntityKey Player, string QueueName, int WaitSeconds, string Attributes)
    : ICall<SearchState>;

public sealed record FetchSearch(string QueueName, string TicketId) : ICall<SearchState>;

public sealed record CancelSearch(EntityKey Player, string QueueName) : ICall<Done>;

public sealed record FetchMatch(string QueueName, string MatchId) : ICall<FoundMatch>;

/// <param name="Status">One of the texts in <see cref="MatchmakingUtils"/>.</param>
public sealed record SearchState(
    string TicketId,
    string QueueName,
    DateTime Created,
    string Status,
    string? MatchId = null
);

public sealed record FoundMatch(string MatchId, List<MatchMember> Members);

public sealed record MatchMember(EntityKey Player, QuibPlayerAttributes Attributes, string? Team = null);

/// <summary>What a queue's rules compare. Each is filled only for a queue that has its rule.</summary>
public sealed record QuibPlayerAttributes
{
    public string ProfileID { get; init; } = "";
    public string LevelEquality { get; init; } = "";
    public string MatchmakingStringEquality { get; init; } = "";
    public double? LevelDifference { get; init; }
    public double? ValueDifference { get; init; }
}
