/*
 * Has the same signatures as ApiGroup, with typed answers. Keys go player first, then clan, while
 * the last two methods take a bare clan id.
 */
namespace Krvl.Quib;

/// <summary>The direct calls about a clan's members.</summary>
public interface IApiGroup
{
    Request<ExistInClanCallback> GetGroupList(EntityKey entity);
    Request<ClanOffer> SendJoinRequest(EntityKey entity, EntityKey group);
    Request<Done> LeaveGroup(EntityKey entity, EntityKey group);
    Request<ClanOffer> InviteToGroup(EntityKey entity, EntityKey group);
    Request<List<ClanOffer>> GetUserInvitationList(EntityKey entity);
    /// <summary>
    /// Withdraws an offer the clan made to the player; RemoveGroupApplication does so for one the
    /// player made to the clan.
    /// </summary>
    Request<Done> DeclineInvation(EntityKey entity, EntityKey group);
    Request<ClanApplicationCallback> GetGroupApplication(EntityKey group);
    Request<Done> AcceptGroupApplication(EntityKey entity, EntityKey group);
    Request<Done> RemoveGroupApplication(EntityKey entity, EntityKey group);
    Request<Done> RemoveGroupMember(EntityKey entity, EntityKey group);
    Request<ClanInfo> GetClanInfo(string clanID);
    Request<ClanMembersCallback> GetClanMembers(string clanID);
}
