namespace Krvl.Game;

/// <summary>The game's own requests to the backend. Every failure is logged, whether or not the caller handles it.</summary>
public static class Backend
{
    public static BackendClient Client => QuibModule.Backend;
    public static GameServicesAccount GameServices => QuibClient.Current.GameServices;

    public static void Send<TReply>(
        ICall<TReply> call,
        Action<TReply>? onReply = null,
        Action<BackendError>? onError = null
    ) => Client.Send(call, onReply, error => Fail(call.GetType().Name, error, onError));

    /// <summary>Calls a server function. An error inside it counts as a failure, like a request that never arrived.</summary>
    /// <param name="record">Whether the server writes the call to its log.</param>
    public static void Call(
        string function,
        object? parameters = null,
        Action<FunctionReply>? onReply = null,
        Action<BackendError>? onError = null,
        bool record = false
    ) =>
        Client.CallScript(
            function,
            parameters,
            reply =>
            {
                if (reply.Error is { } error)
                    Fail(function, new(error.Kind, error.Message), onError);
                else
                    onReply?.Invoke(reply);
            },
            error => Fail(function, error, onError),
            record
        );

    /// <summary>Whether the request never got an answer.</summary>
    public static bool IsOutOfReach(BackendError error) =>
        error.Code is BackendErrorCode.Unreachable or BackendErrorCode.TimedOut;

    private static void Fail(string request, BackendError error, Action<BackendError>? onError)
    {
        Log.Warning($"{request} failed: {error}");
        onError?.Invoke(error);
    }
}
