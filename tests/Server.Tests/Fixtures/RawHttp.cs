using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Krvl.Server.Tests;

// A hostile client goes round the one road to the server on purpose.
#pragma warning disable RS0030

/// <summary>Requests that the real client would never make.</summary>
public static class RawHttp
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    private static readonly ConcurrentDictionary<IPAddress, HttpClient> Elsewhere = [];

    /// <summary>The error that the backend answered with; its code is None when the request was accepted.</summary>
    /// <param name="from">An address of the loopback network, such as 127.0.0.2, for a sender on another computer.</param>
    public static async Task<BackendError> PostAsync(
        Uri server,
        string path,
        string body,
        string? ticket,
        IPAddress? from = null
    )
    {
        var http = from is null ? Http : Elsewhere.GetOrAdd(from, From);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, $"/backend/{path}"))
        {
            Content = new StringContent(body),
        };
        if (ticket is not null)
            request.Headers.Authorization = new("Bearer", ticket);
        using var response = await http.SendAsync(request).ConfigureAwait(false);
        var answer = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            return WireJson.Read<BackendError>(answer);
        var inside = path.StartsWith("call/", StringComparison.Ordinal)
            ? null
            : WireJson.Read<FunctionReply>(answer).Error;
        return new(inside?.Kind ?? None, answer);
    }

    /// <inheritdoc cref="PostAsync"/>
    public static BackendError Post(Uri server, string path, string body, string? ticket, IPAddress? from = null) =>
        PostAsync(server, path, body, ticket, from).Result;

    private static HttpClient From(IPAddress address) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                ConnectCallback = async (context, cancellation) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        socket.Bind(new IPEndPoint(address, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, cancellation).ConfigureAwait(false);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        );
}
