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

    public static void Run(string? name)
    {
        foreach (var benchmark in All.Where(each => name is null || each.Name == name))
        foreach (var figure in benchmark.Run())
            Console.WriteLine(
                FormattableString.Invariant($"{benchmark.Name}.{figure.Name} {figure.Value:0.###} {figure.Unit}")
            );
    }
}
