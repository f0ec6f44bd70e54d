/*
 * Brings the logins onto one path and keeps the saved credential in step with them. The login
 * methods pair a request from ApiAuth with the credential that could repeat it and hand both to
 * LogIn. After the server accepts, LogIn runs Prepare to bind the modules and load the catalogue,
 * then stores the repeat login, saves the credential and raises the event, all before the
 * callback. AutoLogin reads the saved credential and picks the matching method, and Logout clears
 * the login, the modules and the store.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IAuth"/>
public sealed class QuibAuth(QuibClient client) : QuibModule(client), IAuth
{
    private readonly ApiAuth api = client.Api<ApiAuth>();
    private readonly AuthData config = client.Options.AuthData;

    public event Action<QuibLoginResult>? OnLoginEvent;
    public event Action<QuibLogoutResult>? OnLogoutEvent;

    public void LoginWithMailAndPassword(QuibMailLoginRequest request, Action<QuibLoginResult>? callback = null) =>
        LogIn(api.LoginWithMailAndPassword(request), new PasswordCredential(request.Mail, request.Password), callback);

    /// <summary>
    /// Uses the custom-id call but saves a DeviceIDCredential, so AutoLogin can tell the device's
    /// own login from an id that the caller chose.
    /// </summary>
    public void LoginWithDeviceID(Action<QuibLoginResult>? callback = null) =>
        LogInAsDevice(api.LoginWithCustomID, Client.Device.Id, callback);

    public void LoginWithCustomID(string customID, Action<QuibLoginResult>? callback = null) =>
        LogIn(api.LoginWithCustomID(customID), new CustomIDCredential(customID), callback);

    public void LoginWithAndroidID(Action<QuibLoginResult>? callback = null) =>
        LoginWithAndroidID(Client.Device.Id, callback);

    /// <summary>
    /// The id is saved as a DeviceIDCredential, which AutoLogin repeats through LoginWithCustomID.
    /// That reaches the same account, because both calls use the Device provider.
    /// </summary>
    public void LoginWithAndroidID(string customID, Action<QuibLoginResult>? callback = null) =>
        LogInAsDevice(api.LoginWithAndroidID, customID, callback);

    public void LoginWithIOSDeviceID(Action<QuibLoginResult>? callback = null) =>
        LogInAsDevice(api.LoginWithIOSDeviceID, Client.Device.Id, callback);

    public void LoginWithGoolge(string serverAuthCode, Action<QuibLoginResult>? callback = null) =>
        LogIn(api.LoginWithGoogle(serverAuthCode), new GoogleCredential(serverAuthCode), callback);

    public void LoginWithSteam(string steamTicket, Action<QuibLoginResult>? callback = null) =>
        LogIn(api.LoginWithSteam(steamTicket), new SteamCredential(steamTicket), callback);

    public void LoginWithFacebook(string accessToken, Action<QuibLoginResult>? callback = null) =>
        LogIn(api.LoginWithFacebook(accessToken), new FacebookCredential(accessToken), callback);

    public void AutoLogin(Action<QuibLoginResult>? callback = null)
    {
        // Stays null if the disk fails during the read, since UseCredential only logs that; the
        // switch then ends in its default case.
        BaseCredential? saved = null;
        UseCredential(store => saved = store.Get<BaseCredential>());
        switch (saved)
        {
            // A saved id that is null or empty gives way to this device's own, while any other
            // saved id is used as it stands.
            case DeviceIDCredential device:
                LogInAsDevice(
                    api.LoginWithCustomID,
                    device.DeviceID is null or "" ? Client.Device.Id : device.DeviceID,
                    callback
                );
                break;
            case CustomIDCredential custom:
                LoginWithCustomID(custom.CustomID, callback);
                break;
            case PasswordCredential mail:
                LoginWithMailAndPassword(new() { Mail = mail.Mail, Password = mail.Password }, callback);
                break;
            // The login starts only when the code request answers. An empty answer falls back to
            // the saved code, so the attempt still goes to the server and its outcome reaches the
            // callback.
            case GoogleCredential services:
                // The saved code has been used once already.
                Client.GameServices.RequestAuthCode(fresh =>
                    LoginWithGoolge(fresh is "" ? services.AuthCode : fresh, callback)
                );
                break;
            case FacebookCredential token:
                LoginWithFacebook(token.AccessToken, callback);
                break;
            case SteamCredential ticket:
                LoginWithSteam(ticket.SteamTicket, callback);
                break;
            // Reached for null and for a credential type without a case above. Nothing is sent,
            // and the callback runs before AutoLogin returns.
            default:
                callback?.Invoke(QuibResult.Failure<QuibLoginResult>(SimpleError.CredentialNotFound()));
                break;
        }
    }

    /// <summary>
    /// Does not go through LogIn, so no module is prepared, no credential is saved and OnLoginEvent
    /// stays silent.
    /// </summary>
    public void RegisterWithMailAndPassword(
        QuibMailRegistrationRequest request,
        Action<QuibMailRegistrationResult>? callback = null
    ) => api.RegisterWithMailAndPassword(request).Answer(callback, login => new() { PlayerId = login.PlayerId });

    public void SendPasswordRecovery(string mail, Action<QuibSendRecoveryResult>? callback = null) =>
        api.SendPasswordRecovery(mail).Answer(callback);

    /// <summary>
    /// The event and the callback are joined in that order, so listeners hear of the logout first,
    /// and with neither present nothing is invoked.
    /// </summary>
    public void Logout(Action<QuibLogoutResult>? callback = null)
    {
        // Login, caches and saved credential are cleared before anyone is told, so a listener
        // already finds the player logged out.
        api.Logout();
        Client.LogoutPrecces();
        // Without this the next AutoLogin would bring the same player back.
        UseCredential(store => store.Clear());
        (OnLogoutEvent + callback)?.Invoke(new());
    }

    /// <summary>
    /// Takes the login as a function so that the request and the saved credential are made from the
    /// same id.
    /// </summary>
    private void LogInAsDevice(Func<string, Request<LoginReply>> login, string id, Action<QuibLoginResult>? callback) =>
        LogIn(login(id), new DeviceIDCredential(id), callback);

    /// <summary>
    /// Works in two stages. A refused login goes straight to the callback, with no event and
    /// nothing saved; an accepted one continues with Prepare, and the callback waits for that as
    /// well.
    /// </summary>
    private void LogIn(Request<LoginReply> request, BaseCredential credential, Action<QuibLoginResult>? callback)
    {
        // For mail, Steam and Facebook the result leaves BackendError null and carries only Error.
        var showsCause = credential is DeviceIDCredential or CustomIDCredential or GoogleCredential;
        request.Send(
            login =>
                Prepare()
                    .Answer(
                        callback,
                        _ =>
                            new()
                            {
                                IsNew = login.IsNew,
                                PlayerId = login.PlayerId,
                                Result = login,
                                Credential = config.AutoLogin ? credential : null,
                            },
                        before: done =>
                        {
                            // Set before Announce, so calls that a listener makes from the event
                            // can already renew the login. It uses the credential itself and not
                            // the one in the result, and so works with AutoLogin off too.
                            Client.Backend.LoginAgain = AgainWith(credential);
                            Announce(done);
                        }
                    ),
            error =>
                callback?.Invoke(
                    new()
                    {
                        IsSuccess = false,
                        Error = error,
                        BackendError = showsCause ? error.Cause : null,
                    }
                )
        );
    }

    /// <summary>Makes the modules that listen for the login, and loads what they need before they hear of it.</summary>
    private Request<FetchAllResult> Prepare()
    {
        var profile = Client.Get<QuibProfile>();
        Client.Get<QuibCurrency>().Bind();
        var catalogue = Request.From<FetchAllResult>(Client.Get<QuibItems>().FetchAll);
        Client.Get<QuibInventory>().Bind();
        // The level is read ahead of the catalogue in the chain and its own answer is dropped, so
        // either way the caller receives the catalogue's result.
        return config.PreloadLevelData
            ? profile.ReadLevel(Client.Backend.PlayerId ?? "").Then(_ => catalogue)
            : catalogue;
    }

    /// <summary>The same login, for when its ticket ends; never one that makes an account, nor a one-time code.</summary>
    private static ICall<LoginReply>? AgainWith(BaseCredential credential) =>
        credential switch
        {
            DeviceIDCredential device => new LogIn(LoginProviders.Device, device.DeviceID),
            CustomIDCredential custom => new LogIn(LoginProviders.Device, custom.CustomID),
            PasswordCredential mail => new LogInWithMail(mail.Mail, mail.Password),
            _ => null,
        };

    private void Announce(QuibLoginResult login)
    {
        // Saved before the event is raised: a listener that logs out at once then clears the
        // credential for good, instead of having it written again after the logout.
        if (login.Credential is { } credential)
            UseCredential(store => store.Save(credential));
        OnLoginEvent?.Invoke(login);
    }

    /// <summary>A disk that fails costs the next automatic login, and no more.</summary>
    private void UseCredential(Action<Credential> use)
    {
        // Only disk errors end here; whatever else the action throws goes on to the caller.
        try
        {
            use(Client.Credential);
        }
        catch (Exception exception) when (PrivateFile.IsDiskError(exception))
        {
            Logger.LogWarning("The saved login cannot be read or written: {Reason}", exception.Message);
        }
    }
}
