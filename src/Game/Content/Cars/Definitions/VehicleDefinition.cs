namespace Krvl.Game;

/// <summary>
/// What cars and trailers have in common. Lengths are metres in the vehicle's own frame, as it stands at rest with the
/// ground at y = 0.
/// </summary>
public abstract class VehicleDefinition
{
    private readonly Lazy<VehicleMeshes> meshes;

    protected VehicleDefinition() => meshes = new(() => new(this));

    /// <summary>Kilograms, unloaded.</summary>
    public required float Mass { get; init; }

    public required Vector3 CentreOfMass { get; init; }

    /// <summary>The boxes that collide. They leave the wheels free.</summary>
    public required Bounds[] Hull { get; init; }

    /// <summary>On tracks and screws, the road wheel that stands in for them.</summary>
    public required Tyre Tyre { get; init; }

    /// <summary>From the middle of a left wheel to the middle of the right one.</summary>
    public required float Gauge { get; init; }

    /// <summary>Front to back.</summary>
    public required Axle[] Axles { get; init; }

    public Handling Handling { get; init; } = new();

    /// <summary>The ladder that the axles hang from. Without one they are hidden in the body.</summary>
    public Frame? Frame { get; init; }

    public Tracks? Tracks { get; init; }
    public Screws? Screws { get; init; }

    /// <summary>The parts that never move. They are made when the first model is needed.</summary>
    public required Func<Piece[]> Body { get; init; }

    /// <summary>The parts that swivel: a turret, or the two halves of an articulated body.</summary>
    public Section[] Sections { get; init; } = [];

    public CargoBay? Bay { get; init; }

    public bool RunsOnTyres => Tracks is null && Screws is null;

    /// <summary>Tracks and screws are shaped to where their wheels are.</summary>
    public bool CanChangeHeight => RunsOnTyres;

    public VehicleMeshes Meshes => meshes.Value;

    /// <summary>Where an axle's right wheel rests; the left one is its mirror image.</summary>
    public Vector3 WheelCentre(Axle axle) => new(Gauge / 2, Tyre.Radius, axle.Z);

    /// <summary>The height from which an axle's wheels hang, before any tuning: the top of their travel.</summary>
    public float MountHeight(Axle axle) => WheelCentre(axle).Y + Handling.Bump;
}
