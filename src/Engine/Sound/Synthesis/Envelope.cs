namespace Krvl.Engine;

/// <summary>A level that changes with the seconds since a sound began.</summary>
public delegate float Contour(float seconds);

/// <summary>The usual contours, all within 0..1.</summary>
public static class Envelope
{
    /// <summary>Something struck: up within the attack, then down to a third in each <paramref name="decay"/>.</summary>
    public static Contour Strike(float attack, float decay) =>
        seconds => seconds < attack ? seconds / attack : MathF.Exp((attack - seconds) / decay);

    /// <summary>Something blown: eases in, holds, and eases out.</summary>
    public static Contour Hold(float attack, float hold, float release) =>
        seconds => Scalar.Ease(0, attack, seconds) * (1 - Scalar.Ease(attack + hold, attack + hold + release, seconds));

    /// <summary>Dips by <paramref name="depth"/> so many times a second.</summary>
    public static Contour Throb(float hertz, float depth) =>
        seconds => 1 - depth * (0.5f - 0.5f * MathF.Cos(seconds * hertz * MathF.Tau));

    /// <summary>Starts another contour afresh so many times a second: firing cylinders, a ratchet, a relay.</summary>
    public static Contour Repeat(float hertz, Contour each) => seconds => each(Scalar.Wrap(seconds, 1 / hertz));
}
