/*
 * Runs the offers that lead into a clan, and the membership that follows. Apply and Invite store a
 * PendingMember through Offer; the accepting methods find it again through Open, which hides
 * expired ones, and pass it to Enrol. Who may act depends on the kind: the player accepts an
 * invitation, the leader an application. Enrol is also called directly by ClanManagement for a
 * founder, who needs no offer. DemandRoom guards both the making of an offer and the enrolment.
 */
namespace Krvl.Server;

/// <summary>Joining a clan takes both sides: an invitation that the player accepts, or an application that the leader does.</summary>
[Feature]
public sealed class ClanRecruiting(Database db, Caller caller, Clans clans, Profiles profiles, TimeProvider time)
{
    /// <summary>
    /// Counts open applications only, so expired ones free their places; invitations do not count
    /// either.
    /// </summary>
    private const int MostApplications = 20;

    private static readonly TimeSpan OfferLifetime = TimeSpan.FromDays(7);

    /// <remarks>Clients also send an "AuthContext". It holds their ticket and proves nothing more, so it is never read.</remarks>
    public sealed record Acceptance(string ClanID, string? EntityID = null);

    /// <summary>
    /// Expiry is judged when the query is built, and nothing here deletes an offer merely because
    /// it has expired. Queries that should ignore such offers must start from this property and not
    /// from db.PendingMembers.
    /// </summary>
    private IQueryable<PendingMember> Open
    {
        get
        {
            var now = time.UtcNow;
            return db.PendingMembers.Where(offer => offer.Expires > now);
        }
    }

    [DirectCall]
    public async Task<ClanOffer> Apply(AskToJoinClan request)
    {
        var playerId = caller.Own(request.Player.Id);
        if (
            await Open.CountAsync(offer => offer.PlayerId == playerId && offer.Kind == ClanOfferKind.Application)
            >= MostApplications
        )
            throw Refusal.AgainstRules("You have applied to too many clans.");
        return await Offer(playerId, await clans.Find(request.Clan.Id), ClanOfferKind.Application);
    }

    [DirectCall]
    public async Task<ClanOffer> Invite(InviteIntoClan request)
    {
        // Leadership is checked before the player is looked up, so others are refused without
        // learning whether that player exists.
        var clan = await clans.Led(request.Clan.Id);
        return await Offer((await profiles.Find(request.Player.Id)).Id, clan, ClanOfferKind.Invitation);
    }

    [DirectCall(Transaction = false)]
    public Task<List<ClanOffer>> Offers(FetchClanOffers request)
    {
        var playerId = caller.Own(request.Player.Id);
        return Open.Where(offer => offer.PlayerId == playerId)
            .OrderBy(offer => offer.Expires)
            .Select(offer => new ClanOffer(offer.ClanId, offer.Kind, offer.Expires))
            .ToListAsync();
    }

    /// <summary>Any member may see who is waiting; only the leader answers them.</summary>
    [ServerFunction(CloudFunctions.GetClanAppicationsMethod, Transaction = false)]
    public async Task<ClanApplicationCallback> Applicants(Clans.Choice choice)
    {
        var clan = await clans.Find(choice.ClanID);
        if (!await clans.Holds(clan.Id, caller.Id))
            throw Refusal.Forbidden("Only the clan's members may see this.");
        // Every offer gets the same lifetime, so the earliest expiry is the application made or
        // renewed longest ago.
        var waiting = Open.Where(offer => offer.ClanId == clan.Id && offer.Kind == ClanOfferKind.Application)
            .OrderBy(offer => offer.Expires);
        return new()
        {
            Profiles = await waiting
                .Select(offer => new ClanRequestUser
                {
                    ClanAdminID = offer.Clan.LeaderId,
                    ClanIdToJoin = offer.ClanId,
                    ProfileId = offer.PlayerId,
                    EntityId = offer.PlayerId,
                    Expires = offer.Expires,
                })
                .ToArrayAsync(),
        };
    }

    [DirectCall(Transaction = false)]
    public Task<ClanApplicationCallback> Applicants(FetchClanApplicants request) =>
        Applicants(new Clans.Choice(request.Clan.Id));

    [ServerFunction(CloudFunctions.AcceptClanInviteMethod, ScriptFunctions.AcceptClanInvite)]
    public async Task AcceptInvitation(Acceptance acceptance) =>
        await Accept(caller.Own(acceptance.EntityID), await clans.Find(acceptance.ClanID), ClanOfferKind.Invitation);

    /// <summary>
    /// The applicant is named by the request and not by the caller, who must lead the clan. A
    /// missing id becomes empty and ends as a refusal in Find unless an offer matches it.
    /// </summary>
    [ServerFunction(CloudFunctions.AcceptGroupApplicationMethod, ScriptFunctions.AcceptClanApplication)]
    public async Task AcceptApplication(Acceptance acceptance) =>
        await Accept(acceptance.EntityID ?? "", await clans.Led(acceptance.ClanID), ClanOfferKind.Application);

    [DirectCall]
    public Task AcceptApplication(AdmitClanApplicant request) =>
        AcceptApplication(new Acceptance(request.Clan.Id, request.Player.Id));

    [DirectCall]
    public async Task Drop(DropClanOffer request)
    {
        // Players can withdraw their application or decline an invitation themselves; for somebody
        // else's offer, of either kind, the caller must lead the clan.
        var clan =
            request.Player.Id == caller.Id ? await clans.Find(request.Clan.Id) : await clans.Led(request.Clan.Id);
        db.PendingMembers.Remove(await Find(request.Player.Id, clan, request.Kind));
    }

    /// <summary>Makes the player a member, which ends all of their other offers.</summary>
    public async Task Enrol(string playerId, Clan clan)
    {
        // Room is checked before the offers are deleted, since ExecuteDeleteAsync acts at once
        // while the added member waits for a save.
        await DemandRoom(playerId, clan);
        await db.PendingMembers.Where(offer => offer.PlayerId == playerId).ExecuteDeleteAsync();
        db.ClanMembers.Add(
            new()
            {
                PlayerId = playerId,
                ClanId = clan.Id,
                Joined = time.UtcNow,
            }
        );
    }

    private async Task<ClanOffer> Offer(string playerId, Clan clan, ClanOfferKind kind)
    {
        await DemandRoom(playerId, clan);
        // FindAsync looks past Open on purpose: an expired offer still holds its primary key, so
        // adding a second would collide. Offering again therefore renews the old row for another
        // seven days.
        var offer = await db.PendingMembers.FindAsync(playerId, clan.Id, kind)
            ?? db.PendingMembers.Add(
                new()
                {
                    PlayerId = playerId,
                    ClanId = clan.Id,
                    Kind = kind,
                }
            ).Entity;
        offer.Expires = time.UtcNow + OfferLifetime;
        return new(clan.Id, kind, offer.Expires);
    }

    /// <summary>
    /// The offer itself is not removed here, because Enrol deletes all offers of the player, this
    /// one included.
    /// </summary>
    private async Task Accept(string playerId, Clan clan, ClanOfferKind kind) =>
        await Enrol((await Find(playerId, clan, kind)).PlayerId, clan);

    /// <summary>
    /// The full key of player, clan and kind allows one match at most. The refusal names the kind
    /// in lower case, such as "invitation".
    /// </summary>
    private async Task<PendingMember> Find(string playerId, Clan clan, ClanOfferKind kind) =>
        await Open.SingleOrDefaultAsync(offer =>
            offer.PlayerId == playerId && offer.ClanId == clan.Id && offer.Kind == kind
        ) ?? throw Refusal.NotFound(kind.ToString().ToLowerInvariant());

    /// <summary>
    /// Checked again on acceptance, because in the days since the offer the player may have joined
    /// elsewhere or the clan may have filled up. With a limit of 20 members, a clan of 19 still
    /// takes one and a clan of 20 refuses.
    /// </summary>
    private async Task DemandRoom(string playerId, Clan clan)
    {
        if (await clans.Of(playerId) is not null)
            throw Refusal.AgainstRules("A player can be in one clan only.");
        if (await clans.Size(clan) >= ClanLevels.Of(clan.Level).Members)
            throw new Refusal(BackendErrorCode.ClanFull, "Clan is already full");
    }
}
