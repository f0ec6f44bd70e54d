namespace Krvl.Game;

/// <summary>The lie of a map's land before water and roads cut into it. All numbers are metres; water is at 0.</summary>
public sealed record Relief
{
    public float Base { get; init; } = 12;

    /// <summary>How far rolling hills rise and fall.</summary>
    public float Hills { get; init; } = 16;
    public float HillSize { get; init; } = 210;

    /// <summary>The small bumps that work a truck's springs off the road.</summary>
    public float Hummocks { get; init; } = 1.3f;

    /// <summary>The height of sharp rocky crests.</summary>
    public float Crags { get; init; }
    public float Dunes { get; init; }

    /// <summary>The height of the steps that the slopes break into, as in a quarry or a canyon.</summary>
    public float Terraces { get; init; }

    /// <summary>Whether shallow pools, which can be waded, cover half of the low ground.</summary>
    public bool IsSwampy { get; init; }

    /// <summary>The height of the hills that close the map in.</summary>
    public float Rim { get; init; } = 60;

    /// <summary>The height of the ranges on the horizon.</summary>
    public float Peaks { get; init; } = 420;

    /// <summary>Applied in order, on top of the hills.</summary>
    public IReadOnlyList<Landform> Forms { get; init; } = [];
}
