using System.Collections.Concurrent;

namespace Krvl.Server.Tests;

/// <summary>Sits on a client's connection: notes the requests by name, and can cut the line for some of them.</summary>
public sealed class Wiretap() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    public ConcurrentQueue<string> Sent { get; } = [];
    public string? Ticket { get; private set; }

    /// <summary>The name of the requests that never reach the server.</summary>
    public string? Lost { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var name = request.RequestUri!.Segments[^1];
        Sent.Enqueue(name);
        Ticket = request.Headers.Authorization?.Parameter;
        return name == Lost
            ? throw new HttpRequestException("The line is cut.")
            : await base.SendAsync(request, cancellation);
    }
}
