namespace Krvl.Quib;

/// <summary>Logs in and out. A login is reported only once the catalogue is loaded and the other modules are filled.</summary>
public interface IAuth
{
    /// <summary>Raised just before a successful login's callback.</summary>
    event Action<QuibLoginResult>? OnLoginEvent;
    event Action<QuibLogoutResult>? OnLogoutEvent;
    void LoginWithMailAndPassword(QuibMailLoginRequest request, Action<QuibLoginResult>? callback = null);
    void LoginWithDeviceID(Action<QuibLoginResult>? callback = null);
    void LoginWithCustomID(string customID, Action<QuibLoginResult>? callback = null);
    void LoginWithAndroidID(Action<QuibLoginResult>? callback = null);
    void LoginWithAndroidID(string customID, Action<QuibLoginResult>? callback = null);
    void LoginWithIOSDeviceID(Action<QuibLoginResult>? callback = null);

    /// <summary>Logs in with a one-time code from <see cref="GameServicesAccount"/>.</summary>
    void LoginWithGoolge(string serverAuthCode, Action<QuibLoginResult>? callback = null);
    void LoginWithSteam(string steamTicket, Action<QuibLoginResult>? callback = null);
    void LoginWithFacebook(string accessToken, Action<QuibLoginResult>? callback = null);

    /// <summary>Repeats the saved login, or fails at once with code 1326 when there is none.</summary>
    void AutoLogin(Action<QuibLoginResult>? callback = null);

    /// <summary>Makes the account only: log in afterwards.</summary>
    void RegisterWithMailAndPassword(
        QuibMailRegistrationRequest request,
        Action<QuibMailRegistrationResult>? callback = null
    );
    void SendPasswordRecovery(string mail, Action<QuibSendRecoveryResult>? callback = null);

    /// <summary>Forgets the login, the modules' caches and the saved credential. It cannot fail.</summary>
    void Logout(Action<QuibLogoutResult>? callback = null);
}
