/*
 * Starts transfers through PendingRequests and reports how each ended as a WebReply. Start gives
 * back the WebTransfer at once; the work then passes through Attempt, which turns the expected
 * exceptions into replies, Exchange, which sends the request and judges the status, and Receive,
 * which reads the body in chunks. One watchdog token source per transfer covers cancelling,
 * closing and stalling, and data that moves rewinds it. The function that the work returns sets
 * the reply and then calls back.
 */
namespace Krvl.Online;

/// <summary>
/// Plain web requests. An address is a path on the game's server or a full URL, and only requests to the game's server
/// carry the login's ticket. They run side by side, and each calls back exactly once, on the client's thread.
/// </summary>
public sealed class WebRequests(HttpClient http, PendingRequests requests, BackendClient backend)
{
    private const int ChunkSize = 64 * 1024;
    /// <summary>
    /// Exactly 268,435,456 bytes still pass; one more makes Receive throw.
    /// </summary>
    private const long LargestAnswer = 256 * 1024 * 1024;

    /// <summary>How long a transfer may go without moving a byte. Real time, even on a virtual clock.</summary>
    public TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    public WebTransfer Get(string address, Action<WebReply>? done = null) => Start(address, null, null, done);

    public WebTransfer Post(string address, WebForm form, Action<WebReply>? done = null) =>
        Start(address, form.ToContent(), null, done);

    /// <summary>Saves the answer as a file, which appears or is replaced only once the whole of it has come.</summary>
    public WebTransfer Download(string address, string path, Action<WebReply>? done = null) =>
        Start(address, null, path, done);

    private WebTransfer Start(string address, HttpContent? form, string? path, Action<WebReply>? done)
    {
        var transfer = new WebTransfer();
        // Read before the work is handed over, so the request carries the login that was current
        // when it was asked for, even if a logout follows.
        var authorization = backend.Authorization;
        requests.Run(async () =>
        {
            // Cancel on the transfer, the closing of the requests and a stall all fire this one
            // source, and the awaits below see it as an OperationCanceledException.
            using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(transfer.Cancelled, requests.Closing);
            watchdog.CancelAfter(StallTimeout);
            // The request is built inside Attempt, so that a malformed address becomes a failed
            // reply and the callback still runs.
            var reply = await Attempt(transfer, async () =>
            {
                using var request = new HttpRequestMessage(
                    form is null ? HttpMethod.Get : HttpMethod.Post,
                    Resolve(address)
                );
                if (IsOurServer(request.RequestUri!))
                    request.Headers.Authorization = authorization;
                // The meter's callback records the share and, through Moved, rewinds the watchdog,
                // so a slow upload that keeps moving is not cut off.
                if (form is not null)
                    request.Content = new MeteredContent(form, share =>
                        transfer.UploadProgress = Moved(watchdog, share)
                    );
                return await Exchange(request, path, transfer, watchdog);
            });
            return () =>
            {
                transfer.Reply = reply;
                done?.Invoke(reply);
            };
        });
        return transfer;
    }

    private static async Task<WebReply> Attempt(WebTransfer transfer, Func<Task<WebReply>> exchange)
    {
        try
        {
            return await exchange();
        }
        catch (OperationCanceledException)
        {
            // Only the transfer's own token counts as a cancel; any other end of the watchdog
            // gives the time-out text.
            var cancelled = transfer.Cancelled.IsCancellationRequested;
            return new(0, [], cancelled ? "The transfer was cancelled." : "The transfer timed out.")
            {
                WasCancelled = cancelled,
            };
        }
        catch (Exception exception)
            when (exception
                    is HttpRequestException
                        or UriFormatException
                        or NotSupportedException
                        or ObjectDisposedException
                || PrivateFile.IsDiskError(exception)
            )
        {
            return new(0, [], exception.Message);
        }
    }

    private async Task<WebReply> Exchange(
        HttpRequestMessage request,
        string? path,
        WebTransfer transfer,
        CancellationTokenSource watchdog
    )
    {
        // Returns once the headers are in. The default would buffer the whole body first, and
        // Receive could then neither show progress nor stop an oversized answer midway.
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watchdog.Token);
        var status = (int)response.StatusCode;
        // Read before the status is judged, so a failed reply also holds whatever body the server
        // sent.
        var body = await Receive(response.Content, transfer, watchdog);
        if (!response.IsSuccessStatusCode)
            return new(status, body, $"HTTP {status} {response.ReasonPhrase}");
        if (path is null)
            return new(status, body, null);
        // The last chance to stop: a cancel that came after the final read must not replace the
        // file.
        watchdog.Token.ThrowIfCancellationRequested();
        PrivateFile.Write(path, body);
        return new(status, [], null);
    }

    private async Task<byte[]> Receive(HttpContent content, WebTransfer transfer, CancellationTokenSource watchdog)
    {
        await using var source = await content.ReadAsStreamAsync(watchdog.Token);
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, watchdog.Token) is > 0 and var size)
        {
            received.Write(chunk, 0, size);
            if (received.Length > LargestAnswer)
                throw new IOException("The answer is too large.");
            // 65,536 bytes of a declared 262,144 give 0.25. Without a declared length the division
            // yields null, and the progress stays 0 until the end sets it to 1.
            transfer.DownloadProgress = Moved(watchdog, (float)received.Length / content.Headers.ContentLength ?? 0);
        }
        transfer.DownloadProgress = 1;
        return received.ToArray();
    }

    /// <summary>Gives a transfer that has moved a fresh time-out.</summary>
    private float Moved(CancellationTokenSource watchdog, float share)
    {
        watchdog.CancelAfter(StallTimeout);
        return share;
    }

    /// <summary>
    /// A full URL takes the place of the base address; a path is joined to it.
    /// </summary>
    private Uri Resolve(string address) => new(http.BaseAddress!, address);

    /// <summary>
    /// Compares scheme and authority together, so the same host under another scheme or port does
    /// not count and gets no ticket.
    /// </summary>
    private bool IsOurServer(Uri target) =>
        target.GetLeftPart(UriPartial.Authority) == http.BaseAddress!.GetLeftPart(UriPartial.Authority);
}
