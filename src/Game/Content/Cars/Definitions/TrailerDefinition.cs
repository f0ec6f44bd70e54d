namespace Krvl.Game;

/// <summary>How a trailer drives itself along.</summary>
public enum TrailerKind
{
    /// <summary>One lightly driven axle with an anti-roll bar.</summary>
    SingleAxle,

    /// <summary>Any number of lightly driven axles.</summary>
    MultiAxle,

    /// <summary>Tracks with the car's full power, which steer, brake and swim with it.</summary>
    TrackedSteered,

    /// <summary>Lightly driven tracks.</summary>
    TrackedLight,

    /// <summary>Tracks with the car's full power.</summary>
    TrackedPowered,
}

/// <summary>A trailer. Its origin is on the ground under the car's hitch, so it lies toward negative z.</summary>
public sealed class TrailerDefinition(TrailerKind kind) : VehicleDefinition
{
    public TrailerKind Kind => kind;

    public LoadKind[] Carries { get; init; } = Enum.GetValues<LoadKind>();
}
