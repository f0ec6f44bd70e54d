using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Krvl.Harness;

/// <summary>A log that a test can read. An error that the test has not claimed fails it.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly List<string> unclaimedErrors = [];

    public IEnumerable<string> Lines => lines;

    /// <summary>Asserts that an error with this text was logged, and forgives every such error so far.</summary>
    public void ExpectError(string text)
    {
        lock (unclaimedErrors)
        {
            var claimed = unclaimedErrors.RemoveAll(error => error.Contains(text, StringComparison.Ordinal));
            Assert.True(claimed > 0, $"No error said \"{text}\".");
        }
    }

    public void AssertNoErrors()
    {
        lock (unclaimedErrors)
            Assert.True(
                unclaimedErrors.Count == 0,
                "The log has errors:\n" + string.Join('\n', unclaimedErrors.Take(5))
            );
    }

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> format
    )
    {
        if (!IsEnabled(level))
            return;
        var line = format(state, exception);
        lines.Enqueue(line);
        if (level < LogLevel.Error)
            return;
        lock (unclaimedErrors)
            unclaimedErrors.Add($"{line}\n{exception}");
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;
}
