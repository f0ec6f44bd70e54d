using System.Collections.Concurrent;

namespace Krvl.Engine;

/// <summary>Collects replies, packets and continuations from any thread for the start of the next frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();

    public void Post(Action action) => posted.Enqueue(action);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Waiting for the game's thread can deadlock; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Work posted by this work waits for the next frame, so that a loop of posts can't stall the game.</summary>
    public void RunPosted()
    {
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action, static work => work());
    }
}
