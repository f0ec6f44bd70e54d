namespace Krvl.Game;

/// <summary>A car's model, as made by <see cref="CarModelBuilder"/>.</summary>
public sealed class CarModel(CarDefinition definition) : VehicleModel
{
    public CarDefinition Definition => definition;

    public List<TrailerModel> Trailers { get; } = [];

    /// <summary>The parts that only one skin has, by skin number.</summary>
    public Dictionary<int, Bodywork> Extras { get; } = [];

    public SceneObject WinchFront => Required(MountKind.WinchFront);
    public SceneObject WinchRear => Required(MountKind.WinchRear);
    public SceneObject Hat => Required(MountKind.Hat);
    public SceneObject DriverEye => Required(MountKind.DriverEye);
    public SceneObject? Hitch => Points(MountKind.Hitch).FirstOrDefault();

    /// <summary>Turns about its Z axis.</summary>
    public SceneObject? SteeringWheel =>
        WithFirstSkin.Select(part => part.SteeringWheel).FirstOrDefault(wheel => wheel is not null);

    public IEnumerable<MeshView> Windows => Bodywork.Concat(Extras.Values).SelectMany(part => part.Views(Finish.Glass));

    /// <summary>Clear above the roof.</summary>
    public SceneObject NameTag { get; } = new("Name tag");

    /// <summary>The car without trailer or load, in its own frame.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>A car whose skins differ in their cabs has no cab of its own.</summary>
    private IEnumerable<Bodywork> WithFirstSkin => Bodywork.Concat(Extras.Values.Take(1));

    /// <summary>Shows the trailers hitched, as the car comes, and returns the bounds of the whole in the car's frame.</summary>
    public Bounds ShowTrailers()
    {
        var whole = Bounds;
        foreach (var trailer in Trailers)
        {
            trailer.Owner.Show();
            var at = trailer.Owner.LocalPosition;
            foreach (var part in trailer.Definition.Hull)
                whole = whole.Including(new(part.Min + at, part.Max + at));
        }
        return whole;
    }

    public TrailerModel? TrailerFor(LoadKind load) => Trailers.Find(trailer => trailer.Loads.ContainsKey(load));

    /// <summary>A load, wherever it rides.</summary>
    public LoadModel Load(LoadKind load) => (TrailerFor(load)?.Loads ?? Loads)[load];

    private SceneObject Required(MountKind kind) =>
        Points(kind).FirstOrDefault() ?? throw new InvalidOperationException($"{definition} has no {kind} mount.");
}
