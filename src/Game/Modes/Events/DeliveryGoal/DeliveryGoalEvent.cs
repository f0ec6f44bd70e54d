namespace Krvl.Game;

/// <summary>The winter village's New Year: the community delivery goal and its stages on the winter forest's map.</summary>
public static class DeliveryGoalEvent
{
    public static GameEvent Event { get; } =
        new(FlagNames.DeliveryGoal, [MapNames.WinterForest], map => [NewYearMapDelivery.Build(map, VillageStages.All)]);
}
