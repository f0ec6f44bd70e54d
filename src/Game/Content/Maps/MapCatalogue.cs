using System.Collections.Concurrent;

namespace Krvl.Game;

/// <summary>Every map of the game.</summary>
public static class MapCatalogue
{
    // A built map never changes, so all who need one at the same time share it, and it goes when the last lets go.
    private static readonly ConcurrentDictionary<MapDefinition, WeakReference<BuiltMap?>> Recent = new();

    /// <summary>The maps that rooms are opened on, from "MAP1" up.</summary>
    public static IReadOnlyList<MapDefinition> FreeRide { get; } =
    [
        PineForest.Map,
        Marshes.Map,
        WinterForest.Map,
        Farmland.Map,
        MountainPass.Map,
        LakesideTown.Map,
        VolcanicQuarry.Map,
        RiverValley.Map,
        Dunes.Map,
        RedCanyon.Map,
        IceField.Map,
    ];

    /// <summary>The match modes' arenas, which their lobbies load for the whole room.</summary>
    public static IReadOnlyList<MapDefinition> Arenas { get; } =
    [RaceTrack.Map, ChaseArena.Map, SurvivalArena.Map, ConvoyField.Map];

    public static IReadOnlyList<MapDefinition> All { get; } =
    [.. FreeRide, ProvingGround.Map, DrivingSchool.Map, .. Arenas];

    /// <summary>The map with that scene name, in any case; null if there is none.</summary>
    public static MapDefinition? Find(string scene) =>
        All.FirstOrDefault(map => map.Scene.Equals(scene, StringComparison.OrdinalIgnoreCase));

    /// <summary>The built map. Unless someone still holds it, this takes a second or two.</summary>
    public static BuiltMap Built(MapDefinition definition, IProgress<float>? progress = null)
    {
        var recent = Recent.GetOrAdd(definition, _ => new(null));
        lock (recent)
        {
            if (!recent.TryGetTarget(out var map))
                recent.SetTarget(map = MapBuilder.Build(definition, progress));
            return map;
        }
    }
}
