/*
 * Holds the states, requests and results that QuibMatchmaking exchanges with its callers.
 */
namespace Krvl.Quib;

/// <summary>
/// A search moves from None to CreateTicket, then follows the polled ticket. Canceled is passed
/// through on the way back to None, while Matched stays until the state is cleared.
/// </summary>
public enum MatchmakingStatus
{
    None = 0,
    CreateTicket = 1,
    WaitingForPlayers = 2,
    WaitingForMatch = 3,
    Canceled = 4,
    Matched = 5,
}

public sealed record FindMatchRequest
{
    public string QueueName { get; init; } = "";

    /// <summary>Seconds before the search gives up.</summary>
    public int? WaitTime { get; init; }
    /// <summary>
    /// This and DifferenceValue go into the ticket's attributes, together with the profile and the
    /// queue.
    /// </summary>
    public string StringEqualityValue { get; init; } = "";
    public double DifferenceValue { get; init; }
}

public sealed record FindMatchResult : QuibResult
{
    public string TicketID { get; init; } = "";
    public DateTime CreatedDate { get; init; }
    public QuibMatchmakingQueue? Queue { get; init; }
}

public sealed record GetMatchmakingListResult : QuibResult
{
    public List<QuibMatchmakingQueue> Queues { get; init; } = [];
}

public sealed record GetQueueResult : QuibResult
{
    public QuibMatchmakingQueue? Queue { get; init; }
}

public sealed record CancelMatchResult : QuibResult;

/// <summary>
/// Not a QuibResult, since it goes with an event that is raised only when a match has been read.
/// </summary>
public sealed record StartMatchResult(
    string MatchID,
    string TicketID,
    string QueueName,
    List<QuibMatchmakingPlayer> Players
);

/// <param name="Team">Null in a queue without teams.</param>
public sealed record QuibMatchmakingPlayer(string ProfileID, string PlayerEntityID, string? Team);
