namespace Krvl.Contracts;

/// <summary>The scene names of the game's own maps. Rooms, tasks and events name a map by these.</summary>
public static class MapNames
{
    public const string PineForest = "MAP1",
        Marshes = "MAP2",
        WinterForest = "MAP3",
        Farmland = "MAP4",
        MountainPass = "MAP5",
        LakesideTown = "MAP6",
        VolcanicQuarry = "MAP7",
        RiverValley = "MAP8",
        Dunes = "MAP9",
        RedCanyon = "MAP10",
        IceField = "MAP11";

    /// <summary>The tutorial's two maps.</summary>
    public const string ProvingGround = "MapTutor",
        DrivingSchool = "MapTutor(New)";

    /// <summary>The arenas of the match modes, which their lobbies load for the whole room.</summary>
    public const string RaceTrack = "New Mod",
        ChaseArena = "Dogonylki",
        SurvivalArena = "Mod Survival",
        ConvoyField = "Mod Convoy";

    /// <summary>The free-ride maps, where cargo is carried, from "MAP1" up. Daily tasks are numbered in this order.</summary>
    public static IReadOnlyList<string> Cargo { get; } =
    [
        PineForest,
        Marshes,
        WinterForest,
        Farmland,
        MountainPass,
        LakesideTown,
        VolcanicQuarry,
        RiverValley,
        Dunes,
        RedCanyon,
        IceField,
    ];

    public static IReadOnlyList<string> Arenas { get; } = [RaceTrack, ChaseArena, SurvivalArena, ConvoyField];

    public static IReadOnlyList<string> All { get; } = [.. Cargo, ProvingGround, DrivingSchool, .. Arenas];

    public static bool IsKnown(string scene) => All.Contains(scene);
}
