namespace Krvl.Server;

/// <summary>
/// The caller's own days, which end at local midnight. The time zone is the client's word, so it is heeded only when a
/// day has ended anyway, and a day's number never repeats: no choice of zones makes days pass faster than the calendar's.
/// </summary>
[Feature]
public sealed class PlayerCalendar(Caller caller, StoredValues values, TimeProvider time)
{
    private const string Key = "Calendar";
    private const int WidestOffset = 14 * (int)TimeSpan.MillisecondsPerHour;

    /// <param name="ZoneOfset">The device's offset from UTC, in milliseconds.</param>
    public sealed record Zone(string? ProfileID = null, int? ZoneOfset = null);

    private sealed record Day(int Number, int Offset)
    {
        public DateTime End() => DateTime.UnixEpoch.AddDays(Number + 1).AddMilliseconds(-Offset);
    }

    /// <summary>Today's number. Without an offset the last one holds.</summary>
    public async Task<int> Today(Zone zone)
    {
        var state = values.Hidden(caller.Own(zone.ProfileID));
        var last = await state.Load<Day>(Key);
        if (last?.End() > time.UtcNow)
            return last.Number;

        var offset = Valid.Number(zone.ZoneOfset ?? last?.Offset ?? 0, "time-zone offset", -WidestOffset, WidestOffset);
        var today = new Day(Math.Max(time.UtcNow.AddMilliseconds(offset).DayNumber, (last?.Number ?? 0) + 1), offset);
        await state.Save(Key, today);
        return today.Number;
    }
}
