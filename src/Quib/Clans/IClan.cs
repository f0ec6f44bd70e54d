/*
 * Sets out the clan operations, which answer through optional callbacks, and the events that let
 * other listeners follow changes. An event concerns operations run through this same object, so
 * changes made by other players do not raise it. Argument order varies: methods about another
 * player's membership mostly take the entity id first, but InviteUser takes the clan first.
 */
namespace Krvl.Quib;

/// <summary>Clans. Nothing is cached, and an event follows its operation's callback unless it says otherwise.</summary>
public interface IClan
{
    event Action<CreateClanResult>? OnCreateClan;
    /// <summary>
    /// Raised by accepting an invitation. JoinClanRequest does not raise it, since it only asks.
    /// </summary>
    event Action<AcceptClanInviteResult>? OnJoinClan;
    /// <summary>
    /// Raised by LeaveClan alone; RemoveClanMember uses the same server call but raises nothing.
    /// </summary>
    event Action<LeaveClanResult>? OnLeaveClan;
    event Action<RemoveClanResult>? OnRemoveClan;
    event Action<AcceptDeclineUserRequestResult>? OnUserAccepted;
    event Action<AcceptDeclineUserRequestResult>? OnUserDeclined;

    /// <summary>Raised before the callback.</summary>
    event Action<DeclineInviteResult>? OnUserDeclineClanInvation;
    /// <summary>
    /// Asks about the logged-in player; the overload takes any entity id.
    /// </summary>
    void ExistInClan(Action<ExistInClanResult>? callback = null);
    void ExistInClan(string entityID, Action<ExistInClanResult>? callback = null);
    void GetClanInfo(string clanID, Action<GetClanInfoResult>? callback = null);
    void GetClanList(Action<GetClanListResult>? callback = null);

    /// <summary>Finds the one clan of that name, if there is one.</summary>
    void SearchClanByName(string clanName, Action<GetClanListResult>? callback = null);
    void GetClanMemberships(string clanID, Action<GetClanMembershipsResult>? callback = null);
    void CreateClan(CreateClanRequest request, Action<CreateClanResult>? callback = null);
    void RemoveClan(string clanID, string clanName, Action<RemoveClanResult>? callback = null);
    void LeaveClan(string clanID, Action<LeaveClanResult>? callback = null);
    void RemoveClanMember(string entityID, string clanID, Action<RemoveClanMemberResult>? callback = null);
    /// <summary>
    /// Fails with the full-clan error, without asking to join, when the clan has no room.
    /// </summary>
    void JoinClanRequest(string clanID, Action<JoinClanResult>? callback = null);
    void InviteUser(string clanID, string entityID, Action<InviteToClanResult>? callback = null);
    void GetUserInvitations(Action<GetUserInvatitaionsResult>? callback = null);
    void DeclineClanInvite(string clanID, Action<DeclineInviteResult>? callback = null);
    void AcceptClanInvitatiion(string clanID, Action<AcceptClanInviteResult>? callback = null);
    void GetClanUsersJoinRequests(string clanID, Action<GetClanRequestedUsersResult>? callback = null);
    void AcceptUserJoinRequest(string entityID, string clanID, Action<AcceptDeclineUserRequestResult>? callback = null);
    void DeclineUserJoinRequest(
        string entityID,
        string clanID,
        Action<AcceptDeclineUserRequestResult>? callback = null
    );
    /// <summary>
    /// A shorthand for SetOrUpdateClanData with a fixed key, so writing that key there replaces the
    /// description too.
    /// </summary>
    void UpdateClanDescription(string clanID, string description, Action<UpdateClanDataResult>? callback = null);
    void UpdateClanImageURL(string clanID, string url, Action<UpdateClanDataResult>? callback = null);
    void SetOrUpdateClanData(
        string clanID,
        string dataKey,
        string dataValue,
        Action<UpdateClanDataResult>? callback = null
    );
    /// <summary>
    /// A key that was not set gives an empty value, not an error.
    /// </summary>
    void GetClanCustomData(string clanID, string dataKey, Action<GetClanDataResult>? callback = null);
}
