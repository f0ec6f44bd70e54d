/*
 * Carries its owner up and down a fixed vertical stretch with a routine that moves it a little
 * each frame. A call is obeyed only at rest at the opposite end; one made during a ride is
 * dropped, not queued.
 */
namespace Krvl.Game;

/// <summary>A platform that glides between where it starts and <see cref="LiftHeight"/> metres above that.</summary>
public sealed class Lift : Component
{
    /// <summary>The share of the way covered each second.</summary>
    private const float Pace = 0.01f * Scalar.ReferenceFrameRate;

    private Vector3 DownPosition;

    public float LiftHeight { get; init; } = 1;
    public bool Lifting { get; private set; }
    /// <summary>
    /// Flips as a ride begins, so while Lifting is true it tells which end the platform is heading
    /// for.
    /// </summary>
    public bool IsUp { get; private set; }

    private Vector3 UpPosition => DownPosition + Vectors.Up * LiftHeight;

    public void LiftUp()
    {
        if (!Lifting && !IsUp)
            Begin(Move(DownPosition, UpPosition));
    }

    public void LiftDown()
    {
        if (!Lifting && IsUp)
            Begin(Move(UpPosition, DownPosition));
    }

    protected override void OnStarted() => DownPosition = Owner.Position;

    private IEnumerable<Wait> Move(Vector3 from, Vector3 to)
    {
        (Lifting, IsUp) = (true, !IsUp);
        // Stops short of 1, so the exact end is set after the loop.
        for (var share = 0f; share < 1; share += Pace * Clock.Delta)
        {
            Owner.Position = Vectors.Mix(from, to, share);
            yield return Wait.NextFrame;
        }
        (Owner.Position, Lifting) = (to, false);
    }
}
