namespace Krvl.Engine.Desktop;

/// <summary>
/// What each step of <see cref="GraphicsSettings.Detail"/> draws. Distances and dressing change a little with every
/// step, shadows and shaders only at a quality level, and the picture's size only below medium quality and at the very bottom.
/// </summary>
internal static class DetailLadder
{
    private const int Steps = GraphicsSettings.StepsPerQuality;

    /// <summary>The lowest steps' shares of the player's render scale.</summary>
    private static readonly float[] Shrinking = [0.7f, 0.85f];

    /// <summary>Pixels. With fewer rows than this a truck is a smudge, however smoothly it moves.</summary>
    private const float FewestRows = 480;

    private static readonly QualityProfile[] Profiles =
    [
        .. Shrinking.Select(_ => QualityProfile.Least),
        .. Between(QualityProfile.Least, QualityProfile.Low),
        .. Between(QualityProfile.Low, QualityProfile.Medium),
        .. Between(QualityProfile.Medium, QualityProfile.High),
        QualityProfile.High,
    ];

    public static QualityProfile ProfileFor(GraphicsSettings settings) => Profiles[settings.Detail];

    public static float RenderScaleFor(GraphicsSettings settings, int windowRows)
    {
        var chosen = MathF.Min(settings.RenderScale, ProfileFor(settings).LargestScale);
        return settings.Detail < Shrinking.Length
            ? MathF.Min(chosen, MathF.Max(chosen * Shrinking[settings.Detail], FewestRows / windowRows))
            : chosen;
    }

    private static IEnumerable<QualityProfile> Between(QualityProfile lower, QualityProfile upper) =>
        Enumerable.Range(0, Steps).Select(step => lower.Toward(upper, step / (float)Steps));
}
