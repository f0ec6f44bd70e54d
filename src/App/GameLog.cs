/*
 * Turns each log call at Information level or above into labelled text, prints it, and appends it
 * to game.log with the local time of day. The constructor moves the last log aside and opens a new
 * one, or throws a StartException. One lock covers the repeat check and both writes, so threads
 * can't mix their lines, and Dispose takes it too. Once the file is closed or given up, later
 * lines still reach the console.
 */
using Microsoft.Extensions.Logging;

namespace Krvl.App;

/// <summary>Writes the log to the console and to a file in the data folder. The run before this one is kept too.</summary>
internal sealed class GameLog : ILogger, IDisposable
{
    private readonly Lock writing = new();
    private StreamWriter? file;
    private string? lastError;

    public GameLog(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, "game.log");
        try
        {
            // Opening the writer empties an existing file, so the last run's log has to be moved
            // first.
            if (File.Exists(Path))
                File.Move(Path, System.IO.Path.Combine(dataFolder, "game.previous.log"), overwrite: true);
            file = new(Path) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The log '{Path}' can't be written: {exception.Message}");
        }
    }

    public string Path { get; }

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
        var label = level switch
        {
            LogLevel.Information => "",
            LogLevel.Warning => "warning: ",
            LogLevel.Critical => "fatal: ",
            _ => "error: ",
        };
        var line = label + format(state, exception) + (exception is null ? "" : $"\n{exception}");
        lock (writing)
        {
            // A component that fails every frame would otherwise fill the disk.
            if (line == lastError)
                return;
            // Anything below Error clears the memory, so A, A, warning, A is written as A,
            // warning, A. The time is added only in WriteToFile, so it can't make equal errors
            // differ.
            lastError = level >= LogLevel.Error ? line : null;
            Console.WriteLine(line);
            WriteToFile(line);
        }
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Information;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void WriteToFile(string line)
    {
        try
        {
            file?.WriteLine($"{TimeProvider.System.GetLocalNow():HH\\:mm\\:ss} {line}");
        }
        catch (IOException exception)
        {
            file = null;
            Console.WriteLine($"warning: The log file is given up: {exception.Message}");
        }
    }
}
