/*
 * Asks for a password recovery mail and reports the answer in a popup. Submitting the field and
 * pressing the primary button both lead to SendRecovery, which refuses a blank address before it
 * calls the auth module. Prefill brings an address in, ReturnToLogin hands it on to the login
 * form, and deactivation empties the field.
 */
namespace Krvl.Game;

/// <summary>Asks the server to mail a link for choosing a new password.</summary>
public sealed class RecoveryForm : Component
{
    private readonly TextField EmailField = Ui.Field("quib_mail", 254);
    private readonly IAuth Auth = QuibModule.Get<QuibAuth>();
    private readonly AuthPrefabs AuthUIData = QuibScriptable.Get<AuthPrefabs>();

    public RecoveryForm()
    {
        EmailField.Submitted += _ => SendRecovery();
        Root = Ui.Dialog(
                "quib_recovery_title",
                Ui.Text("quib_recovery_about").Muted(),
                EmailField,
                Ui.Actions(Ui.Button("back", ReturnToLogin), Ui.Primary("quib_send_recovery", SendRecovery))
            )
            .Named(nameof(RecoveryForm))
            .With(this);
    }

    public Dialog Root { get; }

    public void Prefill(string mail)
    {
        // A blank address leaves the field as it was.
        if (mail.Trim().Length > 0)
            EmailField.Text = mail.Trim();
    }

    public void SendRecovery()
    {
        var popups = new PopupViewer();
        var mail = EmailField.Text.Trim();
        if (mail.Length == 0)
        {
            popups.ShowSimplePopup(new("quib_error", "quib_invalid_inputs"));
            return;
        }
        // The callback holds the trimmed address, so the message names the one that was sent even
        // if the field has changed since. After an error the text stays for another try.
        Auth.SendPasswordRecovery(mail, result =>
            popups.ShowSimplePopup(
                result.IsSuccess
                    ? new("quib_success", GetRecoveryMessage(mail), Clear)
                    : new("quib_error", Phrase.Literal(result.Error.Message))
            )
        );
    }

    /// <summary>The address as it was typed, set apart in the accent's colour; its tags, if any, are not read.</summary>
    public static Phrase GetRecoveryMessage(string mail) =>
        Phrase.Of("quib_recovery_sent", $"<color=#{Theme.Accent.ToHex()}>{mail.Replace('<', ' ')}</color>");

    public void ReturnToLogin()
    {
        // The address is handed over before the form hides, because OnDeactivated empties the
        // field.
        UIView.ShowWindow(AuthUIData.LoginForm).Get<LoginForm>()!.Prefill(EmailField.Text);
        Root.Hide();
    }

    public void Clear() => EmailField.Text = "";

    protected override void OnActivated() => EmailField.TakeFocus();

    protected override void OnDeactivated() => Clear();
}
