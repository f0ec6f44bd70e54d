/*
 * Holds what the mail logins take and what the authentication calls report to their callbacks. The
 * results add their data to the success and error of QuibResult, and defaults let a failure be
 * made without filling that data in.
 */
namespace Krvl.Quib;

public sealed record QuibLoginResult : QuibResult
{
    public bool IsNew { get; init; }
    public string PlayerId { get; init; } = "";
    public LoginReply? Result { get; init; }
    /// <summary>
    /// Null after a failure and also when AuthData.AutoLogin is off; QuibAuth saves a credential
    /// only when one is present here.
    /// </summary>
    public BaseCredential? Credential { get; init; }

    /// <summary>The backend's refusal of a device, custom-id or game-services login, with a ban's details.</summary>
    public BackendError? BackendError { get; init; }
}

public sealed record QuibLogoutResult : QuibResult
{
    public string PlayerId { get; init; } = "";
}

public sealed record QuibMailRegistrationResult : QuibResult
{
    public string PlayerId { get; init; } = "";
}

public sealed record QuibSendRecoveryResult : QuibResult;

public sealed record QuibRegistrationPrizeResult : QuibResult;

public sealed record QuibMailLoginRequest
{
    public string Mail { get; init; } = "";
    public string Password { get; init; } = "";
}

public sealed record QuibMailRegistrationRequest
{
    public string Mail { get; init; } = "";
    public string Password { get; init; } = "";
    public string DisplayName { get; init; } = "";
}
