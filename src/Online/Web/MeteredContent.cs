/*
 * Wraps another HttpContent, reads its whole body into memory, and writes that to the request
 * stream in chunks, reporting the fraction written after each.
 */
using System.Net;

namespace Krvl.Online;

/// <summary>A request's body that tells how much of it has been sent.</summary>
internal sealed class MeteredContent : HttpContent
{
    private const int ChunkSize = 16 * 1024;

    private readonly HttpContent content;
    private readonly Action<float> onProgress;

    public MeteredContent(HttpContent content, Action<float> onProgress)
    {
        (this.content, this.onProgress) = (content, onProgress);
        Headers.ContentType = content.Headers.ContentType;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(
        Stream stream,
        TransportContext? context,
        CancellationToken cancellation
    )
    {
        var bytes = await content.ReadAsByteArrayAsync(cancellation);
        // A body of 40000 bytes goes out as 16384, 16384 and 7232, reporting about 0.41, 0.82 and
        // 1. An empty body reports nothing, which also avoids dividing by zero.
        for (var sent = 0; sent < bytes.Length; )
        {
            var size = Math.Min(ChunkSize, bytes.Length - sent);
            await stream.WriteAsync(bytes.AsMemory(sent, size), cancellation);
            sent += size;
            onProgress((float)sent / bytes.Length);
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        // Without a length from the inner content this returns false, which tells HttpContent that
        // the length is unknown.
        length = content.Headers.ContentLength ?? 0;
        return content.Headers.ContentLength is not null;
    }
}
