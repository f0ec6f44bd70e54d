using Krvl.Engine;
using Krvl.Engine.Desktop;
using Krvl.Game;
using Krvl.Server;

namespace Krvl.App;

/// <summary>Wires the window, the server and the game together, and turns what stops them starting into one clear line.</summary>
internal static class GameProgram
{
    public static int Run(string dataFolder, Uri? server)
    {
        try
        {
            Play(DataFolder.Open(dataFolder), server);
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

    private static void Play(string dataFolder, Uri? server)
    {
        using var host = new DesktopHost(KrvlGame.Title);
        using var log = new GameLog(dataFolder);
        using var local = server is null ? new LocalServer(ServerOptions.DefaultDataFolder, log) : null;
        using var application = new Application(new(dataFolder, log) { LoadsInBackground = true });
        application.Provide(new ServerAddress(() => server ?? local!.Url));
        host.Attach(application);
        SoundDevices.Attach(application);
        using (application.Enter())
            KrvlGame.Start();
        host.Run(application);
    }
}
