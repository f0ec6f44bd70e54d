using System.Collections.Concurrent;
using System.Diagnostics;

namespace Krvl.Journeys;

/// <summary>The game's own program, as a player starts it.</summary>
internal sealed class RealProgram : IDisposable
{
    /// <summary>Only a guard against hanging; it says nothing about speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> complaints = new();

    public RealProgram(VirtualScreen? screen, params string[] arguments)
    {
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

    private static void Keep(DataReceivedEventArgs line, ConcurrentQueue<string> lines)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data);
    }
}
