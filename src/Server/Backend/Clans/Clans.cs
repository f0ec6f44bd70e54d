/*
 * Answers reading requests about clans and supplies the look-ups that the other clan classes build
 * on. Server functions take a Choice or Member record; the direct-call overloads wrap their
 * request in the same record and forward to them. Find turns an unknown id into a refusal, and Led
 * adds the leadership check on top of it. Of, Holds and Size read the membership table, in which
 * the leader has a row like any other member.
 */
using System.Globalization;

namespace Krvl.Server;

/// <summary>What anybody may read about clans, and the look-ups that the other clan features share.</summary>
[Feature]
public sealed class Clans(Database db, Caller caller, StoredValues values)
{
    /// <summary>
    /// Given to clients as the leader's role by both Info and Describe, which must agree for a
    /// client to match them.
    /// </summary>
    private const string LeaderRoleId = "admins";

    public sealed record Choice(string ClanID);

    public sealed record Member(string? EntityID = null);

    [ServerFunction(CloudFunctions.GetUserClanMethod, Transaction = false)]
    public async Task<ExistInClanCallback> Membership(Member member) =>
        await Of(caller.OrSelf(member.EntityID)) is { } clan
            ? new()
            {
                ExistInClan = true,
                ClanID = clan.Id,
                ClanName = clan.Name,
            }
            : new();

    [ServerFunction(CloudFunctions.GetClanMethod, ScriptFunctions.GetClanInfo, Transaction = false)]
    public async Task<ClanInfo> Info(Choice choice)
    {
        var clan = await Find(choice.ClanID);
        // Only values stored as public appear here, even for members. A description or image that
        // was never written is shown as empty.
        var shown = await values.OfClan(clan.Id).List(publicOnly: true);
        return new()
        {
            GroupId = clan.Id,
            GroupName = clan.Name,
            FullName = clan.FullName,
            AdminID = clan.LeaderId,
            MembersCount = await Size(clan),
            MemberRoleId = QuibConstants.MemberRoleID,
            AdminRoleId = LeaderRoleId,
            Created = clan.Created.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            Description = shown.GetValueOrDefault(QuibConstants.ClanDescriptionDataKey, ""),
            ImageURL = shown.GetValueOrDefault(QuibConstants.ClanImageURLDataKey, ""),
            JSON = new() { Color = clan.Colour, CurrentLvl = ClanLevels.Of(clan.Level).Level },
        };
    }

    /// <summary>The names of the newest clans, by id.</summary>
    [ServerFunction(ScriptFunctions.GetClanList, Transaction = false)]
    public Task<Dictionary<string, string>> List() =>
        db
            .Clans.OrderByDescending(clan => clan.Created)
            .Take(QuibConstants.MaxClanFetchCount)
            .ToDictionaryAsync(clan => clan.Id, clan => clan.Name);

    /// <summary>The leader, and then the members by seniority.</summary>
    [ServerFunction(CloudFunctions.GetClanMembershipsMethod, Transaction = false)]
    public async Task<ClanMembersCallback> Members(Choice choice)
    {
        var clan = await Find(choice.ClanID);
        var members = await db
            .ClanMembers.Where(member => member.ClanId == clan.Id)
            .OrderBy(member => member.Joined)
            .Select(member => member.Player)
            .ToListAsync();
        // False sorts before true, so the leader comes first. LINQ's in-memory sort is stable,
        // which keeps the others in the order of joining from the query: members A, B and C with
        // leader B become B, A, C.
        return new()
        {
            Profiles =
            [
                .. members.OrderBy(player => player.Id != clan.LeaderId).Select(player => Describe(player, clan)),
            ],
        };
    }

    [DirectCall(Transaction = false)]
    public Task<ExistInClanCallback> Membership(FetchClanOf request) => Membership(new Member(request.Player.Id));

    [DirectCall(Transaction = false)]
    public Task<ClanInfo> Info(FetchClan request) => Info(new Choice(request.Clan.Id));

    [DirectCall(Transaction = false)]
    public Task<ClanMembersCallback> Members(FetchClanMembers request) => Members(new Choice(request.Clan.Id));

    [DirectCall(Transaction = false)]
    public async Task<Dictionary<string, string>> Values(FetchClanValues request)
    {
        // Members receive all stored values of the clan, others just the public ones.
        var clan = await Find(request.Clan.Id);
        return await values.OfClan(clan.Id).List(publicOnly: !await Holds(clan.Id, caller.Id));
    }

    /// <summary>
    /// The clan is tracked by the context, so callers such as HandOver change it by setting its
    /// properties.
    /// </summary>
    public async Task<Clan> Find(string clanId) => await db.Clans.FindAsync(clanId) ?? throw Refusal.NotFound("clan");

    /// <summary>The clan, provided that the caller leads it.</summary>
    public async Task<Clan> Led(string clanId) =>
        await Find(clanId) is var clan && clan.LeaderId == caller.Id
            ? clan
            : throw Refusal.Forbidden("Only the clan's leader may do this.");

    /// <summary>
    /// The name is trimmed and put in capitals to match NameKey, so " krv " finds the clan "KRV".
    /// The same invariant conversion must be used when a clan is founded, or look-ups would miss
    /// it.
    /// </summary>
    public Task<Clan?> Named(string name)
    {
        var key = name.Trim().ToUpperInvariant();
        return db.Clans.SingleOrDefaultAsync(clan => clan.NameKey == key);
    }

    /// <summary>
    /// PlayerId is the key of ClanMember, so there is one row at most; null means that the player
    /// is in no clan.
    /// </summary>
    public Task<Clan?> Of(string playerId) =>
        db
            .ClanMembers.Where(member => member.PlayerId == playerId)
            .Select(member => member.Clan)
            .SingleOrDefaultAsync();

    public Task<bool> Holds(string clanId, string playerId) =>
        db.ClanMembers.AnyAsync(member => member.PlayerId == playerId && member.ClanId == clanId);

    /// <summary>
    /// Counts the leader too, as founding a clan enrols its founder.
    /// </summary>
    public Task<int> Size(Clan clan) => db.ClanMembers.CountAsync(member => member.ClanId == clan.Id);

    /// <summary>
    /// Membership rows carry no role; it follows from LeaderId, so a change of leader alters both
    /// roles at once.
    /// </summary>
    private static ClanUser Describe(Player player, Clan clan) =>
        new()
        {
            ClanAdminID = clan.LeaderId,
            ClanId = clan.Id,
            ProfileId = player.Id,
            EntityId = player.Id,
            DisplayName = player.DisplayName,
            RoleId = player.Id == clan.LeaderId ? LeaderRoleId : QuibConstants.MemberRoleID,
            RoleName = player.Id == clan.LeaderId ? "Leader" : "Member",
        };
}
