using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>
/// The connection to the backend, and the login that it holds. Requests reach the server in the order in which they were
/// sent, and each ends in exactly one of its two callbacks, on the client's thread. Nothing is retried.
/// <code>backend.Send(new FetchInventory(), inventory => ..., error => ...);</code>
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
    /// Calls a server function in the server-script form, which the game's own code uses. A function that ran and
    /// refused still reaches <paramref name="onReply"/>, with <see cref="FunctionReply.Error"/> set.
    /// </summary>
    /// <param name="parameters">An object whose member names are the JSON keys, or null for none.</param>
    /// <param name="record">The event flag: whether the server writes the call to its log.</param>
    public void CallScript(
        string name,
        object? parameters = null,
        Action<FunctionReply>? onReply = null,
        Action<BackendError>? onError = null,
        bool record = false
    ) =>
        Enqueue(
            BackendPaths.Scripts + Uri.EscapeDataString(name) + (record ? $"?{BackendPaths.RecordFlag}" : ""),
            parameters,
            onReply,
            onError
        );

    /// <summary>Calls a server function in the cloud-function form. It answers as <see cref="CallScript"/> does.</summary>
    public void CallFunction(
        string name,
        object? parameters = null,
        Action<FunctionReply>? onReply = null,
        Action<BackendError>? onError = null
    ) => Enqueue(BackendPaths.Functions + Uri.EscapeDataString(name), parameters, onReply, onError);

    /// <summary>A second client of the same server, with a login of its own.</summary>
    public BackendClient Aside() => new(http, requests) { Timeout = Timeout };

    /// <summary>Forgets the login at once, and tells the server to void its ticket.</summary>
    public void ForgetLogin()
    {
        if (IsLoggedIn)
            Send(new LogOut());
        (ticket, PlayerId) = (null, null);
    }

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
