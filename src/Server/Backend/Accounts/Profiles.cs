/*
 * Reads and changes what a player shows to others, and decides which of it only the owner sees.
 * The public calls find the player and hand back a view of it, never the entity. Find and Rename
 * also serve other features: Rename checks and applies a name but knows nothing of its price, so
 * its callers decide whether the change is allowed. It changes the entity without saving it.
 */
namespace Krvl.Server;

/// <summary>A player's name, picture and account details.</summary>
[Feature]
public sealed class Profiles(Database db, Caller caller)
{
    private const int ShortestName = 3;
    /// <summary>
    /// Both limits count the plain name, without its colour.
    /// </summary>
    private const int LongestName = 25;

    /// <summary>What the game shows before a VIP's name.</summary>
    private const string VipMark = "[V.I.P]";

    [DirectCall(Transaction = false)]
    public async Task<AccountInfo> Account(FetchAccount request)
    {
        var player = await Find(caller.OrSelf(request.PlayerId));
        // Another player's account comes without the mail address and the game-services link,
        // which only OwnAccount fills in.
        return player.Id == caller.Id ? await OwnAccount(player) : PublicAccount(player);
    }

    [DirectCall(Transaction = false)]
    public async Task<PublicProfile> Profile(FetchProfile request) =>
        (await Find(caller.OrSelf(request.PlayerId))).ToProfile();

    /// <summary>Makes the changes that cost nothing; any other is a <see cref="PaidRename"/>.</summary>
    [DirectCall]
    public async Task<PublicProfile> SetName(SetDisplayName request)
    {
        var player = await Find(caller.Id);
        // Rename changes this same entity, so the old name has to be read before it.
        var before = ColouredName.Plain(player.DisplayName);
        var profile = await Rename(player, request.Name);
        // The test compares plain names, so going from a red "Ann" to a blue "Ann" is free, while
        // "Ann" to "Bob" is refused. The refusal is thrown after the entity has changed but before
        // this method's result is returned.
        return IsFreeChange(player.Id, before, ColouredName.Plain(player.DisplayName))
            ? profile
            : throw Refusal.AgainstRules("A new name has to be bought.");
    }

    [DirectCall]
    public async Task<PublicProfile> SetAvatar(SetAvatar request)
    {
        var player = await Find(caller.Id);
        // The game draws the pictures it offers, so nobody's computer is sent to an address that a player typed.
        player.AvatarUrl = Avatars.IsKnown(request.Url ?? "")
            ? request.Url ?? ""
            : throw Refusal.Malformed("An avatar is one of the game's own pictures.");
        return player.ToProfile();
    }

    /// <summary>
    /// Refuses an unknown id, so callers never have to handle null.
    /// </summary>
    public async Task<Player> Find(string playerId) =>
        await db.Players.FindAsync(playerId) ?? throw Refusal.NotFound("player");

    public async Task<AccountInfo> OwnAccount(Player player)
    {
        var identities = await db
            .Identities.Where(each => each.PlayerId == player.Id)
            .Select(each => new { each.Provider, each.Key })
            .ToListAsync();
        return PublicAccount(player) with
        {
            Mail = identities.Find(each => each.Provider == Identity.Mail)?.Key,
            HasGameServices = identities.Exists(each => each.Provider == LoginProviders.GameServices),
        };
    }

    /// <summary>
    /// Stores the name with its colour in front, as in "{FF0000}Ann", and the key without it, so
    /// one name in two colours is still one name.
    /// </summary>
    public async Task<PublicProfile> Rename(Player player, string name)
    {
        name = name.Trim();
        var colour = ColouredName.Colour(name);
        // A name without a colour gives null here, which is not equal to false, and passes.
        if (colour?.All(char.IsAsciiHexDigit) == false)
            throw Refusal.Malformed("A name's colour must be six hex digits.");
        var plain = Valid.Label(ColouredName.Plain(name), "name", LongestName, ShortestName);
        if (plain.Contains(VipMark, StringComparison.OrdinalIgnoreCase))
            throw Refusal.Malformed("A name may not pose as a VIP's.");
        var key = NameKeys.Of(plain);
        // "Ann0" and "anno" both have the key "ANNO", so the second is taken. Leaving out the
        // player's own row lets them change only the case or colour of their name.
        if (await db.Players.AnyAsync(other => other.NameKey == key && other.Id != player.Id))
            throw new Refusal(BackendErrorCode.NameTaken, "This name is taken.");
        (player.DisplayName, player.NameKey) = (colour is null ? plain : $"{{{colour}}}{plain}", key);
        return player.ToProfile();
    }

    /// <summary>The first name of the player's own choice, a new colour, and the name that a moderator forces.</summary>
    private static bool IsFreeChange(string playerId, string before, string after) =>
        before.Length == 0
        || before.EndsWith(playerId, StringComparison.Ordinal)
        || after == before
        || after == ForcedName.Of(playerId);

    private static AccountInfo PublicAccount(Player player) =>
        new(player.Id, player.DisplayName, player.AvatarUrl, player.Created);
}
