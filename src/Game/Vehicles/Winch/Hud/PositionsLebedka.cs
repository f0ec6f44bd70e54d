namespace Krvl.Game;

/// <summary>The marker of the own car's front or rear hook point.</summary>
public sealed class PositionsLebedka(bool front)
    : WinchMarker(KeyOf(front), front ? Icons.ArrowUp : Icons.ArrowDown, KeyOf(front))
{
    /// <summary>Seen from behind the car, the two ends would otherwise lie one on the other.</summary>
    private const float FrontRise = 1.2f;

    public bool pered => front;
    public override Vector3 Point => base.Point + Vectors.Up * (front ? FrontRise : 0);

    private static string KeyOf(bool front) => front ? "winch_front" : "winch_rear";
}
