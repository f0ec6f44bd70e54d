using Krvl.Contracts;
using Microsoft.Extensions.Logging;

namespace Krvl.Online;

/// <summary>
/// The game-services sign-in: an account with a name and a password on our own server, which issues the one-time codes
/// for logging in and linking. A sign-in is remembered across runs, by a token in the secure store.
/// </summary>
public sealed class GameServicesAccount(BackendClient backend, SecureStore secrets, ILogger logger)
{
    private const string Entry = "game-services";

    private ServiceSignIn? current = secrets.Get(Entry) is { } saved ? WireJson.Read<ServiceSignIn>(saved) : null;

    /// <summary>Whether a sign-in is remembered. <see cref="RequestAuthCode"/> finds out if it still holds.</summary>
    public bool IsSignedIn => current is not null;

    public string UserName => current?.Name ?? "";

    /// <param name="done">Gets null once signed in, or else what went wrong.</param>
    public void Register(string name, string password, Action<BackendError?> done) =>
        Enter(new CreateServiceAccount(name, password), done);

    /// <inheritdoc cref="Register"/>
    public void SignIn(string name, string password, Action<BackendError?> done) =>
        Enter(new SignInToServices(name, password), done);

    /// <param name="done">Gets a fresh code, or the empty text when signed out or when the server gives none.</param>
    public void RequestAuthCode(Action<string> done)
    {
        var asking = current;
        if (asking is null)
        {
            done("");
            return;
        }
        backend.Send(
            new IssueAuthCode(asking.Token),
            issued => done(issued.Code),
            error =>
            {
                if (error.Code == BackendErrorCode.WrongCredentials && current == asking)
                    Remember(null);
                done("");
            }
        );
    }

    public void SignOut()
    {
        if (current is not null)
            backend.Send(new SignOutOfServices(current.Token));
        Remember(null);
    }

    private void Enter(ICall<ServiceSignIn> call, Action<BackendError?> done) =>
        backend.Send(
            call,
            signIn =>
            {
                Remember(signIn);
                done(null);
            },
            done
        );

    private void Remember(ServiceSignIn? signIn)
    {
        current = signIn;
        try
        {
            if (signIn is null)
                secrets.Remove(Entry);
            else
                secrets.Set(Entry, WireJson.Write(signIn));
        }
        catch (Exception exception) when (PrivateFile.IsDiskError(exception))
        {
            logger.LogWarning("The game-services sign-in could not be saved: {Reason}", exception.Message);
        }
    }
}
