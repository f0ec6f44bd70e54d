using Krvl.Contracts;

namespace Krvl.Server;

/// <summary>The backend's word to the rooms servers about who a player is.</summary>
[Feature]
public sealed class RoomTickets(RoomsService rooms, Caller caller, Profiles profiles)
{
    [DirectCall(Transaction = false)]
    public async Task<RoomTicketOffer> Fetch(FetchRoomTickets _)
    {
        var name = (await profiles.Find(caller.Id)).DisplayName;
        var isModerator = caller.Role >= Access.Moderator;
        return new([.. rooms.Regions.Select(region => rooms.Office.Issue(region, caller.Id, name, isModerator))]);
    }
}
