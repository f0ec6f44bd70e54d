using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>How the benchmarks time a frame or a piece of work.</summary>
internal static class Timing
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// The median of so many timings, after as many more to warm up in, during which shaders are compiled and the code
    /// optimised. A stray slow one, when the machine is busy with something else, moves it little.
    /// </summary>
    public static double Median(Func<double> timeOne, int warmUp, int count)
    {
        double[] times = [.. Enumerable.Range(0, warmUp + count).Select(_ => timeOne())];
        return times[warmUp..].Order().ElementAt(count / 2);
    }
}
