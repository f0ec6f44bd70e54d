/*
 * Asks for a name and a password and hands them to registration or sign-in, depending on the
 * button; both answer through OnAnswer. Success closes the dialog and runs the caller's
 * continuation, while an error shows the complaint and leaves the dialog open for another try.
 * Ensure is the way in for code that needs a signed-in account, and opens the dialog only when
 * there is none.
 */
namespace Krvl.Game;

/// <summary>Signs in to a game-services account, or makes one.</summary>
public sealed class SignInDialog : Component
{
    private const int LongestName = 32;
    private const int LongestPassword = 100;

    private readonly TextField name = Ui.Field("account_name", LongestName);
    private readonly TextField password = Ui.Field("account_password", LongestPassword).Set(it => it.IsSecret = true);
    private readonly Label complaint = Ui.Caption().Tinted(Theme.Danger).Hidden();
    private readonly Action signedIn;

    public SignInDialog(Action signedIn)
    {
        this.signedIn = signedIn;
        Root = Ui.Dialog(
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
            .With(this);
    }

    public Dialog Root { get; }

    /// <summary>Goes on at once if the player is signed in, or else once they have; not at all if they cancel.</summary>
    public static void Ensure(Action signedIn)
    {
        if (Backend.GameServices.IsSignedIn)
            signedIn();
        else
            new SignInDialog(signedIn).Root.ShowOnce();
    }

    protected override void OnActivated() => name.TakeFocus();

    private void Send(Action<string, string, Action<BackendError?>> request)
    {
        // Locked while the request runs, so that a second press cannot send another. OnAnswer
        // unlocks it only after an error, since success closes the dialog.
        Root.Body.Interactable = false;
        request(name.Text, password.Text, WhileAlive<BackendError?>(OnAnswer));
    }

    private void OnAnswer(BackendError? error)
    {
        if (error is null)
        {
            // Closed before the continuation runs, because that may go on to open a dialog of its
            // own.
            Root.Close();
            signedIn();
            return;
        }
        Root.Body.Interactable = true;
        complaint.Phrase = AccountErrors.Describe(error);
        complaint.Show();
    }
}
