using Xunit.Abstractions;

namespace Krvl.Game.Tests;

/// <summary>The follow camera behind a truck that drives along and beside every road of a wooded map.</summary>
public sealed class ForestCameraTests(ITestOutputHelper output)
{
    private const float Frame = 1 / 30f;
    private const float Speed = 8;

    /// <summary>The woods, each with the share of frames in per cent that may show leaves before the cab: the winter forest's firs keep their branches down to the snow.</summary>
    [Theory]
    [InlineData("MAP1", 6)]
    [InlineData("MAP3", 13)]
    [InlineData("MAP8", 7)]
    [InlineData("Mod Convoy", 6)]
    public void LeavesSeldomHideTheTruckWhereItsCabIsInTheOpen(string scene, float most)
    {
        using var sandbox = new Sandbox();
        KrvlGame.Install();
        var map = MapCatalogue.Built(MapCatalogue.Find(scene)!);
        Scenes.Spawn(MapScenery.Build(map));
        sandbox.Step();
        var canopy = Scenes.Active<Canopy>().Single();
        var model = CarModelBuilder.Build(Fleet.All[0]);
        var truck = Scenes.Spawn(model.Owner);
        var size = model.Bounds.Size;
        // As the driver hands the truck to the camera.
        var aim = truck.Add(new SceneObject("Camera point").At(Vectors.Up * MathF.Max(size.Y - 2.2f, 0)));
        var zoom = size.Z * 0.8f + size.Y + 2.5f;

        var (frames, hidden, inside, buried) = (0, 0, 0, 0);
        var found = new List<Collider>();
        // On the road, and off it through the trees on either side, where a truck fits between the trunks.
        foreach (var offset in (float[])[0, 10, -10, 20, -20])
        foreach (var line in map.Roads.Lines.Where(line => line[0].Kind != RoadKind.Railway))
        {
            var orbit = new Orbit
            {
                distanceMin = 3,
                distanceMax = 20,
                rotationXAxis = 13,
            };
            foreach (var (from, to) in line.Zip(line.Skip(1), (a, b) => Leg(map, a, b, offset)))
            {
                var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / (Speed * Frame));
                for (var step = 0; step < steps; step++)
                {
                    var at = Vector3.Lerp(from, to, step / (float)steps);
                    truck.At(at, Rotations.Facing((to - from).WithY(0)));
                    var (eye, _) = orbit.Follow(aim, default, zoom, Frame);
                    Physics.Within(at + Vectors.Up * 1.5f, 1.5f, Layer.Vegetation | Layer.Default, found);
                    if (found.Count > 0 || MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) > MapScenery.Boundary)
                        continue;
                    var cab = at + Vectors.Up * size.Y * 0.6f;
                    frames++;
                    if (canopy.Holds(cab))
                    {
                        buried++;
                        continue;
                    }
                    hidden += Enumerable.Range(1, 24).Any(k => canopy.Holds(Vector3.Lerp(eye, cab, k / 25f))) ? 1 : 0;
                    inside += canopy.Holds(eye) ? 1 : 0;
                }
            }
        }
        var (hiddenShare, insideShare) = (100f * hidden / frames, 100f * inside / frames);
        output.WriteLine(
            $"{scene}: {frames} frames; the cab is in leaves in {100f * buried / frames:F1} %; "
                + $"of the others, leaves hide it in {hiddenShare:F1} % and hold the camera in {insideShare:F1} %"
        );
        Assert.InRange(hiddenShare, 0, most);
        Assert.InRange(insideShare, 0, most);
    }

    private static (Vector3 From, Vector3 To) Leg(BuiltMap map, RoadPoint from, RoadPoint to, float offset)
    {
        var side = Bearing.Toward(from.Plan, to.Plan).RightOf() * offset;
        return (map.OnGround(from.Plan + side), map.OnGround(to.Plan + side));
    }
}
