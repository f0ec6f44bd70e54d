/*
 * Keeps one record for the caller: the adverts watched towards a test drive, and the time from
 * which the next one may start. CountAdvert raises the count, also during the wait, and Start
 * spends it and begins a new wait. Both answer through Reply with the current count and time, also
 * when they turn the caller down.
 */
namespace Krvl.Server;

/// <summary>A test drive of a skin that is not owned: paid with adverts, and one every few hours.</summary>
[Feature]
public sealed class TestDriveWaits(Caller caller, Adverts adverts, StoredValues values, TimeProvider time)
{
    private const string Key = "TestDrive";

    [ServerFunction(ScriptFunctions.CountTestDriveAdvert)]
    public async Task<TestDriveReply> CountAdvert()
    {
        var state = await Load();
        if (!await adverts.TryTake(AdvertOffers.TestDrive))
            return Reply(TestDriveState.NeedsAdverts, state);
        // More than the dearest test drive needs are not saved up.
        state = state with { Watched = Math.Min(state.Watched + 1, TestDrives.AdvertsForGoldSkin) };
        await Save(state);
        return Reply(TestDriveState.Counted, state);
    }

    [ServerFunction(ScriptFunctions.StartTestDrive)]
    public async Task<TestDriveReply> Start(TestDriveRequest request)
    {
        // The car is checked first, since the range of valid skins depends on it.
        var car = Valid.Number(request.car, "car", least: 0, CarOffers.All.Count - 1);
        var skins = CarOffers.All[car].Skins;
        var skin = skins[Valid.Number(request.skin, "skin", least: 0, skins.Count - 1)];
        var state = await Load();
        if (state.Next > time.UtcNow)
            return Reply(TestDriveState.Waiting, state);
        if (state.Watched < TestDrives.AdvertsFor(skin))
            return Reply(TestDriveState.NeedsAdverts, state);
        // The whole count is spent, whatever the skin needed: with 3 watched and 2 needed, 0 are
        // left, not 1.
        state = new(0, time.UtcNow + TestDrives.Wait);
        await Save(state);
        return Reply(TestDriveState.Started, state);
    }

    /// <summary>
    /// A caller who has never started a test drive has the earliest possible date, which is sent as
    /// 0 instead of a large negative number of milliseconds.
    /// </summary>
    private static TestDriveReply Reply(TestDriveState outcome, State state) =>
        new(
            (int)outcome,
            state.Watched,
            state.Next == DateTime.MinValue ? 0 : new DateTimeOffset(state.Next, TimeSpan.Zero).ToUnixTimeMilliseconds()
        );

    private async Task<State> Load() => await values.Hidden(caller.Id).Load<State>(Key) ?? new(0, DateTime.MinValue);

    private Task Save(State state) => values.Hidden(caller.Id).Save(Key, state);

    private sealed record State(int Watched, DateTime Next);
}
