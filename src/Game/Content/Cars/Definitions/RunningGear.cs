namespace Krvl.Game;

public enum Tread
{
    /// <summary>Staggered square lugs.</summary>
    Blocks,

    /// <summary>Long slanted bars.</summary>
    Chevron,

    /// <summary>Many shallow lugs.</summary>
    Road,
}

/// <param name="Radius">From the hub to the ground, over the lugs or the track.</param>
/// <param name="RimShare">The rim's part of the radius.</param>
public sealed record Tyre(float Radius, float Width, Tread Tread = Tread.Blocks, float RimShare = 0.52f);

/// <summary>Two rails from <paramref name="Back"/> to <paramref name="Front"/>, with their upper edge at <paramref name="Top"/>.</summary>
public sealed record Frame(float Back, float Front, float Top, float Width = 0.9f)
{
    public float Depth { get; init; } = 0.2f;

    /// <summary>Coil springs and links in place of leaf springs.</summary>
    public bool HasCoils { get; init; }

    public float Bottom => Top - Depth;
}

/// <summary>A raised wheel at one end of a track. Its radius is measured to the middle of the belt.</summary>
public readonly record struct TrackGear(float Z, float Y, float Radius);

/// <summary>A belt round each side's road wheels.</summary>
public sealed record Tracks(float Width, TrackGear Front, TrackGear Back);

/// <summary>A screw in place of each side's wheels, as thick as they would be.</summary>
public sealed record Screws(float Back, float Front);
