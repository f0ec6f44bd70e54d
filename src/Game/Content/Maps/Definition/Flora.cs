namespace Krvl.Game;

/// <summary>What grows and lies about on a map. A species that is listed twice is twice as common.</summary>
public sealed record Flora
{
    /// <summary>The share of the land that is forest, 0..1.</summary>
    public float Forest { get; init; } = 0.45f;

    /// <summary>Metres between trees in the thick of the forest.</summary>
    public float Spacing { get; init; } = 6.5f;

    /// <summary>The height above which no tree grows.</summary>
    public float TreeLine { get; init; } = 170;

    /// <summary>In the forest. Neighbours in the list grow side by side.</summary>
    public required IReadOnlyList<Species> Trees { get; init; }

    /// <summary>At the forest's edge, by the water and alone in the open.</summary>
    public required IReadOnlyList<Species> Fringe { get; init; }
    public IReadOnlyList<Species> Shrubs { get; init; } = [];
    public IReadOnlyList<Species> Grasses { get; init; } = [];
    public IReadOnlyList<Species> Waterside { get; init; } = [];

    /// <summary>How thickly the grasses stand, 0..1.</summary>
    public float Lushness { get; init; } = 1;
    public required Rocks Rocks { get; init; }

    /// <summary>How many rocks lie about; 1 is usual.</summary>
    public float Stoniness { get; init; } = 1;
}
