namespace Krvl.Contracts;

/// <summary>
/// What a rewarded advert is shown for. The game asks the server for each advert with its offer, and a reward that
/// follows an advert is paid only against one that the server issued for that offer, once.
/// </summary>
public static class AdvertOffers
{
    public const int ShopMoney = 0;
    public const int CargoMoney = 10;
    public const int CargoGold = 20;
    public const int DailyPrizeDouble = 30;
    public const int TestDrive = 40;
    public const int CoinDouble = 180;
    public const int FirstGift = 60;
    public const int SecondGift = 70;
    public const int ThirdGift = 80;
    public const int FourthGift = 90;
    public const int TaskReset = 200;

    /// <summary>The first step of the advert ladder; step n is this plus ten times n.</summary>
    public const int LadderStep = 130;

    /// <summary>Offers that pay nothing the server counts, which are issued all the same.</summary>
    public const int Unpaid = -1;

    /// <summary>A rewarded card runs this long before it can be collected; an advert is not paid before.</summary>
    public static readonly TimeSpan Length = TimeSpan.FromSeconds(8);

    /// <summary>An issued advert that is not claimed within this time is forgotten.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>At most so many adverts wait to be claimed; asking for more forgets the oldest.</summary>
    public const int MostWaiting = 4;

    public static IReadOnlyList<int> Paid { get; } =
    [
        ShopMoney,
        CargoMoney,
        CargoGold,
        DailyPrizeDouble,
        TestDrive,
        CoinDouble,
        FirstGift,
        SecondGift,
        ThirdGift,
        FourthGift,
        TaskReset,
        .. Enumerable.Range(0, AdvertLadder.Steps.Count).Select(Ladder),
    ];

    public static int Ladder(int step) => LadderStep + 10 * step;

    public static bool IsKnown(int offer) => offer == Unpaid || Paid.Contains(offer);
}

/// <summary>Asks the server for a rewarded advert.</summary>
/// <param name="offer">One of the <see cref="AdvertOffers"/>.</param>
public sealed record AdvertRequest(int offer);

/// <summary>The advert that the server issued.</summary>
/// <param name="id">Names it in the server's log.</param>
/// <param name="seconds">How long it runs before it may be collected.</param>
public sealed record AdvertTicket(string id, int seconds);
