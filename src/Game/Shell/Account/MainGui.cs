/*
 * Polls the game services' session each frame and rewrites the greeting and the button's label
 * when the signed-in state flips. The button only starts signing in or out; the row changes once
 * the session itself reports the new state.
 */
namespace Krvl.Game;

/// <summary>A row that shows who is signed in to the game services, with the button that signs in or out.</summary>
public sealed class MainGui : Component
{
    private readonly Label mStatusText = Ui.Name();
    private readonly Button button;
    /// <summary>
    /// The state last drawn. Null equals neither true nor false, so the first frame always fills
    /// the row.
    /// </summary>
    private bool? shownAsSignedIn;

    public MainGui()
    {
        button = Ui.Button("account_sign_in", Toggle).Named("account_session");
        Root = Ui.ListRow(
                Ui.Icon(Icons.Player),
                Ui.Column(Ui.Caption("account_krvl"), mStatusText).Spaced(0).Growing(),
                button
            )
            .With(this);
    }

    public Widget Root { get; }

    protected override void OnFrame()
    {
        var account = Backend.GameServices;
        if (shownAsSignedIn == account.IsSignedIn)
            return;
        shownAsSignedIn = account.IsSignedIn;
        mStatusText.Phrase = account.IsSignedIn
            ? Phrase.Of("launcher_greeting", account.UserName)
            : "account_signed_out";
        button.Label.Phrase = account.IsSignedIn ? "account_sign_out" : "account_sign_in";
    }

    private static void Toggle()
    {
        // Decided by the live session, not by the label, which may be a frame behind.
        if (Backend.GameServices.IsSignedIn)
            Backend.GameServices.SignOut();
        else
            SignInDialog.Ensure(() => { });
    }
}
