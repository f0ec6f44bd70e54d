namespace Krvl.Game;

/// <summary>
/// The tag chase: one player is "it", drives faster and carries a marker, and passes it on by touching another car.
/// Each player's time as "it" is limited; whoever spends it all is out, and the last one left wins. The server pays by
/// the rooms server's record of who went out when.
/// </summary>
public static class TagChaseMode
{
    public const int FullField = 10;

    /// <summary>The lengths of a game that the master chooses from, in seconds: each player's budget as "it".</summary>
    public static readonly IReadOnlyList<int> Lengths = [60, 90, 120];

    public static ModeDefinition Mode { get; } =
        new(MatchKinds.TagChase)
        {
            Choice = new(2, "mode_chase", Icons.Target, ChaseArena.Map),
            NewRoom = new("Room_", FullField, ChaseArena.Map, RoomSky.AlwaysDay),
            RoomProperties = MatchKeys.NewRoom,
            QuickMatch = MatchKeys.NewRoom,
            IsListed = true,
            Lobby = new(MapNames.ChaseArena, FewestPlayers: 2)
            {
                CountsByItself = false,
                Countdown = 3,
                Lengths = Lengths,
                Prepare = GiveBudgets,
            },
            MapOf = _ => ChaseArena.Map,
            Joined = () =>
                AnalyticsManager.instance.ReportEvent(
                    "JoinedRoom",
                    "CatchUp",
                    $"{Stored.Car.Value}_{Stored.Skin.Value}"
                ),
            Cargo = null,
            CarsCollide = true,
            OffersRecovery = false,
            Spawn = SpawnPlaces.Assigned,
            Adds = ModD.Build,
            Equip = car => car.Owner.Add(new PlayerMod()),
            Prepare = car => ModD.instanse?.Join(car),
        };

    /// <summary>Nobody is "it" yet, and everybody's budget is the length of the game.</summary>
    private static void GiveBudgets(Room room)
    {
        var length = room.Get(MatchKeys.Length, Lengths[0]);
        foreach (var player in room.Players)
            player.Set(new Properties { [ChaseKeys.IsIt] = false, [ChaseKeys.Budget] = length });
    }
}

/// <summary>The player properties of the tag chase; each player's own game writes its own.</summary>
public static class ChaseKeys
{
    /// <summary>Whether the player is "it".</summary>
    public const string IsIt = "voda";

    /// <summary>Whole seconds that the player may still be "it".</summary>
    public const string Budget = "timeVoda";
}
