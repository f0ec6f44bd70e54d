using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// The connection to the backend, and the login that it holds. Requests reach the server in the order in which they were
/// sent, and each ends in exactly one of its two callbacks, on the client's thread. A request that the server refuses
/// because the login has ended is sent once more after a quiet login with <see cref="LoginAgain"/>; the refusal comes
/// before the server does anything, so nothing is done twice. Nothing else is retried.
/// <code>backend.Send(new FetchInventory(), inventory => ..., error => ...);
/// backend.Send(RewardFunctions.ClaimCoin, coin => ..., error => ...);</code>
/// </summary>
public sealed class BackendClient(HttpClient http, PendingRequests requests)
{
    private Task lastRequest = Task.CompletedTask;
    private string? ticket;

    // Touched only by the request under way, since one waits for the other.
    private (string Ended, string Fresh)? renewal;
    private string? lostTicket;

    /// <summary>How long a request may take, its wait behind earlier ones included. Real time, even on a virtual clock.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Who is logged in. Any call that answers with a <see cref="LoginReply"/> replaces the login.</summary>
    public string? PlayerId { get; private set; }

    public bool IsLoggedIn => ticket is not null;

    /// <summary>
    /// How to log in again, the same way as the login that the client holds, when its ticket has ended. Null when
    /// there is no such way, as with a one-time code.
    /// </summary>
    public ICall<LoginReply>? LoginAgain { get; set; }

    /// <summary>
    /// On the client's thread, once, when the login has ended and logging in again failed or was not possible: the
    /// client is then logged out, and the error says why.
    /// </summary>
    public event Action<BackendError>? LoginLost;

    internal Uri Address => http.BaseAddress!;
    internal PendingRequests Requests => requests;

    internal AuthenticationHeaderValue? Authorization => ticket is null ? null : new("Bearer", ticket);

    /// <summary>Makes a direct call.</summary>
    public void Send<TReply>(
        ICall<TReply> call,
        Action<TReply>? onReply = null,
        Action<BackendError>? onError = null
    ) => Enqueue(BackendPaths.Calls + call.GetType().Name, call, onReply, onError);

    /// <summary>
    /// Calls a server function. An error inside it reaches <paramref name="onError"/> with its own code, and with
    /// <see cref="BackendError.Inside"/> set; a result that is not a <typeparamref name="TResult"/> is an
    /// <see cref="BackendErrorCode.UnreadableReply"/>.
    /// </summary>
    public void Send<TParameters, TResult>(
        Function<TParameters, TResult> function,
        TParameters parameters,
        Action<TResult>? onReply = null,
        Action<BackendError>? onError = null
    )
        where TParameters : notnull =>
        Call(function.Name, function.Form, function.Recorded, parameters, onReply, onError);

    /// <inheritdoc cref="Send{TParameters,TResult}"/>
    public void Send<TResult>(
        Function<TResult> function,
        Action<TResult>? onReply = null,
        Action<BackendError>? onError = null
    ) => Call(function.Name, function.Form, function.Recorded, null, onReply, onError);

    /// <summary>A second client of the same server, with a login of its own.</summary>
    public BackendClient Aside() => new(http, requests) { Timeout = Timeout };

    /// <summary>Forgets the login at once, and tells the server to void its ticket.</summary>
    public void ForgetLogin()
    {
        if (IsLoggedIn)
            Send(new LogOut());
        (ticket, PlayerId, LoginAgain) = (null, null, null);
    }

    private void Call<TResult>(
        string name,
        FunctionForm form,
        bool record,
        object? parameters,
        Action<TResult>? onReply,
        Action<BackendError>? onError
    )
    {
        var path =
            (form == FunctionForm.Script ? BackendPaths.Scripts : BackendPaths.Functions)
            + Uri.EscapeDataString(name)
            + (record ? $"?{BackendPaths.RecordFlag}" : "");
        Enqueue<FunctionReply>(
            path,
            parameters,
            reply =>
            {
                if (reply.Error is { } error)
                    onError?.Invoke(BackendError.Of(error));
                else if (Result<TResult>(reply) is { } result)
                    onReply?.Invoke(result.Value);
                else
                    onError?.Invoke(
                        new(BackendErrorCode.UnreadableReply, $"{name} did not answer with a {typeof(TResult).Name}.")
                    );
            },
            onError
        );
    }

    /// <summary>The function's result, or null when it is not a <typeparamref name="T"/>.</summary>
    private static Box<T>? Result<T>(FunctionReply reply)
    {
        if (typeof(T) == typeof(Done))
            return new((T)(object)new Done());
        try
        {
            return new(reply.Read<T>());
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Box<T>(T Value);

    private void Enqueue<TReply>(string path, object? body, Action<TReply>? onReply, Action<BackendError>? onError)
    {
        var content = body is null ? null : JsonSerializer.SerializeToUtf8Bytes(body, WireJson.Options);
        var (carried, loginAgain) = (ticket, LoginAgain);
        var deadline = CancellationTokenSource.CreateLinkedTokenSource(requests.Closing);
        deadline.CancelAfter(Timeout);
        var earlier = lastRequest;
        lastRequest = requests.Run(async () =>
        {
            using (deadline)
            {
                await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                var (reply, error) = await Attempt<TReply>(path, content, carried, loginAgain, deadline.Token);
                return error is null ? () => Deliver(reply!, onReply) : () => onError?.Invoke(error);
            }
        });
    }

    /// <summary>Sends the request, and once more after a fresh login if its ticket has ended.</summary>
    private async Task<(TReply? Reply, BackendError? Error)> Attempt<TReply>(
        string path,
        byte[]? content,
        string? carried,
        ICall<LoginReply>? loginAgain,
        CancellationToken deadline
    )
    {
        // A request that waited behind the fresh login goes with its ticket.
        if (carried is not null && renewal is var (ended, fresh) && carried == ended)
            carried = fresh;
        if (carried is not null && carried == lostTicket)
            return (default, Ended);
        var (reply, error) = await Exchange<TReply>(Message(path, content, carried), deadline);
        if (error?.Code != BackendErrorCode.NotSignedIn || carried is null)
            return (reply, error);
        return await Renew(carried, loginAgain, deadline) is { } renewed
            ? await Exchange<TReply>(Message(path, content, renewed), deadline)
            : (default, error);
    }

    /// <summary>Logs in again for a ticket that has ended; null, and the login lost, when that fails.</summary>
    private async Task<string?> Renew(string ended, ICall<LoginReply>? loginAgain, CancellationToken deadline)
    {
        var failure = Ended;
        if (loginAgain is not null)
        {
            var body = JsonSerializer.SerializeToUtf8Bytes(loginAgain, loginAgain.GetType(), WireJson.Options);
            var path = BackendPaths.Calls + loginAgain.GetType().Name;
            var (login, error) = await Exchange<LoginReply>(Message(path, body, null), deadline);
            if (login is not null)
            {
                renewal = (ended, login.Ticket);
                Interlocked.CompareExchange(ref ticket, login.Ticket, ended);
                return login.Ticket;
            }
            failure = error!;
        }
        lostTicket = ended;
        // Unless the player has logged out or in meanwhile.
        if (Interlocked.CompareExchange(ref ticket, null, ended) == ended)
            requests.Post(() =>
            {
                (PlayerId, LoginAgain) = (null, null);
                LoginLost?.Invoke(failure);
            });
        return null;
    }

    private static BackendError Ended => new(BackendErrorCode.NotSignedIn, "The login has ended. Log in again.");

    private static HttpRequestMessage Message(string path, byte[]? content, string? withTicket)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path);
        if (withTicket is not null)
            request.Headers.Authorization = new("Bearer", withTicket);
        if (content is not null)
        {
            request.Content = new ByteArrayContent(content);
            request.Content.Headers.ContentType = new("application/json");
        }
        return request;
    }

    private async Task<(TReply? Reply, BackendError? Error)> Exchange<TReply>(
        HttpRequestMessage request,
        CancellationToken deadline
    )
    {
        using var _ = request;
        try
        {
            using var response = await http.SendAsync(request, deadline);
            return response.IsSuccessStatusCode
                ? (await Read<TReply>(response, deadline), null)
                : (default, await Read<BackendError>(response, deadline));
        }
        catch (OperationCanceledException)
        {
            return (default, new(BackendErrorCode.TimedOut, "The server did not answer in time."));
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or ObjectDisposedException)
        {
            return (default, new(BackendErrorCode.Unreachable, $"The server cannot be reached. {exception.Message}"));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return (
                default,
                new(BackendErrorCode.UnreadableReply, $"The server's answer makes no sense. {exception.Message}")
            );
        }
    }

    private static async Task<T> Read<T>(HttpResponseMessage response, CancellationToken deadline) =>
        await response.Content.ReadFromJsonAsync<T>(WireJson.Options, deadline)
        ?? throw new JsonException("It is empty.");

    private void Deliver<TReply>(TReply reply, Action<TReply>? onReply)
    {
        if (reply is LoginReply login)
            (ticket, PlayerId) = (login.Ticket, login.PlayerId);
        onReply?.Invoke(reply);
    }
}
