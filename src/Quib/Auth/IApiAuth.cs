namespace Krvl.Quib;

/// <summary>The logins. One that makes a new account also fetches its prize and, if so configured, names it.</summary>
public interface IApiAuth
{
    bool IsLoggined { get; }
    Request<LoginReply> RegisterWithMailAndPassword(QuibMailRegistrationRequest request);
    Request<LoginReply> LoginWithMailAndPassword(QuibMailLoginRequest request);
    Request<LoginReply> LoginWithCustomID(string id);
    Request<LoginReply> LoginWithAndroidID(string id);
    Request<LoginReply> LoginWithIOSDeviceID(string id);
    Request<LoginReply> LoginWithGoogle(string serverAuthCode);
    Request<LoginReply> LoginWithSteam(string steamTicket);
    Request<LoginReply> LoginWithFacebook(string accessToken);
    Request<Done> SendPasswordRecovery(string mail);
    void Logout();
}
