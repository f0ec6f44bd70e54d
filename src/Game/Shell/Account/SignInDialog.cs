namespace Krvl.Game;

/// <summary>Signs in to a game-services account, or makes one.</summary>
public sealed class SignInDialog
{
    private const int LongestName = 32;
    private const int LongestPassword = 100;

    private readonly TextField name = Ui.Field("account_name", LongestName);
    private readonly TextField password = Ui.Field("account_password", LongestPassword).Set(it => it.IsSecret = true);
    private readonly Label complaint = Ui.Caption().Tinted(Theme.Danger).Hidden();
    private readonly Dialog dialog;
    private readonly Action signedIn;

    private SignInDialog(Action signedIn)
    {
        this.signedIn = signedIn;
        dialog = Ui.Dialog(
                "account_krvl",
                Ui.Text("account_about").Muted(),
                name,
                password,
                complaint,
                Ui.Actions(
                    Ui.Button("account_create", () => Send(Backend.GameServices.Register)),
                    Ui.Primary("account_sign_in", () => Send(Backend.GameServices.SignIn))
                )
            )
            .ShowOnce();
        name.TakeFocus();
    }

    /// <summary>Goes on at once if the player is signed in, or else once they have; not at all if they cancel.</summary>
    public static void Ensure(Action signedIn)
    {
        if (Backend.GameServices.IsSignedIn)
            signedIn();
        else
            _ = new SignInDialog(signedIn);
    }

    private void Send(Action<string, string, Action<BackendError?>> request)
    {
        dialog.Body.Interactable = false;
        request(name.Text, password.Text, dialog.WhileAlive<BackendError?>(OnAnswer));
    }

    private void OnAnswer(BackendError? error)
    {
        if (error is null)
        {
            dialog.Close();
            signedIn();
            return;
        }
        dialog.Body.Interactable = true;
        complaint.Phrase = AccountErrors.Describe(error);
        complaint.Show();
    }
}
