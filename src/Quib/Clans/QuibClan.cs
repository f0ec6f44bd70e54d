/*
 * Runs clan operations for the logged-in player and turns the replies into result records.
 * Founding, removing, looking up and accepting go through ClanFunctions entries; leaving,
 * inviting, asking and declining go through ApiGroup, and named values through ApiEntity. Each
 * path ends in Answer, which builds the result for the callback and, where there is an event,
 * raises it from the before or after hook. JoinClanRequest and InviteUser first pass through
 * UnlessFull. No clan data is kept here, so each query goes to the server.
 */
namespace Krvl.Quib;

/// <inheritdoc cref="IClan"/>
public sealed class QuibClan(QuibClient client) : QuibModule(client), IClan
{
    private readonly ApiGroup groups = client.Api<ApiGroup>();
    private readonly ApiEntity values = client.Api<ApiEntity>();
    /// <summary>
    /// Its ids are read when a method runs, not when the module is built, so they follow the
    /// profile's current values.
    /// </summary>
    private readonly QuibProfile profile = client.Get<QuibProfile>();

    public event Action<CreateClanResult>? OnCreateClan;
    public event Action<AcceptClanInviteResult>? OnJoinClan;
    public event Action<LeaveClanResult>? OnLeaveClan;
    public event Action<RemoveClanResult>? OnRemoveClan;
    public event Action<AcceptDeclineUserRequestResult>? OnUserAccepted;
    public event Action<AcceptDeclineUserRequestResult>? OnUserDeclined;

    public event Action<DeclineInviteResult>? OnUserDeclineClanInvation;

    public void ExistInClan(Action<ExistInClanResult>? callback = null) => ExistInClan(profile.EntityID, callback);

    /// <summary>
    /// Leaves out the authentication context that ApiClan passes in the same record.
    /// </summary>
    public void ExistInClan(string entityID, Action<ExistInClanResult>? callback = null) =>
        Client
            .Call(ClanFunctions.GetUserClanScript, new ClanMember(entityID))
            .Answer(callback, reply => new()
                {
                    ExistInClan = reply.ExistInClan,
                    ClanID = reply.ClanID,
                    ClanName = reply.ClanName,
                });

    public void GetClanInfo(string clanID, Action<GetClanInfoResult>? callback = null) =>
        Client
            .Call(ClanFunctions.GetClanInfoScript, new ClanChoice(clanID))
            .Answer(callback, info => new() { Info = info });

    public void GetClanList(Action<GetClanListResult>? callback = null) =>
        Client.Call(ClanFunctions.GetClanList).Answer(callback, clans => new() { Clans = clans });

    /// <summary>
    /// The clans table is keyed by name, so the name goes in as the row key. A row with ClanID "c1"
    /// and RowKey "Wolves" becomes one entry, "c1" to "Wolves"; an empty ClanID means no match and
    /// gives an empty dictionary.
    /// </summary>
    public void SearchClanByName(string clanName, Action<GetClanListResult>? callback = null) =>
        Client
            .Call(
                ClanFunctions.FindClan,
                new TableQuery(QuibConstants.ClansTableID, QuibConstants.MaxClanFetchCount, null, clanName)
            )
            .Answer(callback, row => new() { Clans = row.ClanID is "" ? [] : new() { [row.ClanID] = row.RowKey } });

    public void GetClanMemberships(string clanID, Action<GetClanMembershipsResult>? callback = null) =>
        Members(clanID).Answer(callback, members => new() { Profiles = members });

    /// <summary>
    /// The founder's id and type come from the profile, so one player cannot found a clan in
    /// another's name through this method. The reply is the new clan's id.
    /// </summary>
    public void CreateClan(CreateClanRequest request, Action<CreateClanResult>? callback = null) =>
        Client
            .Call(
                ClanFunctions.CreateClanEntityScript,
                new ClanFounding(
                    request.ClanName,
                    request.ClanDescription,
                    request.FullName,
                    profile.EntityID,
                    profile.EntityType
                )
            )
            .Answer(callback, id => new() { ClanID = id }, after: result => OnCreateClan?.Invoke(result));

    /// <summary>
    /// The reply carries no id, so the result repeats the one passed in. The server call needs the
    /// name as well as the id.
    /// </summary>
    public void RemoveClan(string clanID, string clanName, Action<RemoveClanResult>? callback = null) =>
        Client
            .Call(ClanFunctions.RemoveClanScript, new ClanDisbanding(clanID, clanName))
            .Answer(callback, _ => new() { ClanID = clanID }, after: result => OnRemoveClan?.Invoke(result));

    /// <summary>
    /// Uses the profile's own key, so it can take out only the logged-in player; RemoveClanMember
    /// is the one for others.
    /// </summary>
    public void LeaveClan(string clanID, Action<LeaveClanResult>? callback = null) =>
        groups
            .LeaveGroup(profile.EntityKey, EntityKey.OfClan(clanID))
            .Answer(callback, _ => new() { ClanID = clanID }, after: result => OnLeaveClan?.Invoke(result));

    /// <summary>
    /// Needs no result builder because RemoveClanMemberResult has nothing to fill in.
    /// </summary>
    public void RemoveClanMember(string entityID, string clanID, Action<RemoveClanMemberResult>? callback = null) =>
        groups.RemoveGroupMember(Player(entityID), EntityKey.OfClan(clanID)).Answer(callback);

    /// <summary>
    /// ClanSuccession takes the clan id third, between the entity ids and the backend ids, while it
    /// comes first here. All five are strings, so keep the order by hand. The result type is
    /// borrowed from CreateClan, but OnCreateClan is not raised. IClan does not declare this
    /// method, so callers need the class itself.
    /// </summary>
    public void TransferClanLeadership(
        string clanId,
        string currentEntityId,
        string newLeaderId,
        string currentLeaderBackendId,
        string newLeaderBackendId,
        Action<CreateClanResult>? callback = null
    ) =>
        Client
            .Call(
                ClanFunctions.TransferClanLeadership,
                new ClanSuccession(currentEntityId, newLeaderId, clanId, currentLeaderBackendId, newLeaderBackendId)
            )
            .Answer(callback, _ => new() { ClanID = clanId });

    /// <summary>
    /// The join request is built before UnlessFull looks at the clan, so the check relies on a
    /// built request staying unsent until it is answered or chained. If a level allows 20 members,
    /// a clan of 19 lets it go, and one of 20 answers with the full-clan error.
    /// </summary>
    public void JoinClanRequest(string clanID, Action<JoinClanResult>? callback = null) =>
        UnlessFull(clanID, groups.SendJoinRequest(profile.EntityKey, EntityKey.OfClan(clanID)))
            .Answer(callback, _ => new() { ClanID = clanID });

    /// <summary>
    /// The invited player's key is made by Player. Expires is the server's; the entity id is
    /// repeated so the caller can match the answer to the invitation.
    /// </summary>
    public void InviteUser(string clanID, string entityID, Action<InviteToClanResult>? callback = null) =>
        UnlessFull(clanID, groups.InviteToGroup(Player(entityID), EntityKey.OfClan(clanID)))
            .Answer(callback, offer => new() { Expires = offer.Expires, UserEntity = entityID });

    /// <summary>
    /// The server's list can also hold the player's own applications, so those are filtered out
    /// before the offers are reduced to clan id and expiry.
    /// </summary>
    public void GetUserInvitations(Action<GetUserInvatitaionsResult>? callback = null) =>
        groups
            .GetUserInvitationList(profile.EntityKey)
            .Map(offers => offers.FindAll(offer => offer.Kind == ClanOfferKind.Invitation))
            .Answer(callback, offers =>
                new() { Invites = offers.ConvertAll(offer => new InvitationInfo(offer.ClanId, offer.Expires)) }
            );

    /// <summary>
    /// Raises its event from the before hook, where the other methods use after. IClan promises
    /// this order, so handlers may rely on it.
    /// </summary>
    public void DeclineClanInvite(string clanID, Action<DeclineInviteResult>? callback = null) =>
        groups
            .DeclineInvation(profile.EntityKey, EntityKey.OfClan(clanID))
            .Answer(
                callback,
                _ => new() { ClanID = clanID },
                before: result => OnUserDeclineClanInvation?.Invoke(result)
            );

    /// <summary>
    /// Sends the profile's own EntityID, so it accepts for the logged-in player only. This is where
    /// OnJoinClan is raised.
    /// </summary>
    public void AcceptClanInvitatiion(string clanID, Action<AcceptClanInviteResult>? callback = null) =>
        Client
            .Call(ClanFunctions.AcceptClanInviteScript, new ClanAcceptance(clanID, profile.EntityID))
            .Answer(callback, _ => new() { ClanID = clanID }, after: result => OnJoinClan?.Invoke(result));

    public void GetClanUsersJoinRequests(string clanID, Action<GetClanRequestedUsersResult>? callback = null) =>
        Client
            .Call(ClanFunctions.GetClanAppicationsScript, new ClanChoice(clanID))
            .Answer(callback, reply => new() { Profiles = reply.Profiles });

    /// <summary>
    /// Passes AuthContext, which the other calls in this class leave out. ClanAcceptance takes the
    /// clan first, the reverse of this method's parameters. A failure is also logged with its
    /// cause.
    /// </summary>
    public void AcceptUserJoinRequest(
        string entityID,
        string clanID,
        Action<AcceptDeclineUserRequestResult>? callback = null
    ) =>
        Client
            .Call(ClanFunctions.AcceptGroupApplicationScript, new ClanAcceptance(clanID, entityID, profile.AuthContext))
            .OnError(error => Logger.LogInformation("Failed:{Error}", error.Cause))
            .Answer(callback, _ => new() { UserEntityID = entityID }, after: result => OnUserAccepted?.Invoke(result));

    /// <summary>
    /// Drops the application through ApiGroup, not through a ClanFunctions entry as accepting does.
    /// </summary>
    public void DeclineUserJoinRequest(
        string entityID,
        string clanID,
        Action<AcceptDeclineUserRequestResult>? callback = null
    ) =>
        groups
            .RemoveGroupApplication(Player(entityID), EntityKey.OfClan(clanID))
            .Answer(callback, _ => new() { UserEntityID = entityID }, after: result => OnUserDeclined?.Invoke(result));

    public void UpdateClanDescription(
        string clanID,
        string description,
        Action<UpdateClanDataResult>? callback = null
    ) => SetOrUpdateClanData(clanID, QuibConstants.ClanDescriptionDataKey, description, callback);

    public void UpdateClanImageURL(string clanID, string url, Action<UpdateClanDataResult>? callback = null) =>
        SetOrUpdateClanData(clanID, QuibConstants.ClanImageURLDataKey, url, callback);

    /// <summary>
    /// The two shorthands above end here as well, so a change to how values are written affects the
    /// description and image too.
    /// </summary>
    public void SetOrUpdateClanData(
        string clanID,
        string dataKey,
        string dataValue,
        Action<UpdateClanDataResult>? callback = null
    ) =>
        values.SetObject(EntityKey.OfClan(clanID), dataKey, dataValue).Answer(callback, _ => new() { ClanID = clanID });

    /// <summary>
    /// Fetches all of the clan's values and picks one, so reading three keys this way means three
    /// full fetches.
    /// </summary>
    public void GetClanCustomData(string clanID, string dataKey, Action<GetClanDataResult>? callback = null) =>
        values
            .GetObjects(EntityKey.OfClan(clanID))
            .Answer(callback, all => new() { Value = all.GetValueOrDefault(dataKey, "") });

    /// <summary>
    /// Gives another player's id the logged-in player's entity type, which assumes that all players
    /// share one type.
    /// </summary>
    private EntityKey Player(string entityID) => new(entityID, profile.EntityType);

    /// <summary>
    /// Unwraps the reply to its Profiles, so GetClanMemberships gets the array alone.
    /// </summary>
    private Request<ClanUser[]> Members(string clanID) =>
        Client.Call(ClanFunctions.GetClanMembershipsScript, new ClanChoice(clanID)).Map(reply => reply.Profiles);

    /// <summary>Sends the offer unless the clan has as many members as its level allows; the server checks it again.</summary>
    private Request<ClanOffer> UnlessFull(string clanID, Request<ClanOffer> offer) =>
        Client
            .Call(ClanFunctions.GetClanInfoScript, new ClanChoice(clanID))
            .Then(clan =>
                clan.MembersCount < ClanLevels.Of(clan.JSON.CurrentLvl).Members
                    ? offer
                    : Request.Failed<ClanOffer>(SimpleError.FullClan())
            );
}
