namespace Krvl.Game;

/// <summary>Lets its object wander up and down between two world heights.</summary>
public sealed class PointRandomPos : Component
{
    private const float SecondsForEachTarget = 2;

    private float targetY;

    public float minValue { get; init; } = 50;
    public float maxValue { get; init; } = 300;

    /// <summary>The rate, per second, at which it closes on its target.</summary>
    public float speedY { get; init; } = 1;

    protected override void OnStarted() =>
        Every(SecondsForEachTarget, () => targetY = Chance.Between(minValue, maxValue));

    protected override void OnFrame() =>
        Owner.Position = Owner.Position.WithY(Scalar.Mix(Owner.Position.Y, targetY, speedY * Clock.Delta));
}
