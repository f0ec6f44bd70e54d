namespace Krvl.Game;

/// <summary>
/// Signs in with a mail address and a password, or goes back to this computer's own account; leads to registration and
/// to password recovery. The backend windows' example: a piece made from its template set, shown through
/// <see cref="UIView"/>, talking to one module and answering through <see cref="PopupViewer"/>.
/// </summary>
public sealed class LoginForm : Component
{
    private const int LongestMail = 254;
    private const int LongestPassword = 100;

    private readonly TextField MailInput = Ui.Field("quib_mail", LongestMail);
    private readonly TextField PasswordInput = Ui.Field("quib_password", LongestPassword).Set(it => it.IsSecret = true);
    private readonly IAuth Auth = QuibModule.Get<QuibAuth>();
    private readonly AuthPrefabs AuthUIData = QuibScriptable.Get<AuthPrefabs>();
    private readonly Button gameServices;
    private readonly Button device;
    private Action? byGameServices;

    public LoginForm()
    {
        gameServices = Ui.MenuItem(Icons.Player, "quib_login_krvl", OnLoginWithGameServices).Hidden();
        device = Ui.MenuItem(Icons.Screen, "quib_login_device", OnLoginWithdeviceID);
        PasswordInput.Submitted += _ => OnLoginWithMail();
        Root = Ui.Dialog(
                "quib_login_title",
                Ui.Text("quib_login_about").Muted(),
                MailInput,
                PasswordInput,
                Ui.Row(
                    Ui.Quiet("quib_forgot_password", OnFogotPassword),
                    Ui.Spacer(),
                    Ui.Quiet("quib_register", OnRegistration)
                ),
                Ui.Divider(),
                device,
                gameServices,
                Ui.Actions(Ui.Button("cancel", HideWindow), Ui.Primary("quib_login", OnLoginWithMail))
            )
            .Named(nameof(LoginForm))
            .With(this);
    }

    /// <summary>After a successful login, with the form already hidden.</summary>
    public event Action<QuibLoginResult>? OnLogined;

    public Dialog Root { get; }

    public bool IsSubscribeToLogin => OnLogined is not null;

    /// <summary>Fills the mail address in, as after a registration; nothing keeps what was typed here before.</summary>
    public void Prefill(string mail)
    {
        if (mail.Trim().Length > 0)
            MailInput.Text = mail.Trim();
    }

    /// <summary>Offers the game-services account too, where the caller has a road for it; null takes the offer away.</summary>
    public void OfferGameServices(Action? signIn)
    {
        byGameServices = signIn;
        gameServices.Shown = signIn is not null;
    }

    public void OnLoginWithMail()
    {
        if (!InputValid())
        {
            new PopupViewer().ShowSimplePopup(new("quib_error", "quib_invalid_inputs"));
            return;
        }
        new PopupViewer().ShowLoadingPopup();
        Auth.LoginWithMailAndPassword(
            new() { Mail = MailInput.Text.Trim(), Password = PasswordInput.Text },
            OnUserLogined
        );
    }

    public void OnLoginWithdeviceID()
    {
        new PopupViewer().ShowLoadingPopup();
        Auth.LoginWithDeviceID(OnUserLogined);
    }

    public void OnRegistration()
    {
        UIView.ShowWindow(AuthUIData.RegisterForm);
        HideWindow();
    }

    public void OnFogotPassword()
    {
        UIView.ShowWindow(AuthUIData.RecoveryForm).Get<RecoveryForm>()!.Prefill(MailInput.Text);
        HideWindow();
    }

    public void OnLoginWithGameServices()
    {
        HideWindow();
        byGameServices?.Invoke();
    }

    public bool InputValid() => MailInput.Text.Trim().Length > 0 && PasswordInput.Text.Length > 0;

    /// <summary>The password never outlives the form's showing.</summary>
    public void Clear() => (MailInput.Text, PasswordInput.Text) = ("", "");

    public void HideWindow() => Root.Hide();

    protected override void OnActivated()
    {
        // Where this computer's account is already the one in use, or the launcher offers it itself, it is not offered.
        device.Shown = Stored.LoginKind.Exists && Stored.LoginKind.Value != LoginKind.Device;
        (MailInput.Text.Length > 0 ? PasswordInput : MailInput).TakeFocus();
    }

    protected override void OnDeactivated() => PasswordInput.Text = "";

    private void OnUserLogined(QuibLoginResult login)
    {
        new PopupViewer().HideLoadingPopup();
        if (!login.IsSuccess)
        {
            new PopupViewer().ShowApiError(login.Error);
            return;
        }
        HideWindow();
        Clear();
        OnLogined?.Invoke(login);
    }
}
