/*
 * Registers a new account from four fields and then logs in with it. OnRegister checks the input,
 * raises the loading popup and sends the request; OnRegistered reports an error or logs in with
 * the same mail and password. The loading popup spans both calls, so it has to be hidden on
 * failure as well as after the login. Deactivation empties the fields, passwords included.
 */
namespace Krvl.Game;

/// <summary>Makes an account that opens with a mail address and a password, and signs in with it.</summary>
public sealed class RegistrationForm : Component
{
    private readonly TextField MailInput = Ui.Field("quib_mail", 254);
    private readonly TextField PasswordInput = Secret("quib_password");
    private readonly TextField PasswordRepeatInput = Secret("quib_password_repeat");
    private readonly TextField DisplayNameInput = Ui.Field("quib_display_name", PlayerName.LongestLength);
    private readonly IAuth Auth = QuibModule.Get<QuibAuth>();
    private readonly AuthPrefabs AuthUIData = QuibScriptable.Get<AuthPrefabs>();

    public RegistrationForm()
    {
        Root = Ui.Dialog(
                "quib_register_title",
                Ui.Text("quib_register_about").Muted(),
                MailInput,
                DisplayNameInput,
                PasswordInput,
                PasswordRepeatInput,
                Ui.Row(Ui.Spacer(), Ui.Quiet("quib_have_account", ShowLogin)),
                Ui.Actions(Ui.Button("cancel", HideWindow), Ui.Primary("quib_register", OnRegister))
            )
            .Named(nameof(RegistrationForm))
            .With(this);
    }

    public Dialog Root { get; }

    public void OnRegister()
    {
        if (!ValidInputs())
            return;
        // Mail and password are read once and passed along, since the login after the registration
        // must use exactly what was registered. Mail and name are trimmed, but the password is
        // not: a space at its end belongs to it.
        var (mail, password) = (MailInput.Text.Trim(), PasswordInput.Text);
        new PopupViewer().ShowLoadingPopup();
        Auth.RegisterWithMailAndPassword(
            new()
            {
                Mail = mail,
                Password = password,
                DisplayName = DisplayNameInput.Text.Trim(),
            },
            result => OnRegistered(result, mail, password)
        );
    }

    /// <summary>Every field filled in, and the password the same twice, letter case and all.</summary>
    public bool ValidInputs()
    {
        var popups = new PopupViewer();
        // Emptiness is tested first, so two blank passwords are reported as missing input and at
        // most one popup appears. IsEmpty trims, so a password of spaces alone is refused, yet
        // "abc" and "abc " pass this test and fail the next as different.
        if (new[] { MailInput, PasswordInput, PasswordRepeatInput, DisplayNameInput }.Any(IsEmpty))
            popups.ShowSimplePopup(new("quib_error", "quib_invalid_inputs"));
        else if (!string.Equals(PasswordInput.Text, PasswordRepeatInput.Text, StringComparison.Ordinal))
            popups.ShowSimplePopup(new("quib_error", "quib_passwords_differ"));
        else
            return true;
        return false;
    }

    public void ShowLogin()
    {
        // Read before HideWindow, as deactivation clears the field.
        var mail = MailInput.Text.Trim();
        UIView.ShowWindow(AuthUIData.LoginForm).Get<LoginForm>()!.Prefill(mail);
        HideWindow();
    }

    public void Clear() =>
        (MailInput.Text, PasswordInput.Text, PasswordRepeatInput.Text, DisplayNameInput.Text) = ("", "", "", "");

    public void HideWindow() => Root.Hide();

    protected override void OnActivated() => MailInput.TakeFocus();

    protected override void OnDeactivated() => Clear();

    private static TextField Secret(Phrase placeholder) => Ui.Field(placeholder, 100).Set(it => it.IsSecret = true);

    private static bool IsEmpty(TextField field) => field.Text.Trim().Length == 0;

    /// <summary>
    /// The server's answer to a registration is already a login as the new account, so the game signs in with it at
    /// once: else it would go on showing one account while it spoke for another.
    /// </summary>
    private void OnRegistered(QuibMailRegistrationResult result, string mail, string password)
    {
        var popups = new PopupViewer();
        if (!result.IsSuccess)
        {
            // The form stays open with its input, so the player can correct it and register again.
            popups.HideLoadingPopup();
            popups.ShowSimplePopup(new("quib_error", Phrase.Literal(result.Error.Message)));
            return;
        }
        Auth.LoginWithMailAndPassword(new() { Mail = mail, Password = password }, login =>
        {
            popups.HideLoadingPopup();
            // The account exists by now, so the form closes whether or not the login succeeded.
            // The mail and password needed above were passed as arguments and do not depend on the
            // fields.
            HideWindow();
            // AccountSwitch.SignedIn is handed to the popup as its callback rather than called
            // here; a failed login never reaches it.
            if (login.IsSuccess)
                popups.ShowSimplePopup(
                    new("quib_registered_title", "quib_registered", () => AccountSwitch.SignedIn(login))
                );
            else
                popups.ShowApiError(login.Error);
        });
    }
}
