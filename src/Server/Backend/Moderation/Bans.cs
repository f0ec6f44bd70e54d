/*
 * Keeps account bans on the player's own row, as a reason and an optional end, and device bans as
 * rows of their own keyed by the device's hash. RefuseIfBanned turns the stored reason and end
 * into a refusal. The devices of a player come from two sources, the remembered list and the
 * device logins, which DevicesOf joins.
 */
using System.ComponentModel.DataAnnotations;

namespace Krvl.Server;

public sealed class DeviceBan
{
    [Key]
    public required string DeviceHash { get; init; }
    public required string Reason { get; set; }
}

/// <summary>Bans of accounts, which refuse every request from then on, and of devices, which the launcher asks about.</summary>
/// <param name="rooms">Absent from the operator's tool, which runs no server.</param>
[Feature]
public sealed class Bans(
    Database db,
    Transactions transactions,
    Profiles profiles,
    StoredValues values,
    TimeProvider time,
    RoomsService? rooms = null
)
{
    private const string DevicesKey = "Devices";
    private const int DevicesRemembered = 20;
    private const int LongestReason = BanOrder.LongestReason;

    public static void RefuseIfBanned(string? reason, DateTime? until, DateTime now)
    {
        // The reason marks a ban, and a null end never compares as past, so such a ban holds for
        // good.
        if (reason is null || until <= now)
            return;
        // The reason is the key of the details; its list holds the end, or is empty for a ban
        // without one.
        throw new Refusal(
            new BackendError(BackendErrorCode.Banned, "This account is banned.")
            {
                Details = { [reason] = until is { } end ? [end.ToIso8601()] : [] },
            }
        );
    }

    /// <param name="length">Null bans for good.</param>
    public async Task Ban(string playerId, string reason, TimeSpan? length)
    {
        // Adding a null length gives a null end, which is how a ban for good is stored.
        var player = await profiles.Find(playerId);
        (player.BanReason, player.BannedUntil) = (Valid.Text(reason, "reason", LongestReason), time.UtcNow + length);
        // Waits for the commit, so that nobody is expelled for a ban that was rolled back.
        transactions.AfterCommit(() => rooms?.Expel(player.Id));
    }

    public async Task Unban(string playerId)
    {
        var player = await profiles.Find(playerId);
        (player.BanReason, player.BannedUntil) = (null, null);
    }

    /// <summary>Bans every device that the player has been seen on, and tells how many those are.</summary>
    public async Task<int> BanDevices(string playerId, string reason)
    {
        var devices = await DevicesOf(playerId);
        // Earlier bans of these devices go first, or the inserts would collide on the key; the new
        // reason replaces the old.
        await db.DeviceBans.Where(ban => devices.Contains(ban.DeviceHash)).ExecuteDeleteAsync();
        db.DeviceBans.AddRange(
            devices.Select(device => new DeviceBan
            {
                DeviceHash = device,
                Reason = Valid.Text(reason, "reason", LongestReason),
            })
        );
        return devices.Count;
    }

    /// <summary>
    /// Lifts the bans by device, so one that was set through another player of the same device goes
    /// too. The result counts bans removed, not devices.
    /// </summary>
    public async Task<int> UnbanDevices(string playerId)
    {
        var devices = await DevicesOf(playerId);
        return await db.DeviceBans.Where(ban => devices.Contains(ban.DeviceHash)).ExecuteDeleteAsync();
    }

    public async Task RememberDevice(string playerId, string deviceHash)
    {
        var seen = await SeenOn(playerId);
        // With 20 held, a new device pushes out the first in the list.
        if (!seen.Contains(deviceHash))
            await values.Hidden(playerId).Save(DevicesKey, seen.Append(deviceHash).TakeLast(DevicesRemembered));
    }

    private async Task<List<string>> DevicesOf(string playerId)
    {
        var logins = db.Identities.Where(each => each.PlayerId == playerId && each.Provider == LoginProviders.Device);
        // Union drops duplicates, which BanDevices needs, as it adds one row per hash.
        return [.. (await SeenOn(playerId)).Union(await logins.Select(each => each.Key).ToListAsync())];
    }

    private async Task<List<string>> SeenOn(string playerId) =>
        await values.Hidden(playerId).Load<List<string>>(DevicesKey) ?? [];
}
