/*
 * Shows either the loading progress or a single panel, never both. Callers set a target with
 * ShowProgress and the physics step eases the bar towards it; panels for logins, names, bans and
 * failures go through Show, which hides the progress until the next ShowProgress. WhenFull holds
 * back the last step until the bar looks finished.
 */
namespace Krvl.Game;

/// <summary>The launcher's face: the logo, and under it the progress bar or the one panel that needs the player.</summary>
public sealed class LauncherScreen : Component
{
    /// <summary>The share of the way to its target that the bar covers in each physics step.</summary>
    private const float BarEasing = 0.1f;

    /// <summary>The same for the last stretch, when the player waits for nothing but the bar.</summary>
    private const float ClosingEasing = 0.5f;
    /// <summary>
    /// Easing only closes in on its target, so waiting for exactly 1 could take far longer than the
    /// eye needs.
    /// </summary>
    private const float LooksFull = 0.97f;

    private readonly Label status = Ui.Strong();
    private readonly ProgressBar statusBAR = Ui.Progress();
    /// <summary>
    /// Rich text is off because the greeting holds a user's name, whose markup would otherwise be
    /// acted on.
    /// </summary>
    private readonly Label greeting = Ui.Caption().Tinted(Theme.Money).Hidden().Set(it => it.IsRich = false);
    private readonly Label id_ = TitleLayout.Footnote();
    private readonly Widget progress;
    private readonly Widget panelPlace = Ui.Column();
    /// <summary>
    /// The bar's target from 0 to 1, not what it shows at the moment.
    /// </summary>
    private float zagruzka_poc;

    public LauncherScreen()
    {
        progress = Ui.Column(Ui.Row(Ui.Spinner(20), status), statusBAR, greeting)
            .Spaced(12)
            .Styled(Theme.Glass)
            .Padded(Theme.WideGap);
        Root = TitleLayout.Screen(Ui.Column(progress, panelPlace), id_);
    }

    public Canvas Root { get; }

    /// <summary>
    /// Also the way back from a panel: whatever was shown is removed. The bar doesn't jump, it only
    /// gets a new target.
    /// </summary>
    public void ShowProgress(float share, Phrase stage)
    {
        (zagruzka_poc, status.Phrase) = (share, stage);
        panelPlace.Clear();
        progress.Show();
    }

    /// <summary>Lets the bar reach its end first.</summary>
    public void WhenFull(Action next)
    {
        // Needs a target of 1 set beforehand; with one below 0.97 the wait would not end. From 0.8
        // the bar goes to 0.9, 0.95 and 0.975, so three steps are enough.
        Begin(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => statusBAR.Value >= LooksFull);
            next();
        }
    }

    public void Greet(string userName) =>
        (greeting.Phrase, greeting.Shown) = (Phrase.Of("launcher_greeting", userName), true);

    public void ShowAccountId(string id) => id_.Text = $"ID {id}";

    public void OfferLogins(Action byDevice, Action byGameServices) =>
        Show(
            TitleLayout.Panel(
                Ui.Heading("launcher_welcome_title"),
                Ui.Text("launcher_welcome_text").Muted(),
                Ui.Column(
                    Ui.Primary("launcher_play_here", byDevice, Icons.Play),
                    Ui.Button("launcher_use_account", byGameServices, Icons.Player)
                )
            )
        );

    /// <summary>Stays until the server has accepted a name.</summary>
    public void AskName(string suggestion, Action named) => Show(new NamePanel(suggestion, named).Root);

    /// <summary>
    /// The reason comes already translated from BanNotice, so it is shown literally and not looked
    /// up as a key.
    /// </summary>
    public void ShowBan(BanNotice ban)
    {
        var copy = Ui.IconButton(Icons.Copy, "ban_copy", () => Copy(ban.BanID));
        Show(
            TitleLayout.Message(
                Ui.Emblem(Icons.Ban, Theme.Danger),
                "ban_title",
                Ui.Text(Phrase.Literal(ban.BanReason)),
                Ui.Column(Ui.Caption("ban_support"), Ui.ListRow(Ui.Name(ban.BanID).Growing(), copy)),
                TitleLayout.QuitButton()
            )
        );
    }

    /// <summary>
    /// A failure ends this attempt. Retry loads the launcher scene again, so the login and all
    /// loading steps start from the beginning.
    /// </summary>
    public void ShowFailure(BackendError error)
    {
        Log.Warning($"The launcher stopped: {error}");
        var isOffline = Backend.IsOutOfReach(error);
        Show(
            TitleLayout.Message(
                Ui.Emblem(isOffline ? Icons.Signal : Icons.Warning),
                isOffline ? "launcher_offline_title" : "launcher_failed",
                Ui.Text(isOffline ? "launcher_offline_text" : Phrase.Literal(error.Message)).Muted(),
                Ui.Actions(
                    TitleLayout.QuitButton(),
                    Ui.Primary("retry", () => Scenes.Load(SceneNames.Launcher), Icons.Refresh)
                )
            )
        );
    }

    /// <summary>
    /// Covers a share of what is left, so the bar slows as it nears its target: from 0 towards 0.2
    /// it goes to 0.02, then 0.038. A target of 1 switches to the faster easing.
    /// </summary>
    protected override void OnPhysicsStep() =>
        statusBAR.Value = Scalar.Mix(statusBAR.Value, zagruzka_poc, zagruzka_poc < 1 ? BarEasing : ClosingEasing);

    /// <summary>
    /// The progress is hidden, not removed, so that ShowProgress can bring it back. Clearing first
    /// keeps a second panel from stacking under the first.
    /// </summary>
    private void Show(Widget panel)
    {
        progress.Hide();
        panelPlace.Clear();
        panelPlace.Add(panel);
    }

    private static void Copy(string text)
    {
        IDesktop.Current.Clipboard = text;
        Ui.Toast("ban_copied", Icons.Copy);
    }
}
