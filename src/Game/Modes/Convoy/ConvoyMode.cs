namespace Krvl.Game;

/// <summary>
/// The team convoy: up to six players, all in the tractor unit of car 9 with its semi-trailer, split into two teams.
/// Team 1 tows the cargo from the depot to the finish; team 2 has five minutes to stop it. It pays nothing.
/// </summary>
public static class ConvoyMode
{
    /// <summary>The tractor unit and its skin that every convoy player drives, whatever they chose in the garage.</summary>
    public const int ConvoyCar = 9,
        ConvoySkin = 2;

    private const int FullConvoy = 2 * 3;

    /// <summary>Seconds of the lobby's count: the convoy sets off as soon as one player is in.</summary>
    private const double LobbyCount = 5;

    public static ModeDefinition Mode { get; } =
        new(MatchKinds.Convoy)
        {
            Choice = new(5, "convoy_mode", Icons.Truck, ConvoyField.Map),
            NewRoom = new("Room_", FullConvoy, ConvoyField.Map, RoomSky.AlwaysDay),
            RoomProperties = MatchKeys.NewRoom,
            // A room that has started is shut, so any open one will do.
            QuickMatch = new Dictionary<string, object?>(),
            IsListed = true,
            Lobby = new(MapNames.ConvoyField, FewestPlayers: 1)
            {
                Countdown = LobbyCount,
                StartsWhenFull = FullConvoy,
                Prepare = ConvoyKeys.AssignPlayersToTeams,
            },
            LentCar = () => (ConvoyCar, ConvoySkin),
            MapOf = _ => ConvoyField.Map,
            Joined = () => AnalyticsManager.instance.ReportEvent("JoinedRoom", "Convoy", $"{ConvoyCar}_{ConvoySkin}"),
            Cargo = null,
            Spawn = ByTeam,
            Prepare = car => car.Owner.Add(new ConvoyPlayer()),
            Adds = Field,
            CarsCollide = true,
            OffersRecovery = false,
        };

    /// <summary>Team 1's places come first, then team 2's; each player has the place of their slot within them.</summary>
    private static int ByTeam(Room room, int places)
    {
        var slot = SpawnPlaces.Assigned(room, ConvoyField.TeamPlaces);
        var first = ConvoyKeys.TeamOf(Rooms.Me) == 1 ? 0 : ConvoyField.TeamPlaces;
        return Math.Min(first + slot, places - 1);
    }

    private static IEnumerable<SceneObject> Field(BuiltMap map)
    {
        var cargo = TrailerAttacher.Build(map.OnGround(ConvoyField.Cargo), ConvoyField.CargoYaw);
        var finish = map.OnGround(ConvoyField.Finish);
        var atCargo = NavigationMark.Build(
            "Cargo mark",
            map.OnGround(ConvoyField.Cargo),
            Icons.Cargo,
            Theme.Accent,
            out var cargoMark
        );
        var atFinish = NavigationMark.Build("Finish mark", finish, Icons.Flag, Theme.Money, out var finishMark);
        return
        [
            cargo,
            ConvoyFinishTrigger.Build(finish),
            atCargo,
            atFinish,
            new SceneObject("Convoy").With(new ConvoyManager(cargo.Below<TrailerAttacher>()!, cargoMark, finishMark)),
        ];
    }
}
