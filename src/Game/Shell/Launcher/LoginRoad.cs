namespace Krvl.Game;

/// <summary>
/// Logs in. A game-services login that fails falls back on the device's account and tries to link the two, so that a
/// player gets in while any way is open. Every road ends in the account's loading, a ban or an error.
/// </summary>
internal sealed class LoginRoad(LauncherScreen screen)
{
    private static IAuth AuthModule => QuibModule.Get<QuibAuth>();

    public void ByDevice() => AuthModule.LoginWithAndroidID(OnUserLogined);

    /// <summary>Repeats the saved mail login; one that no longer holds goes back to this computer's account.</summary>
    public void ByMail() =>
        AuthModule.AutoLogin(login =>
        {
            if (login.IsSuccess || IsBan(login) || Backend.IsOutOfReach(ToBackendError(login)))
                OnUserLogined(login);
            else
            {
                Log.Warning($"The saved mail login failed: {login.Error.Message}");
                Ui.ErrorToast("quib_mail_signed_out");
                Stored.LoginKind.Value = LoginKind.Device;
                ByDevice();
            }
        });

    /// <summary>Goes on with a login that a sign-in form made.</summary>
    public void Signed(QuibLoginResult login) => OnUserLogined(login);

    public void ByGameServices() => WithAuthCode(code => AuthModule.LoginWithGoolge(code, OnFirstAttempt));

    private void OnUserLogined(QuibLoginResult login)
    {
        if (login.IsSuccess)
            Load(login);
        else if (IsBan(login))
            ShowBanWithReasons(login);
        else
            screen.ShowFailure(ToBackendError(login));
    }

    private void OnFirstAttempt(QuibLoginResult login)
    {
        if (login.IsSuccess)
            LoadByGameServices(login);
        else if (IsBan(login))
            ShowBanWithReasons(login);
        else
            AuthModule.LoginWithAndroidID(OnFallback);
    }

    private void OnFallback(QuibLoginResult device)
    {
        if (device.IsSuccess)
            WithAuthCode(code => Link(code, device));
        else if (IsBan(device))
            ShowBanWithReasons(device, withAccountId: false);
        else
            ByDevice();
    }

    private void Link(string code, QuibLoginResult savedResult)
    {
        Stored.LoginKind.Value = LoginKind.Device;
        Backend.Send(
            new LinkGameServices(code),
            _ => LoadByGameServices(savedResult),
            _ => WithAuthCode(fresh => AuthModule.LoginWithGoolge(fresh, OnLastAttempt))
        );
    }

    private void OnLastAttempt(QuibLoginResult login)
    {
        if (login.IsSuccess)
            LoadByGameServices(login);
        else
            ByDevice();
    }

    /// <summary>Without a code, the device's own account is the way in.</summary>
    private void WithAuthCode(Action<string> next) =>
        Backend.GameServices.RequestAuthCode(code =>
        {
            if (code.Length == 0)
                ByDevice();
            else
                next(code);
        });

    private void LoadByGameServices(QuibLoginResult login)
    {
        Stored.LoginKind.Value = LoginKind.GameServices;
        Load(login);
    }

    private void Load(QuibLoginResult login)
    {
        Log.Info($"User with ID {login.PlayerId} successfully logged in");
        // A player who has lost the progress on this computer should hear why, and where it may still be.
        if (login.IsNew && Device.LostAs is { } copy)
            Ui.Alert("device_lost_title", Phrase.Of("device_lost_text", copy));
        new AccountLoading(screen, login.Result!).GetPrise();
    }

    private void ShowBanWithReasons(QuibLoginResult login, bool withAccountId = true)
    {
        var reasons = login.BackendError?.Details ?? [];
        foreach (var reason in reasons.Keys)
            BanMarker.NoteBan(reason);
        screen.ShowBan(BanNotice.ForAccount(reasons, withAccountId));
    }

    private static BackendError ToBackendError(QuibLoginResult login) =>
        login.BackendError ?? new((BackendErrorCode)login.Error.ErrorCode, login.Error.Message);

    private static bool IsBan(QuibLoginResult login) => login.Error.ErrorCode == (int)BackendErrorCode.Banned;
}
