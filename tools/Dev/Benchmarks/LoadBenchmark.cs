/*
 * Times the waits a player sits through, in two phases that Run takes in order. StartToGarage
 * launches the built program as a child process on folders that a TestWorld has prepared, and
 * reads its output until the garage is announced. TourMaps then plays through the maps inside this
 * process, with one player and one window for them all. Both pair elapsed time with processor
 * time, and Run reduces the tour to its worst figures.
 */
using System.Diagnostics;
using Krvl.Engine.Desktop;

namespace Krvl.Dev;

/// <summary>
/// The real program from its start to the first picture of the garage, with an account that exists; then every map, from the click that
/// opens a room to the first picture with the player's car, in a window of this process, and the largest seed map from the
/// catalogue's Play, downloaded beforehand.
/// </summary>
internal sealed class LoadBenchmark : IBenchmark
{
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public string Name => "load";

    /// <summary>As ./play runs it: compiled ahead of time if that could be done.</summary>
    private static string Program =>
        new[] { "publish", "bin" }
            .Select(kind => Path.GetFullPath($"../../../{kind}/App/release/Krvl.App.dll", AppContext.BaseDirectory))
            .FirstOrDefault(File.Exists)
        ?? throw new FileNotFoundException("The game has not been built.");

    public IEnumerable<Figure> Run()
    {
        using var world = new TestWorld();
        var player = world.PlayerInGarage("Driver");
        player.Do(() => Stored.ConsentAnswered.Value = 1);
        player.Step();
        player.Quit();
        // The child process opens these same folders, so the player and the server here are shut
        // down before it starts.
        world.StopServer();
        var start = StartToGarage(player.DataFolder, world.ServerFolder);
        yield return new("garage_s", start.Seconds, "s");
        yield return new("garage_cpu_s", start.CpuSeconds, "s");

        var maps = TourMaps();
        // The two maxima are taken separately, so they may come from different maps.
        yield return new("map_s", maps.Max(map => map.Seconds), "s");
        yield return new("map_cpu_s", maps.Max(map => map.CpuSeconds), "s");
        using var self = Process.GetCurrentProcess();
        // The larger of the two processes' peaks, not their sum: 600 MB and 900 MB give 900.
        yield return new("memory_mb", Math.Max(start.PeakBytes, self.PeakWorkingSet64) / Megabyte, "MB");
    }

    private static (double Seconds, double CpuSeconds, long PeakBytes) StartToGarage(string data, string serverData)
    {
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", [Program, "--data", data, "--server-data", serverData])
            {
                RedirectStandardOutput = true,
            }
        )!;
        using var patience = new CancellationTokenSource(Patience);
        // Killing the game closes its output, so the blocked ReadLine below returns null, the loop
        // ends and the throw is reached.
        using var givingUp = patience.Token.Register(game.Kill);
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line != $"shown: {SceneNames.Garage}")
                continue;
            // Read before the kill, while the process can still be queried and before shutting
            // down adds to the time.
            var spent = (watch.Elapsed.TotalSeconds, game.TotalProcessorTime.TotalSeconds, game.PeakWorkingSet64);
            game.Kill();
            game.WaitForExit();
            return spent;
        }
        throw new InvalidOperationException("The game never reached the garage.");
    }

    private static List<(double Seconds, double CpuSeconds)> TourMaps()
    {
        using var host = new DesktopHost($"{KrvlGame.Title} benchmark");
        using var world = new TestWorld();
        var player = world.PlayerInGarage("Driver");
        host.Measure(player.App);
        host.SuggestDetail(player.App);
        // Each visit must end in the garage, since the next one starts there with the same player.
        return [.. MapCatalogue.FreeRide.Select(Visit), PlayLargestSeed()];

        (double, double) PlayLargestSeed()
        {
            // Largest by the length of the map's written form, not by its extent in the world.
            var largest = SeedMap.All.MaxBy(seed => seed.Build().Write().Length)!;
            player.OpenCatalogue();
            player.ClickWhenShown(largest.Name);
            player.Click("maps_download");
            player.WaitToSee("maps_play");
            // Draws the catalogue before the clock starts, so that this work is not charged to the
            // map.
            host.Draw(player.App);
            var (watch, cpuBefore) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
            player.Click("maps_play");
            player.WaitForCar();
            host.Draw(player.App);
            host.Present();
            var spent = (watch.Elapsed.TotalSeconds, (Environment.CpuUsage.TotalTime - cpuBefore).TotalSeconds);
            Console.Error.WriteLine($"dev: {largest.Name} in \"{ModsScene.Name}\": {spent.Item1:0.00} s");
            player.LeaveToGarage();
            return spent;
        }

        (double, double) Visit(MapDefinition map)
        {
            host.Draw(player.App);
            // The clock stays stopped until CreateRoom runs the callback, so the steps it takes
            // before that are left out.
            var (watch, cpuBefore) = (new Stopwatch(), TimeSpan.Zero);
            player.CreateRoom(map.Scene, adjust: () =>
            {
                cpuBefore = Environment.CpuUsage.TotalTime;
                watch.Start();
            });
            host.Draw(player.App);
            host.Present();
            var spent = (watch.Elapsed.TotalSeconds, (Environment.CpuUsage.TotalTime - cpuBefore).TotalSeconds);
            player.LeaveToGarage();
            return spent;
        }
    }
}
