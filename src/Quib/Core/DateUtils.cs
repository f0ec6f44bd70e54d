namespace Krvl.Quib;

public static class DateUtils
{
    /// <summary>How far local time is ahead of UTC just now, in milliseconds.</summary>
    public static int GetZoneOfset(TimeProvider time) => (int)time.GetLocalNow().Offset.TotalMilliseconds;

    /// <summary>The parameters of a server function whose days end at the player's own midnight.</summary>
    internal static ForPlayerToday ZoneOf(this QuibClient client, string profileID) =>
        new(profileID, GetZoneOfset(client.Options.Time));
}
