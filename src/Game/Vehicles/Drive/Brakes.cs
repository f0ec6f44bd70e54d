namespace Krvl.Game;

/// <summary>Brake strengths, as multiples of <see cref="OffroadCarController.BrakingTorque"/>.</summary>
internal static class Brakes
{
    public const float Full = 5;

    private const float FastCoasting = 40;

    /// <summary>The engine's braking with the throttle shut, at a speed in km/h.</summary>
    public static float Coasting(float speed, float freeBelow) =>
        speed > FastCoasting ? 0.5f
        : speed > freeBelow ? 0.25f
        : 0;
}
