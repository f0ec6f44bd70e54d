namespace Krvl.Game;

/// <summary>Makes the model of a car, without physics: for the showroom and thumbnails, and as the start of a driven car.</summary>
public static class CarModelBuilder
{
    private const float NameTagClearance = 0.9f;

    /// <summary>An inert tree, dressed in the given skin. Its root is the model's <see cref="Component.Owner"/>.</summary>
    public static CarModel Build(CarDefinition car, int skin = 0)
    {
        var model = new SceneObject(car.Name).Add(new CarModel(car));
        var wardrobe = new Wardrobe(car.Skins, skin);
        new VehicleAssembler(car, model, wardrobe).Assemble([
            .. Enum.GetValues<LoadKind>().Where(load => car.TrailerFor(load) is null),
        ]);
        AddExtras(model, wardrobe);
        AddCabPoints(model);
        foreach (var trailer in car.Trailers)
            AddTrailer(model, trailer, wardrobe);

        model.Bounds = Measure(car);
        model.Owner.Add(model.NameTag).LocalPosition = Vectors.Up * (model.Bounds.Max.Y + NameTagClearance);
        model.Owner.Add(wardrobe.Dresser(model)).SetupModifications(skin);
        PutOnVehicleLayer(model.Owner);
        return model;
    }

    private static void AddExtras(CarModel model, Wardrobe wardrobe)
    {
        // On a car that bends, the extras belong to the cab's half.
        var carrier = model.Sections.TryGetValue(SectionKind.Front, out var front) ? front.Children[0] : model.Owner;
        foreach (var (index, skin) in model.Definition.Skins.Index())
        {
            if (skin.BakedExtras is not { } extras)
                continue;
            var root = carrier.Add(new SceneObject($"skin{index + 1}"));
            model.Extras[index] = new(extras, root);
            if (extras.HasPaintwork)
                root.Add(new MeshView(extras.PaintworkIn(skin), skin.Lacquer));
        }
    }

    /// <summary>Where every skin has its own cab, the car still needs points that show whichever is worn.</summary>
    private static void AddCabPoints(CarModel model)
    {
        foreach (var kind in new[] { MountKind.DriverEye, MountKind.Hat })
            if (!model.Points(kind).Any())
                model.Bodywork[0].Add(model.Extras[0].Mounts(kind).First().Mount);
    }

    private static void AddTrailer(CarModel model, TrailerDefinition trailer, Wardrobe wardrobe)
    {
        var hitch = model.Hitch
            ?? throw new InvalidOperationException($"{model.Definition} has a trailer but no hitch.");
        var root = model.Owner.Add(
            new SceneObject("Trailer") { LocalPosition = hitch.Position.WithY(0), Shown = false }
        );
        model.Trailers.Add(root.Add(new TrailerModel(trailer)));
        new VehicleAssembler(trailer, model.Trailers[^1], wardrobe).Assemble(trailer.Carries);
    }

    private static Bounds Measure(CarDefinition car)
    {
        var wheels = Space.Of(
            car.Gauge + (car.Tracks?.Width ?? car.Tyre.Width),
            (0, car.Tyre.Radius * 2),
            (car.Axles[^1].Z - car.Tyre.Radius, car.Axles[0].Z + car.Tyre.Radius)
        );
        var bodies = car.Meshes.Sections.Values.Append(car.Meshes.Body).Select(piece => piece.Bounds);
        return bodies.Concat(car.Hull).Aggregate(wheels, (all, part) => all.Including(part));
    }

    private static void PutOnVehicleLayer(SceneObject part)
    {
        // Plates keep their own layer, so that a photo can leave them out.
        if (part.Layer != Layer.Number)
            part.Layer = Layer.Vehicle;
        foreach (var child in part.ChildSpan)
            PutOnVehicleLayer(child);
    }
}
