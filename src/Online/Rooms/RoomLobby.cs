using Krvl.Contracts;

namespace Krvl.Online;

/// <summary>What is going on in the region. It is kept up to date while the client is in no room.</summary>
public sealed class RoomLobby
{
    private readonly OrderedDictionary<string, RoomListing> rooms = [];

    /// <summary>The visible rooms, full and closed ones included.</summary>
    public IReadOnlyList<RoomListing> Rooms => rooms.Values;

    public int PlayerCount { get; private set; }
    public int RoomCount { get; private set; }

    /// <summary>The answer to the latest lookup, if there has been one.</summary>
    public IReadOnlyList<Whereabouts>? Friends { get; internal set; }

    internal void Apply(LobbyUpdate update)
    {
        (PlayerCount, RoomCount) = (update.Players, update.Rooms);
        foreach (var name in update.Gone)
            rooms.Remove(name);
        foreach (var room in update.Changed)
            rooms[room.Name] = room;
    }

    internal void Clear() => rooms.Clear();
}
