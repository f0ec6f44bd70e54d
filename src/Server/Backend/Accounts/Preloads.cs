/*
 * Copies a login's reply and fills its optional parts one after another, each from the feature
 * that owns it; a part that was not asked for stays null and costs no query, and the id and ticket
 * pass through unchanged.
 */
namespace Krvl.Server;

/// <summary>Adds to a login's reply what the login asked for.</summary>
[Feature]
public sealed class Preloads(
    Profiles profiles,
    Wallets wallets,
    Inventories inventories,
    Statistics statistics,
    StoredValues values
)
{
    public async Task<LoginReply> Fill(LoginReply reply, Player player, Preload wanted) =>
        reply with
        {
            Account = wanted.Account ? await profiles.OwnAccount(player) : null,
            Balances = wanted.Balances ? await wallets.Balances(player.Id) : null,
            Items = wanted.Items ? await inventories.List(player.Id) : null,
            Statistics = wanted.Statistics ? await statistics.List(player.Id) : null,
            Data = wanted.Data ? await values.WrittenBy(player.Id).List() : null,
        };
}
