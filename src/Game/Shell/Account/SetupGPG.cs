/*
 * Builds the account dialog once, in the constructor, from the stored name, the player id and the
 * login kind. Linking and the switch to the game-services account both go through WithAuthCode,
 * which makes sure of a sign-in and fetches a code; linking sends that code on the game's usual
 * connection, the switch on a separate one. A link keeps the running progress and only records the
 * login kind, whereas a switch ends in Restart, which stores the kind and loads the launcher
 * scene. Refusals and successful links are reported in the status label.
 */
namespace Krvl.Game;

/// <summary>
/// The account panel: links this progress to a game-services account, and switches between that account's progress and
/// this computer's.
/// </summary>
public sealed class SetupGPG : Component
{
    private const float PanelWidth = 560;

    private readonly Label GoogleStatusText = Ui.Caption().Hidden();

    public SetupGPG()
    {
        var game = GameManager.instance;
        // The choice between the log-out row and the two mail rows is made while the dialog is
        // built. A later change of Stored.LoginKind does not swap them in a dialog that is already
        // open.
        Root = Ui.Dialog(
                "account_title",
                Ui.Row(
                        Ui.Emblem(Icons.Truck),
                        Ui.Column(
                                Ui.Heading(Phrase.Literal(Stored.PlayerName.Value)),
                                Ui.Caption(Phrase.Literal($"ID {game.playerID}"))
                            )
                            .Spaced(0)
                    )
                    .Spaced(Theme.WideGap),
                new MainGui().Root,
                Ui.Text("account_about").Muted(),
                Ui.Column(
                    Ui.MenuItem(Icons.Link, "account_link_about", LinkGoogleAcc),
                    Ui.MenuItem(Icons.Download, "account_switch_krvl", OnSignInButtonClicked),
                    Ui.MenuItem(Icons.Screen, "account_switch_device", SwitchLoginTypeToPhone)
                        .Set(it => it.Interactable = Stored.LoginKind.Value != LoginKind.Device)
                ),
                Ui.Section("quib_account_mail_section"),
                Stored.LoginKind.Value == LoginKind.Mail
                    ? Ui.MenuItem(Icons.Exit, "quib_logout", AccountSwitch.SignOut)
                    : Ui.Column(
                        Ui.MenuItem(Icons.Mail, "quib_login_mail", () => AccountSwitch.OpenLogin()),
                        Ui.MenuItem(Icons.Plus, "quib_register_mail", () =>
                            UIView.ShowWindow(QuibScriptable.Get<AuthPrefabs>().RegisterForm)
                        )
                    ),
                GoogleStatusText
            )
            .Across(PanelWidth)
            .With(this);
    }

    public Dialog Root { get; }

    public static void SwitchLoginTypeToGoogle() => Restart(LoginKind.GameServices);

    public static void SwitchLoginTypeToPhone() => Restart(LoginKind.Device);

    /// <summary>Finds out whose progress the game-services account opens, and offers to switch to it.</summary>
    public void OnSignInButtonClicked() =>
        WithAuthCode(code =>
            // On a connection of its own: a player who then declines must not go on as the other account.
            Backend
                .Client.Aside()
                .Send(
                    new LogIn(LoginProviders.GameServices, code, Preload: new(Account: true)),
                    WhileAlive<LoginReply>(OfferSwitch),
                    WhileAlive<BackendError>(Error)
                )
        );

    /// <summary>
    /// OnLinked is passed without WhileAlive, because the login kind has to be stored even if the
    /// panel is gone when the reply arrives. A refusal only leads to messages or a question on the
    /// panel, so it is dropped with it.
    /// </summary>
    public void LinkGoogleAcc() =>
        WithAuthCode(code =>
            Backend.Send(new LinkGameServices(code), _ => OnLinked(), WhileAlive<BackendError>(OnLinkRefused))
        );

    /// <summary>Unlinks whichever account this progress is linked to, and links the one that is signed in.</summary>
    public void UnlinkGoogleAccount() =>
        Backend.Send(
            new UnlinkGameServices(),
            _ =>
            {
                // Until the new link holds, the device is the only way back in.
                Stored.LoginKind.Value = LoginKind.Device;
                Tell("account_unlinked");
                // The new link is a request of its own, with a code fetched afresh. If it fails or
                // the player cancels the sign-in, the progress stays unlinked and the login kind
                // stays at Device.
                LinkGoogleAcc();
            },
            error =>
                Tell(
                    error.Code == BackendErrorCode.NoSuchAccount
                        ? "account_linked_elsewhere"
                        : AccountErrors.Describe(error)
                )
        );

    private static void Restart(int loginKind)
    {
        Stored.LoginKind.Value = loginKind;
        // Both choices go back to 0, so that a car or skin picked under the old progress is not
        // carried into the other one.
        Stored.Car.Value = Stored.Skin.Value = 0;
        // Or a change of focus would bring the old account back into the rooms.
        AdsManager.instance.hasConnectedOnce = false;
        // The rooms are left before the scene changes, since the connection was made as the player
        // who is being left behind.
        Rooms.Disconnect();
        Scenes.Load(SceneNames.Launcher);
    }

    /// <summary>
    /// Stores nothing itself: the login kind changes only once the player confirms and Restart
    /// runs.
    /// </summary>
    private static void OfferSwitch(LoginReply login)
    {
        // A missing or empty display name falls back to the player id, so that the question can
        // still say whose progress it would open.
        var name = login.Account?.DisplayName is { Length: > 0 } known ? ColouredName.Plain(known) : login.PlayerId;
        Ui.Confirm("account_title", Phrase.Of("account_switch_about", name), "account_switch", SwitchLoginTypeToGoogle);
    }

    /// <summary>
    /// Runs the next step only with a sign-in and a code that is not empty. If the player cancels
    /// the sign-in, Ensure does not call back and the whole action ends without a message.
    /// </summary>
    private void WithAuthCode(Action<string> next) =>
        SignInDialog.Ensure(() =>
            Backend.GameServices.RequestAuthCode(code =>
            {
                // An empty code means that none was obtained. If the account still counts as
                // signed in, the toast blames the connection; otherwise it says that the player is
                // signed out.
                if (code.Length > 0)
                    next(code);
                else
                    Ui.ErrorToast(Backend.GameServices.IsSignedIn ? "launcher_offline_title" : "account_signed_out");
            })
        );

    private void OnLinked()
    {
        // Recorded only after the server has agreed, so a refused link leaves the earlier way of
        // logging in untouched.
        Stored.LoginKind.Value = LoginKind.GameServices;
        Tell("account_linked");
        Ui.Toast("account_linked", Icons.Done, Theme.Money);
    }

    /// <summary>
    /// AlreadyLinked is the refusal that the player can resolve here: confirming runs
    /// UnlinkGoogleAccount, which then links again. Other codes are only reported.
    /// </summary>
    private void OnLinkRefused(BackendError error)
    {
        if (error.Code == BackendErrorCode.AlreadyLinked)
            Ui.Confirm(
                "account_title",
                "account_unlink_about",
                "account_unlink",
                UnlinkGoogleAccount,
                isDangerous: true
            );
        else
            Error(error);
    }

    private void Error(BackendError error)
    {
        Tell(AccountErrors.Describe(error));
        // Takes the phrase that Tell has just put in the label, so Tell has to come first.
        Ui.ErrorToast(GoogleStatusText.Phrase);
    }

    private void Tell(Phrase status)
    {
        // The label starts hidden and nothing here hides it again, so a message stays until the
        // next one replaces it.
        GoogleStatusText.Phrase = status;
        GoogleStatusText.Show();
    }
}
