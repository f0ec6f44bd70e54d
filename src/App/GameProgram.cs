using Krvl.Engine;
using Krvl.Engine.Desktop;
using Krvl.Game;
using Microsoft.Extensions.Logging;

namespace Krvl.App;

/// <summary>
/// Wires the window, the server and the game together. What stops them starting becomes one clear line; what stops them
/// later is written in the log before the game goes.
/// </summary>
internal static class GameProgram
{
    public static int Run(string dataFolder, Uri? server, string serverFolder)
    {
        try
        {
            return Play(DataFolder.Open(dataFolder), server, serverFolder);
        }
        catch (Exception exception) when (exception is DesktopException or StartException)
        {
            return Fail(exception.Message);
        }
    }

    public static int Fail(string reason)
    {
        Console.Error.WriteLine($"krvl: {reason}");
        return 1;
    }

    private static int Play(string dataFolder, Uri? server, string serverFolder)
    {
        using var log = new GameLog(dataFolder);
        using var fatal = new FatalErrors(log);
        try
        {
            Play(log, fatal, dataFolder, server, serverFolder);
            log.LogInformation("The game closed.");
            return 0;
        }
        // Noted in the filter, before the window and the server are put away, in case putting them away fails too.
        catch (Exception exception)
            when (exception is not (DesktopException or StartException) && fatal.Note(exception, "the game's thread"))
        {
            FatalErrors.Tell(fatal.Advice);
            return 1;
        }
    }

    private static void Play(GameLog log, FatalErrors fatal, string dataFolder, Uri? server, string serverFolder)
    {
        using var local = server is null ? new LocalServer(serverFolder, log) : null;
        using var host = new DesktopHost(KrvlGame.Title);
        using var application = new Application(new(dataFolder, log) { LoadsInBackground = true });
        fatal.Quit = () => application.Post(application.Quit);
        var address = local?.Started ?? Task.FromResult(server!);
        application.Provide(new ServerAddress(address.GetAwaiter().GetResult) { Ready = address });
        address.ContinueWith(_ => application.Post(application.Quit), TaskContinuationOptions.OnlyOnFaulted);
        host.Attach(application);
        SoundDevices.Attach(application);
        using (application.Enter())
            KrvlGame.Start();
        host.Run(application);
        if (address.Exception?.InnerException is StartException failure)
            throw failure;
    }
}
