namespace Krvl.Server.Tests;

/// <summary>Requests that the real client would never make.</summary>
public static class RawHttp
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>The error that the backend answered with; its code is None when the request was accepted.</summary>
    public static async Task<BackendError> PostAsync(Uri server, string path, string body, string? ticket)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, $"/backend/{path}"))
        {
            Content = new StringContent(body),
        };
        if (ticket is not null)
            request.Headers.Authorization = new("Bearer", ticket);
        using var response = await Http.SendAsync(request).ConfigureAwait(false);
        var answer = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (!response.IsSuccessStatusCode)
            return WireJson.Read<BackendError>(answer);
        var inside = path.StartsWith("call/", StringComparison.Ordinal)
            ? null
            : WireJson.Read<FunctionReply>(answer).Error;
        return new(inside?.Kind ?? None, answer);
    }

    /// <inheritdoc cref="PostAsync"/>
    public static BackendError Post(Uri server, string path, string body, string? ticket) =>
        PostAsync(server, path, body, ticket).Result;
}
