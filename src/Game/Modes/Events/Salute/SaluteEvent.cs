namespace Krvl.Game;

/// <summary>The lakeside town's salute, fired from rafts on the lake before the town.</summary>
public static class SaluteEvent
{
    /// <summary>Far enough out on the lake that the shells burst within the view of a driver on the town's shore.</summary>
    private static readonly Vector2[] Rafts = [new(20, 265), new(90, 245), new(160, 265)];

    public static GameEvent Event { get; } =
        new(FlagNames.Salute, [MapNames.LakesideTown], map =>
            [Map6SyncController.Build([.. Rafts.Select(raft => raft.AtHeight(0.5f))])]
        );
}
