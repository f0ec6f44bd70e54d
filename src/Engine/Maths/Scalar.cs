namespace Krvl.Engine;

/// <summary>Arithmetic on single numbers. Every interpolation clamps its factor to 0..1.</summary>
public static class Scalar
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>The frame rate that rates given "per frame" are meant for.</summary>
    public const float ReferenceFrameRate = 60;

    public static float Saturate(float value) => Math.Clamp(value, 0, 1);

    public static float Mix(float from, float to, float factor) => from + (to - from) * Saturate(factor);

    /// <summary>Where <paramref name="value"/> lies between the two ends, as 0..1.</summary>
    public static float Progress(float from, float to, float value) =>
        from == to ? 0 : Saturate((value - from) / (to - from));

    /// <summary>Like <see cref="Progress"/>, but easing in and out of both ends.</summary>
    public static float Ease(float from, float to, float value)
    {
        var t = Progress(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Moves toward the target by at most <paramref name="step"/>, never past it.</summary>
    public static float Approach(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>The value folded into 0..<paramref name="period"/>, also when it is negative.</summary>
    public static float Wrap(float value, float period)
    {
        var wrapped = value - MathF.Floor(value / period) * period;
        return wrapped < period ? MathF.Max(wrapped, 0) : 0;
    }

    /// <summary>The shortest turn from one angle to another, in -180..180 degrees.</summary>
    public static float TurnBetween(float fromDegrees, float toDegrees) =>
        Wrap(toDegrees - fromDegrees + 180, 360) - 180;

    public static float MixAngle(float fromDegrees, float toDegrees, float factor) =>
        fromDegrees + TurnBetween(fromDegrees, toDegrees) * Saturate(factor);

    /// <summary>
    /// The interpolation factor that covers, in <paramref name="seconds"/>, what <paramref name="factorPerFrame"/>
    /// covers at 60 frames a second, so that smoothing feels the same at any frame rate.
    /// </summary>
    public static float PerFrame(float factorPerFrame, float seconds) =>
        1 - MathF.Pow(1 - Saturate(factorPerFrame), seconds * ReferenceFrameRate);
}
