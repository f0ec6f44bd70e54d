namespace Krvl.Game;

/// <summary>Fireworks from the own car, on every map: the HUD's list of owned kinds, and the launches of the room.</summary>
public static class FireworksEvent
{
    public static GameEvent Event { get; } = new(FlagNames.Fireworks, [], _ => [FireworkLauncher.Build()]);
}
