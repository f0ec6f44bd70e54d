using System.Diagnostics;

namespace Krvl.Journeys;

/// <summary>An X display of its own, with a mouse and a keyboard that a test can work.</summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly Process server;

    public VirtualScreen(params string[] options)
    {
        server = Process.Start(
            new ProcessStartInfo(
                "Xvfb",
                ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", .. options]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    /// <summary>Stands in for the user's own data folder, where the windows on this screen keep their server.</summary>
    public TemporaryFolder Home { get; } = new();

    /// <summary>Clicks at a point in pixels from the bottom left, as the game counts.</summary>
    public void Click(Vector2 point) => Work("mousemove", $"{(int)point.X}", $"{Height - (int)point.Y}", "click", "1");

    /// <summary>
    /// Clicks the widget here where a guide's game shows it, then in the guide's game, so that the guide goes through the
    /// same screens and goes on showing where the buttons are.
    /// </summary>
    public void ClickAsShown(TestPlayer guide, string what)
    {
        guide.WaitToSee(what);
        Click(guide.Reach(guide.Find<Widget>(what)));
        Thread.Sleep(1200);
        guide.Click(what);
        guide.Step(2);
    }

    public void Press(string key) => Work("key", key);

    public void Type(string text) => Work("type", text);

    /// <summary>Does a step, and gives the windows time for a frame or two afterwards.</summary>
    public static void Patiently(Action step)
    {
        step();
        Thread.Sleep(700);
    }

    public void Work(params string[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Display } }
        )!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        Home.Dispose();
    }
}
