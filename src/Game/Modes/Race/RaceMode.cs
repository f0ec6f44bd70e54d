namespace Krvl.Game;

/// <summary>
/// The traffic-light race: up to ten drivers wait in the lobby, then race down the stadium's course while the doll's
/// light says when they may move. Who moves on red is sent back behind the start. The server pays by the order in
/// which the rooms server saw the finishes.
/// </summary>
public static class RaceMode
{
    /// <summary>The rooms that the game opens for it hold this many, and the race starts at once when they are full.</summary>
    public const int FullField = MatchPayouts.FullRace;

    public static ModeDefinition Mode { get; } =
        new(MatchKinds.Race)
        {
            Choice = new(3, "mode_race", Icons.Flag, RaceTrack.Map),
            NewRoom = new("Room_", FullField, RaceTrack.Map, RoomSky.AlwaysDay),
            RoomProperties = MatchKeys.NewRoom,
            // A room that has started is shut, so any open one will do.
            QuickMatch = new Dictionary<string, object?>(),
            IsListed = true,
            Lobby = new(MapNames.RaceTrack, MatchPayouts.FewestRacers)
            {
                StartsWhenFull = FullField,
                Prepare = room =>
                {
                    foreach (var player in room.Players)
                        player.Set(RaceKeys.Deaths, 0);
                },
            },
            MapOf = _ => RaceTrack.Map,
            Joined = () =>
                AnalyticsManager.instance.ReportEvent(
                    "JoinedRoom",
                    "SquidGame",
                    $"{Stored.Car.Value}_{Stored.Skin.Value}"
                ),
            Cargo = null,
            OffersRecovery = false,
            Spawn = SpawnPlaces.Assigned,
            Adds = SquidGame.Build,
            Prepare = car => SquidGame.instance?.Join(car),
        };
}
