using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>One measured figure. It is printed under its benchmark's name: "physics.step_ms 0.8 ms".</summary>
internal readonly record struct Figure(string Name, double Value, string Unit);

internal interface IBenchmark
{
    string Name { get; }

    IEnumerable<Figure> Run();
}

internal static class Bench
{
    public static IEnumerable<IBenchmark> All => Discovery.All<IBenchmark>();

    /// <summary>Each in a process of its own, so that none finds code warm or memory taken by another.</summary>
    public static int RunAll() =>
        All.Max(benchmark =>
        {
            using var process = Process.Start("dotnet", [typeof(Bench).Assembly.Location, "bench", benchmark.Name]);
            process.WaitForExit();
            return process.ExitCode;
        });

    public static int Run(string name)
    {
        var benchmark = All.First(each => each.Name == name);
        foreach (var figure in benchmark.Run())
            Console.WriteLine(
                FormattableString.Invariant($"{benchmark.Name}.{figure.Name} {figure.Value:0.###} {figure.Unit}")
            );
        return 0;
    }
}
