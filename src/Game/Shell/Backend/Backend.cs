namespace Krvl.Game;

/// <summary>
/// The game's own requests to the backend: direct calls and the server functions declared in <c>Contracts</c>. Every
/// failure is logged, whether or not the caller handles it; an error inside a server function counts as a failure,
/// like a request that never arrived.
/// <code>Backend.Send(new FetchInventory(), inventory => ...);
/// Backend.Send(RewardFunctions.ClaimEarnings, new Claim(amount, vip), reply => ...);</code>
/// </summary>
public static class Backend
{
    public static BackendClient Client => QuibModule.Backend;
    public static GameServicesAccount GameServices => QuibClient.Current.GameServices;

    public static void Send<TReply>(
        ICall<TReply> call,
        Action<TReply>? onReply = null,
        Action<BackendError>? onError = null
    ) => Client.Send(call, onReply, error => Fail(call.GetType().Name, error, onError));

    public static void Send<TParameters, TResult>(
        Function<TParameters, TResult> function,
        TParameters parameters,
        Action<TResult>? onReply = null,
        Action<BackendError>? onError = null
    )
        where TParameters : notnull =>
        Client.Send(function, parameters, onReply, error => Fail(function.Name, error, onError));

    public static void Send<TResult>(
        Function<TResult> function,
        Action<TResult>? onReply = null,
        Action<BackendError>? onError = null
    ) => Client.Send(function, onReply, error => Fail(function.Name, error, onError));

    /// <summary>Whether the request never got an answer.</summary>
    public static bool IsOutOfReach(BackendError error) =>
        error.Code is BackendErrorCode.Unreachable or BackendErrorCode.TimedOut;

    private static void Fail(string request, BackendError error, Action<BackendError>? onError)
    {
        Log.Warning($"{request} failed: {error}");
        onError?.Invoke(error);
    }
}
