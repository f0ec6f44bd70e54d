namespace Krvl.Game;

/// <summary>The lakeside town's salute, fired from rafts on the lake before the town.</summary>
public static class SaluteEvent
{
    private static readonly Vector2[] Rafts = [new(20, 205), new(90, 185), new(160, 205)];

    public static GameEvent Event { get; } =
        new(FlagNames.Salute, [MapNames.LakesideTown], map =>
            [Map6SyncController.Build([.. Rafts.Select(raft => raft.AtHeight(0.5f))])]
        );
}
