namespace Krvl.Quib;

/// <summary>Finds opponents through the backend's queues, one search at a time.</summary>
public interface IMatchmaking
{
    /// <summary>Raised just before <see cref="Status"/> takes the new value.</summary>
    event Action<MatchmakingStatus>? OnStatusChanged;
    event Action<StartMatchResult>? OnMatchStart;
    string ActiveQueue { get; }
    string ActiveTicketID { get; }
    MatchmakingStatus Status { get; }
    void GetMatchmakingQueuesList(Action<GetMatchmakingListResult>? callback = null);
    void GetMatchmakingQueue(string queueName, Action<GetQueueResult>? callback = null);

    /// <summary>Ends any earlier search and starts this one. The callback only says that it is under way.</summary>
    void FindMatch(FindMatchRequest request, Action<FindMatchResult>? callback = null);
    void CancelMatch(string queueName, Action<CancelMatchResult>? callback = null);
}
