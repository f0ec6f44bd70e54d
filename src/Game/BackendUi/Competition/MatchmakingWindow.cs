/*
 * Carries a player from the list of queues to a preview of the match. MatchmakingWindow asks for
 * the queues each time it is activated and makes one MatchmakingQueue row for each. A row's button
 * sends the search request, and on success swaps the list for the WaitOpponent window and hands it
 * the queue from the reply. From then on the service's events drive the flow: a cancelled search
 * leads back to the list, while a match start makes MatchmakingFactory choose a preview by the
 * queue's mode, which is then drawn with the match.
 */
namespace Krvl.Game;

/// <summary>
/// The matchmaking queues. Choosing one starts a search there; the waiting window follows it, and the preview shows who
/// was matched. The preview is the end of the road: it starts no game.
/// </summary>
public sealed class MatchmakingWindow : Component
{
    private readonly IMatchmaking Matchmaking = QuibModule.Get<QuibMatchmaking>();
    private readonly MatchmakingPrefabs Prefabs = QuibScriptable.Get<MatchmakingPrefabs>();
    private readonly ListView Scroller = Ui.List("quib_queues_empty");

    public MatchmakingWindow() =>
        Root = Ui.Dialog("quib_matchmaking", Ui.Text("quib_queues_about").Muted(), Scroller.Named("queues"))
            .Across(720, 560)
            .Named(nameof(MatchmakingWindow))
            .With(this);

    public Dialog Root { get; }

    /// <summary>
    /// The list is asked for again at each activation, so queues changed on the server appear
    /// without rebuilding the window. The loading state stands in until the reply replaces it with
    /// rows or a failure.
    /// </summary>
    protected override void OnActivated()
    {
        Scroller.ShowLoading();
        Matchmaking.GetMatchmakingQueuesList(
            WhileAlive<GetMatchmakingListResult>(reply =>
            {
                if (!reply.IsSuccess)
                {
                    // The list must leave its loading state as well as report the error, or it
                    // would seem to load on behind the popup.
                    Scroller.ShowFailure();
                    new PopupViewer().ShowApiError(reply.Error);
                    return;
                }
                Scroller.ShowItems(
                    reply.Queues.Select(queue =>
                    {
                        var row = Prefabs.MatchmalingQueue!.Make();
                        // The row is blank until Display gives it a queue. The "!" checks nothing
                        // at run time, so a template whose object lacks this component fails here.
                        row.Get<MatchmakingQueue>()!.Display(queue);
                        return row.Get<Widget>()!;
                    })
                );
            })
        );
    }
}

/// <summary>A queue: its name, whether it plays alone or in teams, how many make a match, and the button to join it.</summary>
public sealed class MatchmakingQueue : Component
{
    private readonly IMatchmaking Matchmaking = QuibModule.Get<QuibMatchmaking>();
    private readonly MatchmakingPrefabs Prefabs = QuibScriptable.Get<MatchmakingPrefabs>();
    private readonly Label NameLabel = Ui.Strong().OneLine();
    private readonly Label TeamLabel = Ui.Caption().Muted();
    private readonly Label CountLabel = Ui.Strong().OneLine();
    private readonly Button start;

    public MatchmakingQueue()
    {
        start = Ui.Primary("quib_queue_join", StartMatchmaking, Icons.Target).Named("queue_join");
        Root = Ui.ListRow(
                Ui.Icon(Icons.Players, 28).Tinted(Theme.Accent),
                Ui.Column(NameLabel, TeamLabel).Spaced(2).Growing(),
                Ui.Row(Ui.Icon(Icons.Player, 18).Tinted(Theme.Muted), CountLabel).Spaced(4),
                start
            )
            .With(this);
    }

    public Widget Root { get; }

    /// <summary>
    /// Null until Display has run; StartMatchmaking does nothing in that state.
    /// </summary>
    public QuibMatchmakingQueue? Queue { get; private set; }

    public void Display(QuibMatchmakingQueue queue)
    {
        Queue = queue;
        // Names the scene object after the server's queue name rather than the translated one, so
        // it does not change with the language.
        Root.Owner.Name = $"queue_{queue.QueueName}";
        NameLabel.Phrase = Name(queue.QueueName);
        // Any mode other than Team is captioned as single.
        TeamLabel.Phrase = queue.Mode == MatchmakingMode.Team ? "quib_queue_team" : "quib_queue_single";
        // The invariant culture keeps the digits independent of the machine's regional settings.
        CountLabel.Text = queue.PlayersCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A queue in the player's language, or by the server's name when the game does not know it.</summary>
    public static Phrase Name(string queue) =>
        "queue_name_" + queue.ToLowerInvariant() is var key && Translations.Current.Has(key)
            ? key
            : Phrase.Literal(queue);

    /// <summary>
    /// Asks the server to search in this row's queue and moves on to the waiting window when the
    /// request is accepted. A refusal leaves the list open with an error popup, so the player can
    /// try again.
    /// </summary>
    public void StartMatchmaking()
    {
        if (Queue is null)
            return;
        // Switched off before the request goes out, so that a second click cannot start another
        // search while the first is unanswered.
        start.Interactable = false;
        Matchmaking.FindMatch(
            new()
            {
                QueueName = Queue.QueueName,
                StringEqualityValue = "val",
                DifferenceValue = Chance.Between(0, 5),
            },
            WhileAlive<FindMatchResult>(reply =>
            {
                // Comes before the success check so that the button works again after either
                // outcome.
                start.Interactable = true;
                if (!reply.IsSuccess)
                {
                    new PopupViewer().ShowApiError(reply.Error);
                    return;
                }
                UIView.HideWindow(Prefabs.MatchmalingWindow!);
                // SetQueue has to follow at once: the waiting window cannot cancel or show a match
                // without a queue. It receives the queue named in the reply, not the one held by
                // this row.
                UIView.ShowWindow(Prefabs.WaitOpponentWindow!).Get<WaitOpponent>()!.SetQueue(reply.Queue!);
            })
        );
    }
}

/// <summary>Picks the preview that suits a queue: a duel, a free-for-all or teams.</summary>
public interface IMatchmakingFactory
{
    /// <summary>
    /// Opens the chosen window and returns its object, still undrawn; the caller must call Draw.
    /// Null means that no template suits the queue and nothing was opened.
    /// </summary>
    SceneObject? SpawnMatchmakingResult(QuibMatchmakingQueue queue);
}

/// <inheritdoc cref="IMatchmakingFactory"/>
public sealed class MatchmakingFactory : IMatchmakingFactory
{
    private readonly MatchmakingPrefabs Prefabs = QuibScriptable.Get<MatchmakingPrefabs>();

    /// <summary>
    /// The pattern tests for null and names the template in one step, so a mode without a preview
    /// never reaches ShowWindow.
    /// </summary>
    public SceneObject? SpawnMatchmakingResult(QuibMatchmakingQueue queue) =>
        PreviewFor(queue) is { } template ? UIView.ShowWindow(template) : null;

    /// <summary>
    /// Mode is decided first and size second: a Team queue gets TeamPreview even if it has just two
    /// players, and IsDuel is asked for Single queues alone. An unknown mode gives null.
    /// </summary>
    public WindowTemplate? PreviewFor(QuibMatchmakingQueue queue) =>
        queue.Mode switch
        {
            MatchmakingMode.Team => Prefabs.TeamPreview,
            MatchmakingMode.Single => queue.IsDuel() ? Prefabs.DuelPreview : Prefabs.SinglePreview,
            _ => null,
        };
}

/// <summary>Waits for the search in one queue, which the player may call off, until the server matches it.</summary>
public sealed class WaitOpponent : Component
{
    private readonly IMatchmaking Matchmaking = QuibModule.Get<QuibMatchmaking>();
    private readonly MatchmakingPrefabs Prefabs = QuibScriptable.Get<MatchmakingPrefabs>();
    private readonly IMatchmakingFactory MatchmakingFactory = new MatchmakingFactory();
    private readonly Label queueName = Ui.Strong().Centred();
    private readonly Label status = Ui.Caption("quib_waiting_ticket").Muted().Centred();

    public WaitOpponent() =>
        Root = Ui.Dialog(
                "quib_waiting",
                Ui.Spinner().At(Dock.Centre),
                queueName,
                status,
                Ui.Actions(Ui.Button("cancel", OnCancel).Named("queue_cancel"))
            )
            .Across(480)
            .Insistent()
            .Named(nameof(WaitOpponent))
            .With(this);

    public Dialog Root { get; }

    /// <summary>
    /// Set by SetQueue and not cleared when the search ends. While it is null, cancelling and match
    /// starts are ignored.
    /// </summary>
    public QuibMatchmakingQueue? Queue { get; private set; }

    /// <summary>
    /// Also puts the caption back to its first text, since an earlier status may have changed it to
    /// "quib_waiting_players".
    /// </summary>
    public void SetQueue(QuibMatchmakingQueue queue)
    {
        Queue = queue;
        queueName.Phrase = MatchmakingQueue.Name(queue.QueueName);
        status.Phrase = "quib_waiting_ticket";
    }

    public void OnCancel()
    {
        // Requires both a queue and a name that is not empty, because the name is what the service
        // cancels by. Otherwise the click does nothing and the window stays open.
        if (Queue is not { QueueName.Length: > 0 } queue)
            return;
        Matchmaking.CancelMatch(queue.QueueName);
        Root.Hide();
    }

    /// <summary>
    /// The handlers are attached from creation to destruction, not just while the window is shown,
    /// so they can run when it is hidden and have to check for that themselves.
    /// </summary>
    protected override void OnCreated()
    {
        Matchmaking.OnStatusChanged += OnStatusChanged;
        Matchmaking.OnMatchStart += OnMatchStart;
    }

    /// <summary>
    /// Mirrors OnCreated. The service's events hold references to this component, and without this
    /// step they would go on calling it after its destruction.
    /// </summary>
    protected override void OnDestroyed()
    {
        Matchmaking.OnStatusChanged -= OnStatusChanged;
        Matchmaking.OnMatchStart -= OnMatchStart;
    }

    private void OnStatusChanged(MatchmakingStatus next)
    {
        switch (next)
        {
            case MatchmakingStatus.Canceled:
                // Shown must be read before Hide changes it. A cancellation that arrives with the
                // window open returns the player to the queues; one that arrives after it was
                // hidden does not bring the list up.
                if (Root.Shown)
                    UIView.ShowWindow(Prefabs.MatchmalingWindow!);
                Root.Hide();
                break;
            // Both stages read the same to the player. Statuses not named in this switch leave the
            // caption as it was.
            case MatchmakingStatus.WaitingForPlayers or MatchmakingStatus.WaitingForMatch:
                status.Phrase = "quib_waiting_players";
                break;
        }
    }

    private void OnMatchStart(StartMatchResult match)
    {
        if (Queue is null)
            return;
        // Each step may yield null: an unknown mode opens no window, and a window without a
        // preview component is not drawn. The waiting window is hidden in either case.
        MatchmakingFactory.SpawnMatchmakingResult(Queue)?.Get<IMatchmakingPreview>()?.Draw(match);
        Root.Hide();
    }
}
