using System.Runtime.InteropServices;
using Krvl.Engine.Desktop;
using Krvl.Game;
using Microsoft.Extensions.Logging;

namespace Krvl.App;

/// <summary>
/// Puts in the log, with its stack, whatever ends the game against its will: an exception that leaves the game's
/// thread or a thread of its own, or the system telling the process to stop. Without this the window would vanish
/// with nothing written down. A faulted task that nobody awaits is logged too, though the game goes on.
/// </summary>
internal sealed class FatalErrors : IDisposable
{
    private readonly GameLog log;
    private readonly PosixSignalRegistration[] signals;
    private int stopped;
    private int askedToStop;

    public FatalErrors(GameLog log)
    {
        this.log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        signals =
        [
            .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal =>
                PosixSignalRegistration.Create(signal, AskedToStop)
            ),
        ];
    }

    /// <summary>Closes the game as the player would; until there is a game, a signal ends the process at once.</summary>
    public Action? Quit { get; set; }

    /// <summary>Tells the player where to read what happened.</summary>
    public string Advice => $"The game stopped because of a fault. What happened is written in '{log.Path}'.";

    /// <summary>Writes down the first failure that ends the game, with the thread that it ended. Always true.</summary>
    public bool Note(Exception exception, string thread)
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
            log.LogCritical(exception, "The game stopped: {Reason} (on {Thread})", exception.Message, thread);
        return true;
    }

    /// <summary>Tells the player in the desktop's own box, and on the console for those who started it there.</summary>
    public static void Tell(string message)
    {
        Console.Error.WriteLine($"krvl: {message}");
        ErrorBox.Show(KrvlGame.Title, message);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        foreach (var signal in signals)
            signal.Dispose();
    }

    /// <summary>The runtime ends the process as soon as this returns.</summary>
    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        var exception = args.ExceptionObject as Exception ?? new Exception($"{args.ExceptionObject}");
        Note(exception, $"the thread '{Thread.CurrentThread.Name ?? "unnamed"}'");
        Tell(Advice);
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args)
    {
        log.LogError(args.Exception, "A background task failed, and nothing waited for it.");
        args.SetObserved();
    }

    /// <summary>
    /// The game closes as if the player had quit, so that its server and settings are put away. Asked again, as by a
    /// second Ctrl+C, it leaves at once.
    /// </summary>
    private void AskedToStop(PosixSignalContext context)
    {
        log.LogWarning("The system asked the game to close ({Signal}).", context.Signal);
        if (Quit is not { } quit || Interlocked.Exchange(ref askedToStop, 1) == 1)
            return;
        context.Cancel = true;
        quit();
    }
}
