using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// The connection to the backend, and the login that it holds. Requests reach the server in the order in which they were
/// sent, and each ends in exactly one of its two callbacks, on the client's thread. Nothing is retried.
/// <code>backend.Send(new FetchInventory(), inventory => ..., error => ...);
/// backend.Send(RewardFunctions.ClaimCoin, coin => ..., error => ...);</code>
/// </summary>
public sealed class BackendClient(HttpClient http, PendingRequests requests)
{
    private Task lastRequest = Task.CompletedTask;
    private string? ticket;

    /// <summary>How long a request may take, its wait behind earlier ones included. Real time, even on a virtual clock.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Who is logged in. Any call that answers with a <see cref="LoginReply"/> replaces the login.</summary>
    public string? PlayerId { get; private set; }

    public bool IsLoggedIn => ticket is not null;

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
        (ticket, PlayerId) = (null, null);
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
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Headers = { Authorization = Authorization } };
        if (body is not null)
        {
            request.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, WireJson.Options));
            request.Content.Headers.ContentType = new("application/json");
        }

        var deadline = CancellationTokenSource.CreateLinkedTokenSource(requests.Closing);
        deadline.CancelAfter(Timeout);
        var earlier = lastRequest;
        lastRequest = requests.Run(async () =>
        {
            using (request)
            using (deadline)
            {
                await earlier.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                var (reply, error) = await Exchange<TReply>(request, deadline.Token);
                return error is null ? () => Deliver(reply!, onReply) : () => onError?.Invoke(error);
            }
        });
    }

    private async Task<(TReply? Reply, BackendError? Error)> Exchange<TReply>(
        HttpRequestMessage request,
        CancellationToken deadline
    )
    {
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
