namespace Krvl.Game;

/// <summary>
/// All there is to say about one mode: the rooms that it is played in, how the garage takes a player there, and what
/// it changes in the scenes of its rooms. <see cref="ModeCatalogue"/> finds it by the room's kind. A mode's rules are
/// its properties here, so that nothing elsewhere asks which mode is being played.
/// </summary>
/// <param name="Kind">The room property "mods" of its rooms.</param>
public sealed record ModeDefinition(string Kind)
{
    /// <summary>How the garage offers it; null for a mode that is entered some other way.</summary>
    public ModeChoice? Choice { get; init; }

    /// <summary>The room that the game opens for it unasked: when a quick match finds none, or at once if it is offline.</summary>
    public required RoomPlan NewRoom { get; init; }

    /// <summary>
    /// What a quick match asks of a room to join, beside its mode and an open door; null if it never joins one.
    /// </summary>
    public IReadOnlyDictionary<string, object?>? QuickMatch { get; init; }

    /// <summary>Properties that every room of the mode starts with beside the common ones, and that the room list shows.</summary>
    public IReadOnlyDictionary<string, object?> RoomProperties { get; init; } = new Dictionary<string, object?>();

    /// <summary>Its rooms are made on this machine, need no rooms service, and take nobody else.</summary>
    public bool IsOffline { get; init; }

    /// <summary>Whether the garage's room list shows its rooms.</summary>
    public bool IsListed { get; init; }

    /// <summary>The car and skin that it lends every player instead of their own; null if they drive their own.</summary>
    /// <remarks>Nothing of the player's own car goes with a lent one: not its upgrades, nor the check that it is theirs.</remarks>
    public Func<(int Car, int Skin)>? LentCar { get; init; }

    /// <summary>
    /// How its lobby gathers players and starts, for a match mode whose rooms wait in the garage's
    /// <see cref="MatchLobby"/> until it loads the mode's scene; null for a mode that goes straight to its map.
    /// </summary>
    public LobbyRules? Lobby { get; init; }

    /// <summary>The map that a room of the mode is played on; null if the room names none that the game has.</summary>
    public required Func<Room, MapDefinition?> MapOf { get; init; }

    /// <summary>What the garage's Play does in this mode in place of a quick match; null for a quick match.</summary>
    public Action<MultiplayerManager>? Play { get; init; }

    /// <summary>The scene of its own that its rooms are played in, in place of a map's; null to play on <see cref="MapOf"/>.</summary>
    public string? PlaysIn { get; init; }

    /// <summary>
    /// Asked in the garage before a room's scene loads; false keeps the player out of it, and the mode tells them why
    /// and what to do.
    /// </summary>
    public Func<Room, bool> MayEnter { get; init; } = _ => true;

    /// <summary>The scene that leaving one of its rooms goes back to.</summary>
    public string ReturnsTo { get; init; } = SceneNames.Garage;

    /// <summary>What the menu's way out of a room says, which names where it goes.</summary>
    public Phrase LeaveText { get; init; } = "menu_garage";

    /// <summary>What the menu's way back to the start of the map says, which names where the car is put.</summary>
    public Phrase BaseText { get; init; } = "menu_base";

    /// <summary>Said once a room has been entered, before its map loads: the log and the analytics.</summary>
    public Action Joined { get; init; } = () => { };

    /// <summary>Scenes of its own beside the maps, by name, which its lobby loads for the whole room.</summary>
    public IReadOnlyDictionary<string, Func<SceneDefinition>> Scenes { get; init; } =
        new Dictionary<string, Func<SceneDefinition>>();

    /// <summary>The cargo jobs on its maps, and so what it pays; null for none, with no points to load at.</summary>
    public GruzManager.TypeMap? Cargo { get; init; } = GruzManager.TypeMap.Cargo;

    /// <summary>What it adds to a map scene beside what every map has, its HUD's own widgets among them.</summary>
    public Func<BuiltMap, IEnumerable<SceneObject>> Adds { get; init; } = _ => [];

    /// <summary>The place where the player's car spawns: an index into the map's spawn points.</summary>
    public SpawnPlace Spawn { get; init; } = SpawnPlaces.FirstFree;

    /// <summary>Makes the player's own car ready, once it has spawned.</summary>
    public Action<OffroadCarController> Prepare { get; init; } = _ => { };

    /// <summary>What it adds to every car of the room, the player's own and the others', as each car starts.</summary>
    public Action<CarNetwork> Equip { get; init; } = _ => { };

    /// <summary>Whether every car meets every other, whatever their owners would rather: in a match, a car is in the way.</summary>
    public bool CarsCollide { get; init; }

    /// <summary>Whether a car that is stuck, dry, drowned or burnt is offered a way back; in a match there is none.</summary>
    public bool OffersRecovery { get; init; } = true;
}

/// <summary>A room that the game opens by itself, named by the prefix and a random number.</summary>
/// <param name="Day">One of the times of <see cref="RoomSky"/>.</param>
public sealed record RoomPlan(string Prefix, int Players, MapDefinition Map, int Day);

/// <summary>A mode as the garage shows it.</summary>
/// <param name="Number">The stored "SelectedMode" that picks it.</param>
/// <param name="Picture">The map whose picture stands for it.</param>
public sealed record ModeChoice(int Number, Phrase Name, Icon Icon, MapDefinition Picture)
{
    /// <summary>A picture of its own in resources/Maps, such as "picture-mode-player-maps.jpg", in place of its map's.</summary>
    public string? Cover { get; init; }
}
