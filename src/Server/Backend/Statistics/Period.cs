namespace Krvl.Server;

/// <summary>How often a board starts afresh. Weeks begin on Monday; all in UTC.</summary>
public enum Period
{
    AllTime,
    Week,
    Month,
}

public static class Periods
{
    /// <summary>The Monday before day 0, which was a Thursday.</summary>
    private const int FirstMonday = -3;

    /// <summary>Counts up as periods pass. Scores are stored under it, so a new period needs nothing to be reset.</summary>
    public static int NumberAt(this Period period, DateTime utc) =>
        period switch
        {
            Period.Week => (utc.DayNumber - FirstMonday) / 7,
            Period.Month => (utc.Year - DateTime.UnixEpoch.Year) * 12 + utc.Month - 1,
            _ => 0,
        };

    public static DateTime EndOfWeek(int number) => DateTime.UnixEpoch.AddDays(FirstMonday + 7 * (number + 1));
}
