using Microsoft.Extensions.Logging;

namespace Krvl.Engine;

/// <summary>The current application's log. An error means a fault of ours, and fails a test that doesn't expect it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message, Exception? exception = null) => Write(LogLevel.Error, message, exception);

    /// <summary>Runs code whose failure must not take the rest of the frame with it.</summary>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Error($"{subject} failed: {exception.Message}", exception);
        }
    }

    private static void Write(LogLevel level, string message, Exception? exception) =>
        Application.Current.Logger.Log(level, default, message, exception, static (text, _) => text);
}
