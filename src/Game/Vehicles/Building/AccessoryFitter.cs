/*
 * Reads a built model and its definition, and adds scene objects to the car: a needle on each part
 * with a speedometer mount, a whip and flag if the definition flies a pennant, and a buoyancy
 * point if the car does not swim. Fit decides which helpers run, and none of them relies on
 * another. The model's parts and rear winch must be in place before the call. Both pennant meshes
 * are built once and shared between cars.
 */
namespace Krvl.Game;

/// <summary>Gives a car that drives its speedometer, its pennant and its lightness in water.</summary>
internal static class AccessoryFitter
{
    /// <summary>Degrees to either side of twelve o'clock.</summary>
    private const float NeedleSweep = 126;

    /// <summary>The share of its weight that water takes off a car which can't swim.</summary>
    private const float Displacement = 0.4f;

    private const float WadingDrag = 0.7f;

    /// <summary>Metres from the rear bumper up to a pennant.</summary>
    private const float WhipLength = 2.5f;

    private static readonly Mesh Whip = (Solid.Cone(0.022f, WhipLength, 5, 0.01f) + Solid.Cylinder(0.04f, 0.22f, 6))
        .Painted(PropColours.Soot)
        .ToMesh();

    private static readonly Mesh Pennant = Solid
        .Profile(new((0, 0), (-0.3f, -0.06f), (-0.7f, -0.22f), (-0.3f, -0.32f), (0, -0.38f)), 0.012f)
        .Painted(Colour.Hex(0xFF6A1A))
        .ToMesh();

    public static void Fit(CarModel model, OffroadCarController car)
    {
        // Extras are searched as well as bodywork, so a dial on an optional part gets its needle
        // too.
        foreach (var parts in model.Bodywork.Concat(model.Extras.Values))
        {
            if (parts.Point(MountKind.Speedometer) is { } dial)
                FitSpeedometer(dial, model, car);
        }
        if (model.Definition.FliesPennant)
            FitPennant(model, car);
        if (!model.Definition.Swims)
            FitBuoyancy(model.Definition, car);
    }

    private static void FitSpeedometer(SceneObject dial, CarModel model, OffroadCarController car)
    {
        // A top speed of 100 gives a dial that ends at 120, so the scale runs past what the car is
        // rated for.
        const float Headroom = 1.2f;
        var needle = dial.Add(new SceneObject("Needle"));
        needle.With(
            new MeshView(VehicleMeshes.Needle, Finish.Detail)
            {
                CastsShadow = false,
                DrawDistance = Bodywork.DetailReach,
            },
            new Speedometer(model.Owner.Require<Body>(), needle)
            {
                maxSpeed = model.Definition.Handling.TopSpeed * Headroom,
                minSpeedArrowAngle = NeedleSweep,
                maxSpeedArrowAngle = -NeedleSweep,
                newSpeedometerRotator = true,
            }
        );
        // Builds a new collection that keeps the earlier entries, so a car with several dials
        // lists every needle.
        car.destroys = [.. car.destroys, needle];
    }

    private static void FitPennant(CarModel model, OffroadCarController car)
    {
        var flag = new SceneObject("Pennant")
            .At(Vectors.Up * WhipLength)
            .With(new MeshView(Pennant), new FlagsController(car) { speed = 3 });
        // The whip becomes a child of the car, so the winch's position is first turned into the
        // car's own space and then offset there.
        var foot = model.Owner.ToLocal(model.WinchRear.Position) + new Vector3(-0.55f, 0, 0.12f);
        model.Owner.Add(new SceneObject("Whip").At(foot).With(new MeshView(Whip)).Holding(flag).OnLayer(Layer.Vehicle));
    }

    private static void FitBuoyancy(CarDefinition definition, OffroadCarController car)
    {
        const float SunkBy = 0.25f;
        // Measured from the lowest hull box: a bottom at 0.3 puts the waterline at 0.55. The hull
        // needs at least one box, since Min throws on an empty sequence.
        var waterline = definition.Hull.Min(box => box.Min.Y) + SunkBy;
        car.Owner.Add(new SceneObject("Waterline").At(Vectors.Up * waterline))
            .Add(
                new CarBuoyancy(car)
                {
                    floatHeight = definition.Mass,
                    waterDensity = Displacement,
                    downForce = 0,
                    WaterDrag = WadingDrag,
                }
            );
    }
}
