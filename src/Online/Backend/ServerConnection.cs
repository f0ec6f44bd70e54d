using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>The one HTTP connection to a server, which its backend client and its web requests share.</summary>
public sealed class ServerConnection : IDisposable
{
    private readonly HttpClient http;

    /// <param name="handler">Carries the requests in place of the usual handler, as a test's wiretap does.</param>
    public ServerConnection(Uri server, PendingRequests requests, HttpMessageHandler? handler = null)
    {
        http = new(handler ?? new SocketsHttpHandler { UseProxy = !server.IsLoopback })
        {
            BaseAddress = server,
            Timeout = Timeout.InfiniteTimeSpan,
        };
        Backend = new(http, requests);
        Web = new(http, requests, Backend);
    }

    public BackendClient Backend { get; }
    public WebRequests Web { get; }

    public void Dispose() => http.Dispose();

    /// <summary>Whether a server answers its health check at that address within five seconds.</summary>
    public static async Task<bool> Answers(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(5),
        };
        try
        {
            return (await http.GetAsync(BackendPaths.Health)).IsSuccessStatusCode;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
