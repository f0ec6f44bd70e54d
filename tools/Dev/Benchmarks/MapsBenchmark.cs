using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>How long the quick-match map takes to build off the game's thread, and to enter the scene on it.</summary>
internal sealed class MapsBenchmark : IBenchmark
{
    public string Name => "maps";

    public IEnumerable<Figure> Run()
    {
        var watch = Stopwatch.StartNew();
        var map = MapBuilder.Build(RiverValley.Map);
        var build = watch.Elapsed;

        using var sandbox = new Sandbox();
        Translations.Current.Choose(Translations.FallbackTable);
        watch.Restart();
        Scenes.Spawn(MapScenery.Build(map));
        sandbox.Step();
        return
        [
            new("build_ms", build.TotalMilliseconds, "ms"),
            new("enter_ms", watch.Elapsed.TotalMilliseconds, "ms"),
            new(
                "trees",
                map.Plantings.Where(each => each.Species.Trunk > 0).Sum(each => each.Placements.Length),
                "count"
            ),
        ];
    }
}
