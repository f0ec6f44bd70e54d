using Krvl.Engine;
using Krvl.Engine.Desktop;
using Krvl.Game;

namespace Krvl.App;

/// <summary>Wires the window and the game together, and turns what stops them starting into one clear line.</summary>
internal static class GameProgram
{
    public static int Run(string dataFolder)
    {
        try
        {
            Play(DataFolder.Open(dataFolder));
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

    private static void Play(string dataFolder)
    {
        using var host = new DesktopHost(KrvlGame.Title);
        using var log = new GameLog(dataFolder);
        using var application = new Application(new(dataFolder, log) { LoadsInBackground = true });
        host.Attach(application);
        SoundDevices.Attach(application);
        using (application.Enter())
            KrvlGame.Start();
        host.Run(application);
    }
}
