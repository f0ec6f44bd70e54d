namespace Krvl.Game;

/// <summary>The room and player properties of a convoy match, beside those that every match has.</summary>
public static class ConvoyKeys
{
    /// <summary>A player's team, as a byte: 1 takes the cargo to the finish, 2 stands in the way.</summary>
    public const string Team = "team";

    /// <summary>A count that every car which reaches the cargo's hitch adds one to: the first to make it one has it.</summary>
    public const string Claims = "convoyClaims";

    /// <summary>The actor number of the player whose car tows the cargo; 0 while it waits at the depot.</summary>
    public const string Carrier = "convoyCarrier";

    /// <summary>The share of the players, the first of the list, who make up team 1.</summary>
    public const float TeamOneShare = 0.4f;

    /// <summary>What the lobby's master writes at the start: each player's team, by their place in the list.</summary>
    public static void AssignPlayersToTeams(Room room)
    {
        var teamOne = (int)(room.Players.Count * TeamOneShare);
        foreach (var (index, player) in room.Players.Index())
            player.Set(Team, (byte)(index < teamOne ? 1 : 2));
    }

    public static int TeamOf(RoomPlayer player) => player.Get(Team, (byte)2) == 1 ? 1 : 2;
}
