using Krvl.Engine;
using Krvl.Engine.Desktop;
using Krvl.Game;

namespace Krvl.App;

/// <summary>Wires the window, the server and the game together, and turns what stops them starting into one clear line.</summary>
internal static class GameProgram
{
    public static int Run(string dataFolder, Uri? server, string serverFolder)
    {
        try
        {
            Play(DataFolder.Open(dataFolder), server, serverFolder);
            return 0;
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

    private static void Play(string dataFolder, Uri? server, string serverFolder)
    {
        using var log = new GameLog(dataFolder);
        using var local = server is null ? new LocalServer(serverFolder, log) : null;
        using var host = new DesktopHost(KrvlGame.Title);
        using var application = new Application(new(dataFolder, log) { LoadsInBackground = true });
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
