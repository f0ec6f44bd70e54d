namespace Krvl.Game;

/// <summary>
/// Where the sign-in forms lead: the launcher goes on with the account that signed in, and anywhere else the game starts
/// again from the launcher, which signs in with the saved login and loads that account.
/// </summary>
public static class AccountSwitch
{
    /// <summary>
    /// Shows the sign-in form. The launcher hears of a login through <paramref name="loggedIn"/>, and offers the
    /// game-services account as well through <paramref name="byGameServices"/>.
    /// </summary>
    public static void OpenLogin(Action<QuibLoginResult>? loggedIn = null, Action? byGameServices = null)
    {
        var form = UIView.ShowWindow(QuibScriptable.Get<AuthPrefabs>().LoginForm).Get<LoginForm>()!;
        form.OfferGameServices(byGameServices);
        Application.Current.Service<Listener>().Follow(form, loggedIn);
    }

    /// <summary>Once a form has signed in: mail logins are remembered, a device login forgets them.</summary>
    public static void SignedIn(QuibLoginResult login)
    {
        Stored.LoginKind.Value = login.Credential is PasswordCredential ? LoginKind.Mail : LoginKind.Device;
        if (Application.Current.Service<Listener>().Take() is { } launcher)
            launcher(login);
        else
            Restart();
    }

    /// <summary>Signs out of the mail account, back to this computer's own.</summary>
    public static void SignOut() =>
        QuibModule
            .Get<QuibAuth>()
            .Logout(_ =>
            {
                Stored.LoginKind.Value = LoginKind.Device;
                Restart();
            });

    /// <summary>The login ended and could not be renewed: back to the launcher, which logs in as at the start.</summary>
    public static void LoginEnded(BackendError error)
    {
        Log.Warning($"The login ended and could not be renewed: {error.Message}");
        Restart();
        Ui.ErrorToast("quib_login_ended");
    }

    private static void Restart()
    {
        Stored.Car.Value = Stored.Skin.Value = 0;
        // Or a change of focus would bring the old account back into the rooms.
        AdsManager.instance.hasConnectedOnce = false;
        Rooms.Disconnect();
        Scenes.Load(SceneNames.Launcher);
    }

    /// <summary>The one form and whoever waits on it; a later opening replaces the waiting one.</summary>
    private sealed class Listener
    {
        private LoginForm? form;
        private Action<QuibLoginResult>? waiting;

        public void Follow(LoginForm shown, Action<QuibLoginResult>? loggedIn)
        {
            if (form != shown)
                shown.OnLogined += SignedIn;
            (form, waiting) = (shown, loggedIn);
        }

        /// <summary>Only while the form that it waits on is alive: a launcher that has gone waits no more.</summary>
        public Action<QuibLoginResult>? Take()
        {
            var taken = form is { IsAlive: true } ? waiting : null;
            waiting = null;
            return taken;
        }
    }
}
