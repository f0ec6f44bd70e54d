namespace Krvl.Game;

/// <summary>The marker of the front or rear hook point of another player's car.</summary>
public sealed class PositionsLebedkaCar(bool front)
    : WinchMarker(front ? "Car's front" : "Car's rear", Icons.Truck, front ? "winch_front" : "winch_rear")
{
    public bool pered => front;
    public TowHandshake? currentCar => lookAt?.Above<TowHandshake>();
}
