namespace Krvl.Game;

/// <summary>Grows a cloud out of puffs, which are the flatter the farther they lie from its middle.</summary>
/// <param name="cloudsphere">Makes one puff, a metre across.</param>
public sealed class Cloud(Func<SceneObject> cloudsphere) : Component
{
    public int numSpheresMin { get; init; } = 6;

    /// <summary>Never reached.</summary>
    public int numSpheresMax { get; init; } = 10;

    public Vector3 sphereOffsetScale { get; init; } = new(5, 2, 1);
    public (float Min, float Max) sphereScaleRangeX { get; init; } = (4, 8);
    public (float Min, float Max) sphereScaleRangeY { get; init; } = (3, 4);
    public (float Min, float Max) sphereScaleRangeZ { get; init; } = (2, 4);
    public float scaleYMin { get; init; } = 2;

    protected override void OnStarted()
    {
        for (var left = Chance.Between(numSpheresMin, numSpheresMax); left > 0; left--)
        {
            var puff = cloudsphere().At(Chance.InBall() * sphereOffsetScale);
            var centrality = 1 - MathF.Abs(puff.LocalPosition.X) / sphereOffsetScale.X;
            puff.LocalScale = new(
                Within(sphereScaleRangeX),
                MathF.Max(scaleYMin, Within(sphereScaleRangeY) * centrality),
                Within(sphereScaleRangeZ)
            );
            Owner.Add(puff);
        }
    }

    private static float Within((float Min, float Max) range) => Chance.Between(range.Min, range.Max);
}
