/*
 * Creates, changes and removes clans, with Clans for look-ups and the leadership check. Found adds
 * the clan, enrols the founder through ClanRecruiting and then writes the description. Disband
 * clears the data kept under the clan's id before it removes the clan. HandOver moves the
 * leadership to another member, which a leader must do before EndMembership lets them leave. Both
 * the public Write and Found end in the private Write, which decides whether a value is public.
 */
namespace Krvl.Server;

/// <summary>Founding, running and ending a clan.</summary>
[Feature]
public sealed class ClanManagement(
    Database db,
    Caller caller,
    Clans clans,
    ClanRecruiting recruiting,
    StoredValues values,
    TimeProvider time
)
{
    private const int LongestTag = 12;
    private const int LongestFullName = 40;
    private const int LongestDescription = 300;

    public sealed record Founding(
        string Name,
        string? Description = null,
        string? FullName = null,
        string? EntityID = null
    );

    public sealed record Succession(
        string clanId,
        string newLeaderId,
        string? currentEntityId = null,
        string? currentLeaderBackendId = null
    );

    [ServerFunction(CloudFunctions.CreateClanMethod)]
    public async Task<string> Found(Founding founding)
    {
        var name = Valid.Label(founding.Name, "clan's tag", LongestTag);
        // Named compares upper-case keys, so "Krv" is taken if "KRV" exists. The unique index on
        // NameKey backs this up.
        if (await clans.Named(name) is not null)
            throw new Refusal(BackendErrorCode.NameTaken, "This clan name is taken.");
        var clan = new Clan
        {
            Id = Secrets.NewId(),
            Name = name,
            NameKey = name.ToUpperInvariant(),
            FullName = Valid.Label(
                string.IsNullOrEmpty(founding.FullName) ? name : founding.FullName,
                "clan's name",
                LongestFullName
            ),
            LeaderId = caller.Own(founding.EntityID),
            Level = ClanLevels.First,
            Colour = ClanLevels.DefaultColour,
            Created = time.UtcNow,
        };
        // Enrol refuses a founder who is already in a clan. It also deletes the founder's pending
        // offers.
        db.Clans.Add(clan);
        await recruiting.Enrol(caller.Id, clan);
        await Write(clan, QuibConstants.ClanDescriptionDataKey, founding.Description ?? "");
        return clan.Id;
    }

    /// <summary>The database takes the members and offers with the clan.</summary>
    [ServerFunction(CloudFunctions.RemoveClanMethod)]
    public async Task Disband(Clans.Choice choice)
    {
        var clan = await clans.Led(choice.ClanID);
        // Chat rows, scores and stored values refer to the clan by a plain string id, so they are
        // deleted one by one here. The table name must be built from the same prefix and id as the
        // chat's own.
        var chat = QuibConstants.ChatTablePrefix + clan.Id;
        await db.TableRows.Where(row => row.Table == chat).ExecuteDeleteAsync();
        await db.Scores.Where(score => score.Owner == clan.Id).ExecuteDeleteAsync();
        await values.OfClan(clan.Id).Clear();
        db.Clans.Remove(clan);
    }

    [ServerFunction(ScriptFunctions.TransferClanLeadership)]
    public async Task HandOver(Succession succession)
    {
        // The returned id is not used; Led below compares the leader with caller.Id.
        caller.Own(succession.currentEntityId, succession.currentLeaderBackendId);
        var clan = await clans.Led(succession.clanId);
        // The new leader must already be a member. The old one stays a member too, as no
        // membership row is touched.
        clan.LeaderId = await clans.Holds(clan.Id, succession.newLeaderId)
            ? succession.newLeaderId
            : throw Refusal.NotFound("member");
    }

    [DirectCall]
    public async Task EndMembership(EndClanMembership request)
    {
        var playerId = request.Player.Id;
        // Players may end their own membership, so the clan need only exist; ending another's
        // takes the leader.
        var clan = playerId == caller.Id ? await clans.Find(request.Clan.Id) : await clans.Led(request.Clan.Id);
        if (playerId == clan.LeaderId)
            throw Refusal.AgainstRules("The leader must hand the clan over or remove it.");
        // The delete runs at once and returns the number of rows removed; 0 means that the player
        // was not in this clan.
        if (
            await db
                .ClanMembers.Where(member => member.PlayerId == playerId && member.ClanId == clan.Id)
                .ExecuteDeleteAsync() == 0
        )
            throw Refusal.NotFound("member");
    }

    [DirectCall]
    public async Task Write(WriteClanValue request) =>
        await Write(await clans.Led(request.Clan.Id), request.Key, request.Value);

    private Task Write(Clan clan, string key, string value)
    {
        // The two known keys are checked and yield a text, which makes the value public. Another
        // key yields null and is stored as not public. An empty description still counts as
        // public, because the test is for null and not for emptiness.
        var shown = key switch
        {
            QuibConstants.ClanDescriptionDataKey => Valid.Text(value, "description", LongestDescription, shortest: 0),
            QuibConstants.ClanImageURLDataKey => Valid.Url(value, "image"),
            _ => null,
        };
        return values.OfClan(clan.Id).SetBounded(key, value, isPublic: shown is not null);
    }
}
