namespace Krvl.Game;

/// <summary>Every event, and what those that run add to a free-ride map.</summary>
public static class EventCatalogue
{
    public static IReadOnlyList<GameEvent> All { get; } =
    [
        DeliveryGoalEvent.Event,
        MapBoardsEvent.Event,
        FerryEvent.Event,
        SaluteEvent.Event,
        SnowmenEvent.Event,
        FireworksEvent.Event,
    ];

    /// <summary>What the running events add to the map's scene. An event whose flag is off adds nothing at all.</summary>
    public static IEnumerable<SceneObject> Adds(BuiltMap map) =>
        All.Where(each => each.ComesTo(map.Definition) && GameManager.instance.Flags.IsRunning(each.Flag))
            .SelectMany(each => each.Adds(map));
}
