namespace Krvl.Contracts;

/// <summary>
/// The battle pass's ladder. Each level opens at a sum of season experience and holds a prize on the free track and
/// one on the pro track, which only a holder of <see cref="ProItem"/> may take. Prizes are taken in level order. Which
/// season runs, and until when, is the server's data (<see cref="SeasonInfo"/>), not this table's.
/// </summary>
public static class SeasonPass
{
    /// <summary>The item that opens the pro track; it is sold for gold.</summary>
    public const string ProItem = ItemIds.SeasonPass;

    /// <summary>The title-data key that holds the running <see cref="SeasonInfo"/>.</summary>
    public const string SeasonKey = "Season";

    /// <summary>The season of a new server, which the operator replaces with <c>./serve admin season</c>.</summary>
    public static SeasonInfo FirstSeason { get; } = new("Season33", 33, DateTimeOffset.UnixEpoch);

    public static IReadOnlyList<SeasonLevel> Levels { get; } =
    [
        Level(500, TablePrize.Money(1_500), TablePrize.Gold(5)),
        Level(1_000, TablePrize.Gold(3), TablePrize.Money(5_000)),
        Level(1_000, TablePrize.Money(3_000), TablePrize.Item(ItemIds.Fountain)),
        Level(1_000, TablePrize.Item(ItemIds.Rocket), TablePrize.Gold(15)),
        Level(1_000, TablePrize.Money(4_500), TablePrize.Money(10_000)),
        Level(1_000, TablePrize.Gold(5), TablePrize.Item(ItemIds.TrainHorn)),
        Level(1_000, TablePrize.Money(6_000), TablePrize.Gold(25)),
        Level(1_000, TablePrize.Item(ItemIds.AirHorn), TablePrize.Money(20_000)),
        Level(1_000, TablePrize.Money(7_500), TablePrize.Gold(40)),
        Level(1_000, TablePrize.Gold(10), TablePrize.Item(ItemIds.Skin("Yeti", 4))),
    ];

    /// <summary>At the season's end, a holder of this much season experience may have <see cref="EndItem"/> once.</summary>
    public const int EndExperience = 9_500;

    public const string EndItem = ItemIds.VipWeek;

    /// <summary>The experience that opens level <paramref name="level"/>: its own and every level's before it.</summary>
    public static int Opening(int level) => Levels.Take(level + 1).Sum(each => each.Experience);

    private static SeasonLevel Level(int experience, TablePrize free, TablePrize pro) => new(experience, free, pro);
}

/// <param name="Experience">What this level needs beyond the level before it.</param>
public sealed record SeasonLevel(int Experience, TablePrize Free, TablePrize Pro)
{
    public TablePrize On(bool pro) => pro ? Pro : Free;
}

public enum TablePrizeKind
{
    Money = 0,
    Gold = 1,
    Item = 2,
}

/// <param name="Amount">Of money or gold; 0 for an item.</param>
public sealed record TablePrize(TablePrizeKind Kind, int Amount, string? ItemId = null)
{
    public static TablePrize Money(int amount) => new(TablePrizeKind.Money, amount);

    public static TablePrize Gold(int amount) => new(TablePrizeKind.Gold, amount);

    public static TablePrize Item(string itemId) => new(TablePrizeKind.Item, 0, itemId);

    public Payout Payout =>
        Kind switch
        {
            TablePrizeKind.Money => new(Money: Amount),
            TablePrizeKind.Gold => new(Gold: Amount),
            _ => default,
        };
}

/// <summary>The running season, as the server keeps it in title data.</summary>
/// <param name="Name">Names the stored tracks: "Season33Def" and "Season33Pro".</param>
/// <param name="Number">Shown to the player.</param>
/// <param name="Ends">The moment at which its prizes stop; before the operator sets one, the season has ended.</param>
public sealed record SeasonInfo(string Name, int Number, DateTimeOffset Ends)
{
    public string FreeTrackKey => Name + "Def";
    public string ProTrackKey => Name + "Pro";

    public bool HasEnded(DateTimeOffset now) => now >= Ends;
}

/// <summary>The answer to a claim of every prize due on a track.</summary>
/// <param name="messageValue">The last level now taken, or a negative number when nothing was.</param>
/// <param name="rewardsReceived">The levels taken by this call.</param>
public sealed record SeasonClaimReply(int messageValue, List<int> rewardsReceived);

/// <summary>The answer to the end-of-season grant.</summary>
public sealed record SeasonEndReply(bool success, string message);
