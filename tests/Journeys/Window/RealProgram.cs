using System.Collections.Concurrent;
using System.Diagnostics;
using Krvl.Game;

namespace Krvl.Journeys;

/// <summary>The game's own program, as a player starts it.</summary>
public sealed class RealProgram : IDisposable
{
    /// <summary>Only a guard against hanging; it says nothing about speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>How long a click on Play may take to join a room on a busy machine before it is clicked again.</summary>
    private static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(30);

    private const string ServerLine = "server: running at ";

    /// <summary>The start of the line in which the window names the button that Enter presses, once it is shown.</summary>
    private const string EnterLine = "enter: ";

    private readonly Process process;
    private readonly VirtualScreen? screen;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> complaints = new();

    public RealProgram(VirtualScreen? screen, params string[] arguments)
    {
        this.screen = screen;
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Krvl.App.dll"), .. arguments]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = screen?.Display,
                ["WAYLAND_DISPLAY"] = null,
                ["XDG_RUNTIME_DIR"] = null,
                ["XDG_DATA_HOME"] = screen?.Home.Path,
                ["LC_ALL"] = "en_US.UTF-8",
            },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(line, output);
        process.ErrorDataReceived += (_, line) => Keep(line, complaints);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Output => output;

    /// <summary>
    /// Starts it as a player on a machine without a graphics card would find it, at its lowest detail, and with the
    /// match mode chosen on the garage's card, if any. <paramref name="tellsWay"/> has it write where its truck is and
    /// where the HUD leads it on its log, for a <see cref="WayDriver"/>.
    /// </summary>
    public static RealProgram Plain(
        VirtualScreen screen,
        string[]? arguments = null,
        int? mode = null,
        bool tellsWay = false
    )
    {
        Directory.CreateDirectory(screen.Home.Locate("KRVL"));
        var chosen = mode is { } number ? $", \"SelectedMode\": {number}" : "";
        var way = tellsWay ? ", \"WayNotes\": 1" : "";
        File.WriteAllText(
            screen.Home.Locate("KRVL/settings.json"),
            $$"""{ "Grap": 0, "Screen": 2{{chosen}}{{way}} }"""
        );
        return new(screen, arguments ?? []);
    }

    /// <summary>The address of the server that it runs for itself and the other windows.</summary>
    public Uri OwnServer() => new(WaitForLine(ServerLine)[ServerLine.Length..]);

    /// <summary>
    /// Enter answers the consent question, chooses this computer and takes the suggested name: once for each screen that
    /// the window says is up with a button for Enter, so that no Enter meant for the name reaches the garage, whose
    /// offer of the tutorial waits for later, unless <paramref name="takesOffer"/>, when Enter takes it once the garage
    /// shows it. Meanwhile, which may be long on a busy machine, <paramref name="meanwhile"/> is done again and again:
    /// games without a window that are not stepped lose their link to the rooms.
    /// </summary>
    public void ReachGarage(Action? meanwhile = null, bool takesOffer = false)
    {
        var keys = screen ?? throw new InvalidOperationException("It has no window.");
        var answered = 0;
        WaitForScene(SceneNames.Garage, () =>
        {
            var asked = output.Count(line => line.StartsWith(EnterLine, StringComparison.Ordinal));
            // The line comes in a frame after the scene's, so a scene that is already gone asks nothing.
            if (asked > answered && !output.Contains($"scene: {SceneNames.Garage}"))
            {
                answered = asked;
                // With no window manager, the keys go to the window under the mouse.
                VirtualScreen.Patiently(() => keys.Work("mousemove", "900", "100", "key", "Return"));
            }
            meanwhile?.Invoke();
        });
        WaitUntil(() => output.Contains("shown: Garage"), "the garage's first picture", meanwhile);
        if (!takesOffer)
        {
            VirtualScreen.Patiently(() => keys.Press("Escape"));
            return;
        }
        WaitUntil(() => Latest(EnterLine) == $"{EnterLine}tutorial_start", "the tutorial's offer", meanwhile);
        VirtualScreen.Patiently(() => keys.Press("Return"));
    }

    /// <summary>
    /// Clicks the garage's Play, where a guide's game shows it, once it is what Enter presses, that is once no card lies
    /// over it: Esc takes such a card away. It clicks again only if the window has not joined a room in a while, as a
    /// click while the room loads would land on the map's own controls. <paramref name="meanwhile"/> is done as in
    /// <see cref="WaitUntil"/>.
    /// </summary>
    public void ClickPlay(Vector2 play, Action? meanwhile = null)
    {
        var keys = screen ?? throw new InvalidOperationException("It has no window.");
        var joins = output.Count(IsJoin);
        bool Joined() => output.Count(IsJoin) > joins;
        for (var tries = 0; !Joined(); tries++)
        {
            Assert.True(tries < 3, $"Play joins no room:\n{string.Join('\n', output.Concat(complaints))}");
            WaitUntil(PlayIsUp, "the garage's Play", () =>
            {
                VirtualScreen.Patiently(() => keys.Press("Escape"));
                meanwhile?.Invoke();
            });
            VirtualScreen.Patiently(() => keys.Click(play));
            var clicked = Stopwatch.StartNew();
            while (!Joined() && clicked.Elapsed < JoinPatience && !process.HasExited)
            {
                meanwhile?.Invoke();
                Thread.Sleep(500);
            }
        }
    }

    /// <summary>What it wrote to the standard error.</summary>
    public IReadOnlyCollection<string> Complaints => complaints;

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program goes on running.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void WaitForScene(string scene, Action? meanwhile = null) =>
        WaitUntil(() => output.Contains($"scene: {scene}"), $"the scene {scene}", meanwhile);

    /// <summary>Waits for a line of the output that starts so, and returns it.</summary>
    public string WaitForLine(string start)
    {
        WaitUntil(() => output.Any(line => line.StartsWith(start, StringComparison.Ordinal)), start);
        return output.First(line => line.StartsWith(start, StringComparison.Ordinal));
    }

    /// <summary>Waits, doing <paramref name="meanwhile"/> again and again as an impatient player would.</summary>
    public void WaitUntil(Func<bool> condition, string what, Action? meanwhile = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || waited.Elapsed > Patience)
                Assert.Fail($"Waited in vain for {what}:\n{string.Join('\n', output.Concat(complaints))}");
            meanwhile?.Invoke();
            Thread.Sleep(meanwhile is null ? 50 : 500);
        }
    }

    /// <summary>The last line of the output that starts so, if any.</summary>
    public string? Latest(string start) =>
        output.Reverse().FirstOrDefault(line => line.StartsWith(start, StringComparison.Ordinal));

    public void AssertNoErrors() =>
        Assert.DoesNotContain(output, line => line.StartsWith("error:", StringComparison.Ordinal));

    /// <summary>Asks it to close as the system does, for example when the user logs out.</summary>
    public void AskToClose() => Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private static bool IsJoin(string line) => line == "On Joined Room";

    /// <summary>Whether Enter presses Play in the garage as it was last shown, with nothing over it.</summary>
    private bool PlayIsUp()
    {
        var lines = output.ToArray();
        var shown = Array.FindLastIndex(lines, line => line == $"shown: {SceneNames.Garage}");
        var asked = Array.FindLastIndex(lines, line => line.StartsWith(EnterLine, StringComparison.Ordinal));
        return shown >= 0 && asked > shown && lines[asked] == $"{EnterLine}play";
    }

    private static void Keep(DataReceivedEventArgs line, ConcurrentQueue<string> lines)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
