namespace Krvl.Game;

/// <summary>Everything that makes one car of the <see cref="Fleet"/> itself.</summary>
public sealed class CarDefinition(string name) : VehicleDefinition
{
    public string Name => name;

    public required EngineClass Engine { get; init; }
    public ExhaustStyle Exhaust { get; init; }

    /// <summary>Floats, and drives in deep water.</summary>
    public bool Swims { get; init; }

    /// <summary>It has a flag on a whip at its rear bumper.</summary>
    public bool FliesPennant { get; init; }

    /// <summary>The units of cargo that a delivery is paid for.</summary>
    public required int CargoVolume { get; init; }

    /// <summary>Kilograms that a load adds when it rides on the car itself.</summary>
    public int LoadMass { get; init; }

    /// <summary>Each is hitched on with the loads that it carries. Other loads ride in the car's own bay.</summary>
    public TrailerDefinition[] Trailers { get; init; } = [];

    /// <summary>In the order of the shop's "skin1", "skin2"...</summary>
    public required Skin[] Skins { get; init; }

    public TrailerDefinition? TrailerFor(LoadKind load) =>
        Trailers.FirstOrDefault(trailer => trailer.Carries.Contains(load));

    public override string ToString() => Name;
}
