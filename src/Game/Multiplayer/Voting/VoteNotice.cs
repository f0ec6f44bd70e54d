/*
 * Puts a running ballot on the HUD and passes the answer to the callback given by VoteController.
 * The controller opens and closes the panel and counts the votes; this class only reads the shared
 * Ballot, each frame, to update the answers, the time bar and the tally.
 */
namespace Krvl.Game;

/// <summary>A vote's question on the HUD, answered by a key without stopping. Once answered, it only shows the count.</summary>
public sealed class VoteNotice : Component
{
    private readonly Label tally = Ui.Strong().OneLine().Tinted(Theme.Money).Named("vote_tally");
    private readonly ProgressBar timeLeft = Ui.Progress(1).Tall(4).Growing();
    private readonly Widget answers;
    private Ballot? ballot;
    /// <summary>
    /// The count now in the tally, so that its text is rebuilt only on a change. Opening sets it to
    /// -1, which no count equals, so even "0 / 8" gets written.
    /// </summary>
    private int shownVotes;

    public VoteNotice(Action<bool> vote)
    {
        answers = Ui.Row(
            Answer("yes", Bindings.Accept, () => vote(true)),
            Answer("no", Bindings.Refuse, () => vote(false))
        );
        kickPanel = new Notice(Icons.Exit, Theme.Accent, "KickPlayer", default)
            .Containing(Ui.Row(timeLeft, Ui.Icon(Icons.Check, 18).Tinted(Theme.Money), tally), answers)
            .With(this);
        // Names are put in as plain letters, so markup is off, and two lines at most keep a long
        // one from stretching the notice.
        foreach (var line in new[] { kickPanel.Title, kickPanel.Text })
            (line.IsRich, line.MaxLines, line.Elides) = (false, 2, true);
    }

    public Notice kickPanel { get; }

    public void OpenKickPanel(Ballot opened, RoomPlayer starter)
    {
        (ballot, shownVotes) = (opened, -1);
        kickPanel.Title.Text = $"{Translations.Text("KickPlayer")} {opened.Target.PlainName} ?";
        kickPanel.Text.Text = $"{starter.PlainName} {Translations.Text("PlayerStartedVoting")}";
        kickPanel.Show();
    }

    public void CloseKickPanel() => kickPanel.Hide();

    protected override void OnFrame()
    {
        if (ballot is null)
            return;
        // False once the own vote has been counted, and from the start for the ballot's target or
        // a late arrival.
        answers.Shown = ballot.Awaits(Rooms.Me);
        // The share of the voting time left: 45 of 60 seconds gives 0.75.
        timeLeft.Value = (float)ballot.SecondsLeft / VoteController.VoteDurationSeconds;
        if (shownVotes != ballot.AgreeVotes)
            (shownVotes, tally.Text) = (ballot.AgreeVotes, $"{ballot.AgreeVotes} / {ballot.VotesNeeded}");
    }

    private static Button Answer(Phrase text, Binding binding, Action clicked) =>
        Notice.Keyed(Ui.Button(text, clicked), binding.Keys).Named(binding.Name).Growing();
}
