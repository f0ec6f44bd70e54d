namespace Krvl.Game;

/// <summary>
/// The two wheels of an axle. Whoever drives the vehicle poses these objects: they spin about X and steer about Y. The
/// beam, springs, shafts and tracks follow them by themselves.
/// </summary>
public sealed record AxleModel(Axle Axle, SceneObject Left, SceneObject Right);

/// <summary>A load, hidden until it is taken on. Mixed goods have variants inside it, of which the first is shown.</summary>
public sealed record LoadModel(SceneObject Root, IReadOnlyList<SceneObject> Variants);

/// <summary>The visible side of a car or trailer, on its root object: what other features move, show and attach to.</summary>
public abstract class VehicleModel : Component
{
    /// <summary>The fixed body first, then the sections that swivel.</summary>
    public List<Bodywork> Bodywork { get; } = [];

    public List<AxleModel> Axles { get; } = [];

    /// <summary>Objects to turn about Y.</summary>
    public Dictionary<SectionKind, SceneObject> Sections { get; } = [];

    public (TrackBelt Left, TrackBelt Right)? Tracks { get; set; }

    /// <summary>Objects to turn about Z.</summary>
    public (SceneObject Left, SceneObject Right)? Screws { get; set; }

    /// <summary>The middle of the cargo bay's floor.</summary>
    public SceneObject? Cargo { get; set; }

    /// <summary>The loads that ride on this vehicle itself.</summary>
    public Dictionary<LoadKind, LoadModel> Loads { get; } = [];

    public IEnumerable<SceneObject> Points(MountKind kind) =>
        Bodywork.SelectMany(part => part.Mounts(kind)).Select(mount => mount.Point);

    public IEnumerable<MeshView> Views(Material finish) => Bodywork.SelectMany(part => part.Views(finish));
}

/// <summary>A trailer: a hidden child of its car, with its origin on the ground under the hitch.</summary>
public sealed class TrailerModel(TrailerDefinition definition) : VehicleModel
{
    public TrailerDefinition Definition => definition;
}
