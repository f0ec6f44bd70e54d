namespace Krvl.Quib;

/// <summary>A request that is ready to be sent, and that will end in either a <typeparamref name="T"/> or an error.</summary>
public sealed class Request<T>(Action<Action<T>, Action<SimpleError>> send)
{
    public void Send(Action<T>? onReply = null, Action<SimpleError>? onError = null) =>
        send(onReply ?? (_ => { }), onError ?? (_ => { }));

    /// <summary>This request and then, if it succeeds, the one that is made from its reply.</summary>
    public Request<TNext> Then<TNext>(Func<T, Request<TNext>> next) =>
        new((onReply, onError) => send(reply => next(reply).Send(onReply, onError), onError));

    public Request<TNext> Map<TNext>(Func<T, TNext> convert) => Then(reply => Request.Ready(convert(reply)));

    /// <summary>Looks at the reply on its way.</summary>
    public Request<T> OnReply(Action<T> look) =>
        Map(reply =>
        {
            look(reply);
            return reply;
        });

    /// <summary>Looks at the error on its way.</summary>
    public Request<T> OnError(Action<SimpleError> look) => new((onReply, onError) => send(onReply, look + onError));

    /// <summary>Turns a failure into a reply.</summary>
    public Request<T> OrElse(Func<SimpleError, T> fallback) =>
        new((onReply, _) => send(onReply, error => onReply(fallback(error))));

    /// <summary>Sends the request and reports its outcome as a result record.</summary>
    /// <param name="before">Runs on success, before the callback.</param>
    /// <param name="after">Runs on success, after the callback.</param>
    public void Answer<TResult>(
        Action<TResult>? callback,
        Func<T, TResult> result,
        Action<TResult>? before = null,
        Action<TResult>? after = null
    )
        where TResult : QuibResult, new() =>
        Map(result).Send(before + callback + after, error => callback?.Invoke(QuibResult.Failure<TResult>(error)));

    /// <summary>Sends the request and reports only whether it succeeded.</summary>
    public void Answer<TResult>(Action<TResult>? callback)
        where TResult : QuibResult, new() => Answer(callback, _ => new());
}

public static class Request
{
    public static Request<T> Ready<T>(T reply) => new((onReply, _) => onReply(reply));

    public static Request<T> Failed<T>(SimpleError error) => new((_, onError) => onError(error));

    /// <summary>A module's operation as a step of a longer one.</summary>
    public static Request<TResult> From<TResult>(Action<Action<TResult>> operation)
        where TResult : QuibResult =>
        new(
            (onReply, onError) =>
                operation(result =>
                {
                    if (result.IsSuccess)
                        onReply(result);
                    else
                        onError(result.Error);
                })
        );

    /// <summary>The value that was read, or a failure when its JSON made no sense.</summary>
    public static Request<T> Parsed<T>(Func<T> read)
    {
        try
        {
            return Ready(read());
        }
        catch (System.Text.Json.JsonException exception)
        {
            return Failed<T>(SimpleError.Unreadable(exception.Message));
        }
    }
}
