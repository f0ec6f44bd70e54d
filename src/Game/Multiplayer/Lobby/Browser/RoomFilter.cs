/*
 * Keeps the player's search, switches and sort between refreshes and applies them to whatever
 * listings Apply is given. Until a sort is chosen, rooms keep the order in which they were listed.
 */
namespace Krvl.Game;

/// <summary>Which of the listed rooms the player wants to see, and in what order.</summary>
public sealed class RoomFilter
{
    private Func<RoomRow, string>? sortKey;

    public string Search { get; set; } = "";
    public bool NeedsVoice { get; set; }
    public bool NeedsNoPassword { get; set; }
    public bool NeedsSpace { get; set; }

    /// <summary>Whether the order is descending. Either sort turns it round.</summary>
    public bool firstSort { get; private set; }

    public void ListSortName() => SortBy(room => room.name);

    public void ListSortMap() => SortBy(room => room.MapName.ToString());

    public IEnumerable<RoomRow> Apply(IEnumerable<RoomListing> listed)
    {
        var rooms = listed.Select(RoomRow.Of).Where(Admits);
        return sortKey is null ? rooms
            : firstSort ? rooms.OrderByDescending(sortKey, StringComparer.InvariantCultureIgnoreCase)
            : rooms.OrderBy(sortKey, StringComparer.InvariantCultureIgnoreCase);
    }

    /// <summary>
    /// Both sorts share one direction: a first sort by name is descending, and a sort by map after
    /// it is ascending.
    /// </summary>
    private void SortBy(Func<RoomRow, string> key) => (sortKey, firstSort) = (key, !firstSort);

    /// <summary>
    /// A room whose Mode is null fails the pattern and is left out, like one whose mode is not
    /// listed.
    /// </summary>
    private bool Admits(RoomRow room) =>
        room.Mode is { IsListed: true }
        && room.name.Contains(Search.Trim(), StringComparison.OrdinalIgnoreCase)
        && (room.micro || !NeedsVoice)
        && !(room.pass && NeedsNoPassword)
        && !(room.IsFull && NeedsSpace);
}
