namespace Krvl.Game;

/// <summary>A pair of wheels, <paramref name="Z"/> metres ahead of the vehicle's origin.</summary>
public sealed record Axle(float Z)
{
    /// <summary>The share of the steering angle that it takes: 1 in front, 0 if fixed, negative to counter-steer.</summary>
    public float Steering { get; init; }

    /// <summary>Follows the steering with a lag.</summary>
    public bool IsDelayed { get; init; }

    /// <summary>Driven even when four-wheel drive is off.</summary>
    public bool IsAlwaysDriven { get; init; }

    /// <summary>Has a second wheel inside each of its two.</summary>
    public bool IsTwin { get; init; }

    public static Axle Steered(float z, float share = 1) => new(z) { Steering = share };

    public static Axle Driven(float z) => new(z) { IsAlwaysDriven = true };

    /// <summary>The last of a bogie, which counter-steers a little so that the pair does not scrub in a turn.</summary>
    public static Axle Trailing(float z) => Driven(z) with { Steering = -0.25f };

    public static Axle Twin(float z) => Driven(z) with { IsTwin = true };

    /// <summary>Evenly spaced driven axles: the road wheels of tracks, or a trailer's bogie.</summary>
    public static Axle[] Row(int count, float front, float back) =>
        [.. Enumerable.Range(0, count).Select(i => Driven(Scalar.Mix(front, back, i / (count - 1f))))];
}
