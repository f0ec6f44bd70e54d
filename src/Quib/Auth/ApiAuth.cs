/*
 * Builds the login requests and chains a new account's extra steps onto them. The device,
 * game-services, Steam and Facebook logins go through LogInOrCreate, while mail has separate calls
 * for registering and logging in. For a new account the order is prize, name, inventory; each step
 * hands on the LoginReply, amended where needed, so the caller gets one reply that reflects them
 * all. An existing account skips these steps.
 */
namespace Krvl.Quib;

/// <summary>The logins. One that makes a new account also fetches its prize and, if so configured, names it.</summary>
public sealed class ApiAuth(QuibClient client) : ApiExecuter(client)
{
    private readonly ApiAccount account = client.Api<ApiAccount>();
    private readonly ApiInventory inventory = client.Api<ApiInventory>();
    private readonly ApiItems items = client.Api<ApiItems>();
    private readonly AuthData config = client.Options.AuthData;

    public bool IsLoggined => Client.Backend.IsLoggedIn;

    /// <summary>
    /// Built from the configuration for each login. PreloadLevelData has no place in it, because
    /// QuibAuth reads the level with a request of its own after the login.
    /// </summary>
    private Preload Preload =>
        new(
            config.PreloadAccountInfo,
            config.PreloadCurrency,
            config.PreloadInventory,
            config.PreloadStatistics,
            config.PreloadUserData
        );

    /// <summary>
    /// Only the prize step follows here: the display name travels with the registration, and the
    /// inventory is not read again.
    /// </summary>
    public Request<LoginReply> RegisterWithMailAndPassword(QuibMailRegistrationRequest request) =>
        Client.Call(new RegisterWithMail(request.Mail, request.Password, request.DisplayName)).Then(TakePrize);

    public Request<LoginReply> LoginWithMailAndPassword(QuibMailLoginRequest request) =>
        Client.Call(new LogInWithMail(request.Mail, request.Password, Preload));

    /// <summary>
    /// Custom, Android and iOS ids all go in under the Device provider, so one id leads to the same
    /// login by any of these three methods.
    /// </summary>
    public Request<LoginReply> LoginWithCustomID(string id) => LogInOrCreate(LoginProviders.Device, id);

    public Request<LoginReply> LoginWithAndroidID(string id) => LogInOrCreate(LoginProviders.Device, id);

    public Request<LoginReply> LoginWithIOSDeviceID(string id) => LogInOrCreate(LoginProviders.Device, id);

    public Request<LoginReply> LoginWithGoogle(string serverAuthCode) =>
        LogInOrCreate(LoginProviders.GameServices, serverAuthCode);

    public Request<LoginReply> LoginWithSteam(string steamTicket) =>
        LogInOrCreate(nameof(CredentialType.STEAM), steamTicket);

    public Request<LoginReply> LoginWithFacebook(string accessToken) =>
        LogInOrCreate(nameof(CredentialType.FACEBOOK), accessToken);

    public Request<Done> SendPasswordRecovery(string mail) => Client.Call(new RecoverPassword(mail));

    public void Logout() => Client.Backend.ForgetLogin();

    /// <summary>
    /// OrElse turns a refused grant into a failed result rather than a failed request, so the steps
    /// chained after it still run and a new player is not locked out for want of a prize.
    /// </summary>
    public Request<QuibRegistrationPrizeResult> GrandRegistrationPrize(string playerId) =>
        items
            .GrandRegistrationPrize(playerId)
            .Map(_ => new QuibRegistrationPrizeResult())
            .OrElse(QuibResult.Failure<QuibRegistrationPrizeResult>);

    /// <summary>
    /// Inventory comes last because it has to show the prize. When IsNew is false the reply is
    /// returned as it is, with no further calls.
    /// </summary>
    private Request<LoginReply> LogInOrCreate(string provider, string secret) =>
        Client
            .Call(new LogIn(provider, secret, CreateAccount: true, Preload))
            .Then(login => login.IsNew ? TakePrize(login).Then(TakeName).Then(RereadInventory) : Request.Ready(login));

    /// <summary>
    /// The outcome of the grant is dropped, and the login passes through unchanged.
    /// </summary>
    private Request<LoginReply> TakePrize(LoginReply login) => GrandRegistrationPrize(login.PlayerId).Map(_ => login);

    private Request<LoginReply> TakeName(LoginReply login)
    {
        // With the prefix Driver and the player id 42 the name is Driver42. With the setting off
        // the name is empty, and the account is not renamed.
        var name = config.AutoGenerateRandomNickname ? config.RandomNamePrefix + login.PlayerId : "";
        Client.Logger.LogInformation("Registration name = {Name}", name);
        if (!config.AutoGenerateRandomNickname)
            return Request.Ready(login);
        // The name is taken from the answer and not from what was sent. A login that brought no
        // account info keeps null there.
        return account
            .UpdateUserDisplayName(name)
            .Map(named =>
                login with
                {
                    Account = login.Account is { } info ? info with { DisplayName = named.DisplayName } : null,
                }
            );
    }

    /// <summary>The login's own items and balances are from before the prize.</summary>
    private Request<LoginReply> RereadInventory(LoginReply login) =>
        config.PreloadInventory
            ? inventory
                .GetInventory()
                .Map(now => login with { Items = now.Items, Balances = login.Balances is null ? null : now.Balances })
            : Request.Ready(login);
}
