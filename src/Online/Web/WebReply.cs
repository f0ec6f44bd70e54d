using System.Text;

namespace Krvl.Online;

/// <summary>How a web request ended.</summary>
/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
/// <param name="Bytes">The answer's body; empty for a download to a file.</param>
/// <param name="Error">What went wrong, or null.</param>
public sealed record WebReply(int Status, byte[] Bytes, string? Error)
{
    public bool IsSuccess => Error is null;
    public bool WasCancelled { get; init; }
    public string Text => Encoding.UTF8.GetString(Bytes);
}
