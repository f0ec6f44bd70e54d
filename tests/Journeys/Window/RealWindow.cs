using System.Runtime.InteropServices;
using Krvl.Engine.Desktop;

namespace Krvl.Journeys;

/// <summary>
/// A window of this process. There can be one at a time, and opening it changes the process's environment, so its tests
/// belong to the collection of this name, which runs by itself.
/// </summary>
[CollectionDefinition(nameof(RealWindow), DisableParallelization = true)]
public sealed class RealWindow
{
    internal static void Run(Action<DesktopHost, Sandbox> test)
    {
        using var screen = new VirtualScreen();
        // The window library reads the C library's environment, which the runtime's own setter leaves alone.
        Assert.Equal(0, setenv("DISPLAY", screen.Display, overwrite: 1));
        using var host = new DesktopHost("Renderer");
        using var game = new Sandbox();
        host.Measure(game.App);
        test(host, game);
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
