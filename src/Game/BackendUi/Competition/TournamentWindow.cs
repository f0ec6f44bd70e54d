/*
 * Shows the player's tournament and keeps it in step with the server. Activation, a successful
 * join or leave, the end of the countdown and the OK of the result window lead to ReDrawState,
 * which blanks the window, asks for the state and lets OnState show what fits it.
 * TournamentLeaderboard makes a TournamentUser row for each entry, TournamentResult shows the
 * place and prize, and TimestampTimer counts down locally from the time the server gave. No action
 * changes the window's state by itself, so a new action should also end in ReDrawState.
 */
using System.Globalization;

namespace Krvl.Game;

/// <summary>
/// This week's tournament: join it, watch the group's board and the time left, leave it, and once it has ended collect
/// the prize of the place reached. Deliveries score in it; every action ends in the server's state drawn again.
/// </summary>
public sealed class TournamentWindow : Component
{
    private readonly ITournament Tournament = QuibModule.Get<QuibTournament>();
    private readonly TournamentPrefabs Prefabs = QuibScriptable.Get<TournamentPrefabs>();
    private readonly TournamentLeaderboard Leaderboard = new();
    private readonly Label TournamentTitle = Ui.Heading().OneLine().Named("tournament_title");
    private readonly Label about = Ui.Text("quib_tournament_about").Muted();
    private readonly Button JoinButton;
    private readonly Button LeaveButton;
    private readonly Button FinishButton;
    private readonly Widget Timer;
    private readonly TimestampTimer countdown = new();

    /// <summary>
    /// The buttons and the timer row must be made before the dialog that holds them. Which of them
    /// are visible is not settled here but by ClearState and OnState.
    /// </summary>
    public TournamentWindow()
    {
        JoinButton = Ui.Primary("quib_tournament_join", JoinTournament, Icons.Crown).Named("tournament_join");
        LeaveButton = Ui.Danger("quib_tournament_leave", LeaveTournament, Icons.Exit).Named("tournament_leave");
        FinishButton = Ui.Primary("quib_tournament_finish", FinishTournament, Icons.Trophy).Named("tournament_finish");
        Timer = Ui.Row(Ui.Icon(Icons.Clock).Tinted(Theme.Muted), Ui.Caption("quib_tournament_ends"), countdown.Root)
            .Spaced(6);
        // Uses a named method, not a lambda, so that OnDestroyed can detach the very same handler.
        countdown.OnTimerEnd += OnTournamentEnd;
        Root = Ui.Dialog(
                "quib_tournament",
                Ui.Row(Ui.Icon(Icons.Crown, 32).Tinted(Theme.Gold), TournamentTitle, Ui.Spacer(), Timer).Spaced(8),
                about,
                Leaderboard.Root,
                Ui.Actions(LeaveButton, FinishButton, JoinButton)
            )
            .Across(760, 620)
            .Named(nameof(TournamentWindow))
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>A league by its id in the player's language, or by the server's name when the game does not know it.</summary>
    public static Phrase LeagueName(string id, string name) =>
        "tournament_league_" + id.ToLowerInvariant() is var key && Translations.Current.Has(key)
            ? key
            : Phrase.Literal(name);

    /// <summary>
    /// Blanks first and asks second, so no button from the old state can be pressed while the
    /// answer is on its way. ClearState hides the board, hence the Show before the loading state.
    /// </summary>
    public void ReDrawState()
    {
        ClearState();
        Leaderboard.Root.Show();
        Leaderboard.Scroller.ShowLoading();
        Tournament.GetPlayerCurrentTournamentState(WhileAlive<GetTournamentStateResult>(OnState));
    }

    public void JoinTournament() =>
        Tournament.FindAndJoinTournament(WhileAlive<JoinTournamentResult>(reply => Redraw(reply)));

    /// <summary>
    /// The request sits inside the popup's callback, so pressing the leave button sends nothing by
    /// itself.
    /// </summary>
    public void LeaveTournament() =>
        new PopupViewer().ShowYesNoPopup(
            new("quib_warning", "quib_tournament_leave_warning", () =>
                Tournament.LeaveCurrentTournament(WhileAlive<LeaveTournamentResult>(reply => Redraw(reply)))
            )
        );

    /// <summary>
    /// Unlike joining and leaving, success does not redraw at once: it opens the result window and
    /// passes ReDrawState along, to run when the player presses OK. A failure shows the error and
    /// leaves the window unchanged.
    /// </summary>
    public void FinishTournament() =>
        Tournament.FinishTournament(
            WhileAlive<FinishTournamentResult>(reply =>
            {
                if (!reply.IsSuccess)
                {
                    new PopupViewer().ShowStackError(reply.Error);
                    return;
                }
                UIView.ShowWindow(Prefabs.TournamentFinish!).Get<TournamentResult>()!.Display(reply, ReDrawState);
            })
        );

    /// <summary>
    /// Brings the window to a blank state on which OnState builds by showing parts. A part added to
    /// the window for one state alone must be hidden here too, or it would stay visible in the
    /// next.
    /// </summary>
    public void ClearState()
    {
        JoinButton.Hide();
        LeaveButton.Hide();
        FinishButton.Hide();
        Leaderboard.Root.Hide();
        Timer.Hide();
        TournamentTitle.Text = "";
        Leaderboard.Clear();
        // Stops the old countdown so that it cannot run out and ask for another redraw while the
        // new state is loading.
        countdown.StopTimer();
    }

    protected override void OnActivated() => ReDrawState();

    protected override void OnDestroyed() => countdown.OnTimerEnd -= OnTournamentEnd;

    /// <summary>
    /// The local countdown does not decide that the tournament is over; it just prompts a new
    /// question to the server, whose Finished flag does.
    /// </summary>
    private void OnTournamentEnd() => ReDrawState();

    /// <summary>
    /// Takes the base result type so that joining and leaving can share it. On failure the window
    /// keeps the state it had, beneath the error.
    /// </summary>
    private void Redraw(QuibResult reply)
    {
        if (reply.IsSuccess)
            ReDrawState();
        else
            new PopupViewer().ShowStackError(reply.Error);
    }

    /// <summary>
    /// Picks one of three layouts: not joined shows the join button without a board; joined and
    /// finished shows the board and the finish button; joined and running shows the board, the
    /// leave button and the timer. It relies on ClearState having hidden these parts beforehand.
    /// </summary>
    private void OnState(GetTournamentStateResult state)
    {
        if (!state.IsSuccess)
        {
            // Hides the board because it is still in the loading state that ReDrawState gave it.
            Leaderboard.Root.Hide();
            new PopupViewer().ShowStackError(state.Error);
            return;
        }
        Log.Info(
            state.Joined
                ? $"tournament: {state.TournamentName}, {state.Leaderboard.Count} on the board, {TimestampTimer.Format(state.TimeLeft)} left"
                : $"tournament: {state.TournamentName}, not joined"
        );
        TournamentTitle.Phrase = LeagueName(state.PlayerTournamentID, state.TournamentName);
        // The order of the arms matters: a tournament that is finished but was not joined takes
        // the first arm, which agrees with the early return below.
        about.Phrase = state switch
        {
            { Joined: false } => "quib_tournament_about",
            { Finished: true } => "quib_tournament_over",
            _ => "quib_tournament_running",
        };
        if (!state.Joined)
        {
            Leaderboard.Root.Hide();
            JoinButton.Show();
            return;
        }
        Leaderboard.DisplayLeaderboard(state);
        if (state.Finished)
            FinishButton.Show();
        else
        {
            LeaveButton.Show();
            Timer.Show();
            countdown.StartTimer(state.TimeLeft);
        }
    }
}

/// <summary>The board of the player's group, best first, with the prize that each place pays.</summary>
public sealed class TournamentLeaderboard
{
    private readonly TournamentPrefabs Prefabs = QuibScriptable.Get<TournamentPrefabs>();

    /// <summary>
    /// Scroller's initialiser runs before this body, so the list exists when Root is taken from it.
    /// </summary>
    public TournamentLeaderboard() => Root = Scroller.Named("tournament_board");

    public ListView Scroller { get; } = Ui.List("quib_tournament_empty");

    public Widget Root { get; }

    /// <summary>
    /// Keeps the order of the server's entries; nothing is sorted here, so the ranking depends on
    /// the reply.
    /// </summary>
    public void DisplayLeaderboard(GetTournamentStateResult state) =>
        Scroller.ShowItems(
            state.Leaderboard.Select(entry =>
            {
                var row = Prefabs.TournamentUser!.Make();
                row.Get<TournamentUser>()!.Display(entry);
                return row.Get<Widget>()!;
            })
        );

    public void Clear() => Scroller.ShowItems([]);
}

/// <summary>A place on the tournament's board, and the prize that it pays, shown at a click.</summary>
public sealed class TournamentUser : LeaderboardUser
{
    private readonly Button reward;

    /// <summary>
    /// The base constructor has finished by now, so Root exists and the reward button can be
    /// appended to the ordinary leaderboard row.
    /// </summary>
    public TournamentUser()
    {
        reward = Ui.IconButton(Icons.Gift, "quib_reward", OnClickReward).Named("tournament_reward");
        Root.Add(reward);
    }

    public PrizeObject? PositionReward { get; private set; }

    public void Display(PlayerTournamnetEntry entry)
    {
        // The cast selects the base class's overload. Without it the call would bind to this same
        // method and recurse until the stack overflowed.
        Display((PlayerLeaderboardEntry)entry);
        PositionReward = entry.Reward;
        // Set in both directions, so displaying an entry without a prize also hides a button that
        // an earlier entry had shown.
        reward.Shown = entry.Reward is not null;
    }

    public void OnClickReward()
    {
        if (PositionReward is { } prize)
            new PopupViewer().ShowRewardPopup(prize);
    }
}

/// <summary>The end of a tournament: the place reached and what it paid.</summary>
public sealed class TournamentResult : Component
{
    private readonly Label PlaceLabel = Ui.Heading().Centred().Named("tournament_place");
    private readonly Widget BundleRoot = Ui.Flow().Spaced(Theme.Gap).Packed(Align.Centre);
    /// <summary>
    /// Supplied by Display and run by the OK button; null means that closing has no further effect.
    /// </summary>
    private Action? OnOkAction;

    public TournamentResult() =>
        Root = Ui.Dialog(
                "quib_tournament_finished",
                Ui.Emblem(Icons.Trophy, Theme.Gold).At(Dock.Top),
                PlaceLabel,
                BundleRoot,
                Ui.Actions(Ui.Primary("ok", OnOkClick).Named("tournament_ok"))
            )
            .Across(520)
            .Named(nameof(TournamentResult))
            .With(this);

    public Dialog Root { get; }

    /// <summary>
    /// Must be called after the window opens, since the template makes it without a place or prize.
    /// The action is stored, not run.
    /// </summary>
    public void Display(FinishTournamentResult result, Action? onOk)
    {
        OnOkAction = onOk;
        PlaceLabel.Phrase = Phrase.Of("quib_tournament_place", result.Position);
        PrizeDrawer.Display(BundleRoot, result.Prize);
    }

    /// <summary>
    /// Runs the action before hiding, so for a finished tournament the fresh state is already being
    /// requested when this dialog closes.
    /// </summary>
    public void OnOkClick()
    {
        OnOkAction?.Invoke();
        Root.Hide();
    }
}

/// <summary>A countdown label, to the second, which says when it has run out.</summary>
public sealed class TimestampTimer : Component
{
    /// <summary>
    /// The running countdown, or null once it has been stopped or has run out.
    /// </summary>
    private Routine? ticking;

    public TimestampTimer() => Root = Ui.Strong("00:00:00").OneLine().Named("countdown").With(this);

    public event Action? OnTimerEnd;

    public Label Root { get; }

    /// <summary>Milliseconds left.</summary>
    public int CurrentTime { get; private set; }

    /// <summary>"hh:mm:ss" of the day part, after the whole days when there are any.</summary>
    public static Phrase Format(int milliseconds)
    {
        // Negative input counts as zero, so a time already past reads "00:00:00" and never shows a
        // minus sign.
        var left = TimeSpan.FromMilliseconds(Math.Max(milliseconds, 0));
        var clock = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        // The clock holds just the hours below a full day. For 90,061,000 ms, Days is 1 and the
        // clock "01:01:01", so both go into the phrase; for 3,661,000 ms the clock stands alone.
        return left.Days >= 1 ? Phrase.Of("quib_timer_days", left.Days, clock) : Phrase.Literal(clock);
    }

    /// <summary>
    /// Stops a countdown already under way, because two running together would each take a second
    /// off CurrentTime.
    /// </summary>
    public void StartTimer(int milliseconds)
    {
        CurrentTime = milliseconds;
        ticking?.Stop();
        ticking = Begin(Tick());
    }

    /// <summary>
    /// Ends the countdown without raising OnTimerEnd. It resets the label but leaves CurrentTime at
    /// its last value.
    /// </summary>
    public void StopTimer()
    {
        ticking?.Stop();
        ticking = null;
        Root.Text = "00:00:00";
    }

    /// <summary>
    /// A hidden timer does not count on in the background. Showing it again does not resume it
    /// either: the owner must call StartTimer, as the tournament window does after its redraw.
    /// </summary>
    protected override void OnDeactivated() => StopTimer();

    /// <summary>
    /// Takes 1000 off after each wait and ends below zero, not at it. From 2500 the values are
    /// 1500, 500 and -500, so the event comes after the third wait; from 2000 they are 1000, 0 and
    /// -1000, also three, with "00:00:00" shown for the last second.
    /// </summary>
    private IEnumerable<Wait> Tick()
    {
        Root.Phrase = Format(CurrentTime);
        while (true)
        {
            yield return Wait.Seconds(1);
            CurrentTime -= 1000;
            if (CurrentTime < 0)
            {
                CurrentTime = 0;
                // Cleared before the event because the handler may stop or restart this timer.
                // StopTimer then does not stop the routine that is still running, and a handle set
                // by a new StartTimer is not overwritten afterwards.
                ticking = null;
                OnTimerEnd?.Invoke();
                yield break;
            }
            Root.Phrase = Format(CurrentTime);
        }
    }
}
