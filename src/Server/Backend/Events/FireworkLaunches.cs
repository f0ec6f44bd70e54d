namespace Krvl.Server;

/// <summary>
/// A firework is shown only after its use is spent here. The launch is noted under a fresh id, which the launch's
/// remote call carries; every other game in the room asks whether the sender launched that kind under it, so a changed
/// client that skips the spending shows nothing to anybody but itself.
/// </summary>
[Feature]
public sealed class FireworkLaunches(
    Caller caller,
    Inventories inventories,
    StoredValues values,
    EventCalendar calendar,
    TimeProvider time
)
{
    private const string LaunchesKey = "FireworkLaunches";
    private const int KeptLaunches = 8;

    /// <summary>Long enough for a room's slowest game to ask, short enough that an old id can't be shown again later.</summary>
    public static readonly TimeSpan Shown = TimeSpan.FromMinutes(1);

    [ServerFunction(ScriptFunctions.LaunchFirework)]
    public async Task<FireworkLaunch> Launch(FireworkOrder order)
    {
        await calendar.Demand(FlagNames.Fireworks);
        var item = await inventories.Instance(caller.Id, order.instanceId ?? throw Refusal.Malformed("No firework."));
        if (!item.ItemId.StartsWith(ItemIds.FireworkPrefix, StringComparison.Ordinal) || item.Uses is null)
            throw Refusal.AgainstRules("That is not a firework.");
        var left = inventories.Spend(item, 1, "Launched");

        var store = values.Hidden(caller.Id);
        var launches = await store.Load<List<Noted>>(LaunchesKey) ?? [];
        var launch = new Noted(Guid.NewGuid().ToString("N"), item.ItemId, time.GetUtcNow().UtcDateTime);
        await store.Save(LaunchesKey, launches.TakeLast(KeptLaunches - 1).Append(launch).ToList());
        return new(launch.Id, item.ItemId, left);
    }

    [ServerFunction(ScriptFunctions.CheckFireworkLaunch, Transaction = false)]
    public async Task<LaunchAnswer> Check(LaunchQuestion question)
    {
        if (string.IsNullOrEmpty(question.playerId) || string.IsNullOrEmpty(question.launchId))
            return new("");
        var launches = await values.Hidden(question.playerId).Load<List<Noted>>(LaunchesKey) ?? [];
        var since = time.GetUtcNow().UtcDateTime - Shown;
        return new(launches.Find(each => each.Id == question.launchId && each.At >= since)?.ItemId ?? "");
    }

    private sealed record Noted(string Id, string ItemId, DateTime At);
}
