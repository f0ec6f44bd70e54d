using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>A scene for developers only. <c>./dev open</c> finds every class that derives from this.</summary>
internal abstract class Workbench : SceneDefinition
{
    public static IEnumerable<Workbench> All => Discovery.All<Workbench>();

    public abstract string Name { get; }

    /// <summary>Plays the scene in a window, with throw-away settings and no server.</summary>
    public static void Open(string name)
    {
        using var host = new DesktopHost($"{KrvlGame.Title}: {name}");
        using var data = new TemporaryFolder();
        var log = new RecordingLog();
        using (var application = new Application(new(data.Path, log) { LoadsInBackground = true }))
        {
            host.Attach(application);
            SoundDevices.Attach(application);
            using (application.Enter())
            {
                KrvlGame.Install();
                Load(name);
            }
            host.Run(application);
        }
        Console.WriteLine(string.Join('\n', log.Lines));
    }

    /// <summary>Loads the scene in the current game.</summary>
    public static void Load(string name)
    {
        Scenes.Register(name, () => All.First(workbench => workbench.Name == name));
        Scenes.Load(name);
    }

    protected static Widget Button(string text, Action clicked) => Ui.Button(Phrase.Literal(text), clicked).Growing();
}
