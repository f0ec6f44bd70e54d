namespace Krvl.Contracts;

/// <summary>The one-off gifts of the garage: by date, by flag, and for following the game's pages.</summary>
public static class HolidayGifts
{
    public static HolidayGift NewYear { get; } =
        new(new(Money: 50_000, Gold: 200), FromMonth: 12, FromDay: 25, Days: 21);

    /// <summary>Offered only while the title flag <see cref="FlagNames.SeasonalPrize"/> is on, too.</summary>
    public static HolidayGift February23 { get; } =
        new(new(Money: 50_000, Gold: 100), FromMonth: 2, FromDay: 20, Days: 10);

    /// <summary>The "messageValue" of a gift that was given.</summary>
    public const int Given = 10;

    /// <summary>The "messageValue" of one that was not: taken already, or not on offer today.</summary>
    public const int NotGiven = 1;

    /// <summary>What following one of the game's pages pays, once for each page.</summary>
    public static Payout Follow { get; } = new(Money: 1_000, Gold: 10);
}

/// <summary>A gift on offer for some days each year, from a day of a month (UTC), once a year to each player.</summary>
public sealed record HolidayGift(Payout Payout, int FromMonth, int FromDay, int Days)
{
    /// <summary>The year whose gift is on offer at that moment, or null when none is.</summary>
    public int? YearOnOffer(DateTimeOffset now)
    {
        foreach (var year in new[] { now.Year, now.Year - 1 })
        {
            var start = new DateTimeOffset(year, FromMonth, FromDay, 0, 0, 0, TimeSpan.Zero);
            if (now >= start && now < start.AddDays(Days))
                return year;
        }
        return null;
    }
}

/// <summary>What a test drive of a car that is not owned costs in adverts, and how long until the next.</summary>
public static class TestDrives
{
    public const int AdvertsForMoneySkin = 1;
    public const int AdvertsForGoldSkin = 2;

    public static readonly TimeSpan Wait = TimeSpan.FromHours(2);

    public static int AdvertsFor(SkinOffer skin) => skin.CostsGold ? AdvertsForGoldSkin : AdvertsForMoneySkin;
}

/// <summary>Asks for a test drive of a skin.</summary>
/// <param name="car">The index in <see cref="CarOffers.All"/>.</param>
/// <param name="skin">The index among its skins.</param>
public sealed record TestDriveRequest(int car, int skin);

/// <summary>The test drive's state on the server.</summary>
/// <param name="messageValue"><see cref="TestDriveState.Started"/> or another state.</param>
/// <param name="watched">Adverts counted towards the next test drive.</param>
/// <param name="nextTest">From when a test drive may start, in Unix milliseconds; 0 when it may now.</param>
public sealed record TestDriveReply(int messageValue, int watched, long nextTest);

public enum TestDriveState
{
    /// <summary>Too few adverts were watched.</summary>
    NeedsAdverts = 0,
    Started = 1,

    /// <summary>The last one started less than <see cref="TestDrives.Wait"/> ago.</summary>
    Waiting = 2,

    /// <summary>The advert was counted.</summary>
    Counted = 3,
}
