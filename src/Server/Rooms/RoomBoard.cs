using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>The live room list: all of it for a player who comes to the lobby, and then what has changed.</summary>
internal sealed class RoomBoard
{
    private const double SecondsBetweenUpdates = 0.25;
    private const int RoomsPerUpdate = 32;

    private readonly HashSet<RoomsGuest> readers = [];
    private readonly HashSet<string> changed = [];
    private (int Players, int Rooms) published;
    private double nextUpdate;

    public void AddReader(RoomsGuest guest, int players, Dictionary<string, HostedRoom> rooms)
    {
        readers.Add(guest);
        Send([guest], players, rooms.Count, rooms.Values.Where(room => room.IsVisible), gone: []);
    }

    public void RemoveReader(RoomsGuest guest) => readers.Remove(guest);

    /// <summary>The name of a hidden room is the key to it, so it is not even reported as gone.</summary>
    public void NoteChange(HostedRoom room)
    {
        if (room.IsVisible)
            changed.Add(room.Name);
    }

    public void Publish(int players, Dictionary<string, HostedRoom> rooms, double now)
    {
        if (now < nextUpdate || (changed.Count == 0 && published == (players, rooms.Count)))
            return;
        (nextUpdate, published) = (now + SecondsBetweenUpdates, (players, rooms.Count));
        var listed = changed.ToLookup(name => rooms.GetValueOrDefault(name) is { IsVisible: true });
        changed.Clear();
        Send(readers, players, rooms.Count, listed[true].Select(name => rooms[name]), [.. listed[false]]);
    }

    private static void Send(
        IEnumerable<RoomsGuest> to,
        int players,
        int rooms,
        IEnumerable<HostedRoom> listed,
        string[] gone
    )
    {
        foreach (var page in listed.Select(room => room.Listing()).Chunk(RoomsPerUpdate).DefaultIfEmpty([]))
        {
            RoomsGuest.SendToEach(to, new LobbyUpdate(players, rooms, page, gone));
            gone = [];
        }
    }
}
