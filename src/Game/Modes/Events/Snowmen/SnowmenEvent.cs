namespace Krvl.Game;

/// <summary>Snowmen and coins on the winter maps.</summary>
public static class SnowmenEvent
{
    public static GameEvent Event { get; } =
        new(
            FlagNames.SnowmanEvent,
            [.. MapCatalogue.FreeRide.Where(map => map.IsWinter).Select(map => map.Scene)],
            map => [SnowmanSpawner.Build(map)]
        );
}
