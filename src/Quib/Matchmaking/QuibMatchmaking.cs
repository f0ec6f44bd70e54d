/*
 * Runs one matchmaking search at a time and reports its progress through events. FindMatch cancels
 * what is there, reads the queue, creates a ticket and starts the poller, which reads the ticket
 * with ReadTicket and hands it to Follow. Follow updates the status, and on a match reads its
 * details and passes them to Begin. ActiveQueue and ActiveTicketID name the current search; late
 * replies are checked against the ticket id, so that one from an ended search does not affect a
 * newer one.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IMatchmaking"/>
public sealed class QuibMatchmaking : QuibModule, IMatchmaking
{
    private readonly ApiMatchmaking api;
    private readonly IProfile profile;
    private readonly Poller<SearchState> poller;

    public QuibMatchmaking(QuibClient client)
        : base(client)
    {
        (api, profile) = (client.Api<ApiMatchmaking>(), client.Get<QuibProfile>());
        // Created here because a field initializer may not refer to the instance methods
        // ReadTicket and Follow.
        poller = new(client, QuibConstants.MatchmakingRefreshTime, ReadTicket, Follow);
    }

    public event Action<MatchmakingStatus>? OnStatusChanged;
    public event Action<StartMatchResult>? OnMatchStart;

    public string ActiveQueue { get; private set; } = "";
    public string ActiveTicketID { get; private set; } = "";
    public MatchmakingStatus Status { get; private set; }

    public void GetMatchmakingQueuesList(Action<GetMatchmakingListResult>? callback = null) =>
        api.GetMatchmakingList()
            .Answer(callback, queues => new() { Queues = queues.ConvertAll(queue => new QuibMatchmakingQueue(queue)) });

    public void GetMatchmakingQueue(string queueName, Action<GetQueueResult>? callback = null) =>
        ReadQueue(queueName).Answer(callback, queue => new() { Queue = queue });

    /// <summary>
    /// The order matters: the cancel clears the local state, so it must come before Enqueue stores
    /// the new ids. A failure at any step goes to the callback and polling does not start.
    /// </summary>
    public void FindMatch(FindMatchRequest request, Action<FindMatchResult>? callback = null) =>
        api.CancelMatctForPlayer(request.QueueName, profile.EntityID)
            .OnReply(_ => EndAsCancelled())
            .Then(_ => ReadQueue(request.QueueName))
            .Then(queue =>
                Enqueue(queue, request)
                    .Map(ticket => new FindMatchResult
                    {
                        TicketID = ticket.TicketId,
                        CreatedDate = ticket.Created,
                        Queue = queue,
                    })
            )
            .Answer(
                callback,
                result => result,
                after: result =>
                {
                    // A logout or another search may have replaced the ticket by now. Polling
                    // would then follow the wrong search, or none.
                    if (result.TicketID != ActiveTicketID)
                        return;
                    SetStatus(MatchmakingStatus.CreateTicket);
                    poller.Start();
                }
            );

    /// <summary>
    /// The local state is reset only when the backend has accepted the cancel, so after a failed
    /// one the search is still followed.
    /// </summary>
    public void CancelMatch(string queueName, Action<CancelMatchResult>? callback = null) =>
        api.CancelMatctForPlayer(queueName, profile.EntityID)
            .Answer(callback, _ => new(), after: _ => EndAsCancelled());

    /// <summary>
    /// Clears the local state without reporting Canceled and without a call to the backend.
    /// </summary>
    protected internal override void OnLogout() => Clear();

    private Request<QuibMatchmakingQueue> ReadQueue(string name) =>
        api.GetQueue(name).Map(queue => new QuibMatchmakingQueue(queue));

    /// <summary>
    /// The ids must be stored before ReadTicket runs, because it takes them from the properties.
    /// The ticket returned is the one read back, not the reply to its creation. If that read fails,
    /// the ticket is abandoned.
    /// </summary>
    private Request<SearchState> Enqueue(QuibMatchmakingQueue queue, FindMatchRequest request) =>
        api.CreateTicket(
                queue.QueueName,
                request.WaitTime ?? QuibConstants.MatchmakingDefaultWaitTime,
                profile.EntityID,
                queue.AttributesOf(profile, request)
            )
            .OnReply(ticket => (ActiveQueue, ActiveTicketID) = (ticket.QueueName, ticket.TicketId))
            .Then(ticket => ReadTicket().OnError(_ => Abandon(ticket)));

    private Request<SearchState> ReadTicket() =>
        api.GetMatchmakingTicket(ActiveQueue, ActiveTicketID)
            .OnError(error => Logger.LogWarning("The search was not read: {Reason}", error.Message));

    /// <summary>
    /// A status that is not listed changes nothing. The waiting states may arrive on many polls in
    /// a row, but SetStatus raises the event only for the first.
    /// </summary>
    private void Follow(SearchState ticket)
    {
        switch (ticket.Status)
        {
            case MatchmakingUtils.StatusCanceled:
                EndAsCancelled();
                break;
            case MatchmakingUtils.StatusMatched:
                // Polling stops before the match is requested; another poll could otherwise report
                // the same match and begin it twice.
                poller.Stop();
                api.GetMatch(ticket.QueueName, ticket.MatchId ?? "")
                    .Send(match => Begin(match, ticket), _ => Abandon(ticket));
                break;
            case MatchmakingUtils.StatusWaitingForMatch:
                SetStatus(MatchmakingStatus.WaitingForMatch);
                break;
            case MatchmakingUtils.StatusWaitingForPlayers:
                SetStatus(MatchmakingStatus.WaitingForPlayers);
                break;
        }
    }

    private void Begin(FoundMatch match, SearchState ticket)
    {
        // The search may have been cancelled or replaced while the match was being read.
        if (ticket.TicketId != ActiveTicketID)
            return;
        Logger.LogInformation("Start Match with ID = {Match} with players {Count}", match.MatchId, match.Members.Count);
        var players = match.Members.ConvertAll(member => new QuibMatchmakingPlayer(
            member.Attributes.ProfileID,
            member.Player.Id,
            member.Team
        ));
        // Set before OnMatchStart, so that its handlers already see Matched. The ids stay in place
        // until the next clear.
        SetStatus(MatchmakingStatus.Matched);
        OnMatchStart?.Invoke(new(match.MatchId, ticket.TicketId, ticket.QueueName, players));
    }

    /// <summary>Takes back a ticket that cannot be followed, so that nobody is matched with a player who is not there.</summary>
    private void Abandon(SearchState ticket)
    {
        if (ticket.TicketId == ActiveTicketID)
            CancelMatch(ticket.QueueName, cancel =>
            {
                // A successful cancel has already cleared the state through EndAsCancelled. After
                // a failed one it is cleared here, without passing through Canceled.
                if (!cancel.IsSuccess)
                    Clear();
            });
    }

    private void EndAsCancelled()
    {
        // From WaitingForPlayers, listeners get Canceled and then None; from None they get
        // nothing, so FindMatch can call this when no search is running.
        if (Status != MatchmakingStatus.None)
            SetStatus(MatchmakingStatus.Canceled);
        Clear();
    }

    private void Clear()
    {
        // Emptied before listeners hear of None, so they see no stale ids, and a reply still on
        // its way no longer matches the active ticket.
        ActiveQueue = ActiveTicketID = "";
        poller.Stop();
        SetStatus(MatchmakingStatus.None);
    }

    private void SetStatus(MatchmakingStatus status)
    {
        // During the event, Status still holds the old value and the argument the new one, so a
        // handler can compare them.
        if (status != Status)
            OnStatusChanged?.Invoke(status);
        Status = status;
    }
}
