namespace Krvl.Online;

/// <summary>A web request under way. A routine can wait for <see cref="IsDone"/> and show its progress meanwhile.</summary>
public sealed class WebTransfer
{
    private readonly CancellationTokenSource cancellation = new();
    private volatile float uploaded;
    private volatile float downloaded;

    /// <summary>The share of the form that has been sent, from 0 to 1.</summary>
    public float UploadProgress
    {
        get => uploaded;
        internal set => uploaded = value;
    }

    /// <summary>The share of the answer that has come, from 0 to 1.</summary>
    public float DownloadProgress
    {
        get => downloaded;
        internal set => downloaded = value;
    }

    /// <summary>Set on the client's thread, just before the callback runs.</summary>
    public WebReply? Reply { get; internal set; }

    public bool IsDone => Reply is not null;

    internal CancellationToken Cancelled => cancellation.Token;

    /// <summary>Stops the transfer if it is still running. The callback runs all the same.</summary>
    public void Cancel() => cancellation.Cancel();
}
