namespace Krvl.Server;

/// <summary>The names of the rooms that moderators have banned.</summary>
[Feature]
public sealed class RoomBans(StoredValues values, Caller caller)
{
    private const string Key = "BannedRooms";

    /// <summary>The oldest names make way, so that the list stays short enough to fetch.</summary>
    private const int MostKept = 1000;

    /// <summary>The right is the ticket's; the posted id only has to be the sender's own.</summary>
    [WebEndpoint("POST", "/Redaktor/add_ban_room.php", Access = Access.Moderator)]
    public async Task<string> Add(WebInput form)
    {
        caller.Own(form["DeletedNameID"]);
        var name = Valid.Text(form["name_map"], "room name", RoomLimits.RoomNameLength);
        if (name.Any(char.IsControl))
            throw Refusal.Malformed("A room's name is one line.");
        await values.Shared.Save(Key, (await Names()).Union([name]).TakeLast(MostKept).ToArray());
        return "Adding";
    }

    [WebEndpoint("GET", "/Redaktor/d_banr.php", Access = Access.Anyone, Transaction = false)]
    public async Task<string> List() => string.Join('\n', await Names());

    private async Task<string[]> Names() => await values.Shared.Load<string[]>(Key) ?? [];
}
