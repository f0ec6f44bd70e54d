namespace Krvl.Game;

/// <summary>The launcher: takes the player from a bare start, through sign-in and login, to the loading of the account.</summary>
public sealed class Zapusk_igri(LauncherScreen screen) : Component
{
    private const float SignInPatience = 8;

    private readonly LoginRoad road = new(screen);
    private bool hasChosenMethod;

    public void LoginWithDeviceID()
    {
        Stored.LoginKind.Value = LoginKind.Device;
        screen.ShowProgress(0, "zagruzka");
        road.ByDevice();
    }

    public void LoginWithMail()
    {
        screen.ShowProgress(0, "zagruzka");
        road.ByMail();
    }

    /// <summary>Goes on with the account that the sign-in form logged in.</summary>
    public void LoginWithForm(QuibLoginResult login)
    {
        screen.ShowProgress(0, "zagruzka");
        road.Signed(login);
    }

    public void LoginWithGoogle()
    {
        if (!Stored.LoginKind.Exists)
            Stored.LoginKind.Value = LoginKind.GameServices;
        screen.ShowProgress(0, "zagruzka");
        road.ByGameServices();
    }

    protected override void OnStarted()
    {
        AdsManager.instance.Init();
        if (BanMarker.Exists)
        {
            screen.ShowBan(BanNotice.ForMarker());
            GameManager.instance.Statistics.UpadateStata_(StatisticNames.MultipleBans);
            return;
        }
        screen.ShowProgress(0, "zagruzka");
        After(SignInPatience, PanelFirst);
        Backend.GameServices.RequestAuthCode(WhileAlive<string>(OnSignInAnswered));
    }

    private void OnSignInAnswered(string authCode)
    {
        if (authCode.Length > 0)
            screen.Greet(Backend.GameServices.UserName);
        PanelFirst();
    }

    /// <summary>Logs in by the stored method, or asks for one: when the sign-in answers or is given up, whichever is first.</summary>
    private void PanelFirst()
    {
        if (hasChosenMethod)
            return;
        hasChosenMethod = true;
        if (!Stored.LoginKind.Exists)
            screen.OfferLogins(LoginWithDeviceID, () =>
                AccountSwitch.OpenLogin(LoginWithForm, () => SignInDialog.Ensure(LoginWithGoogle))
            );
        else if (Stored.LoginKind.Value == LoginKind.Device)
            LoginWithDeviceID();
        else if (Stored.LoginKind.Value == LoginKind.Mail)
            LoginWithMail();
        else
            LoginWithGoogle();
    }
}
