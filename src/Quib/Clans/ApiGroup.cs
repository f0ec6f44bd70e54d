/*
 * Builds requests for joining, leaving, inviting and listing members, each as its own call object
 * instead of a ClanFunctions entry. Where a method takes two keys, the player comes first and the
 * clan second; both are EntityKey, so a swap compiles. QuibClan supplies the keys and handles the
 * answers.
 */
namespace Krvl.Quib;

/// <summary>The direct calls about a clan's members.</summary>
public sealed class ApiGroup(QuibClient client) : ApiExecuter(client)
{
    public Request<ExistInClanCallback> GetGroupList(EntityKey entity) => Client.Call(new FetchClanOf(entity));

    public Request<ClanOffer> SendJoinRequest(EntityKey entity, EntityKey group) =>
        Client.Call(new AskToJoinClan(entity, group));

    /// <summary>
    /// Leaving is removal of oneself: the same call serves both, and only the key passed in
    /// differs.
    /// </summary>
    public Request<Done> LeaveGroup(EntityKey entity, EntityKey group) => RemoveGroupMember(entity, group);

    public Request<ClanOffer> InviteToGroup(EntityKey entity, EntityKey group) =>
        Client.Call(new InviteIntoClan(entity, group));

    /// <summary>
    /// The offers can be of either kind, so QuibClan keeps those marked Invitation.
    /// </summary>
    public Request<List<ClanOffer>> GetUserInvitationList(EntityKey entity) => Client.Call(new FetchClanOffers(entity));

    /// <summary>
    /// Shares DropClanOffer with RemoveGroupApplication; the kind alone tells which offer goes.
    /// </summary>
    public Request<Done> DeclineInvation(EntityKey entity, EntityKey group) =>
        Client.Call(new DropClanOffer(entity, group, ClanOfferKind.Invitation));

    public Request<ClanApplicationCallback> GetGroupApplication(EntityKey group) =>
        Client.Call(new FetchClanApplicants(group));

    public Request<Done> AcceptGroupApplication(EntityKey entity, EntityKey group) =>
        Client.Call(new AdmitClanApplicant(entity, group));

    public Request<Done> RemoveGroupApplication(EntityKey entity, EntityKey group) =>
        Client.Call(new DropClanOffer(entity, group, ClanOfferKind.Application));

    public Request<Done> RemoveGroupMember(EntityKey entity, EntityKey group) =>
        Client.Call(new EndClanMembership(entity, group));

    /// <summary>
    /// Takes the bare id and makes the key with EntityKey.OfClan, so do not pass an id that is
    /// already wrapped.
    /// </summary>
    public Request<ClanInfo> GetClanInfo(string clanID) => Client.Call(new FetchClan(EntityKey.OfClan(clanID)));

    public Request<ClanMembersCallback> GetClanMembers(string clanID) =>
        Client.Call(new FetchClanMembers(EntityKey.OfClan(clanID)));
}
