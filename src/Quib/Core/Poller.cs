namespace Krvl.Quib;

/// <summary>
/// Repeats a request, with a pause after each outcome, until it is stopped. Only one is ever outstanding, and nothing
/// from before a stop or a restart is acted on.
/// </summary>
internal sealed class Poller<T>(QuibClient client, int pauseMilliseconds, Func<Request<T>> request, Action<T> onReply)
{
    private object? chain;

    public bool IsRunning => chain is not null;

    public void Start() => Wait(chain = new());

    public void Stop() => chain = null;

    private void Wait(object own) => client.After(pauseMilliseconds, () =>
        {
            if (chain == own)
                request().Send(reply => Receive(own, reply), _ => Wait(own));
        });

    private void Receive(object own, T reply)
    {
        if (chain != own)
            return;
        // First, so that a listener that throws does not end the chain.
        Wait(own);
        onReply(reply);
    }
}
