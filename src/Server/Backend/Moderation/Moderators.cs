/*
 * Tells whether a player holds moderator rights, which a running ban suspends, and lets moderators
 * ban players for a number of hours.
 */
namespace Krvl.Server;

/// <summary>What the moderators' tools in a room ask of the backend.</summary>
[Feature]
public sealed class Moderators(Caller caller, Profiles profiles, Bans bans, TimeProvider time)
{
    [DirectCall(Transaction = false)]
    public async Task<ModeratorRight> Check(CheckModerator check)
    {
        var player = await profiles.Find(check.PlayerId);
        return new(player.Role >= Access.Moderator && !player.IsBannedAt(time.UtcNow));
    }

    [ServerFunction(ScriptFunctions.BanPlayer, Access = Access.Moderator)]
    public async Task Ban(BanOrder order)
    {
        // A ban that still holds when the new one would end is left alone: with 10 hours left, an
        // order for 5 changes nothing.
        var length = TimeSpan.FromHours(Valid.Number(order.time, "number of hours", least: 1, BanOrder.MostHours));
        var player = await profiles.Find(order.ID);
        if (player.Id == caller.Id || player.Role > caller.Role)
            throw Refusal.Forbidden("You cannot ban yourself or an operator.");
        // Only the operator shortens a ban.
        if (!player.IsBannedAt(time.UtcNow + length))
            await bans.Ban(player.Id, order.prich, length);
    }
}
