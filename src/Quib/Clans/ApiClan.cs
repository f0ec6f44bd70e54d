/*
 * Wraps clan functions as typed requests, adding the caller's AuthContext to the parameter record
 * in each method. The methods only build requests; sending, callbacks and events are left to the
 * caller. QuibClan calls the script counterparts itself and does not pass through here.
 */
namespace Krvl.Quib;

/// <summary>The clan functions in the cloud-function form, each with the caller's authentication context.</summary>
public sealed class ApiClan(QuibClient client) : ApiExecuter(client)
{
    /// <summary>
    /// Looked up anew for each call, so a request carries the context the profile holds at that
    /// moment.
    /// </summary>
    private string AuthContext => Client.Get<QuibProfile>().AuthContext;

    /// <summary>
    /// The third argument, where QuibClan puts the full name, is null here. A null PlayerEntity
    /// gives a null id and type.
    /// </summary>
    public Request<string> CreateClan(CreateClanRequest request) =>
        Client.Call(
            ClanFunctions.CreateClanEntity,
            new ClanFounding(
                request.ClanName,
                request.ClanDescription,
                null,
                request.PlayerEntity?.Id,
                request.PlayerEntity?.Type,
                AuthContext
            )
        );

    public Request<ClanInfo> GetClanInfo(string clanID) =>
        Client.Call(ClanFunctions.GetClanInfo, new ClanChoice(clanID, AuthContext));

    public Request<Done> RemoveClan(string clanID, string clanName) =>
        Client.Call(ClanFunctions.RemoveClan, new ClanDisbanding(clanID, clanName, AuthContext));

    public Request<Done> AcceptClanInvite(string clanID, string playerEntity) =>
        Client.Call(ClanFunctions.AcceptClanInvite, new ClanAcceptance(clanID, playerEntity, AuthContext));

    public Request<ClanApplicationCallback> GetClanApplications(string clanID) =>
        Client.Call(ClanFunctions.GetClanAppications, new ClanChoice(clanID, AuthContext));

    /// <summary>
    /// Takes the player first, unlike AcceptClanInvite, but ClanAcceptance wants the clan first in
    /// both.
    /// </summary>
    public Request<Done> AcceptGroupApplication(string playerEntity, string clanID) =>
        Client.Call(ClanFunctions.AcceptGroupApplication, new ClanAcceptance(clanID, playerEntity, AuthContext));

    public Request<ClanMembersCallback> GetClanMemberShips(string clanID) =>
        Client.Call(ClanFunctions.GetClanMemberships, new ClanChoice(clanID, AuthContext));

    public Request<ExistInClanCallback> GetUserClan(string entityID) =>
        Client.Call(ClanFunctions.GetUserClan, new ClanMember(entityID, AuthContext));
}
