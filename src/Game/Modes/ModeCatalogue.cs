namespace Krvl.Game;

/// <summary>Every mode of the game, the one that the garage has chosen, and the one being played.</summary>
public static class ModeCatalogue
{
    public static IReadOnlyList<ModeDefinition> All { get; } =
    [
        FreeRideMode.Mode,
        TutorialMode.Mode,
        TestDriveMode.Mode,
        PlayerMapsMode.Mode,
        RaceMode.Mode,
        TagChaseMode.Mode,
        EditorTestMode.Mode,
        SurvivalMode.Mode,
        ConvoyMode.Mode,
    ];

    /// <summary>The modes that the garage offers, in the order of their numbers.</summary>
    public static IReadOnlyList<ModeDefinition> Offered { get; } =
    [.. All.Where(mode => mode.Choice is not null).OrderBy(mode => mode.Choice!.Number)];

    /// <summary>The mode that the garage's Play button starts, by the stored "SelectedMode".</summary>
    public static ModeDefinition Chosen => Offered.FirstOrDefault(IsChosen) ?? FreeRideMode.Mode;

    /// <summary>
    /// The mode of the room that the player is in. A map entered without a room, or in a room of a kind that this game
    /// does not know, plays as free ride.
    /// </summary>
    public static ModeDefinition Current =>
        Rooms.Current is { } room && Of(room) is { } mode ? mode : FreeRideMode.Mode;

    /// <summary>Whether some mode has a scene of that name, a map or one of its own.</summary>
    public static bool HasScene(string scene) =>
        MapCatalogue.Find(scene) is not null
        || All.Any(mode => mode.Scenes.Keys.Contains(scene, StringComparer.OrdinalIgnoreCase));

    /// <summary>Makes the modes' own scenes known by their names.</summary>
    public static void RegisterScenes()
    {
        foreach (var (name, scene) in All.SelectMany(mode => mode.Scenes))
            Scenes.Register(name, scene);
    }

    private static bool IsChosen(ModeDefinition mode) => mode.Choice!.Number == Stored.SelectedMode.Value;

    // The one place that reads a room's kind.
#pragma warning disable RS0030

    /// <summary>The mode of a room, or null if the game has none of its kind.</summary>
    /// <remarks>An offline room is the offline mode of its kind: the editor's test drive shares the player maps' kind.</remarks>
    public static ModeDefinition? Of(Room room) => Of(room.Get(RoomKeys.Kind, ""), Rooms.IsOffline);

    /// <summary>The mode of a listed room, or of an offline one's properties, or null if the game has none of its kind.</summary>
    public static ModeDefinition? Of(Properties listed, bool isOffline = false) =>
        Of(listed.Get(RoomKeys.Kind, ""), isOffline);

    private static ModeDefinition? Of(string kind, bool isOffline) =>
        All.FirstOrDefault(mode => mode.Kind == kind && mode.IsOffline == isOffline)
        ?? All.FirstOrDefault(mode => mode.Kind == kind);
#pragma warning restore RS0030
}
