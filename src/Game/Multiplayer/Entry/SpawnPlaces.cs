namespace Krvl.Game;

/// <summary>Picks one of a map's spawn points for the player's car.</summary>
/// <param name="places">How many spawn points the map has.</param>
/// <returns>The index of the point, which also gives the player's marker colour.</returns>
public delegate int SpawnPlace(Room room, int places);

/// <summary>The ways in which a mode places the player's car.</summary>
public static class SpawnPlaces
{
    /// <summary>The first place that nobody else holds, or the first of all in a full map.</summary>
    public static int FirstFree(Room room, int places)
    {
        var taken = room.Players.Where(player => !player.IsMe).Select(player => player.Get(PlayerKeys.Slot, -1));
        // Those who came before us and are still loading will each take a free place too.
        var loading = room.Players.Count(player => player.Actor < Rooms.Me.Actor && !player.Has(PlayerKeys.Slot));
        return Enumerable.Range(0, places).Except(taken).Skip(loading).FirstOrDefault();
    }

    /// <summary>The place that the match's lobby gave the player at the start, or else the first free one.</summary>
    public static int Assigned(Room room, int places) =>
        Rooms.Me.Get(PlayerKeys.Slot, -1) is var slot && slot >= 0 && slot < places ? slot : FirstFree(room, places);

    /// <summary>Always the first: for a room of one.</summary>
    public static int First(Room room, int places) => 0;
}
