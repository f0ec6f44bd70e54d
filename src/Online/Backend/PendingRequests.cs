namespace Krvl.Online;

/// <summary>
/// The requests that are under way for one client. Each ends by posting its callback to the client's own thread, and
/// only then stops counting, so whoever waits until all are done and then runs that thread misses none.
/// </summary>
public sealed class PendingRequests(SynchronizationContext context) : IDisposable
{
    private readonly CancellationTokenSource closing = new();
    private readonly object gate = new();
    private int count;

    public bool IsIdle => Volatile.Read(ref count) == 0;

    /// <summary>Cancelled when the client is disposed. No callback runs after that.</summary>
    internal CancellationToken Closing => closing.Token;

    /// <summary>Blocks until no request is in flight. False if that takes longer than the time-out, in real time.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        lock (gate)
            return count == 0 || Monitor.Wait(gate, timeout);
    }

    public void Dispose() => closing.Cancel();

    /// <summary>Runs a request off the client's thread; it returns the callback to post.</summary>
    internal Task Run(Func<Task<Action>> request)
    {
        lock (gate)
            count++;
        return Task.Run(async () =>
        {
            try
            {
                Post(await request());
            }
            finally
            {
                lock (gate)
                {
                    if (--count == 0)
                        Monitor.PulseAll(gate);
                }
            }
        });
    }

    /// <summary>Runs the callback on the client's thread, unless the client has been disposed by then.</summary>
    public void Post(Action callback) =>
        context.Post(
            _ =>
            {
                if (!closing.IsCancellationRequested)
                    callback();
            },
            null
        );
}
