/*
 * Builds each car of the fleet inside one sandbox and reduces every measure to two figures, the
 * mean and the worst. Run hands Over a measure for one car, either the time of a build or a count
 * over the views that Drawn finds in a freshly spawned model.
 */
using System.Diagnostics;

namespace Krvl.Dev;

/// <summary>What a car's model costs to make and to draw, as the mean and the worst of the fleet.</summary>
internal sealed class FleetBenchmark : IBenchmark
{
    public string Name => "fleet";

    public IEnumerable<Figure> Run()
    {
        using var game = new Sandbox();
        // The order counts: the first pass must meet each car before anything else has built it,
        // and the second repeats the builds with the code already run.
        return
        [
            .. Over("first_build_ms", "ms", BuildTime),
            .. Over("later_build_ms", "ms", BuildTime),
            .. Over("near_meshes", "meshes", car => Drawn(car, 10).DistinctBy(view => view.Mesh).Count()),
            .. Over("near_triangles", "triangles", car => Drawn(car, 10).Sum(view => view.Mesh.Indices.Length / 3)),
            .. Over("far_triangles", "triangles", car => Drawn(car, 100).Sum(view => view.Mesh.Indices.Length / 3)),
        ];
    }

    private static Figure[] Over(string name, string unit, Func<CarDefinition, double> measure)
    {
        // The list runs each measure once; a lazy query would build the cars again for the
        // maximum.
        var values = Fleet.All.Select(measure).ToList();
        return [new(name, values.Average(), unit), new($"{name}_worst", values.Max(), unit)];
    }

    private static double BuildTime(CarDefinition car)
    {
        var start = Stopwatch.GetTimestamp();
        CarModelBuilder.Build(car);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static IEnumerable<MeshView> Drawn(CarDefinition car, float metresAway) =>
        Scenes
            .Spawn(CarModelBuilder.Build(car).Owner)
            .AllBelow<MeshView>()
            .Where(view => view.IsActive && view.DrawDistance > metresAway);
}
